using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>The play screen around the board: order panel, moves counter, star meter and score.</summary>
public static class IngameHudLayout
{
    public static void Build(World world)
    {
        _ = world;
    }
}
