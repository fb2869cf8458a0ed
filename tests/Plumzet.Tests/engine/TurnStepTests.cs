using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Engine;

/// <summary>
/// The turn is an ordered list of steps, and a kind that acts between moves brings its own: a
/// kind written here, in its own class, joins a board by one registration and takes its turn at
/// its place, once after every move, holding the gate for the frames it asks.
/// </summary>
public class TurnStepTests
{
    /// <summary>
    /// Frost: between moves it locks the first unlocked cake of the bottom row, then holds the gate
    /// for <see cref="FreezeFrames"/> frames while the lock shows. It never acts before the first move.
    /// </summary>
    private sealed class FrostKind : ObjectKind
    {
        public const int FreezeFrames = 4;

        private bool m_Due;

        public readonly List<(int X, int Y)> Frozen = new();

        /// <summary>The striped lines that reached the kind, as (number, line).</summary>
        public readonly List<(int Num, CakeType Line)> LinesHit = new();

        public override void HitLine(int num, CakeType line) => LinesHit.Add((num, line));

        // A kind the companion records never name: it has no pieces of its own.
        public override BoardObjects Kind => (BoardObjects)40;

        public override void Unsettle() => m_Due = true;

        public override void AddTurnSteps(List<TurnStep> into) =>
            into.Add(new TurnStep(TurnOrder.Turrets + 10, "frost", Freeze));

        private TurnAnswer Freeze()
        {
            if (!m_Due)
            {
                return TurnAnswer.Pass;
            }
            m_Due = false;
            var cake = Board.m_ListCake.Where(c => c.Y == 0 && !c.isHaveLock).OrderBy(c => c.X).FirstOrDefault();
            if (cake == null)
            {
                return TurnAnswer.Pass;
            }
            cake.isHaveLock = true;
            cake.haveLockHP = 1;
            Frozen.Add((cake.X, cake.Y));
            return TurnAnswer.WaitFrames(FreezeFrames);
        }

        public override void ClearList()
        {
        }

        public override bool Relist(BoardObject bo) => false;

        public override bool Describe(BoardObject bo, out PlacedObject placed)
        {
            placed = default!;
            return false;
        }

        public override void DescribeListed(List<PlacedObject> into)
        {
        }
    }

    private static (PlayDriver Driver, FrostKind Frost) Start(Action<PlayDriver>? beforeRegister = null)
    {
        var rows = new[]
        {
            "G O G O G",
            "O G O G O",
            "B B B O G",
            "B B B G O",
        };
        var folder = FixtureLevel.Folder(FixtureLevel.Map(rows), FixtureLevel.Rule(orders: "Blue:999", moves: 20, colors: "Blue Orange Green"));
        var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        beforeRegister?.Invoke(d);
        var frost = new FrostKind();
        d.Board.Register(frost);
        return (d, frost);
    }

    [Theory]
    [InlineData(CakeType.Horizontal)]
    [InlineData(CakeType.Vertical)]
    public void AKindRegisteredAfterALineHasBeenStruckIsReachedByTheNextOne(CakeType line)
    {
        // The first lines are struck before the kind joins, so whatever the board keeps about its
        // kinds for a line is made without it.
        var (d, frost) = Start(d =>
        {
            d.Board.HitObjectsInRow(0);
            d.Board.HitObjectsInColumn(0);
        });
        using var _d = d;
        if (line == CakeType.Horizontal)
        {
            d.Board.HitObjectsInRow(1);
        }
        else
        {
            d.Board.HitObjectsInColumn(2);
        }
        Assert.Equal(new[] { (line == CakeType.Horizontal ? 1 : 2, line) }, frost.LinesHit);
    }

    [Fact]
    public void ARegisteredKindsStepComesAtItsPlaceInTheTurn()
    {
        var (d, _) = Start();
        using var _d = d;
        var names = d.Board.Turn.Steps.Select(s => s.Name).ToList();
        var frost = names.IndexOf("frost");
        Assert.True(frost > 0, "the frost's step is not in the turn: " + string.Join(", ", names));
        Assert.Equal("turrets", names[frost - 1]);
        Assert.Equal("end of the level", names[frost + 1]);
        var orders = d.Board.Turn.Steps.Select(s => s.Order).ToList();
        Assert.Equal(orders.OrderBy(o => o), orders);
    }

    [Fact]
    public void ARegisteredKindActsOnceBetweenMovesAndHoldsTheGateForTheFramesItAsks()
    {
        var (d, frost) = Start();
        using var _d = d;
        d.Settle();
        Assert.Empty(frost.Frozen);
        // The gate after each frame, from the frame the frost acted in on.
        var gate = new List<bool>();
        var seen = 0;
        d.AfterFrame = dr =>
        {
            if (frost.Frozen.Count > seen)
            {
                seen = frost.Frozen.Count;
                gate.Clear();
            }
            if (seen > 0)
            {
                gate.Add(dr.GateOpen);
            }
        };
        var bot = new AutoplayBot();
        for (var move = 1; move <= 2; move++)
        {
            var chain = bot.Choose(d.Board, GameManager.Instance);
            Assert.NotNull(chain);
            d.Drag(chain);
            d.Settle();
            Assert.Equal(move, frost.Frozen.Count);
            // Shut in the frame it acted and the pause after it, open in the next.
            Assert.Equal(Enumerable.Repeat(false, FrostKind.FreezeFrames).Append(true), gate);
            var (x, y) = frost.Frozen[^1];
            Assert.True(d.Board.GetCakeFromXY(x, y)!.isHaveLock);
        }
    }
}
