namespace Plumzet.Tools;

/// <summary>The names the snapshots use for <see cref="PlayState"/>.</summary>
public static class PlayStateNames
{
    public static string Name(PlayState state) => state switch
    {
        PlayState.ContinueOffer => "continue-offer",
        PlayState.Won => "won",
        PlayState.Lost => "lost",
        _ => "playing",
    };
}
