/*
 * Builds the templates and animation graphs of the moles, mice and hens, and of the mound and
 * target cells that go with them. Each template wraps a factory that creates a game object, adds
 * its components, links the piece and its BoardObject both ways and hangs the pictures on it as
 * children. The animals share Animal for that wiring, while the two cell objects do it themselves.
 * The graphs are static, built once by the Build methods, and their tracks find the pictures by
 * child name, so the names Image and Stars must agree between templates and graphs.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// Templates of the animals (moles, mice, hens) and of their cells (mole tiles, a hen's nest and
/// waypoints), with their animation graphs. Every animal's picture is the child "Image"; the dizzy
/// stars over a stunned head are the child "Stars", shown only by the states that stun.
/// </summary>
public static class AnimalLayout
{
    private const string Image = "Image";
    private const string Stars = "Stars";

    /// <summary>Animals stand over the cakes' layer and under the link line's raised cakes.</summary>
    public const int AnimalOrder = DrawOrder.Cake + 2;

    /// <summary>
    /// Takes x and y apart, for positions and for squash and stretch: K(0.12f, 1.2f, 0.8f) makes a
    /// picture wider and flatter at time 0.12.
    /// </summary>
    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    /// <summary>
    /// Puts one number in both components, so K(0, 1f) is a uniform scale; rotation and alpha keys
    /// carry their single value in x and y alike.
    /// </summary>
    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    /// <summary>
    /// Hangs the sprite on a child of its own, so that a graph can move, turn or squash the picture
    /// while the parent's transform stays free for the board position. The offset is local to the
    /// parent, and clipToBoard is set for each picture made here.
    /// </summary>
    private static SpriteRenderer Picture(GameObject parent, string name, string sprite, Vector2 size, int order, Vector3 at)
    {
        var image = new GameObject(name, parent.transform);
        var sr = image.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        sr.clipToBoard = true;
        image.transform.LocalPosition = at;
        return sr;
    }

    /// <summary>
    /// An animal: its animator comes first, so that the animal sees an animation's end in the
    /// frame it is reached and moves on before anything is drawn.
    /// </summary>
    private static (GameObject Go, T Piece, Animator Anim) Animal<T>(string name, Transform? parent, AnimationGraph graph) where T : BoardPiece, new()
    {
        // The piece and its BoardObject must point at each other before the object is handed out.
        // The piece's own animator field is not set here, because T is only known as a BoardPiece;
        // each template assigns m_Anim from the returned tuple.
        var go = new GameObject(name, parent);
        var anim = go.AddComponent<Animator>();
        var piece = go.AddComponent<T>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = piece;
        piece.m_BoardObject = bo;
        anim.graph = graph;
        return (go, piece, anim);
    }

    /// <summary>
    /// Size of the pictures that fill a cell, the mound and the hen's two markers; the animals are
    /// given sizes of their own.
    /// </summary>
    private static readonly Vector2 Cell = new(ObjectLayout.Size, ObjectLayout.Size);

    /// <summary>
    /// The stars are drawn one order above the mole and sit at 0.62, near the top of a body that is
    /// 1.1 high and centred at 0.16, so its upper edge lies at 0.71.
    /// </summary>
    public static Template MoleTemplate() => new("Mole", parent =>
    {
        var (go, mole, anim) = Animal<Mole>("Mole", parent, MoleGraph);
        Picture(go, Image, Mole.Sprite, new Vector2(1.1f, 1.1f), AnimalOrder, new Vector3(0f, 0.16f, 0f));
        Picture(go, Stars, "animal_stars", new Vector2(0.9f, 0.45f), AnimalOrder + 1, new Vector3(0f, 0.62f, 0f));
        mole.m_Anim = anim;
        return go;
    });

    /// <summary>
    /// The mound is a cell object and not an animal: it is drawn at the cakes' order, two below
    /// AnimalOrder, so a mole on the same cell covers it. It plays the graph that ObjectLayout
    /// keeps for blockers, so a change to that graph reaches the mound too.
    /// </summary>
    public static Template MoleTileTemplate() => new("MoleTile", parent =>
    {
        var go = new GameObject("MoleTile", parent);
        var tile = go.AddComponent<MoleTile>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = tile;
        tile.m_BoardObject = bo;
        tile.sr = Picture(go, Image, MoleTile.Sprite, Cell, DrawOrder.Cake, Vector3.Zero);
        var anim = go.AddComponent<Animator>();
        anim.graph = ObjectLayout.BlockerGraph;
        tile.m_Anim = anim;
        return go;
    });

    /// <summary>
    /// Six directions of slightly under unit length, four upwards and two downwards, so that the
    /// crumbs burst mostly up and out of the mound.
    /// </summary>
    private static readonly Vector2[] CrumbDirections =
    {
        new(0.85f, 0.45f), new(-0.8f, 0.5f), new(0.35f, 0.9f), new(-0.4f, 0.85f), new(0.7f, -0.5f), new(-0.65f, -0.55f),
    };

    /// <summary>Chocolate crumbs and sprinkles of a breaking mound.</summary>
    public static Template BreakMoleTile() =>
        ObjectLayout.Shards("FXBreakMoleTile", CrumbDirections, 0.3f, 53f, i => MoundCrumbs[i % MoundCrumbs.Length]);

    /// <summary>
    /// Colours are picked by index modulo the length, so the two lists need not be equally long:
    /// indices 0 to 3 take the four colours in turn, and 4 and 5 start again with the first two.
    /// The list must not be empty, or the modulo divides by zero.
    /// </summary>
    private static readonly string[] MoundCrumbs = { "#7a4a2e", "#ff8fb1", "#a8714a", "#9fe6d0" };

    /// <summary>
    /// Unlike the mole, the mouse also keeps its renderer in sr, so the Mouse code can reach the
    /// picture directly.
    /// </summary>
    public static Template MouseTemplate() => new("Mouse", parent =>
    {
        var (go, mouse, anim) = Animal<Mouse>("Mouse", parent, MouseGraph);
        mouse.sr = Picture(go, Image, Mouse.Sprite, new Vector2(1.15f, 1.15f), AnimalOrder, new Vector3(0f, 0.04f, 0f));
        Picture(go, Stars, "animal_stars", new Vector2(0.8f, 0.4f), AnimalOrder + 1, new Vector3(0.1f, 0.42f, 0f));
        mouse.m_Anim = anim;
        return go;
    });

    /// <summary>
    /// The hen has no Stars child, which is why the states of her graph are not wrapped in NoStars.
    /// She is drawn one order above moles and mice.
    /// </summary>
    public static Template ChickenTemplate() => new("Chicken", parent =>
    {
        var (go, chicken, anim) = Animal<Chicken>("Chicken", parent, ChickenGraph);
        chicken.sr = Picture(go, Image, Chicken.Sprite, new Vector2(1.1f, 1.1f), AnimalOrder + 1, new Vector3(0f, 0.08f, 0f));
        chicken.m_Anim = anim;
        return go;
    });

    /// <summary>
    /// Finish and Temp lie on the same spot at the same order and neither is switched off here.
    /// They are handed over as game objects, so ChickenTarget can turn each on or off as a whole.
    /// </summary>
    public static Template ChickenTargetTemplate() => new("ChickenTarget", parent =>
    {
        var go = new GameObject("ChickenTarget", parent);
        var target = go.AddComponent<ChickenTarget>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = target;
        target.m_BoardObject = bo;
        target.m_Finish = Picture(go, "Finish", ChickenTarget.FinishSprite, Cell, DrawOrder.Cake, Vector3.Zero).gameObject;
        target.m_Temp = Picture(go, "Temp", ChickenTarget.WaypointSprite, Cell, DrawOrder.Cake, Vector3.Zero).gameObject;
        return go;
    });

    /// <summary>
    /// The mole: three idles; "disappear" (hit: squashed, down the hole) and "disappearNoDamaged"
    /// (digging down), "appear" (popping up), "die" (dizzy, out and away), each ending in "End";
    /// "stun" spins the stars until the next trigger.
    /// </summary>
    public static readonly AnimationGraph MoleGraph = BuildMole();

    /// <summary>The mouse: two idles, four runs and "die" ending in "End", "damaged" with the stars.</summary>
    public static readonly AnimationGraph MouseGraph = BuildMouse();

    /// <summary>The hen: three idles; "ready" crouches and leads into the waddling "run".</summary>
    public static readonly AnimationGraph ChickenGraph = BuildChicken();

    /// <summary>
    /// Holds the stars at alpha 0 with a single key. Picture creates them without hiding them, so
    /// each mole or mouse state that should not show stars needs this wrapper; a new state without
    /// it has nothing that hides them.
    /// </summary>
    private static AnimState NoStars(AnimState s) => s.ChildTrack(Stars, TrackTarget.Alpha, K(0, 0f));

    /// <summary>
    /// Runs once, from the initialiser of MoleGraph. It reads only constants and the K helpers, so
    /// the order of the static fields does not matter; a static readonly field declared further
    /// down would still be unset at this point.
    /// </summary>
    private static AnimationGraph BuildMole()
    {
        var g = new AnimationGraph("idle");
        NoStars(g.State("idle", 1.6f, loop: true)
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.8f, 1.04f, 0.96f), K(1.6f, 1f)));
        NoStars(g.State("idle2", 1.2f, "idle")
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.3f, -10f), K(0.8f, 10f), K(1.2f, 0f)));
        NoStars(g.State("idle3", 0.9f, "idle")
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.2f, 0, -0.04f), K(0.5f, 0, 0.16f), K(0.9f, 0, 0))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.2f, 1.1f, 0.9f), K(0.5f, 0.95f, 1.06f), K(0.9f, 1f)));
        // The mole swells wide for 0.12, then drops by 0.55 while it flattens. Alpha stays full
        // until 0.3, so the fade covers only the last third of the fall.
        NoStars(g.State("disappear", 0.45f, "End")
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.12f, 0, 0.1f), K(0.45f, 0, -0.55f))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.12f, 1.2f, 0.8f), K(0.45f, 0.8f, 0.4f))
            .ChildTrack(Image, TrackTarget.Alpha, K(0, 1f), K(0.3f, 1f), K(0.45f, 0f)));
        NoStars(g.State("disappearNoDamaged", 0.6f, "End")
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.15f, 9f), K(0.3f, -9f), K(0.45f, 6f), K(0.6f, 0f))
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.25f, 0, 0.05f), K(0.6f, 0, -0.55f))
            .ChildTrack(Image, TrackTarget.Alpha, K(0, 1f), K(0.4f, 1f), K(0.6f, 0f)));
        // The reverse of going down: it rises from -0.5, overshoots to 0.12 at 0.28 and settles at
        // 0. It ends in "End" and not in "idle", so the mole stays there until another trigger is
        // set.
        NoStars(g.State("appear", 0.4f, "End")
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, -0.5f), K(0.28f, 0, 0.12f), K(0.4f, 0, 0))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 0.8f, 1.2f), K(0.28f, 1.05f, 0.95f), K(0.4f, 1f))
            .ChildTrack(Image, TrackTarget.Alpha, K(0, 0f), K(0.15f, 1f), K(0.4f, 1f)));
        g.State("die", 0.9f, "End")
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.2f, -18f), K(0.4f, 18f), K(0.6f, -12f), K(0.9f, 0f))
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.9f, 0, 0.45f))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.3f, 1.1f), K(0.9f, 0.4f))
            .ChildTrack(Image, TrackTarget.Alpha, K(0, 1f), K(0.5f, 1f), K(0.9f, 0f))
            .ChildTrack(Stars, TrackTarget.Alpha, K(0, 1f), K(0.5f, 1f), K(0.9f, 0f))
            .ChildTrack(Stars, TrackTarget.Rotation, K(0, -10f), K(0.45f, 10f), K(0.9f, -10f));
        // A loop without a following state, so only a trigger ends it. The first and last rotation
        // keys are equal (-9 for the stars, -5 for the body), which keeps the swing from jumping
        // when it repeats.
        g.State("stun", 1.0f, loop: true)
            .ChildTrack(Stars, TrackTarget.Alpha, K(0, 1f))
            .ChildTrack(Stars, TrackTarget.Rotation, K(0, -9f), K(0.5f, 9f), K(1.0f, -9f))
            .ChildTrack(Image, TrackTarget.Rotation, K(0, -5f), K(0.5f, 5f), K(1.0f, -5f));
        // A resting state of no length, with no trigger of its own: it is entered only when a
        // state that names it runs out, so being in it means that the animation has finished.
        NoStars(g.State("End", 0f));
        foreach (var t in new[] { "idle", "idle2", "idle3", "disappear", "disappearNoDamaged", "appear", "die", "stun" })
        {
            // Trigger and state share one name, so code that sets "stun" lands in "stun". A new
            // state needs its name in this list as well, or no trigger can start it.
            g.On(t, t);
        }
        return g;
    }

    private static AnimationGraph BuildMouse()
    {
        var g = new AnimationGraph("idle");
        NoStars(g.State("idle", 1.2f, loop: true)
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.6f, 1.03f, 0.97f), K(1.2f, 1f)));
        NoStars(g.State("idle2", 1.0f, "idle")
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.2f, 6f), K(0.4f, -4f), K(0.6f, 6f), K(1.0f, 0f))
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.3f, 0, 0.08f), K(0.6f, 0, 0)));
        // A run lasts about as long as the mouse takes to cross a cell at a seventh of the fall speed.
        foreach (var run in new[] { "runRight", "runLeft", "runBack", "runDown" })
        {
            // Height of the two hops in a run, at 0.15 and 0.45: highest for "runBack", 0.06 for
            // the sideways runs, and slightly negative for "runDown", where the body dips instead.
            var lift = run == "runBack" ? 0.1f : run == "runDown" ? -0.04f : 0.06f;
            NoStars(g.State(run, 0.6f, "End")
                .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.15f, 0, lift), K(0.3f, 0, 0), K(0.45f, 0, lift), K(0.6f, 0, 0))
                .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.15f, -7f), K(0.3f, 0f), K(0.45f, -7f), K(0.6f, 0f))
                .ChildTrack(Image, TrackTarget.Scale, K(0, 1.08f, 0.92f), K(0.3f, 0.96f, 1.04f), K(0.6f, 1f)));
        }
        // Returns to "idle" by itself after 1.4, unlike the mole's endless "stun". The stars fade
        // in by 0.15 and are out again at 1.4, so they do not vanish abruptly when "idle" holds
        // them at 0.
        g.State("damaged", 1.4f, "idle")
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.1f, 1.25f, 0.7f), K(0.3f, 0.95f, 1.05f), K(0.5f, 1f))
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.5f, -8f), K(0.9f, 8f), K(1.4f, 0f))
            .ChildTrack(Stars, TrackTarget.Alpha, K(0, 0f), K(0.15f, 1f), K(1.2f, 1f), K(1.4f, 0f))
            .ChildTrack(Stars, TrackTarget.Rotation, K(0, -10f), K(0.7f, 10f), K(1.4f, -10f));
        g.State("die", 0.8f, "End")
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.8f, 200f))
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.25f, 0, 0.3f), K(0.8f, 0, -0.2f))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.25f, 1.1f), K(0.8f, 0.3f))
            .ChildTrack(Image, TrackTarget.Alpha, K(0, 1f), K(0.4f, 1f), K(0.8f, 0f))
            .ChildTrack(Stars, TrackTarget.Alpha, K(0, 1f), K(0.4f, 1f), K(0.8f, 0f));
        NoStars(g.State("End", 0f));
        foreach (var t in new[] { "idle", "idle2", "runRight", "runLeft", "runBack", "runDown", "damaged", "die" })
        {
            g.On(t, t);
        }
        return g;
    }

    private static AnimationGraph BuildChicken()
    {
        var g = new AnimationGraph("idle");
        g.State("idle", 1.4f, loop: true)
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.7f, 1.03f, 0.97f), K(1.4f, 1f));
        g.State("idle2", 1.0f, "idle")
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0f), K(0.2f, -16f), K(0.35f, -4f), K(0.5f, -16f), K(1.0f, 0f));
        g.State("idle3", 0.9f, "idle")
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.3f, 0, 0.22f), K(0.6f, 0, 0))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.15f, 1.1f, 0.9f), K(0.35f, 0.95f, 1.08f), K(0.6f, 1.08f, 0.92f), K(0.9f, 1f));
        // Crouches for 0.25 and passes into "run" without a further trigger.
        g.State("ready", 0.25f, "run")
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.25f, 1.12f, 0.86f));
        // One loop is a sway to each side with a hop in each half, at 0.075 and 0.225. No state
        // follows it, so the hen runs until a trigger takes her out.
        g.State("run", 0.3f, loop: true)
            .ChildTrack(Image, TrackTarget.Rotation, K(0, -8f), K(0.15f, 8f), K(0.3f, -8f))
            .ChildTrack(Image, TrackTarget.Position, K(0, 0, 0), K(0.075f, 0, 0.08f), K(0.15f, 0, 0), K(0.225f, 0, 0.08f), K(0.3f, 0, 0));
        // "run" is left out on purpose of the list: it has no trigger and is reached only through
        // "ready".
        foreach (var t in new[] { "idle", "idle2", "idle3", "ready" })
        {
            g.On(t, t);
        }
        return g;
    }
}
