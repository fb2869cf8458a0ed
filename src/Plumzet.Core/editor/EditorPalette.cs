/*
 * Builds the level editor's palette page by page: each entry pairs a caption, picture, rotation
 * and hint with the brush that paints it. Entries is the single source of the pages; it holds the
 * short ones inline and hands cakes, objects and boosts to builders that loop over colours, kinds
 * and levels. Pick runs the other way, comparing a cell's fields with the brushes of those same
 * entries, so a brush field changed in a builder must stay in step with the matching rule in
 * PickOn. TabOf leads from a brush back to its page. Apart from the fixed colour list no state is
 * held, and pages are built when asked for.
 */
using Plumzet.Boards;

namespace Plumzet.Editor;

/// <summary>
/// What each page of the palette offers. Objects are offered only for the kinds the board can
/// build from a map cell, each with the levels its pictures and rules know.
/// </summary>
public static class EditorPalette
{
    /// <summary>
    /// The order here is the order of the buttons within each group of the cake and boost pages. A
    /// colour added here also needs its cake_ pictures (plain, vstripe, hstripe and spread), since
    /// the picture names are put together from the colour's name. Random and NoColor stay out
    /// because Cakes adds them by hand.
    /// </summary>
    public static readonly CakeColor[] CakeColors =
        { CakeColor.Blue, CakeColor.Orange, CakeColor.Violet, CakeColor.Yellow, CakeColor.Green, CakeColor.Red };

    /// <summary>The levels offered for an object kind (its last digit in the map file).</summary>
    public static IReadOnlyList<int> Levels(SpecialItem item) => item switch
    {
        SpecialItem.Ice => new[] { 1, 2, 3, 4 },
        SpecialItem.CupCake => Enumerable.Range(1, LevelFileReader.CupCakeMaxPoints).ToArray(),
        SpecialItem.AddMove => new[] { 1, 2, 3 },
        SpecialItem.StoneColor => new[] { 1, 2, 3, 4, 5, 6 },
        SpecialItem.TurnToStone => new[] { 1, 2 },
        _ => new[] { 1 },
    };

    /// <summary>
    /// The last number of a Below entry means hits for grass but direction for belts. The four
    /// belts share one arrow picture turned by -90 degrees times (id - 1), so id 3, moving right,
    /// gets -180. Both gates carry id 0, as the pairing number belongs to the painted cell and not
    /// to the palette. An unknown tab gives an empty page.
    /// </summary>
    public static IReadOnlyList<PaletteEntry> Entries(PaletteTab tab) => tab switch
    {
        PaletteTab.Tiles => new[]
        {
            Tile("Plain", null, TileType.Normal, "a playable cell"),
            Tile("Cookie", "cookie1", TileType.HaveCookie, "a cookie layer of one hit under the cake"),
            Tile("Cookie 2", "cookie2", TileType.HaveCookie2, "a cookie layer of two hits"),
            Tile("Hole", null, TileType.Block, "a hole in the board: nothing stands on it or falls through it"),
        },
        PaletteTab.Cakes => Cakes(),
        PaletteTab.Objects => Objects(),
        PaletteTab.Locks => new[]
        {
            new PaletteEntry("Lock", "lock1", 0, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.OverCake, m_OverCakeType = OverCakeType.Lock }, "a lock of one hit over the cake"),
            new PaletteEntry("Lock 2", "lock2", 0, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.OverCake, m_OverCakeType = OverCakeType.Lock2 }, "a lock of two hits over the cake"),
        },
        PaletteTab.Below => new[]
        {
            Below("Grass", "grass_1", 0, BelowCakeType.Grass, 1, "grass of one hit under the cake"),
            Below("Grass 2", "grass_2", 0, BelowCakeType.Grass, 2, "grass of two hits"),
            Below("Belt left", "carousel_arrow", 0, BelowCakeType.Carousel, 1, "a carousel belt moving left"),
            Below("Belt up", "carousel_arrow", -90, BelowCakeType.Carousel, 2, "a carousel belt moving up"),
            Below("Belt right", "carousel_arrow", -180, BelowCakeType.Carousel, 3, "a carousel belt moving right"),
            Below("Belt down", "carousel_arrow", -270, BelowCakeType.Carousel, 4, "a carousel belt moving down"),
            Below("Clear", null, 0, BelowCakeType.NONE, 0, "nothing under the cake"),
        },
        PaletteTab.Lowest => new[]
        {
            Lowest("Gold 1", "gold_1", BelowBelowCakeType.Gold, 1, "gold piece 1 at the cell's lower left corner"),
            Lowest("Gold 2", "gold_2", BelowBelowCakeType.Gold, 2, "gold piece 2"),
            Lowest("Gold 3", "gold_3", BelowBelowCakeType.Gold, 3, "gold piece 3"),
            Lowest("Gold 4", "gold_4", BelowBelowCakeType.Gold, 4, "gold piece 4"),
            Lowest("Gate in", "teleport_gate", BelowBelowCakeType.TeleportIn, 0, "a teleport entry: click again to count its pairing number up"),
            Lowest("Gate out", "teleport_gate", BelowBelowCakeType.TeleportOut, 0, "a teleport exit: click again to count its pairing number up"),
            Lowest("Clear", null, BelowBelowCakeType.NONE, 0, "nothing in the lowest layer"),
        },
        PaletteTab.Boost => Boosts(),
        _ => Array.Empty<PaletteEntry>(),
    };

    /// <summary>The tab whose entries paint a layer.</summary>
    public static PaletteTab TabOf(EditorBrush b) => b.m_MapItemSelectedType switch
    {
        MapItemSelectedType.Tile => PaletteTab.Tiles,
        MapItemSelectedType.Cake => b.m_SpecialItem == SpecialItem.Normal ? PaletteTab.Cakes : PaletteTab.Objects,
        MapItemSelectedType.OverCake => PaletteTab.Locks,
        MapItemSelectedType.BelowCake => PaletteTab.Below,
        MapItemSelectedType.BelowBelowCake => PaletteTab.Lowest,
        MapItemSelectedType.Boost => PaletteTab.Boost,
        _ => PaletteTab.Cakes,
    };

    /// <summary>
    /// The eyedropper: the palette entry that paints what the cell holds, on the layer of the tab
    /// shown when that layer holds something, else the topmost layer that does (object or cake,
    /// lock, below, lowest, boost, tile). Null for a cell with nothing the palette paints.
    /// </summary>
    public static (PaletteTab Tab, PaletteEntry Entry)? Pick(EditorCell c, PaletteTab preferred)
    {
        // The tab shown goes first so that the designer can pick from a covered layer: on a locked
        // blue cake over grass, the Below page yields the grass and the Boost page, if no boost is
        // set there, falls through to the blue cake. Tiles come last because an ordinary cell
        // matches "Plain", which would otherwise hide what lies on it. Trying the preferred tab a
        // second time only repeats a failed match.
        var order = new[] { preferred, PaletteTab.Objects, PaletteTab.Cakes, PaletteTab.Locks, PaletteTab.Below, PaletteTab.Lowest, PaletteTab.Boost, PaletteTab.Tiles };
        foreach (var tab in order)
        {
            if (PickOn(c, tab) is { } e)
            {
                // The tab is returned with the entry because it may differ from the preferred one.
                return (tab, e);
            }
        }
        // Reached only when the tile type, too, is none of those on the Tiles page.
        return null;
    }

    /// <summary>
    /// Finds the first entry of one page whose brush agrees with the cell on that page's layer, or
    /// null when the layer is empty or holds something the page doesn't offer.
    /// </summary>
    private static PaletteEntry? PickOn(EditorCell c, PaletteTab tab)
    {
        // Each arm first asks whether the layer holds anything, so "Empty", "No boost" and the
        // Below page's "Clear" are never picked and the search can go on to another layer. A lock
        // is stored in the cake type, so a locked cake counts as a Normal one on the Cakes page.
        // On the Locks page the closing type test is needed because every type but Lock2 is first
        // mapped to Lock. Gold must match by piece number, while gates match by kind alone,
        // whatever their pairing number.
        bool Match(EditorBrush b) => tab switch
        {
            PaletteTab.Tiles => b.m_TileSelected == c.m_TileType,
            PaletteTab.Objects => c.HasObject && b.m_SpecialItem == c.m_Specical && b.m_SpecialLevel == c.m_SpecialLevel,
            PaletteTab.Cakes => !c.HasObject && c.m_CakeColor != CakeColor.NoColor && b.m_CakeColorSelected == c.m_CakeColor
                && b.m_CakeTypeSelected == (c.m_CakeType is CakeType.Lock or CakeType.Lock2 ? CakeType.Normal : c.m_CakeType),
            PaletteTab.Locks => (c.m_CakeType == CakeType.Lock2 ? OverCakeType.Lock2 : OverCakeType.Lock) == b.m_OverCakeType && c.m_CakeType is CakeType.Lock or CakeType.Lock2,
            PaletteTab.Below => c.m_CarouselId > 0 && b.m_BelowCakeType == c.m_BelowCakeType && b.m_BelowCakeId == c.m_CarouselId,
            PaletteTab.Lowest => c.m_BelowBelowId > 0 && b.m_BelowBelowCakeType == c.m_BelowBelowCakeType
                && (c.m_BelowBelowCakeType != BelowBelowCakeType.Gold || b.m_BelowBelowId == c.m_BelowBelowId),
            PaletteTab.Boost => c.m_PreBoost != PreBoost.NONE && b.m_PreBoostItem == c.m_PreBoost && b.m_CakeColorSelected == c.m_PreBoostCakeColor && b.m_CakeTypeSelected == c.m_PreBoostCakeType,
            _ => false,
        };
        return Entries(tab).FirstOrDefault(e => Match(e.Brush));
    }

    /// <summary>
    /// Goes into picture names as well as hints, so the result must not depend on the user's
    /// culture: Blue gives "blue", as in cake_blue_plain.
    /// </summary>
    public static string ColorName(CakeColor c) => c.ToString().ToLowerInvariant();

    /// <summary>
    /// Orange is the only one of CakeColors that starts with a vowel; another such colour needs a
    /// case here.
    /// </summary>
    private static string Article(CakeColor c) => c == CakeColor.Orange ? "an" : "a";

    private static PaletteEntry Tile(string caption, string? sprite, TileType tile, string hint) =>
        new(caption, sprite, 0, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.Tile, m_TileSelected = tile }, hint);

    /// <summary>
    /// PickOn compares the id with the cell's m_CarouselId, for grass as well as for belts.
    /// </summary>
    private static PaletteEntry Below(string caption, string? sprite, float rotation, BelowCakeType kind, int id, string hint) =>
        new(caption, sprite, rotation, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.BelowCake, m_BelowCakeType = kind, m_BelowCakeId = id }, hint);

    private static PaletteEntry Lowest(string caption, string? sprite, BelowBelowCakeType kind, int id, string hint) =>
        new(caption, sprite, 0, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.BelowBelowCake, m_BelowBelowCakeType = kind, m_BelowBelowId = id }, hint);

    /// <summary>
    /// Leaves m_SpecialItem at the brush's default; TabOf sends the brush to the Cakes page only if
    /// that is Normal.
    /// </summary>
    private static EditorBrush CakeBrush(CakeColor color, CakeType type) =>
        new() { m_MapItemSelectedType = MapItemSelectedType.Cake, m_CakeColorSelected = color, m_CakeTypeSelected = type };

    private static PaletteEntry[] Cakes()
    {
        var list = new List<PaletteEntry>();
        // Each row gives the cake type, the caption's ending and the picture's ending: Vertical
        // with Blue becomes "Blue |" and cake_blue_vstripe. Three rows of six colours and a
        // Random, plus "Empty", make 22 entries.
        foreach (var (type, word, look) in new[] { (CakeType.Normal, "", "plain"), (CakeType.Vertical, " |", "vstripe"), (CakeType.Horizontal, " -", "hstripe") })
        {
            foreach (var c in CakeColors)
            {
                list.Add(new PaletteEntry(c + word, $"cake_{ColorName(c)}_{look}", 0, CakeBrush(c, type),
                    type == CakeType.Normal ? $"{Article(c)} {ColorName(c)} cake" : $"{Article(c)} {ColorName(c)} cake striped {(type == CakeType.Vertical ? "up and down: it clears its column" : "across: it clears its row")}"));
            }
            list.Add(new PaletteEntry("Random" + word, null, 0, CakeBrush(CakeColor.Random, type), "a cake whose colour is drawn by the level's weights when it starts"));
        }
        list.Add(new PaletteEntry("Empty", null, 0, CakeBrush(CakeColor.NoColor, CakeType.None), "an empty cell: cakes fall into it once play starts"));
        return list.ToArray();
    }

    private static PaletteEntry[] Objects()
    {
        var list = new List<PaletteEntry>();
        // A new object kind shows up here as soon as MapObjectTokens.IsBuilt accepts it; without
        // cases of its own it gets level 1 and its enum name as caption and hint.
        foreach (var item in Enum.GetValues<SpecialItem>().Where(MapObjectTokens.IsBuilt))
        {
            foreach (var level in Levels(item))
            {
                // Objects are painted on the same layer as cakes, so the brush selects Cake and
                // only m_SpecialItem sets it apart. Colour and type are cleared so that it names
                // no cake beside the object.
                var brush = new EditorBrush
                {
                    m_MapItemSelectedType = MapItemSelectedType.Cake,
                    m_SpecialItem = item,
                    m_SpecialLevel = level,
                    m_CakeColorSelected = CakeColor.NoColor,
                    m_CakeTypeSelected = CakeType.None,
                };
                list.Add(new PaletteEntry(ObjectCaption(item, level), EditorPictures.Object(item, level), EditorPictures.ObjectRotation(item, level), brush, ObjectHint(item, level)));
            }
        }
        return list.ToArray();
    }

    private static PaletteEntry[] Boosts()
    {
        var list = new List<PaletteEntry>();
        // Booster 1 has two rows because the stripe's direction is part of what the cell stores,
        // and PickOn compares it through the cake type. Four rows of six colours plus "No boost"
        // make 25 entries.
        foreach (var (kind, type, look) in new[] { (PreBoost.Boost1, CakeType.Horizontal, "hstripe"), (PreBoost.Boost1, CakeType.Vertical, "vstripe"), (PreBoost.Boost2, CakeType.Normal, "plain"), (PreBoost.Boost3, CakeType.Normal, "spread") })
        {
            foreach (var c in CakeColors)
            {
                var brush = new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.Boost, m_PreBoostItem = kind, m_CakeColorSelected = c, m_CakeTypeSelected = type };
                var what = kind switch
                {
                    PreBoost.Boost1 => $"booster 1 makes this cake a {ColorName(c)} striped cake",
                    PreBoost.Boost2 => $"booster 2 turns this cake {ColorName(c)}",
                    _ => $"booster 3 makes this cake a {ColorName(c)} colour-spreading cake",
                };
                // The number in the caption is the enum's own value. Both stripe directions of
                // booster 1 share caption and hint, so only the picture and the brush's cake type
                // tell them apart.
                list.Add(new PaletteEntry($"B{(int)kind} {c}", $"cake_{ColorName(c)}_{look}", 0, brush, what));
            }
        }
        list.Add(new PaletteEntry("No boost", null, 0, new EditorBrush { m_MapItemSelectedType = MapItemSelectedType.Boost, m_PreBoostItem = PreBoost.NONE, m_CakeColorSelected = CakeColor.NoColor, m_CakeTypeSelected = CakeType.Normal }, "no booster prepares this cell"));
        return list.ToArray();
    }

    /// <summary>
    /// The turret marks follow the striped cakes: "|" at level 2 for a column, "-" otherwise for a
    /// row. A stone's level is a colour code, shown as a plain number when StoneColorFromCode knows
    /// no colour for it.
    /// </summary>
    public static string ObjectCaption(SpecialItem item, int level) => item switch
    {
        SpecialItem.Ice => $"Ice {level}",
        SpecialItem.CupCake => $"Cupcake {level}",
        SpecialItem.AddMove => $"+{level} moves",
        SpecialItem.StoneColor => BoardVocabulary.StoneColorFromCode(level) is { } c ? $"Stone {c}" : $"Stone {level}",
        SpecialItem.TurnToStone => level == 2 ? "Turret |" : "Turret -",
        SpecialItem.DropToBot => "Pear",
        SpecialItem.Mole => "Mole",
        SpecialItem.MoleTile => "Mole hole",
        SpecialItem.Mouse => "Mouse",
        SpecialItem.Chicken => "Chicken",
        SpecialItem.ChickenTarget => "Nest",
        _ => $"{item} {level}",
    };

    /// <summary>
    /// Levels are read as in ObjectCaption and must change together with it; the plural "s" starts
    /// at 2, so Ice 1 reads "ice of 1 hit".
    /// </summary>
    private static string ObjectHint(SpecialItem item, int level) => item switch
    {
        SpecialItem.Ice => $"ice of {level} hit{(level > 1 ? "s" : "")}",
        SpecialItem.CupCake => $"a cupcake of {level} point{(level > 1 ? "s" : "")}",
        SpecialItem.AddMove => $"a token that gives {level} more move{(level > 1 ? "s" : "")}",
        SpecialItem.StoneColor => "a stone that only a chain of its colour breaks",
        SpecialItem.TurnToStone => level == 2 ? "a turret that turns its column to stone" : "a turret that turns its row to stone",
        SpecialItem.DropToBot => "an item to bring down to the bottom row",
        SpecialItem.Mole => "a mole in its hole, to be caught",
        SpecialItem.MoleTile => "a hole a mole may come up from",
        SpecialItem.Mouse => "a mouse to be caught",
        SpecialItem.Chicken => "a chicken that walks to a nest",
        SpecialItem.ChickenTarget => "a nest a chicken walks to",
        _ => item.ToString(),
    };
}
