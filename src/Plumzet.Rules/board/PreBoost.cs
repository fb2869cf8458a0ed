namespace Plumzet.Boards;

/// <summary>Boosters bought before a level.</summary>
public enum PreBoost
{
    NONE = 0,
    Boost1 = 1,
    Boost2 = 2,
    Boost3 = 3,
}
