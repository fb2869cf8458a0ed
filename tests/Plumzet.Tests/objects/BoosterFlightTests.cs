/*
 * Plays the in-game boosters on small drawn boards and checks what each flight hits, what it costs
 * and when input is blocked. Level48 builds a settled driver from rows of tokens; a test then
 * presses a booster and taps a cell, which puts a flight into GameManager's m_ListGoldBug. The
 * flight is over when that list is empty, and FlyAndSettle waits for this and for the board to
 * come to rest. Tests fetch cakes, ices and cupcakes before the tap, because pieces may fall or
 * vanish afterwards. The last two tests check the flight's geometry without a board.
 */
using Plumzet.Boards;
using Plumzet.Screens;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class BoosterFlightTests
{
    /// <summary>Level 48 (every in-game booster open) from a picture map, first run: one of each booster.</summary>
    public static PlayDriver Level48(string colors, params string[] rows)
    {
        // Rows are drawn from the top, so the last string is y = 0. The order for 999 blue cakes
        // cannot be met on these boards, which keeps the level running while its Target serves as
        // a counter of exploded blue cakes.
        var folder = FixtureLevel.Folder(ObjectMap.Map(rows), FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: colors));
        // Has to come before the driver is built, since the driver opens level 48 from this
        // folder.
        FixtureLevel.AsLevel(folder, 48);
        var d = new PlayDriver(48, seed: 3, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    private static int Count(BoostInGame b) => BoostController.Instance.InGameCount((int)b);

    /// <summary>Presses the booster, taps the cell, and watches the flight to its end; the frames the board took no touch are counted.</summary>
    private static int FlyAndSettle(PlayDriver d, BoostInGame boost, int x, int y)
    {
        // PressBooster gives null when the press is accepted; NotTaken below works the same way
        // for the tap.
        Assert.Null(d.PressBooster(boost.ToString()));
        Assert.Equal(boost, GameManager.Instance!.m_BoostSelected);
        d.Tap(new BoardCell(x, y));
        Assert.Null(d.NotTaken);
        // The tap uses up the selection as the flight starts, so a later tap would not launch a
        // second one.
        Assert.Equal(BoostInGame.NONE, GameManager.Instance!.m_BoostSelected);
        var shut = 0;
        while (GameManager.Instance!.m_ListGoldBug.Count > 0)
        {
            // Checked before every step, so each counted frame is one in which touch was off. The
            // cap of 600 turns an endless flight into a failure instead of a hang.
            Assert.False(GameManager.Instance.m_CanTouch);
            d.Step();
            shut++;
            Assert.True(shut < 600, "the flight never ended");
        }
        // The second settle catches anything that starts moving during the 1.5 s wait.
        d.Settle();
        d.Wait(1.5);
        d.Settle();
        return shut;
    }

    [Fact]
    public void AColumnSweepExplodesEveryCakeAndTakesOnePointOffACupcakeAndAnIce()
    {
        using var d = Level48("Blue Orange Green",
            "O B G O",
            "G C3 B G",
            "O B O G",
            "B I2 G O",
            "G O B G");
        // Column 1 from the top holds blue, the cupcake, blue, the ice and orange. One sweep
        // therefore explodes three cakes, takes the cupcake from 3 to 2 and the ice from 2 to 1.
        var b = d.Board;
        var cupcake = b.GetCupCakeFromXY(1, 3)!;
        var ice = b.GetIceFromXY(1, 1)!;
        var score = GameManager.Instance!.m_Score;
        var blue = GameManager.Instance.m_ListOrder[0].Target;
        Assert.Equal(1, Count(BoostInGame.Vertical));
        var shut = FlyAndSettle(d, BoostInGame.Vertical, 1, 0);
        Assert.True(shut > 30, "a sweep flies across the screen: " + shut + " frames");
        Assert.Equal(2, cupcake.m_HP);
        Assert.Equal(1, ice.m_HP);
        Assert.Equal(0, Count(BoostInGame.Vertical));
        // Three cakes of the column exploded (two blue among them) and scored; nothing else did.
        Assert.Equal(blue - 2, GameManager.Instance.m_ListOrder[0].Target);
        Assert.Equal(score + 3 * Board.CakeScore, GameManager.Instance.m_Score);
        Assert.Equal(PlayState.Playing, d.State);
    }

    [Fact]
    public void ARowSweepHitsOneThingPerCellAndLeavesOtherRowsAlone()
    {
        using var d = Level48("Blue Orange Green",
            "B B B B",
            "G O B G",
            "B S1 I1 O",
            "B B G G");
        var b = d.Board;
        // Cakes at boardHeight and above are waiting to fall in and are left out. The later filter
        // on Y < 1 reads positions after the flight: cakes from above can drop only as far as the
        // swept row, so it picks the bottom row, which the sweep must not touch.
        var others = b.m_ListCake.Where(c => c.Y != 1 && c.Y < b.boardHeight).ToList();
        FlyAndSettle(d, BoostInGame.Horizontal, 3, 1);
        // The ice and the stone have one hit point each, so a single hit removes them.
        Assert.Null(b.GetIceFromXY(2, 1));
        Assert.Null(b.GetStoneColorFromXY(1, 1));
        Assert.All(others.Where(c => c.Y < 1), c => Assert.False(c.isDead));
        Assert.Equal(0, Count(BoostInGame.Horizontal));
    }

    [Fact]
    public void TheOneShotOnAnEmptyCellStaysArmedAndOnAnIceHitsOnlyTheIce()
    {
        using var d = Level48("Blue Orange Green",
            "O B G O",
            "G # B G",
            "B I2 G O",
            "G O B G");
        var b = d.Board;
        Assert.Null(d.PressBooster("OneShot"));
        // This cell is the hole in the second row. The tap launches nothing and spends nothing.
        d.Tap(new BoardCell(1, 2));
        Assert.Equal(BoostInGame.OneShot, GameManager.Instance!.m_BoostSelected);
        Assert.Empty(GameManager.Instance.m_ListGoldBug);
        Assert.Equal(1, Count(BoostInGame.OneShot));
        var ice = b.GetIceFromXY(1, 1)!;
        var score = GameManager.Instance.m_Score;
        // Tapped without pressing the booster again, which works only because it stayed armed. The
        // count drops at launch, before the flight lands.
        d.Tap(new BoardCell(1, 1));
        Assert.Single(GameManager.Instance.m_ListGoldBug);
        Assert.Equal(0, Count(BoostInGame.OneShot));
        d.Settle();
        d.Wait(1);
        Assert.Equal(1, ice.m_HP);
        Assert.Equal(score, GameManager.Instance.m_Score);
    }

    [Fact]
    public void TheColourBoosterExplodesEveryCakeOfTheTappedColourAboutThreeSecondsLater()
    {
        using var d = Level48("Blue Orange Green",
            "O B G O",
            "G O B G",
            "B O G O",
            "G O B G");
        var b = d.Board;
        // The drawing has 2 + 1 + 2 + 1 = 6 orange cakes. Both lists are taken before the tap, so
        // refills are not judged.
        var orange = b.m_ListCake.Where(c => c.m_CakeColor == CakeColor.Orange && c.Y < b.boardHeight).ToList();
        var rest = b.m_ListCake.Where(c => c.m_CakeColor != CakeColor.Orange && c.Y < b.boardHeight).ToList();
        Assert.Equal(6, orange.Count);
        Assert.Null(d.PressBooster("Lighting"));
        d.Tap(new BoardCell(1, 1));
        // From -1.571 to 4.5 radians at 2 radians a second takes about 3.04 s, or some 182 frames;
        // the range below accepts 177 to 189.
        var frames = 0;
        while (GameManager.Instance!.m_ListGoldBug.Count > 0)
        {
            // No orange cake may explode early: they all go when the flight ends.
            Assert.All(orange, c => Assert.False(c.isDead));
            d.Step();
            frames++;
        }
        // Starting at -pi/2 and turning 2 radians a second, the circle ends past 4.5 radians.
        Assert.InRange(frames / 60f, 2.95f, 3.15f);
        // An exploded cake may already have been destroyed, so either state counts. Nothing
        // settles in between, so the other cakes are judged before later falls can affect them.
        Assert.All(orange, c => Assert.True(c.isDead || c.IsDestroyed));
        Assert.All(rest, c => Assert.False(c.isDead));
        Assert.Equal(0, Count(BoostInGame.Lighting));
    }

    [Fact]
    public void NoChainStartsWhileAFlightIsUnderWay()
    {
        // With every cake blue, the drag below would be a valid chain of three on an idle board,
        // so only the flight can be the reason it is refused.
        using var d = Level48("Blue",
            "B B B B",
            "B B B B",
            "B B B B",
            "B B B B");
        Assert.Null(d.PressBooster("Horizontal"));
        d.Tap(new BoardCell(0, 3));
        Assert.Single(GameManager.Instance!.m_ListGoldBug);
        var moves = d.Board.m_Moves;
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        Assert.NotNull(d.NotTaken);
        Assert.Equal(moves, d.Board.m_Moves);
    }

    /// <summary>
    /// The angle grows clockwise from up through a full turn. Left must give 270, where a plain
    /// arccosine of the dot product would give 90 for both left and right.
    /// </summary>
    [Theory]
    // the angle from up to a vector, as the circling flight turns by it
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    public void AngleBetweenVectorsGoesAllTheWayRound(float x, float y, float degrees) =>
        Assert.Equal(degrees, GoldBug.AngleBetweenVectors(System.Numerics.Vector2.UnitY, new System.Numerics.Vector2(x, y)), 3);

    [Theory]
    [InlineData(EnergyDot.TypeHorizontal, 1f)]
    [InlineData(EnergyDot.TypeVertical, -1f)]
    [InlineData(EnergyDot.TypeCircle, 1f)]
    public void AnEnergyDotsCurveStartsAtTheBugEndsAtTheTargetAndBends(int type, float r)
    {
        var s = new System.Numerics.Vector3(-4, 2, 0);
        var t = new System.Numerics.Vector3(2, -1, 0);
        var p = EnergyDot.CurvePoints(s, t, type, r);
        // The ends are compared exactly, with no tolerance.
        Assert.Equal(s, p[0]);
        Assert.Equal(t, p[3]);
        // The middle points leave the straight line from S to T.
        foreach (var q in new[] { p[1], p[2] })
        {
            // The cross product is the point's distance from the line times the length of S to T,
            // here about 6.71. More than 0.5 thus means the point lies over 0.07 units off the
            // line, on either side.
            var cross = (t.X - s.X) * (q.Y - s.Y) - (t.Y - s.Y) * (q.X - s.X);
            Assert.True(MathF.Abs(cross) > 0.5f, "point " + q + " lies on the line");
        }
    }
}
