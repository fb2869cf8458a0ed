using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>The play screen's controller and its popups.</summary>
public static class PlayPopupsLayout
{
    public static void Build(World world)
    {
        _ = world;
        var go = new GameObject("UIIngame");
        go.AddComponent<UIIngame>();
    }
}
