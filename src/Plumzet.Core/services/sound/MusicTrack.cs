namespace Plumzet.Services.Sound;

/// <summary>The looped tunes: the map's, and the three of the play screen.</summary>
public enum MusicTrack
{
    Map = 0,
    Play1 = 1,
    Play2 = 2,
    Play3 = 3,
}
