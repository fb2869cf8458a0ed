using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// Templates of the pieces that fall and travel (cupcakes, drop-to-bottom items and their holes)
/// and of the carousels and teleport gates under them, with the crumbs of a breaking cupcake.
/// </summary>
public static class TravellerLayout
{
    /// <summary>Carousels and teleport gates lie over the cell, behind the cakes.</summary>
    public const int UnderOrder = DrawOrder.Cookie + 1;

    private const string Image = "Image";

    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    private static SpriteRenderer Picture(GameObject parent, string name, string sprite, Vector2 size, int order, bool clip = true)
    {
        var image = new GameObject(name, parent.transform);
        var sr = image.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        sr.clipToBoard = clip;
        return sr;
    }

    private static (GameObject Go, T Piece) Piece<T>(string name, Transform? parent) where T : BoardPiece, new()
    {
        var go = new GameObject(name, parent);
        var piece = go.AddComponent<T>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = piece;
        piece.m_BoardObject = bo;
        return (go, piece);
    }

    private static readonly Vector2 CellPicture = new(ObjectLayout.Size, ObjectLayout.Size);

    public static Template CupCakeTemplate() => new("CupCake", parent =>
    {
        var (go, cupcake) = Piece<CupCake>("CupCake", parent);
        cupcake.sr = Picture(go, Image, CupCake.listCupcakeSprite[0], CellPicture, DrawOrder.Cake);
        var anim = go.AddComponent<Animator>();
        anim.graph = ObjectLayout.BlockerGraph;
        cupcake.m_Anim = anim;
        return go;
    });

    public static Template DropToBotTemplate() => new("DropToBot", parent =>
    {
        var (go, item) = Piece<DropToBot>("DropToBot", parent);
        Picture(go, Image, DropToBot.Sprite, CellPicture, DrawOrder.Cake);
        var anim = go.AddComponent<Animator>();
        anim.graph = DropGraph;
        item.m_Anim = anim;
        return go;
    });

    /// <summary>The hole under a bottom-row cell: its mouth at the cell's lower edge.</summary>
    public static Template PearHoleTemplate() => new("PearHole", parent =>
    {
        var go = new GameObject("PearHole", parent);
        var sr = Picture(go, Image, "pear_hole", new Vector2(1.2f, 0.9f), DrawOrder.Cookie, clip: false);
        sr.transform.LocalPosition = new Vector3(0f, -0.6f - 0.16f, 0f);
        return go;
    });

    public static Template CarouselTemplate() => new("Carousel", parent =>
    {
        var (go, carousel) = Piece<Carousel>("Carousel", parent);
        carousel.m_SR = Picture(go, Image, Carousel.listCarouselSprite[0], new Vector2(1.2f, 1.2f), UnderOrder);
        // The arrow sits on its own child, turned to the direction; drawn over the cakes in a
        // corner, small, so that the belt's way reads under a full board.
        var pivot = new GameObject("ArrowPivot", go.transform);
        var arrow = Picture(pivot, "Arrow", "carousel_arrow", new Vector2(0.62f, 0.62f), DrawOrder.Lock);
        arrow.transform.LocalPosition = new Vector3(0f, -0.47f, 0f);
        carousel.m_Arrow = arrow;
        return go;
    });

    public static Template TeleportTemplate() => new("Teleport", parent =>
    {
        var (go, gate) = Piece<Teleport>("Teleport", parent);
        Picture(go, Image, "teleport_gate", new Vector2(1.2f, 1.2f), UnderOrder + 1);
        var deco = Picture(go, "Decoration", "teleport_deco", new Vector2(1.2f, 0.6f), UnderOrder);
        deco.transform.LocalPosition = new Vector3(0f, -0.6f - 0.3f, 0f);
        gate.m_Decoration = deco.gameObject;
        var anim = go.AddComponent<Animator>();
        anim.graph = GateGraph;
        gate.m_Anim = anim;
        return go;
    });

    /// <summary>An item waiting on the bottom row beats; otherwise it is still.</summary>
    public static readonly AnimationGraph DropGraph = BuildDrop();

    /// <summary>Gates glow in and out; the sparkle stream sways.</summary>
    public static readonly AnimationGraph GateGraph = BuildGate();

    private static AnimationGraph BuildDrop()
    {
        var g = new AnimationGraph("idle");
        g.State("idle", 0.1f, loop: true)
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.1f, 1f));
        g.State("Beat", 0.4f, "idle")
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.15f, 1.1f, 0.92f), K(0.4f, 1f));
        g.On("Beat", "Beat");
        return g;
    }

    private static AnimationGraph BuildGate()
    {
        var g = new AnimationGraph("gatein");
        foreach (var name in new[] { "gatein", "gateout" })
        {
            g.State(name, 1.2f, loop: true)
                .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.6f, 1.06f, 0.96f), K(1.2f, 1f))
                .ChildTrack("Decoration", TrackTarget.Alpha, K(0, 0.95f), K(0.6f, 0.55f), K(1.2f, 0.95f));
            g.On(name, name);
        }
        return g;
    }

    private static readonly Vector2[] CrumbDirections =
    {
        new(0.8f, 0.5f), new(-0.75f, 0.55f), new(0.4f, -0.8f), new(-0.5f, -0.7f), new(0f, 0.9f), new(0.9f, -0.1f),
    };

    /// <summary>Crumbs and frosting bits of a breaking cupcake.</summary>
    public static Template BreakWood() =>
        ObjectLayout.Shards("FXBreakWood", CrumbDirections, 0.32f, 61f, i => i % 2 == 0 ? "#ffb0d2" : "#9fe6d0");
}
