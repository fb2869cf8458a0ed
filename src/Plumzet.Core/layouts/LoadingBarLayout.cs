/*
 * Assembles the bar from layered shapes and links two components: UILoadingBar holds the progress
 * and the rider, and LoadingFill reads that progress to stretch the fill.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>A loading bar: a rounded track, a fill and a cake that rides along it.</summary>
public static class LoadingBarLayout
{
    public const float Width = 6.4f;

    public static UILoadingBar Build(Transform? parent, Vector2 pos, int order)
    {
        var go = UiKit.Node("LoadingBar", parent, pos);
        UiKit.Rect(go.transform, "Track", Vector2.Zero, new Vector2(Width + 0.3f, 0.62f), new Color32(107, 47, 90, 200), order, 1f);
        UiKit.Rect(go.transform, "Inner", Vector2.Zero, new Vector2(Width, 0.36f), new Color32(255, 240, 246, 255), order + 1, 1f);
        var fill = go.AddComponent<LoadingFill>();
        // The pivot stands at the left end and the bar's centre lies half a width to its right, so
        // scaling the pivot grows the fill rightwards only. At half scale it covers -3.2 to 0.
        var pivot = UiKit.Node("Fill", go.transform, new Vector2(-Width / 2f, 0));
        UiKit.Rect(pivot.transform, "Bar", new Vector2(Width / 2f, 0), new Vector2(Width, 0.36f), Color32.Hex("#ff8fb8"), order + 2, 1f);
        fill.m_Fill = pivot.transform;
        var knob = UiKit.Image(go.transform, "Knob", "cake_red_plain", new Vector2(-Width / 2f, 0.05f), new Vector2(0.95f, 0.95f), order + 3);
        var bar = go.AddComponent<UILoadingBar>();
        bar.m_Bar = knob.transform;
        bar.m_StartPos = -Width / 2f;
        bar.m_EndPos = Width / 2f;
        // Called only after the rider and both end positions are assigned.
        bar.SetProgress(0);
        fill.m_Source = bar;
        return bar;
    }
}
