/*
 * Builds the templates of the board's effects and registers them by name in BoardTemplates. A
 * template's builder makes the sprites and a component that runs the effect. The explosion waits
 * for a trigger and plays a state of the shared ExplosionGraph; the lock break, circle and
 * sparkles play from their entry state and carry an FXDestroy timer that outlasts the animation;
 * the board-wide spark has no graph. Tracks address sprites by path, so object names and track
 * paths must stay in step. CrumbDirections gives the crumbs their number and directions, both when
 * they are built and when they are animated.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The board's effect templates: the cake explosion (a burst in the cake's colour with crumbs,
/// a beam for line blasts, sparkles when the piece counted for an order), the lock break, the
/// circle, the power-up sparkles and the board-wide spiral.
/// </summary>
public static class FxLayout
{
    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    /// <summary>Registers every effect template of the board.</summary>
    public static void Register(BoardTemplates templates)
    {
        // The pool key repeats the name the template gives its object, so the two should be
        // changed together. Both sparkle pools come from one builder and differ in name and size.
        templates.SetPool("FXExplosion", Explosion());
        templates.SetPool("FXLockBreak", LockBreak());
        templates.SetPool("FXCircle", Circle());
        templates.SetPool("FXComboAppear", ComboAppear("FXComboAppear", 1.6f));
        templates.SetPool("FXComboAppear2", ComboAppear("FXComboAppear2", 2.4f));
        templates.SetPool("FxClearBoard", ClearBoard());
    }

    /// <summary>
    /// White leaves the picture's own colours as they are; callers that want another colour set it
    /// on the returned renderer.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject parent, string name, string sprite, Vector2 size, int order, byte alpha = 255)
    {
        var sr = Pictures.Child(parent, name, sprite, size, order);
        sr.color = new Color32(255, 255, 255, alpha);
        return sr;
    }

    /// <summary>Directions of the crumbs thrown by a burst.</summary>
    private static readonly Vector2[] CrumbDirections =
    {
        new(0.75f, 0.45f), new(-0.7f, 0.55f), new(0.35f, -0.8f), new(-0.45f, -0.7f),
    };

    /// <summary>
    /// The sprites hang under "Mesh" while the animator sits on the root, hence the "Mesh/" in the
    /// track paths. m_Renderers collects all the sprites, and m_Tinted only those that take the
    /// cake's colour.
    /// </summary>
    public static Template Explosion() => new("FXExplosion", parent =>
    {
        var go = new GameObject("FXExplosion", parent);
        var fx = go.AddComponent<FXExplosion>();
        var mesh = new GameObject("Mesh", go.transform);
        fx.m_Mesh = mesh;
        fx.m_BaseOrder = DrawOrder.Effects;

        var beam = Sprite(mesh, "Beam", "fx_beam", new Vector2(11f, 0.9f), DrawOrder.Effects);
        fx.m_Beam = beam.gameObject;
        fx.m_Tinted.Add(beam);
        fx.m_Renderers.Add(beam);

        var burst = Sprite(mesh, "Burst", "fx_burst", new Vector2(1.7f, 1.7f), DrawOrder.Effects);
        fx.m_Tinted.Add(burst);
        fx.m_Renderers.Add(burst);

        for (var i = 0; i < CrumbDirections.Length; i++)
        {
            var crumb = Sprite(mesh, "Crumb" + i, "fx_crumb", new Vector2(0.34f, 0.34f), DrawOrder.Effects);
            // Tilts of 0, 67, 134 and 201 degrees keep the crumbs from looking alike. No track
            // touches their rotation, so the tilt lasts through the flight.
            crumb.transform.LocalRotation = i * 67f;
            fx.m_Tinted.Add(crumb);
            fx.m_Renderers.Add(crumb);
        }

        // Left out of m_Tinted so that it keeps its own colour, and placed one order higher so
        // that it shows over the burst.
        var sparkle = Sprite(mesh, "Sparkle", "fx_sparkle", new Vector2(1.5f, 1.5f), DrawOrder.Effects + 1);
        fx.m_Sparkle = sparkle.gameObject;
        fx.m_Renderers.Add(sparkle);

        // Bursts and line blasts stop at the board's edge instead of spilling over the frame
        // and the panels around it.
        foreach (var r in fx.m_Renderers)
        {
            r.clipToBoard = true;
        }

        var anim = go.AddComponent<Animator>();
        anim.graph = ExplosionGraph;
        fx.anim = anim;
        return go;
    });

    /// <summary>States of the explosion: entry "idle", one state per trigger, then "end".</summary>
    public static readonly AnimationGraph ExplosionGraph = BuildExplosionGraph();

    /// <summary>
    /// Runs from the initializer of ExplosionGraph and reads CrumbDirections through Crumbs and
    /// Hidden. Static fields are set in the order they are written, so CrumbDirections must stay
    /// above ExplosionGraph; below it, the array would still be null here.
    /// </summary>
    private static AnimationGraph BuildExplosionGraph()
    {
        var g = new AnimationGraph("idle");
        // Both resting states hide the sprites, so the effect shows nothing before its trigger or
        // after its animation.
        Hidden(g.State("idle", 0f));
        Hidden(g.State("end", 0f));
        // Two passes with three states make six, from "expOrder" to "expLongSubNoOrder". The two
        // families differ only in the sparkle, whose alpha starts at 1 for an order and stays at 0
        // otherwise.
        foreach (var order in new[] { "Order", "NoOrder" })
        {
            var isOrder = order == "Order";
            // The plain burst has no beam, but the beam sprite is opaque at rest, so a single
            // alpha key of 0 is needed to keep it out of sight.
            var burst = g.State("exp" + order, 0.6f, "end")
                .ChildTrack("Mesh/Burst", TrackTarget.Scale, K(0, 0.25f), K(0.18f, 1.15f), K(0.45f, 1.35f))
                .ChildTrack("Mesh/Burst", TrackTarget.Alpha, K(0, 1f), K(0.2f, 0.95f), K(0.45f, 0f))
                .ChildTrack("Mesh/Beam", TrackTarget.Alpha, K(0, 0f))
                .ChildTrack("Mesh/Sparkle", TrackTarget.Scale, K(0, 0.4f), K(0.3f, 1.1f), K(0.6f, 1.3f))
                .ChildTrack("Mesh/Sparkle", TrackTarget.Alpha, K(0, isOrder ? 1f : 0f), K(0.6f, 0f));
            Crumbs(burst, 0.55f, 0.75f);
            // The beam shoots out to full length in 0.12 s, then thins to a tenth of its height
            // while it fades.
            var line = g.State("expLong" + order, 0.6f, "end")
                .ChildTrack("Mesh/Beam", TrackTarget.Scale, K(0, 0.15f, 0.6f), K(0.12f, 1f, 1.1f), K(0.6f, 1f, 0.1f))
                .ChildTrack("Mesh/Beam", TrackTarget.Alpha, K(0, 1f), K(0.35f, 0.9f), K(0.6f, 0f))
                .ChildTrack("Mesh/Burst", TrackTarget.Scale, K(0, 0.3f), K(0.2f, 1f))
                .ChildTrack("Mesh/Burst", TrackTarget.Alpha, K(0, 1f), K(0.35f, 0f))
                .ChildTrack("Mesh/Sparkle", TrackTarget.Alpha, K(0, isOrder ? 1f : 0f), K(0.5f, 0f));
            Crumbs(line, 0.45f, 0.6f);
            // A shorter line blast: the beam reaches 0.55 of its length, about 6 of 11 units, and
            // the state lasts 0.5 s instead of 0.6 s.
            var sub = g.State("expLongSub" + order, 0.5f, "end")
                .ChildTrack("Mesh/Beam", TrackTarget.Scale, K(0, 0.1f, 0.35f), K(0.12f, 0.55f, 0.6f), K(0.5f, 0.55f, 0.05f))
                .ChildTrack("Mesh/Beam", TrackTarget.Alpha, K(0, 0.9f), K(0.5f, 0f))
                .ChildTrack("Mesh/Burst", TrackTarget.Scale, K(0, 0.4f), K(0.25f, 1.2f))
                .ChildTrack("Mesh/Burst", TrackTarget.Alpha, K(0, 1f), K(0.4f, 0f))
                .ChildTrack("Mesh/Sparkle", TrackTarget.Alpha, K(0, isOrder ? 1f : 0f), K(0.5f, 0f));
            Crumbs(sub, 0.4f, 0.55f);
            // Trigger and state share one name, so code that fires an explosion builds a single
            // string from the kind and the order suffix.
            g.On("exp" + order, "exp" + order)
                .On("expLong" + order, "expLong" + order)
                .On("expLongSub" + order, "expLongSub" + order);
        }
        return g;
    }

    /// <summary>
    /// Crumbs fly out for 60% of the length, then drift a little further, drop by 0.25 and fade.
    /// With length 0.55 and reach 0.75, crumb 0 is at (0.56, 0.34) after 0.33 s and ends near
    /// (0.62, 0.12). The length must fit within the state's duration, or the fade is cut off.
    /// </summary>
    private static void Crumbs(AnimState s, float length, float reach)
    {
        for (var i = 0; i < CrumbDirections.Length; i++)
        {
            var d = CrumbDirections[i] * reach;
            s.ChildTrack("Mesh/Crumb" + i, TrackTarget.Position, K(0, 0, 0), K(length * 0.6f, d.X, d.Y), K(length, d.X * 1.1f, d.Y * 1.1f - 0.25f))
                .ChildTrack("Mesh/Crumb" + i, TrackTarget.Alpha, K(0, 1f), K(length * 0.6f, 1f), K(length, 0f))
                .ChildTrack("Mesh/Crumb" + i, TrackTarget.Scale, K(0, 1f), K(length, 0.5f));
        }
    }

    /// <summary>
    /// Hides by alpha, sprite by sprite. A sprite added to the explosion needs a track here too, or
    /// it stays visible while the effect is idle.
    /// </summary>
    private static void Hidden(AnimState s)
    {
        s.ChildTrack("Mesh/Burst", TrackTarget.Alpha, K(0, 0f))
            .ChildTrack("Mesh/Beam", TrackTarget.Alpha, K(0, 0f))
            .ChildTrack("Mesh/Sparkle", TrackTarget.Alpha, K(0, 0f));
        for (var i = 0; i < CrumbDirections.Length; i++)
        {
            s.ChildTrack("Mesh/Crumb" + i, TrackTarget.Alpha, K(0, 0f));
        }
    }

    /// <summary>A lock breaking (or losing a point): the lock pops and its pieces fall.</summary>
    public static Template LockBreak() => new("FXLockBreak", parent =>
    {
        // The timer runs for 1 s and the animation for 0.5 s, so the object spends its last half
        // second invisible in "gone".
        var go = new GameObject("FXLockBreak", parent);
        var d = go.AddComponent<FXDestroy>();
        d.timeAlive = 1f;
        Sprite(go, "Lock", "lock1", new Vector2(1.2f, 1.2f), DrawOrder.Effects);
        for (var i = 0; i < CrumbDirections.Length; i++)
        {
            var c = Sprite(go, "Bit" + i, "fx_crumb", new Vector2(0.3f, 0.3f), DrawOrder.Effects);
            // Replaces the white set by Sprite, so the bits look like pieces of the lock rather
            // than cake crumbs.
            c.color = Color32.Hex("#f2c14e");
        }
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("break");
        var s = g.State("break", 0.5f, "gone")
            .ChildTrack("Lock", TrackTarget.Scale, K(0, 1f), K(0.15f, 1.25f), K(0.5f, 0.6f))
            .ChildTrack("Lock", TrackTarget.Alpha, K(0, 1f), K(0.5f, 0f));
        for (var i = 0; i < CrumbDirections.Length; i++)
        {
            // The drop of 0.4 outweighs the highest throw, so the bits all finish below the lock's
            // centre: bit 1 rises by 0.55 * 0.7 = 0.385 and ends at -0.015.
            var v = CrumbDirections[i] * 0.7f;
            s.ChildTrack("Bit" + i, TrackTarget.Position, K(0, 0, 0), K(0.5f, v.X, v.Y - 0.4f))
                .ChildTrack("Bit" + i, TrackTarget.Alpha, K(0, 1f), K(0.5f, 0f));
        }
        // Holds alpha at 0 after the break; the sprites are opaque at rest and would otherwise
        // show again until the timer ends.
        var gone = g.State("gone", 0f).ChildTrack("Lock", TrackTarget.Alpha, K(0, 0f));
        for (var i = 0; i < CrumbDirections.Length; i++)
        {
            gone.ChildTrack("Bit" + i, TrackTarget.Alpha, K(0, 0f));
        }
        anim.graph = g;
        return go;
    });

    /// <summary>A ring of sparkles that grows and fades (a cake turning into ice).</summary>
    public static Template Circle() => new("FXCircle", parent =>
    {
        // The ring grows from 1.4 * 0.3 = 0.42 to 1.4 * 1.6 = 2.24 units in 0.5 s, then stays
        // hidden until the 1 s timer ends.
        var go = new GameObject("FXCircle", parent);
        var d = go.AddComponent<FXDestroy>();
        d.timeAlive = 1f;
        Sprite(go, "Ring", "fx_sparkle", new Vector2(1.4f, 1.4f), DrawOrder.Effects);
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("grow");
        g.State("grow", 0.5f, "gone")
            .ChildTrack("Ring", TrackTarget.Scale, K(0, 0.3f), K(0.5f, 1.6f))
            .ChildTrack("Ring", TrackTarget.Alpha, K(0, 1f), K(0.5f, 0f));
        g.State("gone", 0f).ChildTrack("Ring", TrackTarget.Alpha, K(0, 0f));
        anim.graph = g;
        return go;
    });

    /// <summary>Sparkles over a cake that became special.</summary>
    public static Template ComboAppear(string name, float size) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var d = go.AddComponent<FXDestroy>();
        // Back to the pool soon after its 0.7 s shine: a win turns many cakes at once.
        d.timeAlive = 0.8f;
        Sprite(go, "Sparkle", "fx_sparkle", new Vector2(size, size), DrawOrder.Effects + 2);
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("shine");
        // The sparkle overshoots to 1.1 of its size, so the 1.6 version peaks at 1.76 and the 2.4
        // version at 2.64. It stays opaque until 0.45 s and fades in the rest. A longer shine
        // needs a longer timeAlive, which leaves only 0.1 s to spare.
        g.State("shine", 0.7f, "gone")
            .ChildTrack("Sparkle", TrackTarget.Scale, K(0, 0.2f), K(0.25f, 1.1f), K(0.7f, 0.8f))
            .ChildTrack("Sparkle", TrackTarget.Rotation, K(0, 0), K(0.7f, 90f))
            .ChildTrack("Sparkle", TrackTarget.Alpha, K(0, 1f), K(0.45f, 1f), K(0.7f, 0f));
        g.State("gone", 0f).ChildTrack("Sparkle", TrackTarget.Alpha, K(0, 0f));
        anim.graph = g;
        return go;
    });

    /// <summary>The board-wide blast: a bright spark with a trail of eight.</summary>
    public static Template ClearBoard() => new("FxClearBoard", parent =>
    {
        // There is no animator here: the builder only hands the head and the trail to
        // FxClearBoard.
        var go = new GameObject("FxClearBoard", parent);
        var fx = go.AddComponent<FxClearBoard>();
        fx.m_Head = Sprite(go, "Head", "fx_sparkle", new Vector2(1.3f, 1.3f), DrawOrder.Effects + 3);
        var trail = new SpriteRenderer[8];
        for (var i = 0; i < trail.Length; i++)
        {
            // Sizes taper from 1.1 at index 0 to 1.1 * 0.3 = 0.33 at index 7, so the array runs
            // from the largest spark to the smallest. The divisor 10 must stay above the last
            // index, or a size reaches zero.
            var size = 1.1f * (1f - i / 10f);
            trail[i] = Sprite(go, "Trail" + i, "fx_sparkle", new Vector2(size, size), DrawOrder.Effects + 3);
        }
        fx.trail = trail;
        return go;
    });
}
