/*
 * Builds the boss fight's objects: pooled templates for the boss, its projectile and its hit
 * effect, and the hit-point bar of the play screen. Register puts the three templates into the
 * pools under the names by which they are requested. The boss holds three figures, each with an
 * animator and a graph from FigureGraph, whose states and triggers use the constants of Boss.
 * BuildBar is separate: it makes a single bar under the screen and stores the references there.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The boss fight's templates: the boss with its three figures and their animations, the
/// projectile, the hit sparkle, and the hit-point bar of the play screen.
/// </summary>
public static class BossLayout
{
    /// <summary>Drawn size of a boss figure.</summary>
    public const float FigureSize = 2.2f;

    /// <summary>Where the bar stands on the screen, right of the boss and above the board.</summary>
    public static readonly Vector2 BarCentre = new(1.25f, 4.45f);

    /// <summary>
    /// Outer width of the bar; the fill's full width and the heart's place are both worked out from
    /// it.
    /// </summary>
    public const float BarWidth = 4.2f;

    /// <summary>
    /// Separate x and y, for positions and squashes; the overload below repeats one number in both,
    /// for uniform scale, rotation and alpha.
    /// </summary>
    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    public static void Register(BoardTemplates templates)
    {
        templates.SetPool("Boss", BossTemplate());
        templates.SetPool("BossPower", PowerTemplate());
        templates.SetPool("FXBossHit", HitTemplate());
    }

    public static Template BossTemplate() => new("Boss", parent =>
    {
        var go = new GameObject("Boss", parent);
        var boss = go.AddComponent<Boss>();
        // All three figures are built on the same spot and left active. They do not show together
        // because each graph starts in "Hidden", at alpha 0, until a trigger moves it on.
        boss.m_Boss1 = Figure(go, "Boss1", "boss_1");
        boss.m_Boss2 = Figure(go, "Boss2", "boss_2");
        boss.m_Boss3 = Figure(go, "Boss3", "boss_3");
        var warn = new GameObject("Warning", go.transform);
        // Up and to the right of the figure's centre: 2.2 * 0.52 = 1.144 across and 2.2 * 0.36 =
        // 0.792 up. Being a share of FigureSize, it follows a change of that size.
        warn.transform.LocalPosition = new Vector3(FigureSize * 0.52f, FigureSize * 0.36f, 0f);
        Pictures.Child(warn, "Bubble", "boss_warn", new Vector2(0.95f, 0.95f), DrawOrder.Flying + 2);
        var wa = warn.AddComponent<Animator>();
        var wg = new AnimationGraph("pulse");
        // The pulse scales the child "Bubble" and not the Warning object, whose transform holds
        // the offset.
        wg.State("pulse", 0.6f, loop: true).ChildTrack("Bubble", TrackTarget.Scale, K(0f, 1f), K(0.3f, 1.18f), K(0.6f, 1f));
        wa.graph = wg;
        warn.SetActive(false);
        boss.m_Warning = warn;
        return go;
    });

    /// <summary>One figure: its shadowed picture and the animations the boss drives by name.</summary>
    private static GameObject Figure(GameObject parent, string name, string sprite)
    {
        var go = new GameObject(name, parent.transform);
        Pictures.Child(go, "Body", sprite, new Vector2(FigureSize, FigureSize), DrawOrder.Flying + 1);
        var anim = go.AddComponent<Animator>();
        // Each figure gets a graph object of its own, and its tracks look for the child "Body"
        // created above.
        anim.graph = FigureGraph();
        return go;
    }

    public static AnimationGraph FigureGraph()
    {
        var g = new AnimationGraph("Hidden");
        g.State("Hidden", 0f).ChildTrack("Body", TrackTarget.Alpha, K(0f, 0f));
        // Drops in from 2.5 above, is squashed as it lands at 0.45 and goes on to idle by itself
        // at 0.7.
        g.State(Boss.StateAppear, 0.7f, Boss.StateIdle)
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 2.5f), K(0.45f, 0f, -0.15f), K(0.7f, 0f, 0f))
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 0.6f), K(0.45f, 1.12f, 0.86f), K(0.7f, 1f))
            .ChildTrack("Body", TrackTarget.Alpha, K(0f, 0f), K(0.2f, 1f));
        g.State(Boss.StateIdle, 1.6f, loop: true)
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(0.8f, 1.03f, 0.97f), K(1.6f, 1f))
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.8f, 0f, -0.04f), K(1.6f, 0f, 0f));
        // Loops with equal first and last keys, so the shaking goes on without a jump until a
        // trigger, such as the attack's, ends it.
        g.State(Boss.StatePreAttack, 0.5f, loop: true)
            .ChildTrack("Body", TrackTarget.Rotation, K(0f, 0f), K(0.125f, 5f), K(0.375f, -5f), K(0.5f, 0f))
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1.04f), K(0.25f, 1.1f), K(0.5f, 1.04f));
        g.State(Boss.StateAttack, 0.8f, Boss.StateIdle)
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(0.2f, 0.88f, 1.16f), K(0.4f, 1.22f, 0.9f), K(0.8f, 1f))
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.2f, 0f, 0.25f), K(0.4f, 0.1f, -0.3f), K(0.8f, 0f, 0f));
        // Ends in a state of its own and not in idle, so the end of a hit can be told apart from
        // resting.
        g.State(Boss.StateDamaged, 0.32f, Boss.StateDamagedEnd)
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(0.08f, 1.14f, 0.84f), K(0.32f, 1f))
            .ChildTrack("Body", TrackTarget.Rotation, K(0f, 0f), K(0.08f, -8f), K(0.2f, 6f), K(0.32f, 0f))
            .ChildTrack("Body", TrackTarget.Alpha, K(0f, 1f), K(0.06f, 0.55f), K(0.16f, 1f));
        // Has no tracks, no following state and no trigger: it is entered only when the damaged
        // state runs out, and the figure waits in it until the next trigger.
        g.State(Boss.StateDamagedEnd, 0f, loop: true);
        // Here the figure itself disappears: it makes one and a half turns (540 degrees), shrinks
        // to 0.05 and fades, then stays invisible in "Gone". The lost state below is the opposite,
        // a hop that repeats.
        g.State(Boss.StateWin, 1.2f, "Gone")
            .ChildTrack("Body", TrackTarget.Rotation, K(0f, 0f), K(1.2f, 540f))
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(0.3f, 1.2f), K(1.2f, 0.05f))
            .ChildTrack("Body", TrackTarget.Alpha, K(0f, 1f), K(1.2f, 0f));
        g.State("Gone", 0f).ChildTrack("Body", TrackTarget.Alpha, K(0f, 0f));
        g.State(Boss.StateLost, 0.6f, loop: true)
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.3f, 0f, 0.35f), K(0.6f, 0f, 0f))
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1.08f, 0.92f), K(0.3f, 0.96f, 1.06f), K(0.6f, 1.08f, 0.92f));
        // Each trigger is named after its state. "Hidden", "Gone" and the damaged end have none,
        // so code cannot ask for them directly.
        g.On(Boss.StateAppear, Boss.StateAppear);
        g.On(Boss.StateIdle, Boss.StateIdle);
        g.On(Boss.StatePreAttack, Boss.StatePreAttack);
        g.On(Boss.StateAttack, Boss.StateAttack);
        g.On(Boss.StateDamaged, Boss.StateDamaged);
        g.On(Boss.StateWin, Boss.StateWin);
        g.On(Boss.StateLost, Boss.StateLost);
        return g;
    }

    public static Template PowerTemplate() => new("BossPower", parent =>
    {
        var go = new GameObject("BossPower", parent);
        var glow = Pictures.Child(go, "Glow", "glow", new Vector2(1.5f, 1.5f), DrawOrder.Flying);
        glow.color = new Color32(255, 200, 235, 220);
        var sr = Pictures.Child(go, "Picture", "lock1", new Vector2(1.05f, 1.05f), DrawOrder.Flying + 1);
        // BossPower is given the picture in front, not the glow behind it, so whatever it does
        // through m_SR leaves the glow alone.
        go.AddComponent<BossPower>().m_SR = sr;
        return go;
    });

    public static Template HitTemplate() => new("FXBossHit", parent =>
    {
        var go = new GameObject("FXBossHit", parent);
        // Slightly longer than the 0.5 of the "hit" state; for the remaining 0.1 the state "gone"
        // holds both pictures at alpha 0. Lengthening the animation means raising this value too.
        go.AddComponent<FXDestroy>().timeAlive = 0.6f;
        var burst = Pictures.Child(go, "Burst", "fx_burst", new Vector2(1.6f, 1.6f), DrawOrder.Flying + 3);
        burst.color = new Color32(255, 236, 120, 255);
        Pictures.Child(go, "Spark", "fx_sparkle", new Vector2(1.2f, 1.2f), DrawOrder.Flying + 4);
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("hit");
        g.State("hit", 0.5f, "gone")
            .ChildTrack("Burst", TrackTarget.Scale, K(0f, 0.3f), K(0.2f, 1.3f), K(0.5f, 1.5f))
            .ChildTrack("Burst", TrackTarget.Alpha, K(0f, 1f), K(0.5f, 0f))
            .ChildTrack("Spark", TrackTarget.Rotation, K(0f, 0f), K(0.5f, 90f))
            .ChildTrack("Spark", TrackTarget.Alpha, K(0f, 1f), K(0.5f, 0f));
        g.State("gone", 0f).ChildTrack("Burst", TrackTarget.Alpha, K(0f, 0f)).ChildTrack("Spark", TrackTarget.Alpha, K(0f, 0f));
        anim.graph = g;
        return go;
    });

    /// <summary>The boss's bar on the play screen, hidden until a boss level shows it.</summary>
    public static void BuildBar(UIIngame screen)
    {
        var go = new GameObject("BossHP", screen.transform);
        go.transform.LocalPosition = new Vector3(BarCentre, 0f);
        var bar = go.AddComponent<BossHP>();
        // 4.2 - 0.2 = 4.0, which leaves 0.1 of the back visible at each end. It must be set before
        // the fill below, which takes its starting width from it.
        bar.m_FullWidth = BarWidth - 0.2f;

        var back = new GameObject("Back", go.transform);
        var bs = back.AddComponent<ShapeRenderer>();
        bs.kind = ShapeKind.RoundedRect;
        bs.size = new Vector2(BarWidth, 0.62f);
        bs.roundness = 1f;
        bs.color = Color32.Hex("#6b2f5a");
        bs.space = RenderSpace.Screen;
        bs.sortingOrder = DrawOrder.Ui + 1;

        var fill = new GameObject("Fill", go.transform);
        var fs = fill.AddComponent<ShapeRenderer>();
        fs.kind = ShapeKind.RoundedRect;
        fs.size = new Vector2(bar.m_FullWidth, 0.44f);
        fs.roundness = 1f;
        fs.color = Color32.Hex("#ff5f86");
        fs.space = RenderSpace.Screen;
        fs.sortingOrder = DrawOrder.Ui + 2;
        bar.m_ImageHP = fs;

        var heart = new GameObject("Heart", go.transform);
        // Centred on the bar's left end, at x = -2.1, so half of the heart sticks out beyond the
        // bar.
        heart.transform.LocalPosition = new Vector3(-BarWidth / 2f, 0f, 0f);
        var hs = heart.AddComponent<SpriteRenderer>();
        hs.sprite = "boss_heart";
        hs.size = new Vector2(0.9f, 0.9f);
        hs.space = RenderSpace.Screen;
        hs.sortingOrder = DrawOrder.Ui + 4;

        var label = new GameObject("HPText", go.transform);
        bar.m_TextHP = Text(label, "100%", 0.4f);

        var count = new GameObject("CountDown", go.transform);
        count.transform.LocalPosition = new Vector3(0f, -0.62f, 0f);
        bar.m_TextCountDown = Text(count, "", 0.34f);

        // The screen keeps both the object and its component, so it can switch the bar on later
        // although it is inactive from here on.
        screen.m_BossHP = go;
        screen.m_BossHPUI = bar;
        go.SetActive(false);
    }

    /// <summary>
    /// Shared look of the percentage and the countdown: screen space, drawn above the heart, and
    /// outlined in the colour of the bar's back.
    /// </summary>
    private static TextRenderer Text(GameObject go, string text, float size)
    {
        var tr = go.AddComponent<TextRenderer>();
        tr.text = text;
        tr.fontSize = size;
        tr.space = RenderSpace.Screen;
        tr.sortingOrder = DrawOrder.Ui + 5;
        tr.color = Color32.White;
        tr.outline = Color32.Hex("#6b2f5a");
        return tr;
    }
}
