using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The popups of one world and the running count of shows that stacks them; kept in the world.</summary>
internal sealed class PopupRegistry
{
    private static readonly WorldLocal<PopupRegistry> s_Slot = new();

    public readonly List<UIPopUp> m_All = new();

    /// <summary>Rises with every show in this world.</summary>
    public int m_ShowCounter;

    /// <summary>The registry of a world, made on first use.</summary>
    public static PopupRegistry Of(World world) => s_Slot.Of(world, static () => new PopupRegistry());

    /// <summary>The running world's registry, or null when no world runs or it has no popup yet.</summary>
    public static PopupRegistry? Running => s_Slot.Value;
}
