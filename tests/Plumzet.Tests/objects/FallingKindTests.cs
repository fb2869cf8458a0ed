using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

/// <summary>
/// A kind that falls, written here in its own classes: a pebble, a colourless piece that falls by
/// the board's one falling rule. It joins a board by one registration and its template; nothing
/// of the board is written for it, and it falls as cupcakes and items do: straight into an emptied
/// cell, else diagonally, right-down before left-down, leaving its cells colourless, with the gate
/// shut until it rests.
/// </summary>
public class FallingKindTests
{
    private sealed class Pebble : BoardPiece, IFallingPiece
    {
        public int m_FallState { get; set; }

        public bool IsFalling { get; set; }

        public bool m_WellDone { get; set; } = true;

        /// <summary>Every move the fall gave the pebble, in order.</summary>
        public readonly List<FallMove> Moves = new();

        public CakeColor CellColour => CakeColor.NoColor;

        public void Fell(FallMove move) => Moves.Add(move);

        public void Rested()
        {
        }

        public void SinkIntoEntry(Board board, Vector3 from, int x, int y)
        {
        }

        /// <summary>A pebble arrives on its cell at once: the rule it falls by is what is watched here, not its flight.</summary>
        public override void Update()
        {
            if (Board is not { } b)
            {
                return;
            }
            transform.Position = b.GetCellCentre(X, Y) + b.transform.Position;
            IsFalling = false;
            b.Fall.Step(this, FallPriority.Ordinary);
        }
    }

    private sealed class PebbleKind : ObjectKind<Pebble>
    {
        // A kind the level files never name.
        public override BoardObjects Kind => (BoardObjects)41;

        protected override int ValueOf(Pebble piece) => 1;

        /// <summary>A pebble on (x, y), a cell that holds no cake.</summary>
        public Pebble? Drop(int x, int y)
        {
            var p = Place("Pebble", x, y, joinList: true);
            Board.TakeCellColourless(x, y);
            return p;
        }

        public override void Unsettle()
        {
            foreach (var p in List)
            {
                p.m_WellDone = false;
            }
        }

        public override void ResetFallState()
        {
            foreach (var p in List)
            {
                p.m_FallState = 0;
            }
        }

        public override bool ReadyForPhase(int phase) => List.TrueForAll(p => !p.IsFalling && p.m_FallState == phase + 1);

        public override bool IsSettled => List.TrueForAll(p => p.m_WellDone);
    }

    public static TheoryData<string[], int, int, int[], int, int, FallMove> Falls => new()
    {
        // The column empties below it: one cell straight down.
        { new[] { "B B B", "B B B", "B B B" }, 1, 2, new[] { 0, 0, 1, 0, 2, 0 }, 1, 1, FallMove.Straight },
        // Over a wall with only the right-down cell free.
        { new[] { "B B B B", "B B B #", "B B # ." }, 2, 1, new[] { 0, 0, 0, 1, 0, 2 }, 3, 0, FallMove.Slide },
        // Only the left-down cell free.
        { new[] { "B B B B", "# B B B", ". # B B" }, 1, 1, new[] { 3, 0, 3, 1, 3, 2 }, 0, 0, FallMove.Slide },
        // Both free: right-down first.
        { new[] { "B B B B B", "B B B B B", "# # B # #", "B . # . B" }, 2, 1, new[] { 0, 3, 1, 3, 2, 3 }, 3, 0, FallMove.Slide },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void AKindWrittenOutsideTheBoardFallsByTheBoardsOneRule(string[] rows, int x, int y, int[] chain, int toX, int toY, FallMove move)
    {
        using var d = ObjectMap.Settled(FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"), 5, rows);
        var b = d.Board;
        var kind = new PebbleKind();
        b.Register(kind);
        b.m_Templates!.SetPool("Pebble", new Template("Pebble", parent =>
        {
            var go = new GameObject("Pebble", parent);
            go.AddComponent<BoardObject>();
            go.AddComponent<Pebble>();
            return go;
        }));
        b.EatCake(b.GetCakeFromXY(x, y)!);
        var pebble = kind.Drop(x, y)!;
        d.Step();
        var cells = Enumerable.Range(0, chain.Length / 2).Select(i => new BoardCell(chain[2 * i], chain[2 * i + 1])).ToArray();
        d.Drag(cells);
        var openEarly = false;
        for (var i = 0; i < 300; i++)
        {
            d.Step();
            openEarly |= d.GateOpen && (pebble.X, pebble.Y) != (toX, toY);
        }
        Assert.False(openEarly);
        Assert.Equal((toX, toY), (pebble.X, pebble.Y));
        Assert.Equal(new[] { move }, pebble.Moves);
        Assert.True(d.GateOpen);
        Assert.False(b.board[toX, toY].IsNeedFill);
        Assert.Equal(CakeColor.NoColor, b.board[toX, toY].IdCakeColor);
        Assert.Same(kind, pebble.OwnKind);
    }
}
