/*
 * Numbers the palette's pages independently of MapItemSelectedType, so casting between them
 * mismatches: Boost is 6 here, 5 there.
 */
namespace Plumzet.Editor;

/// <summary>The palette's pages.</summary>
public enum PaletteTab
{
    Tiles = 0,
    Cakes = 1,
    Objects = 2,
    Locks = 3,
    Below = 4,
    Lowest = 5,
    Boost = 6,
}
