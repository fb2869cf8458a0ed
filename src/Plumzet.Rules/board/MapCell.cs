namespace Plumzet.Boards;

/// <summary>
/// One cell line of a map file. When <see cref="Special"/> is not <see cref="SpecialItem.Normal"/>
/// the colour token named an object (its level is the token's last digit) and <see cref="Color"/>
/// is <see cref="CakeColor.NoColor"/>.
/// </summary>
public sealed record MapCell(
    int X,
    int Y,
    CakeColor Color,
    CakeType CakeType,
    TileType TileType,
    SpecialItem Special = SpecialItem.Normal,
    int SpecialLevel = 0)
{
    public bool HasObject => Special != SpecialItem.Normal;

    /// <summary>For a stone: the colour its code gives, or null when the stone keeps its own.</summary>
    public CakeColor? StoneCakeColor =>
        Special == SpecialItem.StoneColor ? BoardVocabulary.StoneColorFromCode(SpecialLevel) : null;

    /// <summary>The colour token as the writer puts it: the object name and its level, or the colour name.</summary>
    public string ColorToken => HasObject ? Special.ToString() + SpecialLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) : Color.ToString();
}
