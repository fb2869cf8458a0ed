using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>A world's count of changes to its cakes' explosion flags (the board caches its dead test by it).</summary>
internal sealed class CakeFlagVersion
{
    private static readonly WorldLocal<CakeFlagVersion> s_Slot = new();

    private int m_Version;

    /// <summary>The running world's count (0 before its first change).</summary>
    public static int Running => s_Slot.Value?.m_Version ?? 0;

    public static void Touch() => s_Slot.Of(World.Current, static () => new CakeFlagVersion()).m_Version++;
}
