using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// The row of in-game booster buttons under the board: each a round button with the booster's
/// picture, a count badge, a lock, and a glowing ring that pulses while the booster is armed.
/// </summary>
public static class BoosterButtonsLayout
{
    /// <summary>
    /// Button k is centred at FirstX + k * StepX, so the third one (k = 2) stands at -2.85 + 3.6 =
    /// 0.75. With a diameter of 1.45 the step leaves a gap of 0.35 between buttons.
    /// </summary>
    public const float RowY = -8.7f;
    public const float FirstX = -2.85f;
    public const float StepX = 1.8f;
    public const float Diameter = 1.45f;

    public static void Build(Transform parent, UIIngame ui)
    {
        var row = UiKit.Node("BoosterButtons", parent, new Vector2(0, RowY));
        const int o = DrawOrder.Ui + 20;
        for (var k = 0; k < UIButtonBoost.Sprites.Length; k++)
        {
            var go = UiKit.Node("Boost" + (k + 1), row.transform, new Vector2(FirstX + k * StepX, 0));
            var ring = UiKit.Circle(go.transform, "Ring", Vector2.Zero, Diameter + 0.6f, new Color32(255, 196, 40, 255), o - 1);
            // Drawn at full strength: the animation's tracks scale this alpha (Idle holds it at 0, Selected pulses it).
            var back = go.AddComponent<SpriteRenderer>();
            back.sprite = "ui_button_round";
            back.size = new Vector2(Diameter, Diameter);
            back.space = RenderSpace.Screen;
            back.sortingOrder = o;
            UiKit.Touch(go, new Vector2(Diameter, Diameter));
            var b = go.AddComponent<UIButtonBoost>();
            b.m_BoostId = k + 1;
            b.m_Image = UiKit.Image(go.transform, "Icon", UIButtonBoost.Sprites[k], Vector2.Zero, new Vector2(Diameter * 0.86f, Diameter * 0.86f), o + 1);
            var badge = UiKit.Node("Badge", go.transform, new Vector2(0.5f, -0.5f));
            UiKit.Rect(badge.transform, "Pill", Vector2.Zero, new Vector2(0.78f, 0.46f), new Color32(107, 47, 90, 235), o + 2, 1f);
            b.m_Text = UiKit.Text(badge.transform, "Count", "x0", new Vector2(0, 0.02f), 0.3f, o + 3);
            b.m_Badge = badge;
            b.m_Lock = UiKit.Image(go.transform, "Lock", "ui_icon_lock", new Vector2(0, 0), new Vector2(0.8f, 0.8f), o + 4).gameObject;
            var anim = go.AddComponent<Animator>();
            anim.graph = Graph();
            b.m_Anim = anim;
            go.AddComponent<UIButton>().m_OnClick = b.OnClick;
            ui.m_ButtonBoosts.Add(b);
        }
    }

    /// <summary>Idle: the ring is out; Selected (armed): the ring pulses and the picture stands larger.</summary>
    public static AnimationGraph Graph()
    {
        var g = new AnimationGraph("ButtonBoostInGameIdle");
        g.State("ButtonBoostInGameIdle", 1f, loop: true)
            .ChildTrack("Ring", TrackTarget.Alpha, new AnimKey(0f, Vector2.Zero), new AnimKey(1f, Vector2.Zero))
            .ChildTrack("Icon", TrackTarget.Scale, new AnimKey(0f, Vector2.One), new AnimKey(1f, Vector2.One));
        g.State(UIButtonBoost.SelectedName, 0.8f, loop: true)
            .ChildTrack("Ring", TrackTarget.Alpha, new AnimKey(0f, Vector2.One), new AnimKey(0.4f, new Vector2(0.55f, 0.55f)), new AnimKey(0.8f, Vector2.One))
            .ChildTrack("Ring", TrackTarget.Scale, new AnimKey(0f, Vector2.One), new AnimKey(0.4f, new Vector2(1.12f, 1.12f)), new AnimKey(0.8f, Vector2.One))
            .ChildTrack("Icon", TrackTarget.Scale, new AnimKey(0f, new Vector2(1.12f, 1.12f)), new AnimKey(0.4f, new Vector2(1.22f, 1.22f)), new AnimKey(0.8f, new Vector2(1.12f, 1.12f)));
        g.On("Selected", UIButtonBoost.SelectedName);
        g.On("Idle", "ButtonBoostInGameIdle");
        return g;
    }
}
