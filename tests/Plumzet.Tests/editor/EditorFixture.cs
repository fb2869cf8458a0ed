/*
 * Gives the editor's tests their starting level, ready-made brushes and a few shortcuts on the
 * model. Shipped loads a level from the shipped resources, the brush methods fill in the fields
 * for one kind of paint, and Click sends such a brush through a full stroke. AllText turns the
 * whole level into one string, so two states can be compared at once.
 */
using Plumzet.Boards;
using Plumzet.Editor;

namespace Plumzet.Tests.Editor;

/// <summary>Small levels for the editor's tests: a shipped level as the editor shows it, and brushes.</summary>
internal static class EditorFixture
{
    public static LevelEditorModel Shipped(int level) =>
        LevelEditorExport.Load(Tests.Boards.ShippedLevels.Resources(), level);

    public static EditorBrush Cake(CakeColor color, CakeType type = CakeType.Normal) =>
        new() { m_MapItemSelectedType = MapItemSelectedType.Cake, m_CakeColorSelected = color, m_CakeTypeSelected = type };

    /// <summary>
    /// An object is painted with the same selected type as a cake; the special item, with no colour
    /// and no cake type, sets it apart.
    /// </summary>
    public static EditorBrush Object(SpecialItem item, int level) =>
        new() { m_MapItemSelectedType = MapItemSelectedType.Cake, m_SpecialItem = item, m_SpecialLevel = level, m_CakeColorSelected = CakeColor.NoColor, m_CakeTypeSelected = CakeType.None };

    public static EditorBrush Tile(TileType tile) => new() { m_MapItemSelectedType = MapItemSelectedType.Tile, m_TileSelected = tile };

    public static EditorBrush Below(BelowCakeType kind, int id) => new() { m_MapItemSelectedType = MapItemSelectedType.BelowCake, m_BelowCakeType = kind, m_BelowCakeId = id };

    public static EditorBrush Lowest(BelowBelowCakeType kind, int id = 0) =>
        new() { m_MapItemSelectedType = MapItemSelectedType.BelowBelowCake, m_BelowBelowCakeType = kind, m_BelowBelowId = id };

    /// <summary>One click: a stroke of a single cell.</summary>
    public static void Click(this LevelEditorModel m, int x, int y, EditorBrush brush)
    {
        // The three calls belong together in this order. A click that changes the cell becomes one
        // undo step, and one that changes nothing leaves none.
        m.BeginStroke();
        m.StrokeAt(x, y, brush);
        m.EndStroke();
    }

    /// <summary>The five texts joined, to compare whole levels.</summary>
    public static string AllText(this LevelEditorModel m) =>
        string.Join("\n----\n", LevelFileNames.SaveOrder.Select(f => m.Texts()[f]));
}
