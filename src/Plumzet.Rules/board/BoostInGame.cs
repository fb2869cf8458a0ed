namespace Plumzet.Boards;

/// <summary>Boosters used during a level.</summary>
public enum BoostInGame
{
    NONE = 0,
    OneShot = 1,
    AddMove = 2,
    Lighting = 3,
    Vertical = 4,
    Horizontal = 5,
}
