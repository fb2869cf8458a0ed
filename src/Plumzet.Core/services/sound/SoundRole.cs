namespace Plumzet.Services.Sound;

/// <summary>
/// What a sound is for, which sets how loud it is rendered (<see cref="SoundRoles.TargetLufs"/>):
/// the board's many small ticks under the events, the events under the fanfares, the music
/// a few LU under all the effects.
/// </summary>
public enum SoundRole
{
    BoardTick,
    Event,
    Fanfare,
    Ui,
    Music,
}
