/*
 * Checks that one polled setting, read repeatedly, returns what the store holds at that moment
 * after a write, a delete, a full delete or a switch to another store, and its default when the
 * key is absent or holds text.
 */
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public sealed class PolledSettingTests
{
    [Theory]
    // Each way the store's values change is seen at the next read.
    [InlineData("write")]
    [InlineData("delete")]
    [InlineData("delete all")]
    [InlineData("other store")]
    public void APolledSettingFollowsEveryChangeOfItsStore(string change)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("music", 0);
        // The default 1 differs from the stored 0, so a stale 0 would show: "write" stores 1, and
        // the other three cases leave the key absent.
        var music = new PolledSetting("music", 1);
        Assert.Equal(0, music.Get(store));
        store.SetInt("music", 0);
        Assert.Equal(0, music.Get(store));

        var read = store;
        switch (change)
        {
            case "write":
                store.SetInt("music", 1);
                break;
            case "delete":
                store.DeleteKey("music");
                break;
            case "delete all":
                store.DeleteAll();
                break;
            case "other store":
                read = SettingsStore.InMemory();
                break;
        }
        Assert.Equal(1, music.Get(read));
        // A value of another kind under the key reads as the default.
        read.SetString("music", "loud");
        Assert.Equal(1, music.Get(read));
        // An int after the text must be picked up again.
        read.SetInt("music", 0);
        Assert.Equal(0, music.Get(read));
    }
}
