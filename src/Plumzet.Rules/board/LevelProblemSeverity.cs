namespace Plumzet.Boards;

/// <summary>How bad a problem of a level is.</summary>
public enum LevelProblemSeverity
{
    /// <summary>A likely mistake: the level plays, perhaps not as meant. The editor saves it.</summary>
    Warning = 0,

    /// <summary>The game would refuse the level or misplay it. The editor does not save it.</summary>
    Error = 1,
}
