namespace Plumzet.Screens;

/// <summary>How a tutorial finishes.</summary>
public enum TutorialEnd
{
    /// <summary>A chain through all its cells.</summary>
    Chain,

    /// <summary>A tap anywhere once the text has faded in.</summary>
    Tap,

    /// <summary>Using its in-game booster.</summary>
    Booster,

    /// <summary>The pointer button on the map's pre-play popup, which chooses a pre-level booster.</summary>
    PreBoost,
}
