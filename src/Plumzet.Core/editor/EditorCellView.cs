using System.Globalization;
using Plumzet.Boards;
using Plumzet.Layouts;
using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>The pictures of one cell slot of the editor's grid, one per layer.</summary>
public sealed class EditorCellView
{
    public required GameObject Root { get; init; }

    public required ShapeRenderer Back { get; init; }

    public required SpriteRenderer Cookie { get; init; }

    public required SpriteRenderer Below { get; init; }

    public required SpriteRenderer Lowest { get; init; }

    public required SpriteRenderer Cake { get; init; }

    public required SpriteRenderer Lock { get; init; }

    /// <summary>"?" for a random cake, the level of an object that has no picture of its own.</summary>
    public required TextRenderer Mark { get; init; }

    /// <summary>Teleport ends with their pairing number.</summary>
    public required TextRenderer Teleport { get; init; }

    /// <summary>The pre-level booster that prepares the cell.</summary>
    public required TextRenderer Boost { get; init; }

    public required ShapeRenderer Highlight { get; init; }

    /// <summary>"!" on a cell the level checker has something to say about: red for an error, amber for a warning.</summary>
    public required TextRenderer Problem { get; init; }

    /// <summary>Shows what the cell holds, layer over layer, leaving out the layers the designer hid.</summary>
    public void Show(EditorCell c, HashSet<PaletteTab> hidden)
    {
        var hole = c.m_TileType == TileType.Block;
        Back.color = hole ? LevelEditorLayout.Hole : (c.X + c.Y) % 2 == 0 ? LevelEditorLayout.CellLight : LevelEditorLayout.CellDark;
        Cookie.sprite = EditorPictures.Cookie(c.m_TileType);
        Below.sprite = EditorPictures.Below(c.m_BelowCakeType, c.m_CarouselId);
        Below.transform.LocalRotation = EditorPictures.BelowRotation(c.m_BelowCakeType, c.m_CarouselId);
        Cake.sprite = c.HasObject ? EditorPictures.Object(c.m_Specical, c.m_SpecialLevel) : EditorPictures.Cake(c.m_CakeColor, c.m_CakeType);
        Cake.transform.LocalRotation = c.HasObject ? EditorPictures.ObjectRotation(c.m_Specical, c.m_SpecialLevel) : 0f;
        Cake.color = hole ? new Color32(255, 255, 255, 110) : Color32.White;
        // Drawn on an object too, where the game drops it: the checker's mark says so.
        Lock.sprite = EditorPictures.Lock(c.m_CakeType);
        Mark.text = !c.HasObject && c.m_CakeColor == CakeColor.Random && c.m_CakeType != CakeType.None ? "?"
            : c.HasObject && c.m_Specical == SpecialItem.AddMove && c.m_SpecialLevel > 3 ? "+" + c.m_SpecialLevel.ToString(CultureInfo.InvariantCulture) : "";
        Mark.color = c.HasObject ? Color32.White : LevelEditorLayout.Accent;
        Mark.outline = c.HasObject ? UiKit.Outline : new Color32(255, 255, 255, 0);
        Lowest.sprite = EditorPictures.Lowest(c.m_BelowBelowCakeType, c.m_BelowBelowId);
        var (gw, gh) = Gold.SizeOf(c.m_BelowBelowId);
        Teleport.text = c.m_BelowBelowId <= 0 ? ""
            : c.m_BelowBelowCakeType is BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut
                ? (c.m_BelowBelowCakeType == BelowBelowCakeType.TeleportIn ? "In " : "Out ") + c.m_BelowBelowId.ToString(CultureInfo.InvariantCulture)
            : c.m_BelowBelowCakeType == BelowBelowCakeType.Gold && gw > 0 ? $"gold {gw}x{gh}" : "";
        // Readable on a hole too: light letters with a dark edge.
        Teleport.color = hole ? Color32.White : UiKit.Ink;
        Teleport.outline = hole ? UiKit.Outline : new Color32(255, 255, 255, 0);
        Boost.text = c.m_PreBoost == PreBoost.NONE ? "" : $"B{(int)c.m_PreBoost} {c.m_PreBoostCakeColor.ToString()[..1]}";
        HideLayers(hidden);
    }

    /// <summary>Leaves out of the pictures the layers the designer hid.</summary>
    private void HideLayers(HashSet<PaletteTab> hidden)
    {
        if (hidden.Contains(PaletteTab.Tiles))
        {
            Cookie.sprite = null;
        }
        if (hidden.Contains(PaletteTab.Cakes))
        {
            Cake.sprite = null;
            Mark.text = "";
        }
        if (hidden.Contains(PaletteTab.Locks))
        {
            Lock.sprite = null;
        }
        if (hidden.Contains(PaletteTab.Below))
        {
            Below.sprite = null;
        }
        if (hidden.Contains(PaletteTab.Lowest))
        {
            Lowest.sprite = null;
            Teleport.text = "";
        }
        if (hidden.Contains(PaletteTab.Boost))
        {
            Boost.text = "";
        }
    }
}
