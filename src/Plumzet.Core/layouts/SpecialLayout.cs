using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// Templates of the special pieces: the butterfly with its flapping wings and sparkle trail, the
/// glowing bonus cake and the picture-only fake cake.
/// </summary>
public static class SpecialLayout
{
    public const float ButterflySize = 1.15f;
    public const int TrailSparkles = 6;

    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    /// <summary>The butterfly of the pool "FlyingCake".</summary>
    public static Template FlyingCake() => new("FlyingCake", parent =>
    {
        var go = new GameObject("FlyingCake", parent);
        var fc = go.AddComponent<FlyingCake>();

        for (var i = 0; i < TrailSparkles; i++)
        {
            var s = new GameObject("Trail" + i, go.transform);
            var ssr = s.AddComponent<SpriteRenderer>();
            ssr.sprite = "fx_sparkle";
            // The trail thins out behind the butterfly; warm so it reads on the pale board.
            var k = 1f - i / (float)(TrailSparkles + 2);
            ssr.size = new Vector2(0.62f * k, 0.62f * k);
            ssr.color = new Color32(255, 214, 120, (byte)(230 * k));
            ssr.sortingOrder = DrawOrder.Flying - 1;
            ssr.enabled = false;
            fc.m_Trail.Add(ssr);
        }

        // A soft halo under the wings keeps the small butterfly visible over cakes and falling pieces.
        var halo = new GameObject("Halo", go.transform);
        var hsr = halo.AddComponent<SpriteRenderer>();
        hsr.sprite = "glow";
        hsr.size = new Vector2(1.25f, 1.25f);
        hsr.color = new Color32(255, 230, 160, 200);
        hsr.sortingOrder = DrawOrder.Flying - 1;
        var hanim = halo.AddComponent<Animator>();
        hanim.graph = GlowGraph;

        var mesh = new GameObject("Mesh", go.transform);
        var sr = mesh.AddComponent<SpriteRenderer>();
        sr.sprite = "butterfly_1";
        sr.size = new Vector2(ButterflySize, ButterflySize);
        sr.sortingOrder = DrawOrder.Flying;
        var anim = mesh.AddComponent<Animator>();
        anim.graph = WingsGraph;
        fc.m_ButterFly = mesh;
        fc.m_MeshRenderer = sr;
        return go;
    });

    /// <summary>The glowing cake of the pool "BonusComboCake".</summary>
    public static Template BonusComboCake() => new("BonusComboCake", parent =>
    {
        var go = new GameObject("BonusComboCake", parent);
        var bc = go.AddComponent<BonusComboCake>();

        var glow = new GameObject("Glow", go.transform);
        var gsr = glow.AddComponent<SpriteRenderer>();
        gsr.sprite = "glow";
        gsr.size = new Vector2(1.9f, 1.9f);
        gsr.color = new Color32(255, 236, 150, 220);
        gsr.sortingOrder = DrawOrder.Flying - 1;
        var ganim = glow.AddComponent<Animator>();
        ganim.graph = GlowGraph;

        var picture = new GameObject("Sprite", go.transform);
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.sprite = "cake_blue_plain";
        sr.size = new Vector2(CakeLayout.Size, CakeLayout.Size);
        sr.sortingOrder = DrawOrder.Flying;
        bc.m_SR = sr;
        return go;
    });

    /// <summary>The picture-only cake of the pool "FakeCake".</summary>
    public static Template FakeCake() => new("FakeCake", parent =>
    {
        var go = new GameObject("FakeCake", parent);
        var fake = go.AddComponent<FakeCake>();
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = "cake_blue_plain";
        sr.size = new Vector2(CakeLayout.Size, CakeLayout.Size);
        sr.sortingOrder = DrawOrder.Cake;
        fake.m_SR = sr;
        return go;
    });

    /// <summary>Wing flaps: the two pictures in turn, the body squeezing as the wings close.</summary>
    public static readonly AnimationGraph WingsGraph = BuildWings();

    private static readonly AnimationGraph GlowGraph = BuildGlow();

    private static AnimationGraph BuildWings()
    {
        var g = new AnimationGraph("fly");
        var fly = g.State("fly", 0.24f, loop: true)
            .Track(TrackTarget.Picture, K(0, 0), K(0.12f, 1), K(0.24f, 1.99f))
            .Track(TrackTarget.Scale, K(0, 1f, 1f), K(0.12f, 0.78f, 1.04f), K(0.24f, 1f, 1f))
            .Track(TrackTarget.Position, K(0, 0, 0), K(0.12f, 0, 0.05f), K(0.24f, 0, 0));
        fly.Pictures.Add("butterfly_1");
        fly.Pictures.Add("butterfly_2");
        return g;
    }

    private static AnimationGraph BuildGlow()
    {
        var g = new AnimationGraph("pulse");
        g.State("pulse", 0.6f, loop: true)
            .Track(TrackTarget.Scale, K(0, 0.9f), K(0.3f, 1.1f), K(0.6f, 0.9f))
            .Track(TrackTarget.Alpha, K(0, 0.75f), K(0.3f, 1f), K(0.6f, 0.75f))
            .Track(TrackTarget.Rotation, K(0, 0), K(0.6f, 40f));
        return g;
    }
}
