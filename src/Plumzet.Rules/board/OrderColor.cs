namespace Plumzet.Boards;

/// <summary>Kind of a goal. Values 0 to 5 equal the cake colour of the same name.</summary>
public enum OrderColor
{
    Blue = 0,
    Orange = 1,
    Violet = 2,
    Yellow = 3,
    Green = 4,
    Red = 5,
    /// <summary>A cookie layer breaks.</summary>
    Cookie = 6,
    /// <summary>A cupcake is destroyed.</summary>
    CupCake = 7,
    /// <summary>A mole is caught.</summary>
    Mole = 8,
    /// <summary>A mouse is caught.</summary>
    Mouse = 9,
    /// <summary>A drop-to-bottom item leaves the board.</summary>
    DropToBot = 10,
    /// <summary>No order; a rule-file slot reading as this is dropped.</summary>
    NoColor = 11,
    /// <summary>A gold piece is uncovered.</summary>
    Gold = 12,
    /// <summary>A chicken reaches its target.</summary>
    Chicken = 13,
}
