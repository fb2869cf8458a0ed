/*
 * Runs two complete games next to each other and checks that the static lookups, such as Time,
 * EventManager and UIController, answer for the right one. A Game wraps a host, steps it while
 * counting its own events and popups, and then compares those counts and its settings with what
 * the lookups return. Mismatches are collected in a list and asserted empty at the end. The games
 * run either on a thread each, kept in step by a barrier, or in turn on one thread with
 * World.Current switched by hand. A last test checks that a disposed game's world can be
 * collected.
 */
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>
/// Two games side by side, on two threads or as two worlds switched on one thread, must never see
/// each other's events, frame time, popups, registered controllers or switches.
/// </summary>
public sealed class OneWorldPerGameTests
{
    private const string Event = "DataSyncComplete";

    /// <summary>One game in the play scene that counts what it does and checks what it sees.</summary>
    private sealed class Game : IDisposable
    {
        /// <summary>
        /// Differs between the two games (1/60 and 1/30), so a frame time leaking from one to the
        /// other shows up in Look.
        /// </summary>
        private readonly float m_Dt;
        private readonly List<string> m_Seen = new();
        private int m_Heard;
        private int m_Triggered;
        private int m_Shown;

        public Game(string name, float dt, GameOptions switches)
        {
            Name = name;
            m_Dt = dt;
            // Both games get the same seed, an in-memory store and no window; the other switches
            // stay as the caller gave them, so Look can tell the games apart by them.
            Options = switches with { Headless = true, InMemoryStore = true, Seed = 5 };
            Host = new GameHost(Options);
            Host.StartLevel(1);
            Host.RunFrames(2);
            // Registers with the event manager of the world that is current here, which is why it
            // comes after the host has been built and run.
            EventManager.StartListening(Event, () => m_Heard++);
        }

        public string Name { get; }

        public GameOptions Options { get; }

        public GameHost Host { get; }

        public World World => Host.World;

        public IReadOnlyList<string> Seen => m_Seen;

        /// <summary>A frame of its own length; every second frame it opens its settings once more.</summary>
        public void Step()
        {
            World.Step(m_Dt);
            // This and the popup call find their target through the current world, so they rely on
            // World.Step having made this game's world the current one.
            EventManager.TriggerEvent(Event);
            m_Triggered++;
            if (World.FrameCount % 2 == 0)
            {
                UIIngame.Instance!.ShowPopup(PopUpName.PopupSetting);
                m_Shown++;
            }
        }

        /// <summary>What the game sees through the ambient lookups; run while its world is the current one.</summary>
        public void Look()
        {
            // Records a mismatch instead of throwing, so a game on its own thread keeps its place
            // at the barrier and later mismatches are reported too.
            void Expect(bool ok, string what)
            {
                if (!ok)
                {
                    m_Seen.Add(Name + " at frame " + World.FrameCount + ": " + what);
                }
            }

            Expect(World.Current == World, "the running world is another");
            // Exact float comparison is intended: the value must be the very one passed to
            // World.Step.
            Expect(Time.deltaTime == m_Dt, "frame time " + Time.deltaTime + " instead of " + m_Dt);
            Expect(Time.frameCount == World.FrameCount, "frame count " + Time.frameCount + " instead of " + World.FrameCount);
            // An event of the other game would raise m_Heard without m_Triggered; a lost one would
            // leave it behind.
            Expect(m_Heard == m_Triggered, "heard " + m_Heard + " events, triggered " + m_Triggered);
            Expect(EventManager.Instance.ListenerCount(Event) == 1, EventManager.Instance.ListenerCount(Event) + " listeners");
            Expect(GameContext.Instance.World == World, "the game context of another world");
            Expect(Board.Instance?.gameObject.World == World, "another world's board");
            Expect(GameManager.Instance?.gameObject.World == World, "another world's game manager");
            Expect(UIController.Instance.gameObject.World == World, "another world's controller");
            Expect(UIPopUp.All.All(p => p.gameObject.World == World), "another world's popups");
            var setting = UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == PopUpName.PopupSetting);
            // Each show raises the popup's stack index by one, so a show that landed in the other
            // game makes the two numbers differ.
            Expect(setting != null && setting.m_StackIndex == m_Shown, "settings stacked at " + setting?.m_StackIndex + " after " + m_Shown + " shows");
            Expect(GlobalConfig.FREE_LIVES == Options.FreeLives, "free lives " + GlobalConfig.FREE_LIVES);
            Expect(GlobalConfig.DISABLE_FACEBOOK == Options.DisableFacebook, "social switched off: " + GlobalConfig.DISABLE_FACEBOOK);
            Expect(GlobalConfig.isDebugMode == Options.DebugMode, "debug mode " + GlobalConfig.isDebugMode);
            // Written in every Look, but the log keeps it just for the game with DebugMode on; the
            // test counts these lines.
            DebugLog.Log("looked at " + Name);
        }

        public void Dispose() => Host.Dispose();
    }

    private const int Frames = 40;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoGamesNeverSeeEachOther(bool onTwoThreads)
    {
        using var log = PlatformLog.Capture();
        var makers = new Func<Game>[]
        {
            () => new Game("A", 1f / 60f, new GameOptions { FreeLives = true, DebugMode = true }),
            () => new Game("B", 1f / 30f, new GameOptions { DisableFacebook = false }),
        };
        var games = new Game?[2];
        if (onTwoThreads)
        {
            // Both step, then both look, frame after frame, so each looks right after the other stepped.
            using var barrier = new Barrier(2);
            var errors = new Exception?[2];
            var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
            {
                try
                {
                    // The game is built on the thread that runs it, because the current world is
                    // kept per thread.
                    var g = games[i] = makers[i]();
                    for (var f = 0; f < Frames; f++)
                    {
                        g.Step();
                        // Two meetings per frame: the first holds Look back until both have
                        // stepped, the second holds the next Step back until both have looked.
                        barrier.SignalAndWait();
                        g.Look();
                        barrier.SignalAndWait();
                    }
                }
                catch (Exception e)
                {
                    // An exception leaving the thread would end the process, so it is kept for the
                    // assert after Join. Leaving the barrier lets the other thread run on instead
                    // of waiting forever.
                    errors[i] = e;
                    barrier.RemoveParticipant();
                }
            })).ToArray();
            foreach (var t in threads)
            {
                t.Start();
            }
            foreach (var t in threads)
            {
                t.Join();
            }
            Assert.All(errors, e => Assert.Null(e));
        }
        else
        {
            games[0] = makers[0]();
            games[1] = makers[1]();
            for (var f = 0; f < Frames; f++)
            {
                // Both step before either looks, so game B's world was the last to run when A's
                // turn to look comes.
                games[0]!.Step();
                games[1]!.Step();
                foreach (var g in games)
                {
                    World.Current = g!.World;
                    g.Look();
                }
            }
        }
        try
        {
            Assert.Empty(games.SelectMany(g => g!.Seen));
            // Only the game in debug mode wrote its diagnostic lines.
            var looks = log.Messages(PlatformLog.Level.Info).Where(m => m.StartsWith("looked at ", StringComparison.Ordinal)).ToArray();
            // Forty frames give forty lines from A; one line from B, or one missing from A, breaks
            // the equality.
            Assert.Equal(Enumerable.Repeat("looked at A", Frames), looks);
        }
        finally
        {
            foreach (var g in games)
            {
                g?.Dispose();
            }
        }
    }

    [Fact]
    public void AFinishedGameIsNotKeptByTheThreadThatRanIt()
    {
        var weak = PlayAndDrop();
        // Stops as soon as the world is gone; the further rounds allow for objects that are
        // released only after finalizers have run.
        for (var i = 0; i < 3 && weak.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(weak.IsAlive);
    }

    // A game played in a frame of its own, then left: only the thread's "running world" pointer,
    // cleared here by a new world, may have pointed at it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndDrop()
    {
        WeakReference weak;
        using (var g = new Game("C", 1f / 60f, new GameOptions()))
        {
            for (var f = 0; f < 10; f++)
            {
                g.Step();
            }
            // Holds the world weakly, so the reference returned does not itself keep it alive.
            weak = new WeakReference(g.World);
        }
        _ = new World();
        return weak;
    }
}
