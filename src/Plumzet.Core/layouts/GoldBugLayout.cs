/*
 * Builds the templates of the gold bug and the energy dot and registers each under the name its
 * component declares. Both are drawn in the flying range, the bug above the dot.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>The gold bug (wings beating, the fire point at its tail) and the energy dot with its glow.</summary>
public static class GoldBugLayout
{
    public static void Register(BoardTemplates templates)
    {
        templates.SetPool(GoldBug.TemplateName, Bug());
        templates.SetPool(EnergyDot.TemplateName, Dot());
    }

    public static Template Bug() => new(GoldBug.TemplateName, parent =>
    {
        var go = new GameObject(GoldBug.TemplateName, parent);
        var bug = go.AddComponent<GoldBug>();
        var body = Pictures.Child(go, "Body", "goldbug", new Vector2(1.5f, 1.5f), DrawOrder.Flying + 2);
        _ = body;
        // A bare marker without a picture. It hangs on the root, not on Body, so the wing beat's
        // scaling does not move the fire point.
        var fire = new GameObject("Fire", go.transform);
        fire.transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        bug.m_Fire = fire.transform;
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("Fly");
        // The beat squashes the whole body picture, wider and flatter at 0.08 seconds, about six
        // times a second.
        g.State("Fly", 0.16f, loop: true)
            .ChildTrack("Body", TrackTarget.Scale, new AnimKey(0f, new Vector2(1f, 1f)), new AnimKey(0.08f, new Vector2(1.08f, 0.94f)), new AnimKey(0.16f, new Vector2(1f, 1f)));
        anim.graph = g;
        return go;
    });

    public static Template Dot() => new(EnergyDot.TemplateName, parent =>
    {
        var go = new GameObject(EnergyDot.TemplateName, parent);
        go.AddComponent<EnergyDot>();
        // The glow lies one order below the dot, so the smaller dot stays visible on top of it.
        var glow = Pictures.Child(go, "Glow", "glow", new Vector2(1.1f, 1.1f), DrawOrder.Flying);
        glow.color = new Color32(255, 200, 90, 200);
        Pictures.Child(go, "Dot", "energy_dot", new Vector2(0.62f, 0.62f), DrawOrder.Flying + 1);
        return go;
    });
}
