namespace Plumzet.Tools;

/// <summary>Where a level stands, as the play driver sees it.</summary>
public enum PlayState
{
    Playing,
    ContinueOffer,
    Won,
    Lost,
}
