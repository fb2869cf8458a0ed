/*
 * Builds the banner and its whole motion: an animation graph moves the Body node through four
 * states, each leading to the next by name, while UIPopUpMode holds the icon, caption and
 * animator.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The level-start mode banner: it slides in, holds, slides out and ends in "End" (1.6 s in all).</summary>
public static class ModeBannerLayout
{
    /// <summary>
    /// The banner uses this order and the two above it, all below Popup, so popups draw over it.
    /// </summary>
    public const int Order = Layouts.DrawOrder.Popup - 20;

    public static UIPopUpMode Build(Transform? parent)
    {
        var go = new GameObject("PopupMode", parent);
        var body = UiKit.Node("Body", go.transform, new Vector2(0, 0.8f));
        UiKit.Rect(body.transform, "Shade", Vector2.Zero, new Vector2(12f, 2.6f), new Color32(107, 47, 90, 90), Order);
        UiKit.Image(body.transform, "Ribbon", "ui_ribbon", new Vector2(0, 0.2f), new Vector2(9.4f, 2.2f), Order + 1);
        var mode = go.AddComponent<UIPopUpMode>();
        mode.m_Image = UiKit.Image(body.transform, "Icon", "cake_red_plain", new Vector2(-3.3f, 0.35f), new Vector2(1.3f, 1.3f), Order + 2);
        mode.m_Caption = UiKit.Text(body.transform, "Caption", "", new Vector2(0.6f, 0.35f), 0.62f, Order + 2);
        var g = new AnimationGraph("Show");
        // The last key's time equals the state's length; change both together, or the slide is cut
        // short or stops early. Hide mirrors this.
        g.State("Show", 0.35f, "Hold")
            .ChildTrack("Body", TrackTarget.Position, new AnimKey(0f, new Vector2(-11f, 0)), new AnimKey(0.35f, Vector2.Zero));
        g.State("Hold", 0.9f, "Hide");
        g.State("Hide", 0.35f, "End")
            .ChildTrack("Body", TrackTarget.Position, new AnimKey(0f, Vector2.Zero), new AnimKey(0.35f, new Vector2(11f, 0)));
        // End names no next state, so the run stops here.
        g.State("End", 0f);
        var anim = go.AddComponent<Animator>();
        anim.graph = g;
        mode.m_Anim = anim;
        go.SetActive(false);
        return mode;
    }
}
