namespace Plumzet.Tools;

/// <summary>
/// One bot game of a level: whether it was won, the stars and score at the end, the moves left
/// when the win came, the chains released, the frames simulated and the wall time taken. Stuck
/// means the bot found no chain that the board took for a long while; Error holds a level error
/// or a failure of the game. BossHpLeft: the boss's points at the end of a boss level.
/// Mode: the level's game mode (the name of the rule file's mode line), when the level was read.
/// </summary>
public sealed record AutoplayRun(
    int Level,
    int Seed,
    bool Won,
    int Stars,
    int Score,
    int? MovesLeftAtWin,
    int MovesUsed,
    long Frames,
    double Seconds,
    bool Stuck,
    string? Error,
    int? BossHpLeft = null,
    string? Mode = null);
