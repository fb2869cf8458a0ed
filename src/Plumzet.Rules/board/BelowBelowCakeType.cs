namespace Plumzet.Boards;

/// <summary>Objects of the lowest layer (the "_belowbelow" file).</summary>
public enum BelowBelowCakeType
{
    NONE = 0,
    Gold = 1,
    TeleportIn = 2,
    TeleportOut = 3,
}
