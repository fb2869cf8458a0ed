using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>The template of a cell picture: the tile, its two cookie layers and its link line.</summary>
public static class CellLayout
{
    public const float Size = 1.2f;

    public static Template Create() => new("Tile", parent =>
    {
        var go = new GameObject("Tile", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.size = new Vector2(Size * 1.02f, Size * 1.02f);
        sr.sortingOrder = DrawOrder.Cell;
        sr.clipToBoard = true;
        var ts = go.AddComponent<TileSprite>();
        ts.m_SR = sr;

        var csr = Pictures.Child(go, "Cookie", "cookie1", new Vector2(Size, Size), DrawOrder.Cookie, clipToBoard: true);
        var cookie = csr.gameObject;
        cookie.SetActive(false);
        ts.m_Cookie = cookie;
        ts.m_CookieSR = csr;

        var c2sr = Pictures.Child(go, "Cookie2", "cookie2", new Vector2(Size, Size), DrawOrder.Cookie, clipToBoard: true);
        var cookie2 = c2sr.gameObject;
        cookie2.SetActive(false);
        ts.m_Cookie2 = cookie2;
        ts.m_Cookie2SR = c2sr;

        // The link line is turned toward this cell from the previous one; its bar reaches back
        // from this cell's centre to the previous cell's centre. It is drawn over the chain's
        // cakes (which are enlarged and cover most of the gap between them) and under the
        // raised cake at the end of a striped blast.
        var link = new GameObject("Link", go.transform);
        var lsr = Pictures.Child(link, "Bar", "link_bar", new Vector2(Size, Size * 0.24f), DrawOrder.LinkLine, clipToBoard: true);
        var bar = lsr.gameObject;
        bar.transform.LocalPosition = new Vector3(-Size / 2f, 0, 0);
        // A pale core along the tinted bar and a bead on the cell, so the cord reads over cakes
        // of its own colour.
        var csr2 = Pictures.Child(bar, "Core", "link_bar", new Vector2(Size, Size * 0.08f), DrawOrder.LinkLine, clipToBoard: true);
        csr2.transform.LocalPosition = new Vector3(0, 0, -0.01f);
        csr2.color = new Color32(255, 255, 255, 200);
        var bsr = Pictures.Child(link, "Bead", "link_dot", new Vector2(Size * 0.3f, Size * 0.3f), DrawOrder.LinkLine, clipToBoard: true);
        bsr.transform.LocalPosition = new Vector3(0, 0, -0.02f);
        link.SetActive(false);
        ts.m_LinkFX = link;
        ts.m_LinkSR = lsr;

        // Darkens the cell while the chain preview counts it in (states GoodTile / EvilTile).
        var shade = new GameObject("Shade", go.transform);
        shade.transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var shsr = shade.AddComponent<SpriteRenderer>();
        shsr.sprite = "cell_a";
        shsr.size = new Vector2(Size * 1.02f, Size * 1.02f);
        // Opaque at rest: the animator's alpha track scales the resting alpha, and GoodTile holds it at 0.
        shsr.color = new Color32(40, 20, 50, 255);
        shsr.sortingOrder = DrawOrder.Cookie;
        shsr.clipToBoard = true;

        var anim = go.AddComponent<Animator>();
        anim.graph = Graph;
        ts.m_Anim = anim;
        return go;
    });

    /// <summary>Highlight states of a cell in the chain preview.</summary>
    public static readonly AnimationGraph Graph = BuildGraph();

    private static AnimationGraph BuildGraph()
    {
        static AnimKey A(float t, float a) => new(t, new Vector2(a, 0));
        var g = new AnimationGraph("GoodTile");
        g.State("GoodTile", 0f).ChildTrack("Shade", TrackTarget.Alpha, A(0, 0f));
        // EvilTile fades in and then holds.
        g.State("EvilTile", 0.12f).ChildTrack("Shade", TrackTarget.Alpha, A(0, 0f), A(0.12f, 0.42f));
        g.State("EvilTileOut", 0.12f, "GoodTile").ChildTrack("Shade", TrackTarget.Alpha, A(0, 0.42f), A(0.12f, 0f));
        g.On("EvilTileStart", "EvilTile", "GoodTile")
            .On("EvilTileEnd", "EvilTileOut", "EvilTile")
            // An end without a start is used up at once, so it cannot end a later start.
            .On("EvilTileEnd", "GoodTile", "GoodTile")
            .On("EvilTileEnd", "GoodTile", "EvilTileOut");
        return g;
    }
}
