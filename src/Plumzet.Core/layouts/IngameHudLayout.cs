/*
 * Builds the play-screen HUD as a tree of objects and hands the parts that change during play to
 * UIOrder, UIOrderSlot and UIMoves. Build makes the panel background, then the order panel with
 * its info strip, then the moves meter, and last registers three score pop-up pools with the
 * board's templates. Layering comes from offsets to DrawOrder.Ui: slot frames and meter back at 1,
 * order pictures and needle at 2, texts mostly at 4, check marks and stars at 5 and 6, flights and
 * pop-ups from 10 up.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The play screen around the board, in screen space: the top panel with the moves counter and
/// star meter on the left, the order slots, the level number, the completed-of-total count and
/// the score; and the templates of the flying order pictures, score pop-ups and extra-moves flights.
/// </summary>
public static class IngameHudLayout
{
    /// <summary>Centre of the top panel.</summary>
    public static readonly Vector2 PanelCentre = new(0f, 8.05f);

    /// <summary>Centre of the moves counter and star meter.</summary>
    public static readonly Vector2 MeterCentre = new(-3.72f, 7.98f);

    /// <summary>Centres of the three order slots, relative to the panel.</summary>
    public static readonly float[] SlotX = { -0.72f, 1.28f, 3.28f };

    /// <summary>Height of the info strip under the panel.</summary>
    public const float StripY = 5.72f;

    /// <summary>
    /// Measured from the panel's centre, as SlotX is, so a slot stands at 8.05 + 0.26 = 8.31 on the
    /// screen.
    /// </summary>
    public const float SlotY = 0.26f;
    public const float SlotSize = 1.62f;
    public const float PictureSize = 1.2f;
    /// <summary>
    /// Also scales the needle and the radius on which the stars stand; the badge and the star
    /// pictures have sizes of their own and do not follow.
    /// </summary>
    public const float MeterSize = 2.7f;

    /// <summary>The moves badge in the meter's middle and the "moves" caption on it.</summary>
    public const float MovesBadgeSize = 1.36f;
    public const float MovesCaptionSize = 0.26f;

    /// <summary>Radius of the star places on the meter ring, as a share of the meter picture.</summary>
    public const float StarRadius = 124f / 320f;

    public static readonly Color32 TextColor = Color32.White;
    public static readonly Color32 Outline = Color32.Hex("#6b2f5a");

    /// <summary>Pictures of the order kinds, in the panel's index order.</summary>
    public static readonly string[] OrderSprites =
    {
        "cake_blue_plain", "cake_orange_plain", "cake_violet_plain", "cake_yellow_plain",
        "cookie1", "order_cupcake", "order_mole", "order_mouse", "order_droptobot",
        "cake_green_plain", "cake_red_plain", "order_gold", "order_chicken",
    };

    public static void Build(World world)
    {
        _ = world;
        var root = new GameObject("IngameHud");

        var top = new GameObject("TopPanel", root.transform);
        top.transform.LocalPosition = new Vector3(PanelCentre, 0f);
        Sprite(top, "ui_top_panel", new Vector2(10.5f, 2.73f), DrawOrder.Ui);

        BuildOrderPanel(root);
        BuildMeter(root);

        // With no board, or a board without templates, the HUD is still built but the pools stay
        // unset, so the board has to exist before Build runs. The pool and the points in each call
        // must agree, because the points decide the pop-up's text and style.
        if (Board.Instance?.m_Templates is { } templates)
        {
            templates.SetPool(ScorePopups.Pool20, ScorePopupTemplate(20));
            templates.SetPool(ScorePopups.Pool10, ScorePopupTemplate(10));
            templates.SetPool(ScorePopups.Pool100, ScorePopupTemplate(100));
        }
    }

    /// <summary>
    /// Creates UIOrder with three ordinary slots, one special slot and the info strip. The strip
    /// hangs from the HUD root and not from the panel object, so moving PanelCentre does not move
    /// it.
    /// </summary>
    private static void BuildOrderPanel(GameObject root)
    {
        var go = new GameObject("OrderPanel", root.transform);
        go.transform.LocalPosition = new Vector3(PanelCentre, 0f);
        var panel = go.AddComponent<UIOrder>();
        // A copy, so that a change to the panel's own list cannot reach the shared static array.
        panel.m_ListOrderSprite = (string[])OrderSprites.Clone();
        panel.m_ListGoldSprite = new[] { "order_gold", "order_gold", "order_gold", "order_gold" };
        panel.m_ImgOrderEarnTemplate = FlyingPictureTemplate();

        // Picture i, count i and the slot with id i belong together, so both lists must be filled
        // in the same order.
        for (var i = 0; i < SlotX.Length; i++)
        {
            var (image, count) = Slot(go, "Slot" + (i + 1), new Vector2(SlotX[i], SlotY), 1f, i);
            panel.m_ListOrderImage.Add(image);
            panel.m_ListOrderText.Add(count);
        }
        // Takes the middle slot's place at 1.12 times the size, with a frame 1.81 wide. It would
        // overlap the ordinary slot there, so it starts switched off. The returned renderer sits
        // on the slot's root object, so disabling that object hides the frame, count and check
        // mark too.
        var (special, specialCount) = Slot(go, "SlotSingle", new Vector2(SlotX[1], SlotY), 1.12f, 0);
        special.gameObject.SetActive(false);
        panel.m_OrderImageSpecial = special;
        panel.m_TextSpecial = specialCount;

        // The info strip under the panel: level, orders done, score.
        var strip = new GameObject("InfoStrip", root.transform);
        strip.transform.LocalPosition = new Vector3(0f, StripY, 0f);
        var pill = strip.AddComponent<ShapeRenderer>();
        pill.kind = ShapeKind.RoundedRect;
        pill.size = new Vector2(10f, 0.66f);
        pill.roundness = 1f;
        pill.color = new Color32(255, 255, 255, 150);
        pill.space = RenderSpace.Screen;
        pill.sortingOrder = DrawOrder.Ui;

        var level = new GameObject("LevelNumber", strip.transform);
        // The pill is 10 wide, with its ends at -5 and 5. The left-aligned level starting at -4.7
        // and the right-aligned score ending at 4.7 each keep 0.3 clear and grow inwards as they
        // get longer.
        level.transform.LocalPosition = new Vector3(-4.7f, 0f, 0f);
        var lt = Text(level, "", 0.4f, DrawOrder.Ui + 4);
        lt.align = TextAlign.Left;
        level.AddComponent<UILabel>().m_LabelName = LabelName.LabelLevel;

        // What the count counts: the orders done of all the level's orders.
        var countCaption = new GameObject("OrderCountCaption", strip.transform);
        // Caption, tick and number are packed by their edges: the right-aligned caption ends at
        // -0.76, the tick spans -0.68 to -0.22, and the left-aligned number starts at -0.16. A
        // longer number grows to the right, away from the tick.
        countCaption.transform.LocalPosition = new Vector3(-0.76f, 0f, 0f);
        var cc = Text(countCaption, "Orders", 0.36f, DrawOrder.Ui + 4);
        cc.align = TextAlign.Right;
        panel.m_CountOrderDecor.Add(countCaption);

        var countBadge = new GameObject("OrderCountIcon", strip.transform);
        countBadge.transform.LocalPosition = new Vector3(-0.45f, 0f, 0f);
        Sprite(countBadge, "ui_check", new Vector2(0.46f, 0.46f), DrawOrder.Ui + 4);
        var countOrder = new GameObject("OrderCount", strip.transform);
        countOrder.transform.LocalPosition = new Vector3(-0.16f, 0f, 0f);
        var ct = Text(countOrder, "", 0.4f, DrawOrder.Ui + 4);
        ct.align = TextAlign.Left;
        panel.m_TextCountOrder = ct;
        panel.m_CountOrderDecor.Add(countBadge);

        var score = new GameObject("Score", strip.transform);
        score.transform.LocalPosition = new Vector3(4.7f, 0f, 0f);
        var st = Text(score, "Score:0", 0.4f, DrawOrder.Ui + 4);
        st.align = TextAlign.Right;
        score.AddComponent<UILabel>().m_LabelName = LabelName.LabelScore;
    }

    /// <summary>One slot: the order picture on its frame, the count and the (hidden) check mark.</summary>
    private static (SpriteRenderer Image, TextRenderer Count) Slot(GameObject parent, string name, Vector2 at, float scale, int id)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.LocalPosition = new Vector3(at, 0f);
        var anim = go.AddComponent<Animator>();
        // The graph addresses the mark by the child name "Check", so the object created below has
        // to keep that name.
        anim.graph = SlotGraph();
        var image = Sprite(go, "cake_blue_plain", new Vector2(PictureSize, PictureSize) * scale, DrawOrder.Ui + 2);

        var bg = new GameObject("Frame", go.transform);
        Sprite(bg, "ui_order_slot", new Vector2(SlotSize, SlotSize) * scale, DrawOrder.Ui + 1);

        var countGo = new GameObject("Count", go.transform);
        // Offsets are multiplied by the scale just as the sizes are, so the special slot keeps its
        // proportions: at 1.12 the count sits at about (0.47, -0.56).
        countGo.transform.LocalPosition = new Vector3(0.42f, -0.5f, 0f) * scale;
        var count = Text(countGo, "", 0.5f * scale, DrawOrder.Ui + 4);

        var check = new GameObject("Check", go.transform);
        check.transform.LocalPosition = new Vector3(0.44f, -0.44f, 0f) * scale;
        var checkSr = Sprite(check, "ui_check", new Vector2(0.72f, 0.72f) * scale, DrawOrder.Ui + 5);
        // The finish animations only scale the mark and do not switch it on; the slot component
        // gets its renderer for that.
        check.SetActive(false);

        var slot = go.AddComponent<UIOrderSlot>();
        slot.m_Anim = anim;
        slot.m_ImageCheck = checkSr;
        slot.m_LabelCount = count;
        slot.id = id;
        return (image, count);
    }

    /// <summary>
    /// The slot's animations: a pulse on each arrival, the check mark, then (when refilled) the
    /// slot shrinking away and coming back with the next order; the last completion keeps the mark.
    /// </summary>
    public static AnimationGraph SlotGraph()
    {
        // A refilled slot runs StateFinishCheck for 0.75 and StateDisappear for 0.32, so it
        // reaches StateEnd after 1.07 and waits there for the appear trigger. StateFinishCheck2
        // has the same motion but goes straight to StateEnd, so the slot stays at full size.
        var g = new AnimationGraph(UIOrderSlot.StateIdle);
        g.State(UIOrderSlot.StateIdle, 1f, loop: true);
        g.State(UIOrderSlot.StateBeat, 0.28f, UIOrderSlot.StateIdle)
            .Track(TrackTarget.Scale, K(0f, 1f), K(0.09f, 1.16f), K(0.28f, 1f));
        // The last key is at 0.45 while the state lasts 0.75, which leaves the mark standing still
        // for 0.3 before the slot shrinks.
        g.State(UIOrderSlot.StateFinishCheck, 0.75f, UIOrderSlot.StateDisappear)
            .Track(TrackTarget.Scale, K(0f, 1f), K(0.18f, 1.14f), K(0.45f, 1f))
            .ChildTrack("Check", TrackTarget.Scale, K(0f, 0.1f), K(0.22f, 1.45f), K(0.42f, 1f));
        // Ends at scale 0.05 and alpha 0.2, the values StateAppear begins with, so the next order
        // grows out of what was left. Change both together.
        g.State(UIOrderSlot.StateDisappear, 0.32f, UIOrderSlot.StateEnd)
            .Track(TrackTarget.Scale, K(0f, 1f), K(0.08f, 1.1f), K(0.32f, 0.05f))
            .Track(TrackTarget.Alpha, K(0f, 1f), K(0.32f, 0.2f));
        g.State(UIOrderSlot.StateFinishCheck2, 0.75f, UIOrderSlot.StateEnd)
            .Track(TrackTarget.Scale, K(0f, 1f), K(0.18f, 1.14f), K(0.45f, 1f))
            .ChildTrack("Check", TrackTarget.Scale, K(0f, 0.1f), K(0.22f, 1.45f), K(0.42f, 1f));
        // Has no successor, so only a trigger leads out of it.
        g.State(UIOrderSlot.StateEnd, 0f);
        g.State(UIOrderSlot.StateAppear, 0.4f, UIOrderSlot.StateIdle)
            .Track(TrackTarget.Scale, K(0f, 0.05f), K(0.26f, 1.14f), K(0.4f, 1f))
            .Track(TrackTarget.Alpha, K(0f, 0.2f), K(0.16f, 1f));
        g.On(UIOrderSlot.TriggerBeat, UIOrderSlot.StateBeat, UIOrderSlot.StateIdle);
        g.On(UIOrderSlot.TriggerFinishCheck, UIOrderSlot.StateFinishCheck);
        g.On(UIOrderSlot.TriggerFinishCheck2, UIOrderSlot.StateFinishCheck2);
        g.On(UIOrderSlot.TriggerAppear, UIOrderSlot.StateAppear);
        g.On(UIOrderSlot.TriggerIdle, UIOrderSlot.StateIdle);
        return g;
    }

    private static void BuildMeter(GameObject root)
    {
        var go = new GameObject("Moves", root.transform);
        go.transform.LocalPosition = new Vector3(MeterCentre, 0f);
        var moves = go.AddComponent<UIMoves>();

        var bg = new GameObject("MeterBg", go.transform);
        Sprite(bg, "ui_meter_bg", new Vector2(MeterSize, MeterSize), DrawOrder.Ui + 1);

        var needle = new GameObject("Needle", go.transform);
        Sprite(needle, "ui_meter_needle", new Vector2(MeterSize, MeterSize) * 1.2f, DrawOrder.Ui + 2);
        // The needle has no offset from the meter, so it turns about the meter's centre. This is
        // its starting angle; UIMoves receives the transform on the next line.
        needle.transform.LocalRotation = -92f;
        moves.m_ImageRotate = needle.transform;

        var badge = new GameObject("Badge", go.transform);
        Sprite(badge, "ui_moves", new Vector2(MovesBadgeSize, MovesBadgeSize), DrawOrder.Ui + 3);
        var number = new GameObject("MovesNumber", go.transform);
        number.transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        Text(number, "", 0.54f, DrawOrder.Ui + 4);
        number.AddComponent<UILabel>().m_LabelName = LabelName.LabelMoves;
        // The caption under the number: large enough to read at the window's size.
        var caption = new GameObject("MovesCaption", go.transform);
        caption.transform.LocalPosition = new Vector3(0f, -0.32f, 0f);
        var cap = Text(caption, "moves", MovesCaptionSize, DrawOrder.Ui + 4);
        cap.color = Color32.Hex("#fff4ff");

        // The star places are taken from the UIMoves constants, so the marks on the ring follow
        // when those angles change. Entry k becomes star k + 1.
        var angles = new[] { UIMoves.Star1Angle, UIMoves.Star2Angle, UIMoves.Star3Angle };
        var lit = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var a = angles[k] * MathF.PI / 180f;
            var r = StarRadius * MeterSize;
            // Angles count from straight down and turn towards the right. With r = 124 / 320 * 2.7
            // = 1.046, an angle of 0 gives (0, -1.046), 90 gives (1.046, 0) and 180 gives (0,
            // 1.046).
            var at = new Vector3(r * MathF.Sin(a), -r * MathF.Cos(a), 0f);
            var off = new GameObject("StarOff" + (k + 1), go.transform);
            off.transform.LocalPosition = at;
            Sprite(off, "ui_star_off", new Vector2(0.56f, 0.56f), DrawOrder.Ui + 5);
            // Drawn one layer above the unlit star and slightly larger, so the unlit one can stay
            // switched on underneath.
            var on = new GameObject("Star" + (k + 1), go.transform);
            on.transform.LocalPosition = at;
            Sprite(on, "ui_star_on", new Vector2(0.62f, 0.62f), DrawOrder.Ui + 6);
            on.AddComponent<Animator>().graph = StarGraph();
            on.SetActive(false);
            lit[k] = on;
        }
        moves.m_Star1 = lit[0];
        moves.m_Star2 = lit[1];
        moves.m_Star3 = lit[2];
        moves.m_AddMoveTemplate = AddMoveTemplate();
    }

    /// <summary>A lit star pops in when it is switched on.</summary>
    private static AnimationGraph StarGraph()
    {
        // Starting in "pop" instead of "idle" lets the star play its entry without a trigger. The
        // pop ends at scale 1 and rotation 0, so nothing jumps when the trackless idle state
        // follows.
        var g = new AnimationGraph("pop");
        g.State("pop", 0.4f, "idle")
            .Track(TrackTarget.Scale, K(0f, 0.1f), K(0.22f, 1.5f), K(0.4f, 1f))
            .Track(TrackTarget.Rotation, K(0f, -40f), K(0.4f, 0f));
        g.State("idle", 1f, loop: true);
        return g;
    }

    /// <summary>The flying order picture: one picture, drawn over the panel.</summary>
    public static Template FlyingPictureTemplate() => new("ImageOrderEarn", parent =>
    {
        var go = new GameObject("ImageOrderEarn", parent);
        var sr = Sprite(go, "cake_blue_plain", new Vector2(1.1f, 1.1f), DrawOrder.Ui + 10);
        go.AddComponent<UIImgOrderEarn>().m_Image = sr;
        return go;
    });

    /// <summary>The score pop-up of 10, 20 or 100 points.</summary>
    public static Template ScorePopupTemplate(int points) => new(ScorePopups.PoolFor(points) ?? "LabelScoreAdd", parent =>
    {
        var go = new GameObject("LabelScoreAdd", parent);
        // 100 points give a larger, tinted text that rises 0.6; 10 and 20 stay white at size 0.46
        // and rise 0.55.
        var big = points >= 100;
        var tr = Text(go, "+" + points.ToString(System.Globalization.CultureInfo.InvariantCulture),
            big ? 0.56f : 0.46f, DrawOrder.Ui + 12);
        tr.color = big ? Color32.Hex("#fff07a") : Color32.White;
        var popup = go.AddComponent<ScorePopups>();
        popup.id = points;
        popup.m_Text = tr;
        popup.rise = big ? 0.6f : 0.55f;
        return go;
    });

    /// <summary>The extra-moves flight: a "+3" badge, or a balloon with the number of moves.</summary>
    public static Template AddMoveTemplate() => new("ImgAddMoveEarn", parent =>
    {
        var go = new GameObject("ImgAddMoveEarn", parent);
        var fly = go.AddComponent<UIImgAddMoveEarn>();
        // Both variants are built at the same spot under one flight, and the component gets both
        // objects. Its m_Image refers to the renderer of the "+3" variant.
        var add3 = new GameObject("Add3", go.transform);
        Sprite(add3, "ui_moves", new Vector2(0.9f, 0.9f), DrawOrder.Ui + 10);
        var t3 = new GameObject("Text", add3.transform);
        Text(t3, "+3", 0.42f, DrawOrder.Ui + 11);
        var balloon = new GameObject("Balloon", go.transform);
        Sprite(balloon, "ui_moves", new Vector2(0.9f, 0.9f), DrawOrder.Ui + 10);
        var tb = new GameObject("Text", balloon.transform);
        Text(tb, "+", 0.42f, DrawOrder.Ui + 11);
        fly.m_Add3 = add3;
        fly.m_Balloon = balloon;
        fly.m_Image = add3.GetComponent<SpriteRenderer>();
        return go;
    });

    private static SpriteRenderer Sprite(GameObject go, string sprite, Vector2 size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.space = RenderSpace.Screen;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Gives each HUD text the same colour and outline, so a caller that wants another colour must
    /// set it afterwards. Alignment is left untouched; callers whose position marks an edge of the
    /// text set it themselves.
    /// </summary>
    private static TextRenderer Text(GameObject go, string text, float size, int order)
    {
        var tr = go.AddComponent<TextRenderer>();
        tr.text = text;
        tr.fontSize = size;
        tr.space = RenderSpace.Screen;
        tr.sortingOrder = order;
        tr.color = TextColor;
        tr.outline = Outline;
        return tr;
    }

    /// <summary>
    /// Puts one value in both components, which keeps scale tracks uniform and lets alpha and
    /// rotation tracks use the same helper.
    /// </summary>
    private static AnimKey K(float t, float v) => new(t, new Vector2(v, v));
}
