/*
 * Builds the cheering banner and the character for the play screen, and supplies the opening graph
 * for the board frame. Build creates both object trees under the screen and stores them in its
 * fields, so the screen must already exist. The banner waits as an inactive object, whereas the
 * character stays active and is hidden by its graph's first state. Graph paths name children such
 * as Banner and Body, so renaming a child means changing its tracks too.
 */
using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The play screen's cheering banner and the character beside the board in its pet skins.</summary>
public static class FeedbackLayout
{
    /// <summary>Banner pictures by cheer type (1 to 5).</summary>
    public static readonly string[] CheerSprites = { "cheer_1", "cheer_2", "cheer_3", "cheer_4", "cheer_5" };

    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    /// <summary>
    /// Same value in both components, for uniform scales and for single-number tracks such as
    /// rotation and alpha.
    /// </summary>
    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    public static void Build(UIIngame screen)
    {
        BuildCheer(screen);
        BuildCharacter(screen);
    }

    private static void BuildCheer(UIIngame screen)
    {
        var go = new GameObject("CheeringText", screen.transform);
        go.transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var banner = new GameObject("Banner", go.transform);
        var sr = banner.AddComponent<SpriteRenderer>();
        // Only a starting picture. The full set goes into m_ListSprite in the order of
        // CheerSprites, so cheer type 1 is at index 0 and type 5 at index 4.
        sr.sprite = CheerSprites[0];
        sr.size = new Vector2(8.4f, 2.8f);
        sr.space = RenderSpace.Screen;
        // Gives 130: over the character at 106 and under the popups at 200.
        sr.sortingOrder = DrawOrder.Ui + 30;
        var cheer = go.AddComponent<CheeringText>();
        cheer.m_Banner = sr;
        cheer.m_ListSprite.AddRange(CheerSprites);
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph(CheeringText.StateEnd);
        // The banner is fully visible from 0.15 to 1.2 seconds, then fades while growing to 1.25.
        // All three tracks fit in the 1.5 seconds after which the end state takes over.
        g.State(CheeringText.StateAction, 1.5f, CheeringText.StateEnd)
            .ChildTrack("Banner", TrackTarget.Scale, K(0f, 0.2f), K(0.22f, 1.15f), K(0.36f, 0.95f), K(0.5f, 1f), K(1.2f, 1.02f), K(1.5f, 1.25f))
            .ChildTrack("Banner", TrackTarget.Rotation, K(0f, -8f), K(0.3f, 2f), K(0.5f, 0f))
            .ChildTrack("Banner", TrackTarget.Alpha, K(0f, 0f), K(0.15f, 1f), K(1.2f, 1f), K(1.5f, 0f));
        g.State(CheeringText.StateEnd, 0f);
        anim.graph = g;
        cheer.m_Anim = anim;
        screen.m_Cheering = cheer;
        go.SetActive(false);
    }

    private static void BuildCharacter(UIIngame screen)
    {
        var go = new GameObject("Character", screen.transform);
        go.transform.LocalPosition = new Vector3(-3.2f, -7.6f, 0f);
        var body = new GameObject("Body", go.transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sprite = "pet_0";
        sr.size = new Vector2(1.5f, 1.5f);
        sr.space = RenderSpace.Screen;
        sr.sortingOrder = DrawOrder.Ui + 6;
        var girl = go.AddComponent<GirlAnim>();
        girl.m_Body = sr;
        // Skins are matched to pictures by position: the skin at index 2 gets pet_2. Reordering
        // PetController.Skins therefore changes which picture each skin shows.
        for (var i = 0; i < PetController.Skins.Length; i++)
        {
            girl.m_SkinPictures[PetController.Skins[i]] = "pet_" + i;
        }
        var anim = go.AddComponent<Animator>();
        anim.graph = CharacterGraph();
        girl.m_Anim = anim;
        screen.m_Girl = go;
    }

    /// <summary>The board frame opens: it grows into place and the panel brightens; then it idles.</summary>
    public static AnimationGraph FrameOpening()
    {
        // Needs an animator on an object with children named Frame and Panel. The frame overshoots
        // to 1.03 at 0.3 seconds and is back at 1 when the idle state begins.
        var g = new AnimationGraph("open");
        g.State("open", 0.45f, FrameAnim.StateIdle)
            .ChildTrack("Frame", TrackTarget.Scale, K(0f, 0.9f), K(0.3f, 1.03f), K(0.45f, 1f))
            .ChildTrack("Frame", TrackTarget.Alpha, K(0f, 0.2f), K(0.25f, 1f))
            .ChildTrack("Panel", TrackTarget.Alpha, K(0f, 0f), K(0.45f, 1f));
        g.State(FrameAnim.StateIdle, 1f, loop: true);
        return g;
    }

    /// <summary>
    /// Hidden is the entry state, with the body at alpha 0, and Appear brings it up from 1.6 below
    /// its place. One-off moves return to Idle, while Fear and Win loop until a trigger changes the
    /// state.
    /// </summary>
    public static AnimationGraph CharacterGraph()
    {
        var g = new AnimationGraph("Hidden");
        g.State("Hidden", 0f).ChildTrack("Body", TrackTarget.Alpha, K(0f, 0f));
        g.State("Appear", 0.6f, "Idle")
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, -1.6f), K(0.4f, 0f, 0.2f), K(0.6f, 0f, 0f))
            .ChildTrack("Body", TrackTarget.Alpha, K(0f, 0f), K(0.2f, 1f));
        g.State("Idle", 2f, loop: true)
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(1f, 1.04f, 0.97f), K(2f, 1f));
        g.State("Idle2", 1.2f, "Idle")
            .ChildTrack("Body", TrackTarget.Rotation, K(0f, 0f), K(0.3f, 8f), K(0.6f, -8f), K(0.9f, 4f), K(1.2f, 0f));
        g.State("Idle3", 1f, "Idle")
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.25f, 0f, 0.3f), K(0.5f, 0f, 0f), K(0.75f, 0f, 0.15f), K(1f, 0f, 0f));
        // The flip completes its 360 degrees at 0.6 seconds, on landing, and the last 0.2 seconds
        // recover from the squash. It then goes to AfterCombo, which loops without tracks until
        // another trigger arrives.
        g.State("Combo", 0.8f, "AfterCombo")
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.3f, 0f, 0.8f), K(0.6f, 0f, 0f))
            .ChildTrack("Body", TrackTarget.Rotation, K(0f, 0f), K(0.6f, 360f))
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(0.3f, 1.15f), K(0.6f, 0.9f, 1.1f), K(0.8f, 1f));
        g.State("AfterCombo", 0.1f, loop: true);
        g.State("Fear", 0.4f, loop: true)
            .ChildTrack("Body", TrackTarget.Position, K(0f, -0.04f, 0f), K(0.1f, 0.04f, 0f), K(0.2f, -0.04f, 0f), K(0.3f, 0.04f, 0f), K(0.4f, -0.04f, 0f));
        g.State("Win", 0.5f, loop: true)
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.25f, 0f, 0.6f), K(0.5f, 0f, 0f))
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1.1f, 0.9f), K(0.25f, 0.95f, 1.08f), K(0.5f, 1.1f, 0.9f));
        g.State("Lose", 0.6f, "Sad")
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1f), K(0.6f, 1.08f, 0.82f))
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, 0f), K(0.6f, 0f, -0.15f));
        // Holds the exact values on which Lose ends (scale 1.08 by 0.82, 0.15 down), so the slump
        // stays without a jump. Change both states together.
        g.State("Sad", 1f, loop: true)
            .ChildTrack("Body", TrackTarget.Scale, K(0f, 1.08f, 0.82f))
            .ChildTrack("Body", TrackTarget.Position, K(0f, 0f, -0.15f));
        // Each trigger carries the name of its state. Hidden, AfterCombo and Sad are left out: the
        // last two follow from Combo and Lose, and no trigger leads back to Hidden.
        foreach (var t in new[] { "Appear", "Idle", "Idle2", "Idle3", "Combo", "Fear", "Win", "Lose" })
        {
            g.On(t, t);
        }
        return g;
    }
}
