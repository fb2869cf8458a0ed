namespace Plumzet.Boards;

/// <summary>Kind carried by the companion record of every cake and board object.</summary>
public enum BoardObjects
{
    Cake = 0,
    CupCake = 1,
    Ice = 2,
    DropToBot = 3,
    MoleTile = 4,
    Mole = 5,
    Mouse = 6,
    Carousel = 7,
    Gold = 8,
    /// <summary>The kind carried by grass objects.</summary>
    Glass = 9,
    Chicken = 10,
    ChickenTarget = 11,
    AddMove = 12,
    StoneColor = 13,
    TurnToStone = 14,
    Teleport = 15,
}
