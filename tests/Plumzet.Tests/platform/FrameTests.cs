/*
 * Checks one world's frame loop and the parts that hang on it: component steps, coroutines,
 * animator, seeded random numbers and transforms. A test creates a World first, because the
 * GameObjects made after it are given no world and join the current one. It then drives time by
 * hand, through World.Step or Animator.Advance, and no real clock is involved. The Recorder
 * component writes its steps and its routine's progress into one list, so the order of entries is
 * the order of execution.
 */
using System.Collections;
using System.Numerics;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class FrameTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Stays empty in tests that set no tag, so a late step is then logged as ":late".
        /// </summary>
        public string Tag = "";

        public override void Start() => Log.Add(Tag + ":start");

        public override void Update() => Log.Add(Tag + ":update");

        public override void LateUpdate() => Log.Add(Tag + ":late");

        /// <summary>
        /// Logs after each wait, so the log shows in which frame the wait ended. The three waits
        /// cover time, a frame count and a point within the frame.
        /// </summary>
        public IEnumerator Routine()
        {
            Log.Add("r:begin");
            yield return new WaitForSeconds(0.05f);
            Log.Add("r:after-seconds");
            yield return new WaitForFrames(2);
            Log.Add("r:after-frames");
            yield return WaitForEndOfFrame.Instance;
            Log.Add("r:end-of-frame");
        }
    }

    [Fact]
    public void AFrameRunsUpdatesThenLateUpdatesInCreationOrder()
    {
        var world = new World();
        var a = new GameObject("a").AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        a.Tag = "a";
        b.Tag = "b";
        world.Step(1f / 60f);
        Assert.Equal(new[] { "a:start", "a:update", "a:late" }, a.Log);
        Assert.Equal(new[] { "b:start", "b:update", "b:late" }, b.Log);
        a.gameObject.SetActive(false);
        world.Step(1f / 60f);
        // The count stays at the three entries of the first frame, while b goes on without a
        // second start.
        Assert.Equal(3, a.Log.Count);
        Assert.Equal(new[] { "b:start", "b:update", "b:late", "b:update", "b:late" }, b.Log);
    }

    [Fact]
    public void RoutinesWaitForSecondsFramesAndTheEndOfTheFrame()
    {
        var world = new World();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.StartCoroutine(r.Routine());
        // StartCoroutine runs the routine up to its first yield at once, before any frame.
        Assert.Equal("r:begin", r.Log.Last());
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        // Two frames make about 0.033 s, short of the 0.05 s wait; the third reaches it.
        Assert.DoesNotContain("r:after-seconds", r.Log);
        world.Step(1f / 60f);
        Assert.Contains("r:after-seconds", r.Log);
        world.Step(1f / 60f);
        // The two-frame wait began in frame 3, so frame 4 is too early and frame 5 ends it.
        Assert.DoesNotContain("r:after-frames", r.Log);
        world.Step(1f / 60f);
        Assert.Contains("r:after-frames", r.Log);
        // The end-of-frame wait continues after the frame's late steps, in the same frame.
        Assert.Equal("r:end-of-frame", r.Log[^1]);
        Assert.Equal(":late", r.Log[^2]);
    }

    [Fact]
    public void ARoutineOfADeactivatedObjectStops()
    {
        var world = new World();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.StartCoroutine(r.Routine());
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        // Ten frames are about 0.17 s, well past the 0.05 s wait, so a routine that had survived
        // the switch would have logged by now.
        for (var i = 0; i < 10; i++)
        {
            world.Step(1f / 60f);
        }
        Assert.DoesNotContain("r:after-seconds", r.Log);
    }

    [Fact]
    public void AnimatorKeepsTriggersUntilATransitionUsesThem()
    {
        var world = new World();
        var g = new AnimationGraph("idle");
        g.State("idle", 0f);
        g.State("pop", 0.2f, "settled").Track(TrackTarget.Scale, new AnimKey(0, Vector2.One), new AnimKey(0.2f, new Vector2(2, 2)));
        g.State("settled", 0f);
        g.State("locked", 0f);
        // "Pop" is tied to "idle", while "Lock" names no source state and is taken from "settled"
        // below.
        g.On("Pop", "pop", from: "idle").On("Lock", "locked");
        var go = new GameObject("thing");
        var anim = go.AddComponent<Animator>();
        anim.graph = g;

        anim.Play("settled");
        anim.SetTrigger("Pop");
        anim.Advance(0.1f);
        // "Pop" only leads from "idle": it waits.
        Assert.Equal("settled", anim.CurrentState);
        Assert.True(anim.HasTrigger("Pop"));
        anim.Play("idle");
        anim.Advance(0.1f);
        Assert.Equal("pop", anim.CurrentState);
        Assert.False(anim.HasTrigger("Pop"));
        // The same Advance that takes the transition also plays into "pop", so the scale is
        // already strictly between its keys 1 and 2.
        Assert.InRange(go.transform.LocalScale.X, 1.01f, 1.99f);
        // Together with the previous 0.1 s this makes 0.25 s, past the 0.2 s length of "pop", so
        // its follow-up state "settled" is entered.
        anim.Advance(0.15f);
        Assert.Equal("settled", anim.CurrentState);
        // Entering a state puts animated parts back at rest.
        Assert.Equal(1f, go.transform.LocalScale.X, 4);
        anim.SetTrigger("Lock");
        anim.Advance(0.01f);
        Assert.Equal("locked", anim.CurrentState);
        _ = world;
    }

    [Fact]
    public void TheSeedDecidesEveryDraw()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var c = new GameRandom(8);
        var sa = Enumerable.Range(0, 50).Select(_ => a.Range(0, 100)).ToList();
        var sb = Enumerable.Range(0, 50).Select(_ => b.Range(0, 100)).ToList();
        var sc = Enumerable.Range(0, 50).Select(_ => c.Range(0, 100)).ToList();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
        // The upper bound is exclusive: Range(0, 100) gives 99 at most. An empty range such as (5,
        // 5) returns its lower bound.
        Assert.All(sa, v => Assert.InRange(v, 0, 99));
        Assert.Equal(5, new GameRandom(1).Range(5, 5));
    }

    [Fact]
    public void ChildrenFollowTheirParentsTransform()
    {
        _ = new World();
        var parent = new GameObject("p");
        parent.transform.LocalPosition = new Vector3(1, 1, 0);
        parent.transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.transform);
        child.transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale applies before the parent's offset: x = 1 + 2 * 1 = 3, y = 1 + 2 * 0 = 1.
        Assert.Equal(new Vector3(3, 1, 0), child.transform.Position);
        child.transform.Position = new Vector3(5, 5, 0);
        // Setting the world position solves back for the local one: (5 - 1) / 2 = 2 on both axes.
        Assert.Equal(new Vector3(2, 2, 0), child.transform.LocalPosition);
        parent.transform.LocalRotation = 90f;
        var p = child.transform.Position;
        // The scaled offset (4, 4) turned 90 degrees counterclockwise is (-4, 4); adding the
        // parent's (1, 1) gives (-3, 5).
        Assert.Equal(-3f, p.X, 3);
        Assert.Equal(5f, p.Y, 3);
    }
}
