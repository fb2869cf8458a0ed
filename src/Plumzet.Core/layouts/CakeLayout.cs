/*
 * Builds the object tree of a cake and the animation graphs that drive it. Create returns a
 * template whose builder makes the objects, fills in the Cake component's references and attaches
 * animators, while the graphs are static and shared between cakes. Graph tracks find their targets
 * by object path, so a name changed in a builder must change in the graph code too. The blast
 * preview is not part of the tree: a cake asks for it through m_MakeBlastEffects, LendBlastEffects
 * passes the request to the world's BlastEffects, and the set comes back through TakeBlastEffects.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The template of a cake: the glow behind it, the picture (scaled for the chain highlight) with
/// its animated body, the lock, the butterfly preview and the six blast-preview effects.
/// </summary>
public static class CakeLayout
{
    public const float Size = 1.12f;

    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    /// <summary>
    /// Puts one value in both components, so the same helper serves uniform scale and the tracks
    /// that need a single number, such as alpha, rotation and picture.
    /// </summary>
    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    /// <summary>
    /// Parts that start hidden are built here and switched off, so showing one later only activates
    /// it. The children must exist before ReserveChildren counts them: Glow, Sprite, Lock and
    /// Butterfly make 4, so room for 5 is reserved.
    /// </summary>
    public static Template Create() => new("Cake", parent =>
    {
        var go = new GameObject("Cake", parent);
        var cake = go.AddComponent<Cake>();
        var bo = go.AddComponent<BoardObject>();
        // Linked in both directions, so code holding either the board object or the cake can reach
        // the other.
        bo.Owner = cake;
        cake.m_BoardObject = bo;

        var gsr = Pictures.Child(go, "Glow", "glow", new Vector2(1.6f, 1.6f), DrawOrder.Glow, clipToBoard: true);
        var glow = gsr.gameObject;
        glow.SetActive(false);
        cake.m_FXSelect = glow;
        cake.m_SRSelect = gsr;

        // Two nested objects keep two scales apart: the chain highlight scales the outer "Sprite",
        // while the graph's tracks write to the inner "Body". On a single object the two would
        // overwrite each other.
        var picture = new GameObject("Sprite", go.transform);
        var sr = Pictures.Child(picture, "Body", null, new Vector2(Size, Size), DrawOrder.Cake, clipToBoard: true);
        cake.m_CakeSprite = picture;
        cake.m_SR = sr;

        var lsr = Pictures.Child(go, "Lock", "lock1", new Vector2(1.2f, 1.2f), DrawOrder.Lock, clipToBoard: true);
        var lockGo = lsr.gameObject;
        lockGo.transform.LocalPosition = new Vector3(0, 0, -0.1f);
        lockGo.SetActive(false);
        cake.m_LockSprite = lockGo;
        cake.m_LockSpriteRenderer = lsr;

        // The butterfly has its own animator, independent of the cake's. Scale and position tracks
        // act on this outer object, and the wing pictures change on the "Mesh" child.
        var butterfly = new GameObject("Butterfly", go.transform);
        butterfly.transform.LocalPosition = new Vector3(0.3f, 0.3f, -0.2f);
        var mesh = new GameObject("Mesh", butterfly.transform);
        var bsr = mesh.AddComponent<SpriteRenderer>();
        bsr.sprite = "butterfly_1";
        bsr.size = new Vector2(0.7f, 0.7f);
        bsr.sortingOrder = DrawOrder.CakeFx;
        var banim = butterfly.AddComponent<Animator>();
        banim.graph = ButterflyGraph;
        butterfly.SetActive(false);
        cake.m_Butterfly = butterfly;
        cake.m_ButterFlyAnimator = banim;
        cake.m_ButtleFlyMesh = mesh;

        // Only the last cake of a held chain shows the blast preview: the board lends its one set
        // of effects to that cake (a cake away from a board makes its own on first use).
        cake.m_MakeBlastEffects = LendBlastEffects;
        // Room among the cake's children for the lent set, so that taking it allocates nothing.
        go.transform.ReserveChildren(go.transform.Children.Count + 1);

        // Sits on the root, so track paths start at the root's children, as in "Sprite/Body". The
        // graph object is shared, so changing it at run time would affect other cakes as well.
        var anim = go.AddComponent<Animator>();
        anim.graph = Graph;
        cake.m_Anim = anim;
        return go;
    });

    /// <summary>The play scene's blast-preview effects, lent to the last cake of the held chain.</summary>
    private static readonly WorldLocal<BlastEffects> s_BlastEffects = new();

    /// <summary>The play scene's set is made with the board, hidden under it: holding a chain then makes nothing.</summary>
    public static void MakeBlastEffectsReady(Board board) =>
        s_BlastEffects.Of(board.gameObject.World, () => new BlastEffects()).MakeReady(board.transform);

    /// <summary>
    /// With a board, the world's shared set is moved to this cake and the callback stays, because
    /// the set may go to another cake and be needed here again. Without a board the cake gets a set
    /// of its own for good, so the callback is cleared and cannot make a second one.
    /// </summary>
    private static void LendBlastEffects(Cake cake)
    {
        if (Board.Instance is { } board)
        {
            s_BlastEffects.Of(board.gameObject.World, () => new BlastEffects()).LendTo(cake);
            return;
        }
        cake.TakeBlastEffects(MakeBlastEffects(cake.transform));
        cake.m_MakeBlastEffects = null;
    }

    /// <summary>
    /// The six blast-preview effects under one object below <paramref name="parent"/>, in the
    /// order a cake takes them: vertical, horizontal, wide vertical, wide horizontal, thunder, nuclear.
    /// </summary>
    public static GameObject MakeBlastEffects(Transform parent)
    {
        // The set object itself stays active and its six effects are switched off one by one, so
        // moving the set under a cake shows nothing until an effect is activated.
        var set = new GameObject("BlastEffects", parent);
        Beam(set, "FxV", 90f, 1f);
        Beam(set, "FxH", 0f, 1f);
        Beam(set, "FxV2", 90f, 3f);
        Beam(set, "FxH2", 0f, 3f);
        Ring(set, "FxThunder", "fx_sparkle", 2.2f);
        Ring(set, "FxNuClear", "fx_burst", 3.4f);
        return set;
    }

    /// <summary>
    /// The picture is a horizontal bar, which an angle of 90 turns upright. The width factor
    /// changes only the thickness: 3 gives 0.55 * 3 = 1.65 against a length of 3.6.
    /// </summary>
    private static GameObject Beam(GameObject parent, string name, float angle, float width)
    {
        var fx = new GameObject(name, parent.transform);
        fx.transform.LocalRotation = angle;
        var sr = fx.AddComponent<SpriteRenderer>();
        sr.sprite = "fx_beam";
        sr.size = new Vector2(3.6f, 0.55f * width);
        sr.color = new Color32(255, 255, 255, 170);
        sr.sortingOrder = DrawOrder.CakeFx;
        sr.clipToBoard = true;
        var anim = fx.AddComponent<Animator>();
        anim.graph = PulseGraph;
        fx.SetActive(false);
        return fx;
    }

    /// <summary>
    /// Unlike a beam, a ring is not clipped to the board, and SpinGraph drives its rotation, so it
    /// takes no angle.
    /// </summary>
    private static GameObject Ring(GameObject parent, string name, string sprite, float size)
    {
        var fx = new GameObject(name, parent.transform);
        var sr = fx.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(size, size);
        sr.color = new Color32(255, 255, 255, 190);
        sr.sortingOrder = DrawOrder.CakeFx;
        var anim = fx.AddComponent<Animator>();
        anim.graph = SpinGraph;
        fx.SetActive(false);
        return fx;
    }

    /// <summary>States and triggers of a cake.</summary>
    public static readonly AnimationGraph Graph = BuildGraph();

    public static readonly AnimationGraph ButterflyGraph = BuildButterfly();

    private static readonly AnimationGraph PulseGraph = BuildPulse();

    private static readonly AnimationGraph SpinGraph = BuildSpin();

    private const string Body = "Sprite/Body";

    /// <summary>
    /// A third argument to State names the state that follows when the time is up. One-shot moves
    /// end with the body at scale 1, so settling into "AfterMaketable" causes no jump; "disappear"
    /// and the first two boost steps lead into another animation instead.
    /// </summary>
    private static AnimationGraph BuildGraph()
    {
        var g = new AnimationGraph("Idle");
        g.State("Idle", 0f);
        g.State("makeTable", 0.36f, "AfterMaketable")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 0.1f), K(0.22f, 1.14f), K(0.36f, 1f));
        g.State("AfterMaketable", 0f);
        // The first and last keys of both shakes match, so the loop has no visible seam. A loop
        // names no following state and runs until another trigger takes over.
        g.State("Shaking", 0.32f, loop: true)
            .ChildTrack(Body, TrackTarget.Rotation, K(0, 0), K(0.08f, 7f), K(0.24f, -7f), K(0.32f, 0))
            .ChildTrack(Body, TrackTarget.Scale, K(0, 1f), K(0.16f, 1.06f), K(0.32f, 1f));
        g.State("Shaking2", 0.2f, loop: true)
            .ChildTrack(Body, TrackTarget.Rotation, K(0, 0), K(0.05f, 10f), K(0.15f, -10f), K(0.2f, 0))
            .ChildTrack(Body, TrackTarget.Scale, K(0, 1.05f), K(0.1f, 1.12f), K(0.2f, 1.05f));
        // Has no tracks of its own: it is a short way out of a looping shake to the resting state.
        g.State("reset", 0.08f, "AfterMaketable");
        // Squash and stretch on landing: wide and low (1.12 by 0.84), then narrow and tall (0.94
        // by 1.08), then back to 1.
        g.State("endMove", 0.24f, "AfterMaketable")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 1.12f, 0.84f), K(0.12f, 0.94f, 1.08f), K(0.24f, 1f, 1f))
            .ChildTrack(Body, TrackTarget.Position, K(0, 0, -0.07f), K(0.12f, 0, 0.03f), K(0.24f, 0, 0));
        g.State("comboAppear", 0.45f, "AfterMaketable")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 1f), K(0.15f, 1.35f), K(0.3f, 0.92f), K(0.45f, 1f))
            .ChildTrack(Body, TrackTarget.Rotation, K(0, 0), K(0.15f, 12f), K(0.3f, -6f), K(0.45f, 0));
        // Leads into "makeTable", so a cake left alone pops back in: 0.25 s to shrink plus 0.36 s
        // to grow, 0.61 s in all.
        g.State("disappear", 0.25f, "makeTable")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 1f), K(0.25f, 0.05f))
            .ChildTrack(Body, TrackTarget.Rotation, K(0, 0), K(0.25f, 160f));
        // Only the first of the three steps has a trigger; the others follow by themselves, 0.41 s
        // in total. Scale 0.15 ends A, fills B and starts C, so the joins do not show.
        g.State("preboostA", 0.16f, "preboostB")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 1f), K(0.16f, 0.15f));
        g.State("preboostB", 0.05f, "preboostC")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 0.15f));
        g.State("preboostC", 0.2f, "AfterMaketable")
            .ChildTrack(Body, TrackTarget.Scale, K(0, 0.15f), K(0.14f, 1.15f), K(0.2f, 1f));
        // The trigger comes first and the state second, and they can differ in case, as "EndMove"
        // and "endMove" do. No source state is given, so a trigger is not tied to the state being
        // played.
        g.On("MakeTable", "makeTable")
            .On("Shaking", "Shaking")
            .On("Shaking2", "Shaking2")
            .On("Reset", "reset")
            .On("EndMove", "endMove")
            .On("ComboAppear", "comboAppear")
            .On("Disappear", "disappear")
            .On("PreBoostA", "preboostA");
        return g;
    }

    private static AnimationGraph BuildButterfly()
    {
        var g = new AnimationGraph("hidden");
        g.State("hidden", 0f).Track(TrackTarget.Scale, K(0, 0f));
        g.State("appear", 0.25f, "idle")
            .Track(TrackTarget.Scale, K(0, 0.1f), K(0.25f, 1f));
        // The picture track is an index into Pictures, so the order in which the two are added
        // matters. Its last key is 1.99 to stay below 2, the length of the list.
        var idle = g.State("idle", 0.3f, loop: true)
            .ChildTrack("Mesh", TrackTarget.Picture, K(0, 0), K(0.15f, 1), K(0.3f, 1.99f))
            .Track(TrackTarget.Position, K(0, 0, 0), K(0.15f, 0, 0.06f), K(0.3f, 0, 0));
        idle.Pictures.Add("butterfly_1");
        idle.Pictures.Add("butterfly_2");
        g.State("disappear", 0.2f, "hidden")
            .Track(TrackTarget.Scale, K(0, 1f), K(0.2f, 0.01f));
        g.On("appear", "appear").On("disappear", "disappear");
        return g;
    }

    private static AnimationGraph BuildPulse()
    {
        // The only state is also the entry state, so it plays without a trigger. Scale changes in
        // Y alone, so a beam's thickness breathes while its length holds. Alpha multiplies the
        // resting 170, giving 119 to 170.
        var g = new AnimationGraph("pulse");
        g.State("pulse", 0.5f, loop: true)
            .Track(TrackTarget.Scale, K(0, 1f, 0.8f), K(0.25f, 1f, 1.2f), K(0.5f, 1f, 0.8f))
            .Track(TrackTarget.Alpha, K(0, 0.7f), K(0.25f, 1f), K(0.5f, 0.7f));
        return g;
    }

    private static AnimationGraph BuildSpin()
    {
        var g = new AnimationGraph("spin");
        // The turn ends at 360, the same angle as 0, and the scale returns to 0.9, so the loop
        // runs on smoothly.
        g.State("spin", 1.2f, loop: true)
            .Track(TrackTarget.Rotation, K(0, 0), K(1.2f, 360f))
            .Track(TrackTarget.Scale, K(0, 0.9f), K(0.6f, 1.05f), K(1.2f, 0.9f));
        return g;
    }
}
