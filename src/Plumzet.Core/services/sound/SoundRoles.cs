namespace Plumzet.Services.Sound;

/// <summary>The loudness each role is rendered to, and the role of each effect.</summary>
public static class SoundRoles
{
    /// <summary>How far a rendered clip may sit from its role's loudness, in LU.</summary>
    public const double Tolerance = 1.0;

    /// <summary>The loudness a role's clips are rendered to, in LUFS.</summary>
    public static float TargetLufs(SoundRole role) => role switch
    {
        SoundRole.BoardTick => -21f,
        SoundRole.Ui => -21f,
        SoundRole.Event => -18f,
        SoundRole.Fanfare => -16f,
        SoundRole.Music => -24f,
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, "no loudness for this role"),
    };

    public static SoundRole Of(SoundName name) => name switch
    {
        SoundName.Break or SoundName.CandyDrop or SoundName.BreakChair or SoundName.ChickenEndRun
            or SoundName.Link or SoundName.Unlink or SoundName.MouseMove1 or SoundName.MouseMove2 => SoundRole.BoardTick,
        SoundName.ButtonClick or SoundName.CollectPaper => SoundRole.Ui,
        SoundName.WinBG or SoundName.Lose or SoundName.DogWin or SoundName.DogLose
            or SoundName.Star1 or SoundName.Star2 or SoundName.Star3 or SoundName.OpenBox => SoundRole.Fanfare,
        _ => SoundRole.Event,
    };
}
