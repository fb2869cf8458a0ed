using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>
/// The frame calls only the steps a component's type has code for; whatever it leaves out, the
/// steps that remain come in creation order, Start once, LateUpdate only after Start.
/// </summary>
public class FrameStepTests
{
    private static readonly List<string> s_Log = new();

    private abstract class Logged : Component
    {
        public string Tag = "";

        protected void Log(string step) => s_Log.Add(Tag + ":" + step);
    }

    private sealed class StartOnly : Logged
    {
        public override void Start() => Log("start");
    }

    private sealed class LateOnly : Logged
    {
        public override void LateUpdate() => Log("late");
    }

    private class UpdatingBase : Logged
    {
        public override void Update() => Log("update");
    }

    /// <summary>Its Update is its base class's.</summary>
    private sealed class InheritsUpdate : UpdatingBase
    {
    }

    private sealed class UpdateAndLate : Logged
    {
        public override void Update() => Log("update");

        public override void LateUpdate() => Log("late");
    }

    private sealed class Nothing : Logged
    {
    }

    private static T Make<T>(string tag) where T : Logged, new()
    {
        var c = new GameObject(tag).AddComponent<T>();
        c.Tag = tag;
        return c;
    }

    private static List<string> Frame(World world)
    {
        s_Log.Clear();
        world.Step(1f / 60f);
        return new List<string>(s_Log);
    }

    [Fact]
    public void EachStepRunsWhereTheTypeHasCodeInCreationOrder()
    {
        var world = new World();
        var a = Make<StartOnly>("a");
        Make<LateOnly>("b");
        Make<InheritsUpdate>("c");
        Make<Nothing>("n");
        Make<UpdateAndLate>("d");
        Assert.Equal(new[] { "a:start", "c:update", "d:update", "b:late", "d:late" }, Frame(world));
        Assert.Equal(new[] { "c:update", "d:update", "b:late", "d:late" }, Frame(world));

        // Switched off and on again, a started component does not start again.
        a.gameObject.SetActive(false);
        Frame(world);
        a.gameObject.SetActive(true);
        Assert.Equal(new[] { "c:update", "d:update", "b:late", "d:late" }, Frame(world));

        // One created in the middle of the list runs at its place from the next frame on.
        var e = Make<UpdateAndLate>("e");
        Assert.Equal(new[] { "c:update", "d:update", "e:update", "b:late", "d:late", "e:late" }, Frame(world));
        e.enabled = false;
        Assert.Equal(new[] { "c:update", "d:update", "b:late", "d:late" }, Frame(world));
    }

    [Fact]
    public void ComponentsKeepTheirStepsAcrossTheSweepOfManySwitchedOffObjects()
    {
        var world = new World();
        var crowd = new List<GameObject>();
        for (var i = 0; i < 400; i++)
        {
            crowd.Add(Make<StartOnly>("s" + i).gameObject);
            crowd.Add(Make<Nothing>("n" + i).gameObject);
        }
        var late = Make<LateOnly>("late");
        var both = Make<UpdateAndLate>("both");
        Assert.Equal(403, Frame(world).Count);

        // Switching most of them off makes the next frame sweep the list.
        foreach (var go in crowd.Skip(10))
        {
            go.SetActive(false);
        }
        Assert.Equal(new[] { "both:update", "late:late", "both:late" }, Frame(world));
        late.gameObject.SetActive(false);
        Assert.Equal(new[] { "both:update", "both:late" }, Frame(world));

        // Back on after the sweep: nothing starts twice, and nothing runs twice in a frame.
        foreach (var go in crowd)
        {
            go.SetActive(true);
        }
        late.gameObject.SetActive(true);
        Assert.Equal(new[] { "both:update", "late:late", "both:late" }, Frame(world));
        var fresh = Make<StartOnly>("fresh");
        Assert.Equal(new[] { "both:update", "fresh:start", "late:late", "both:late" }, Frame(world));
    }

    /// <summary>Switches an object on from its Update, once.</summary>
    private sealed class SwitchesOn : Logged
    {
        public GameObject? Target;

        public override void Update()
        {
            Target?.SetActive(true);
            Target = null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectSwitchedOnDuringAFrameFirstStepsInTheNext(bool sweptMeanwhile)
    {
        var world = new World();
        var switcher = Make<SwitchesOn>("on");
        var crowd = new List<GameObject>();
        for (var i = 0; i < 400; i++)
        {
            crowd.Add(Make<StartOnly>("s" + i).gameObject);
        }
        var target = Make<UpdateAndLate>("t");
        Frame(world);
        target.gameObject.SetActive(false);
        if (sweptMeanwhile)
        {
            // Enough switched off for the frame's list to be swept, the target with them.
            foreach (var go in crowd)
            {
                go.SetActive(false);
            }
        }
        Assert.Empty(Frame(world));

        // Switched on by a component that runs before it: the same either way.
        switcher.Target = target.gameObject;
        Assert.Empty(Frame(world));
        Assert.Equal(new[] { "t:update", "t:late" }, Frame(world));
    }
}
