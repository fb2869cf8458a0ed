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
        var ts = go.AddComponent<TileSprite>();
        ts.m_SR = sr;

        var cookie = new GameObject("Cookie", go.transform);
        var csr = cookie.AddComponent<SpriteRenderer>();
        csr.sprite = "cookie1";
        csr.size = new Vector2(Size, Size);
        csr.sortingOrder = DrawOrder.Cookie;
        cookie.SetActive(false);
        ts.m_Cookie = cookie;
        ts.m_CookieSR = csr;

        var cookie2 = new GameObject("Cookie2", go.transform);
        var c2sr = cookie2.AddComponent<SpriteRenderer>();
        c2sr.sprite = "cookie2";
        c2sr.size = new Vector2(Size, Size);
        c2sr.sortingOrder = DrawOrder.Cookie;
        cookie2.SetActive(false);
        ts.m_Cookie2 = cookie2;
        ts.m_Cookie2SR = c2sr;

        // The link line grows from the cell's centre toward the previous cell of the chain.
        var link = new GameObject("Link", go.transform);
        var bar = new GameObject("Bar", link.transform);
        bar.transform.LocalPosition = new Vector3(Size / 2f, 0, 0);
        var lsr = bar.AddComponent<SpriteRenderer>();
        lsr.sprite = "link_bar";
        lsr.size = new Vector2(Size, Size * 0.28f);
        lsr.sortingOrder = DrawOrder.LinkLine;
        link.SetActive(false);
        ts.m_LinkFX = link;

        var anim = go.AddComponent<Animator>();
        anim.graph = Graph;
        ts.m_Anim = anim;
        return go;
    });

    /// <summary>Highlight states of a cell in the chain preview.</summary>
    public static readonly AnimationGraph Graph = BuildGraph();

    private static AnimationGraph BuildGraph()
    {
        var g = new AnimationGraph("idle");
        g.State("idle", 0f);
        g.State("willBoom", 0.15f).Track(TrackTarget.Alpha, new AnimKey(0, new Vector2(1, 0)), new AnimKey(0.15f, new Vector2(0.55f, 0)));
        g.State("willNotBoom", 0.15f, "idle").Track(TrackTarget.Alpha, new AnimKey(0, new Vector2(0.55f, 0)), new AnimKey(0.15f, new Vector2(1, 0)));
        g.State("reset", 0.05f, "idle").Track(TrackTarget.Alpha, new AnimKey(0, new Vector2(1, 0)));
        g.On("WillBoom", "willBoom").On("WillNotBoom", "willNotBoom").On("Reset", "reset");
        return g;
    }
}
