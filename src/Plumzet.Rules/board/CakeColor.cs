namespace Plumzet.Boards;

/// <summary>Colour of a cake, and the colour a cell reports. Values 0 to 5 index every per-colour picture list.</summary>
public enum CakeColor
{
    Blue = 0,
    Orange = 1,
    Violet = 2,
    Yellow = 3,
    Green = 4,
    Red = 5,
    /// <summary>No cake on the cell: empty, a wall, or a non-cake object stands there.</summary>
    NoColor = 6,
    /// <summary>Level files only: the colour is drawn from the level's weights when the level loads.</summary>
    Random = 7,
}
