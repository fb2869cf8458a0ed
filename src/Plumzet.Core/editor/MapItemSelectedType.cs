namespace Plumzet.Editor;

/// <summary>What the palette currently paints onto a cell.</summary>
public enum MapItemSelectedType
{
    None = 0,
    Cake = 1,
    Tile = 2,
    OverCake = 3,
    BelowCake = 4,
    Boost = 5,
    BelowBelowCake = 6,
}
