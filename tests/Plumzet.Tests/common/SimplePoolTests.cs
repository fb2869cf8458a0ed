using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Common;

public class SimplePoolTests
{
    private readonly World m_World = new();
    private readonly Template m_Template = new("Puff", parent => new GameObject("Puff", parent));

    [Fact]
    public void PreloadMakesInactiveCopiesNamedAfterTheTemplate()
    {
        SimplePool.Preload(m_Template, 3, "Puffs");
        var names = m_World.Objects.Select(o => o.Name).ToList();
        Assert.Equal(new[] { "Puff (1)", "Puff (2)", "Puff (3)" }, names);
        Assert.All(m_World.Objects, o => Assert.False(o.activeSelf));
        Assert.Equal(3, SimplePool.CountInactive("Puffs"));
    }

    [Fact]
    public void SpawnTakesTheNewestInactiveCopyThenMakesMore()
    {
        SimplePool.Preload(m_Template, 2, "Puffs");
        var a = SimplePool.Spawn("Puffs", new Vector3(1, 2, 0), 30f)!;
        Assert.Equal("Puff (2)", a.Name);
        Assert.True(a.activeSelf);
        Assert.Equal(new Vector3(1, 2, 0), a.transform.Position);
        Assert.Equal(30f, a.transform.LocalRotation);
        var b = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (1)", b.Name);
        var c = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (3)", c.Name);

        // A copy given back is the next one out, with its old state kept.
        a.transform.LocalScale = new Vector3(2, 2, 2);
        SimplePool.Despawn(a);
        Assert.False(a.activeSelf);
        var again = SimplePool.Spawn("Puffs", Vector3.One)!;
        Assert.Same(a, again);
        Assert.Equal(new Vector3(2, 2, 2), again.transform.LocalScale);
    }

    [Fact]
    public void DestroyedCopiesAreSkippedAndStrangersDestroyed()
    {
        SimplePool.Preload(m_Template, 2, "Puffs");
        var newest = m_World.Objects.Single(o => o.Name == "Puff (2)");
        GameObject.Destroy(newest);
        var got = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (1)", got.Name);

        var stranger = new GameObject("Stranger");
        SimplePool.Despawn(stranger);
        Assert.True(stranger.IsDestroyed);

        // Giving the same copy back twice keeps one entry on the stack.
        SimplePool.Despawn(got);
        SimplePool.Despawn(got);
        Assert.Equal(1, SimplePool.CountInactive("Puffs"));
    }

    [Fact]
    public void SpawningFromAnUnknownPoolGivesNothing()
    {
        Assert.Null(SimplePool.Spawn("Nobody", Vector3.Zero));
    }

    [Fact]
    public void EveryWorldHasItsOwnPools()
    {
        SimplePool.Preload(m_Template, 1, "Puffs");
        var first = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        SimplePool.Despawn(first);

        // A second game on the same thread must not be handed the first one's objects.
        var second = new World();
        Assert.False(SimplePool.HasPool("Puffs"));
        var fresh = SimplePool.Spawn(m_Template, "Puffs", Vector3.Zero);
        Assert.NotSame(first, fresh);
        Assert.Same(second, fresh.World);
    }
}
