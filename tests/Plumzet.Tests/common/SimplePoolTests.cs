using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Common;

public class SimplePoolTests
{
    private readonly World m_World = new();
    private readonly Template m_Template = new("Puff", parent => new GameObject("Puff", parent));

    [Fact]
    public void PreloadMakesInactiveCopiesNamedAfterTheTemplate()
    {
        SimplePool.Preload(m_Template, 3, "Puffs");
        var names = m_World.Objects.Select(o => o.Name).ToList();
        Assert.Equal(new[] { "Puff (1)", "Puff (2)", "Puff (3)" }, names);
        Assert.All(m_World.Objects, o => Assert.False(o.activeSelf));
        Assert.Equal(3, SimplePool.CountInactive("Puffs"));
    }

    [Fact]
    public void SpawnTakesTheNewestInactiveCopyThenMakesMore()
    {
        SimplePool.Preload(m_Template, 2, "Puffs");
        var a = SimplePool.Spawn("Puffs", new Vector3(1, 2, 0), 30f)!;
        Assert.Equal("Puff (2)", a.Name);
        Assert.True(a.activeSelf);
        Assert.Equal(new Vector3(1, 2, 0), a.transform.Position);
        Assert.Equal(30f, a.transform.LocalRotation);
        var b = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (1)", b.Name);
        var c = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (3)", c.Name);

        // A copy given back is the next one out, with its old state kept.
        a.transform.LocalScale = new Vector3(2, 2, 2);
        SimplePool.Despawn(a);
        Assert.False(a.activeSelf);
        var again = SimplePool.Spawn("Puffs", Vector3.One)!;
        Assert.Same(a, again);
        Assert.Equal(new Vector3(2, 2, 2), again.transform.LocalScale);
    }

    [Fact]
    public void DestroyedCopiesAreSkippedAndStrangersDestroyed()
    {
        SimplePool.Preload(m_Template, 2, "Puffs");
        var newest = m_World.Objects.Single(o => o.Name == "Puff (2)");
        GameObject.Destroy(newest);
        var got = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (1)", got.Name);

        var stranger = new GameObject("Stranger");
        SimplePool.Despawn(stranger);
        Assert.True(stranger.IsDestroyed);

        // Giving the same copy back twice keeps one entry on the stack.
        SimplePool.Despawn(got);
        SimplePool.Despawn(got);
        Assert.Equal(1, SimplePool.CountInactive("Puffs"));
    }

    [Fact]
    public void ACappedPoolTakesBackTheCopyOutLongestInsteadOfMakingMore()
    {
        var enabled = new List<GameObject>();
        var counting = new Template("Spark", parent =>
        {
            var go = new GameObject("Spark", parent);
            go.AddComponent<EnableCounter>().Seen = enabled;
            return go;
        });
        SimplePool.Preload(counting, 3, "Sparks", capped: true);
        var a = SimplePool.Spawn("Sparks", Vector3.Zero)!;
        var b = SimplePool.Spawn("Sparks", Vector3.Zero)!;
        var c = SimplePool.Spawn("Sparks", Vector3.Zero)!;
        enabled.Clear();

        // Full: the fourth is the first taken, switched on again at its new place.
        var d = SimplePool.Spawn("Sparks", new Vector3(4, 5, 0))!;
        Assert.Same(a, d);
        Assert.Equal(new[] { a }, enabled);
        Assert.Equal(new Vector3(4, 5, 0), d.transform.Position);
        Assert.Equal(3, m_World.Objects.Count(o => o.Name.StartsWith("Spark", StringComparison.Ordinal)));

        // A copy given back is taken before any still out; one given back and out again counts from its new taking.
        SimplePool.Despawn(b);
        Assert.Same(b, SimplePool.Spawn("Sparks", Vector3.Zero));
        Assert.Same(c, SimplePool.Spawn("Sparks", Vector3.Zero));
        Assert.Same(a, SimplePool.Spawn("Sparks", Vector3.Zero));
        Assert.Same(b, SimplePool.Spawn("Sparks", Vector3.Zero));

        // An uncapped pool still grows.
        SimplePool.Preload(m_Template, 1, "Puffs");
        SimplePool.Spawn("Puffs", Vector3.Zero);
        Assert.Equal("Puff (2)", SimplePool.Spawn("Puffs", Vector3.Zero)!.Name);
    }

    private sealed class EnableCounter : Component
    {
        public List<GameObject>? Seen;

        public override void OnEnable() => Seen?.Add(gameObject);
    }

    [Fact]
    public void SpawningFromAnUnknownPoolGivesNothing()
    {
        Assert.Null(SimplePool.Spawn("Nobody", Vector3.Zero));
    }

    [Fact]
    public void EveryWorldHasItsOwnPools()
    {
        SimplePool.Preload(m_Template, 1, "Puffs");
        var first = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        SimplePool.Despawn(first);

        // A second game on the same thread must not be handed the first one's objects.
        var second = new World();
        Assert.False(SimplePool.HasPool("Puffs"));
        var fresh = SimplePool.Spawn(m_Template, "Puffs", Vector3.Zero);
        Assert.NotSame(first, fresh);
        Assert.Same(second, fresh.World);
    }

    [Fact]
    public void APoolGoesWithTheSceneThatMadeItAndTheNextStartsFresh()
    {
        GameObject? holder = null;
        m_World.Scenes.Register("Play", _ =>
        {
            holder = new GameObject("Holder");
            SimplePool.Preload(m_Template, 2, "Puffs", holder.transform);
        });
        m_World.Scenes.Register("Menu", _ => new GameObject("Menu"));
        var lasting = new GameObject("Lasting") { DontDestroyOnLoad = true };
        SimplePool.Preload(new Template("Dust", parent => new GameObject("Dust", parent)), 1, "Dust", lasting.transform);

        m_World.Scenes.LoadScene("Play");
        var waiting = SpawnOneAndWatchTheOther();
        m_World.Scenes.LoadScene("Menu");
        Assert.False(SimplePool.HasPool("Puffs"));
        Assert.Equal(1, SimplePool.CountInactive("Dust"));
        GC.Collect();
        Assert.False(waiting.IsAlive, "the pool keeps an object of an unloaded scene");

        // The play scene again: its pool is made anew, as in a new game.
        m_World.Scenes.LoadScene("Play");
        Assert.Equal(2, SimplePool.CountInactive("Puffs"));
        var again = SimplePool.Spawn("Puffs", Vector3.Zero)!;
        Assert.Equal("Puff (2)", again.Name);
        Assert.Same(holder!.transform, again.transform.Parent);
    }

    /// <summary>
    /// Takes one copy out and returns the copy still waiting in the pool, held weakly. Kept out
    /// of line so that no local of the test (a debug build keeps them all) holds either copy.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference SpawnOneAndWatchTheOther()
    {
        SimplePool.Spawn("Puffs", Vector3.Zero);
        return new(m_World.Objects.Single(o => o.Name.StartsWith("Puff (", StringComparison.Ordinal) && !o.activeSelf));
    }
}
