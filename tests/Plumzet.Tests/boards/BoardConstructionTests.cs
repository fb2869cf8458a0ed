/*
 * Builds whole games without a display and checks how a level's text becomes a board. HeadlessGame
 * creates the game from a shipped level or from fixture text, Frames and Seconds move its time on,
 * and the tests then read the board, its cakes and its cell pictures. Time matters: cakes appear
 * with a delay and pictures follow their state frame by frame, so assertions hold only after the
 * stated steps. Each game is disposed at the end of its test or loop pass.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Layouts;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Boards;

public class BoardConstructionTests
{
    /// <summary>
    /// Makes h equal rows of w tokens; the default B is a blue cake.
    /// </summary>
    private static string[] Rows(int w, int h, string token = "B")
    {
        var row = string.Join(' ', Enumerable.Repeat(token, w));
        return Enumerable.Repeat(row, h).ToArray();
    }

    private static HeadlessGame Board(int w, int h, string token = "B", bool bigMap = false) =>
        HeadlessGame.Fixture(FixtureLevel.Map(Rows(w, h, token)), FixtureLevel.Rule(bigMap: bigMap));

    /// <summary>
    /// The scale is the smaller of 8/w and 9/h. For 6 by 6 these are 1.333 and 1.5, giving 4/3, so
    /// small boards grow; for 7 by 9 the height limits it to 1.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 1f)]
    [InlineData(7, 9, 1f)]
    [InlineData(8, 10, 0.9f)]
    [InlineData(9, 9, 8f / 9f)]
    [InlineData(6, 6, 4f / 3f)]
    public void OrdinaryBoardsAreScaledToFitEightByNine(int w, int h, float scale)
    {
        using var g = Board(w, h);
        var b = g.Board;
        Assert.Equal(scale, b.m_ScaleBoard, 4);
        Assert.Equal(1.2f * scale, b.m_TileSize, 4);
        // The fall speed shrinks and grows with the tile size, so cakes cross the same number of
        // tiles per second on every board.
        Assert.Equal(14f * scale, g.Manager.m_FallSpeed, 3);
        Assert.Equal(scale, b.transform.LocalScale.X, 4);
    }

    /// <summary>
    /// In tiles, a column's centre is x - (w - 1) / 2 and a row's is y - h / 2 with the half
    /// rounded down. Heights 8 and 9 therefore both start at -4, and an even height ends at 3, half
    /// a cell below the middle.
    /// </summary>
    [Theory]
    // width, height, column, row, expected centre in tiles
    [InlineData(8, 9, 0, 0, -3.5f, -4f)]
    [InlineData(8, 9, 7, 8, 3.5f, 4f)]
    [InlineData(7, 9, 0, 4, -3f, 0f)]
    [InlineData(7, 9, 6, 4, 3f, 0f)]
    [InlineData(8, 8, 0, 0, -3.5f, -4f)]
    [InlineData(8, 8, 0, 7, -3.5f, 3f)]
    public void CellCentresFollowTheGrid(int w, int h, int x, int y, float tx, float ty)
    {
        using var g = Board(w, h);
        var t = g.Board.m_TileSize;
        var p = g.Board.GetPosByXY(x, y);
        Assert.Equal(tx * t, p.X, 3);
        Assert.Equal(ty * t, p.Y, 3);
        // The cake placed there stands on that centre in the world.
        var cake = g.Board.m_ListCake.Single(c => c.X == x && c.Y == y);
        Assert.Equal(p.X, cake.transform.Position.X, 3);
        Assert.Equal(p.Y, cake.transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(8, true)]
    public void TheCameraIsLoweredHalfACellForEvenHeights(int h, bool lowered)
    {
        using var g = Board(8, h);
        // An even number of rows is centred half a tile below zero, and the camera goes down by
        // the same amount to keep the board in the middle.
        var expected = CameraInGame.BaseHeight - (lowered ? g.Board.m_TileSize / 2f : 0f);
        Assert.Equal(expected, g.World.MainCamera.Position.Y, 4);
    }

    [Fact]
    public void HolesAreWallsAndEmptyCellsWaitToBeFilled()
    {
        // The first string is the top row: the hole # stands at (2,1) and the Y below it at (2,0).
        using var g = HeadlessGame.Fixture(FixtureLevel.Map("B . #", "O G Y"), FixtureLevel.Rule());
        g.Frames(1);
        var b = g.Board;
        Assert.True(b.board[2, 1].IsWall);
        Assert.False(b.board[2, 1].IsNeedFill);
        Assert.True(b.board[1, 1].IsNeedFill);
        Assert.Equal(CakeColor.NoColor, b.board[1, 1].IdCakeColor);
        Assert.Equal(CakeColor.Yellow, b.board[2, 0].IdCakeColor);
        Assert.False(b.board[2, 0].IsNeedFill);
        // Two generation rows stand above the visible board.
        Assert.Equal(4, b.board.GetLength(1));
        // The hole's picture is hidden.
        Assert.False(b.m_ListTileSprite.Single(t => t.X == 2 && t.Y == 1).m_SR!.enabled);
    }

    [Fact]
    public void CellPicturesAlternateAndCarryCookieLayers()
    {
        // The suffix c puts one cookie layer under a cake and c2 puts two.
        using var g = HeadlessGame.Fixture(FixtureLevel.Map("Bc Oc2", "G Y"), FixtureLevel.Rule());
        g.Frames(1);
        var sprites = g.Board.m_ListTileSprite;
        Assert.Equal("cell_a", sprites.Single(t => t.X == 0 && t.Y == 0).m_SR!.sprite);
        Assert.Equal("cell_b", sprites.Single(t => t.X == 1 && t.Y == 0).m_SR!.sprite);
        var one = sprites.Single(t => t.X == 0 && t.Y == 1);
        var two = sprites.Single(t => t.X == 1 && t.Y == 1);
        Assert.Equal(1, one.numberCookie);
        Assert.True(one.m_Cookie!.activeSelf);
        Assert.Equal(2, two.numberCookie);
        Assert.True(two.m_Cookie2!.activeSelf);
        Assert.False(two.m_Cookie!.activeSelf);

        // Each call takes off one layer: the first swaps the double picture for the single one,
        // the second leaves none.
        two.CookieBoom();
        Assert.Equal(1, two.numberCookie);
        Assert.True(two.m_Cookie!.activeSelf);
        Assert.False(two.m_Cookie2!.activeSelf);
        two.CookieBoom();
        Assert.Equal(0, two.numberCookie);
        Assert.False(two.HaveCookie);
        Assert.False(two.m_Cookie!.activeSelf);
    }

    [Fact]
    public void RandomCellsReportTheColourDrawn()
    {
        using var g = HeadlessGame.Fixture(FixtureLevel.Map("? ? ?", "? ? ?"), FixtureLevel.Rule(colors: "Violet Red"));
        // The list also holds cakes above the visible rows, which are left out here.
        foreach (var cake in g.Board.m_ListCake.Where(c => c.Y < g.Board.boardHeight))
        {
            Assert.Contains(cake.m_CakeColor, new[] { CakeColor.Violet, CakeColor.Red });
            Assert.Equal(cake.m_CakeColor, g.Board.board[cake.X, cake.Y].IdCakeColor);
        }
    }

    /// <summary>
    /// The result is the first position whose running sum is greater than r. Weights 40, 30, 30
    /// give the sums 40, 70, 100, so 39 yields 0 and 40 yields 1. A weight of 0 is never chosen by
    /// the sum, and a draw beyond the total, such as 80 for 50 and 30, falls back to position 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 30, 30 }, 0, 0)]
    [InlineData(new[] { 40, 30, 30 }, 39, 0)]
    [InlineData(new[] { 40, 30, 30 }, 40, 1)]
    [InlineData(new[] { 40, 30, 30 }, 69, 1)]
    [InlineData(new[] { 40, 30, 30 }, 70, 2)]
    [InlineData(new[] { 40, 30, 30 }, 99, 2)]
    [InlineData(new[] { 50, 30 }, 79, 1)]
    [InlineData(new[] { 50, 30 }, 80, 0)]
    [InlineData(new[] { 50, 30 }, 99, 0)]
    [InlineData(new[] { 0, 100 }, 0, 1)]
    public void TheColourDrawWalksTheRunningSum(int[] weights, int r, int expected)
    {
        Assert.Equal(expected, ColorDraw.PositionOf(weights, r));
    }

    [Fact]
    public void CakesAppearOneAfterAnotherFromTheBottomLeft()
    {
        using var g = Board(8, 9);
        var first = g.Board.GetCakeFromXY(0, 0)!;
        var later = g.Board.GetCakeFromXY(3, 4)!;
        Assert.Equal(0.35f, later.timeDelayAppear, 3);
        g.Frames(1);
        Assert.True(first.m_SR!.enabled);
        Assert.False(later.m_SR!.enabled);
        // The frame already run counts towards the delay: with it, 0.3 s is still short of 0.35 s,
        // and the next 0.05 s goes past it.
        g.Seconds(0.3f);
        Assert.False(later.m_SR.enabled);
        g.Seconds(0.05f);
        Assert.True(later.m_SR.enabled);
        Assert.Equal("makeTable", later.m_Anim!.CurrentState);
        g.Seconds(0.5f);
        Assert.Equal("AfterMaketable", later.m_Anim.CurrentState);
    }

    [Fact]
    public void LocksShowTheirPointsAndStriping()
    {
        // L adds a lock with one point, L2 one with two, and | makes the cake a vertical stripe.
        using var g = HeadlessGame.Fixture(FixtureLevel.Map("BL2 OL G|"), FixtureLevel.Rule());
        g.Seconds(0.5f);
        var two = g.Board.GetCakeFromXY(0, 0)!;
        var one = g.Board.GetCakeFromXY(1, 0)!;
        var striped = g.Board.GetCakeFromXY(2, 0)!;
        Assert.Equal(2, two.haveLockHP);
        Assert.Equal("lock2", two.m_LockSpriteRenderer!.sprite);
        Assert.True(two.m_LockSprite!.activeSelf);
        Assert.Equal("lock1", one.m_LockSpriteRenderer!.sprite);
        Assert.Equal("cake_green_vstripe", striped.m_SR!.sprite);
        Assert.False(striped.m_LockSprite!.activeSelf);
    }

    [Fact]
    public void APreviewedStripeReturnsToItsOwnDirection()
    {
        using var g = HeadlessGame.Fixture(FixtureLevel.Map("B| O G"), FixtureLevel.Rule());
        g.Seconds(0.5f);
        var cake = g.Board.GetCakeFromXY(0, 0)!;
        cake.m_CakeType = CakeType.Horizontal;
        g.Frames(1);
        // The picture follows the type it had at the start of the frame, then the type returns.
        Assert.Equal("cake_blue_hstripe", cake.m_SR!.sprite);
        Assert.Equal(CakeType.Vertical, cake.m_CakeType);
        // The type is restored only after the picture was chosen, so the old picture needs one
        // more frame to return.
        g.Frames(1);
        Assert.Equal("cake_blue_vstripe", cake.m_SR.sprite);
    }

    /// <summary>
    /// Ids 1 and 2 show one direction each, 3 shows both, 4 adds the thunder, and 5 adds the
    /// nuclear effect and hides the cake itself.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, false)]
    [InlineData(1, true, true, false, false)]
    [InlineData(2, true, false, true, false)]
    [InlineData(3, true, true, true, false)]
    [InlineData(4, true, true, true, true)]
    [InlineData(5, false, true, true, true)]
    public void BlastPreviewEffects(int id, bool picture, bool v, bool h, bool thunder)
    {
        using var g = HeadlessGame.Fixture(FixtureLevel.Map("B O G"), FixtureLevel.Rule());
        g.Seconds(0.5f);
        var cake = g.Board.GetCakeFromXY(0, 0)!;
        cake.ShowFXVH(id);
        Assert.Equal(picture, cake.m_SR!.enabled);
        // An effect object may not exist yet, and a missing one counts as not shown.
        Assert.Equal(v, cake.m_FxV?.activeSelf ?? false);
        Assert.Equal(h, cake.m_FxH?.activeSelf ?? false);
        Assert.Equal(thunder, cake.m_FxThunder?.activeSelf ?? false);
        Assert.Equal(id == 5, cake.m_FxNuClear?.activeSelf ?? false);
        // Any preview lifts the cake above its neighbours in the drawing order; id 0 puts it back.
        Assert.Equal(id != 0 ? DrawOrder.CakeRaised : DrawOrder.Cake, cake.m_SR.sortingOrder);
        // Ending the preview must also bring back the picture that id 5 has hidden.
        cake.ShowFXVH(0);
        Assert.True(cake.m_SR.enabled);
    }

    [Fact]
    public void ShippedLevelsBuildWithoutErrors()
    {
        for (var level = 1; level <= 10; level++)
        {
            using var g = HeadlessGame.Shipped(level);
            // Building a faulty level does not throw, so the error has to be asked for, or the
            // test would pass over it.
            Assert.Null(g.Board.LevelError);
            Assert.True(g.Board.m_ListCake.Count > 0, $"level {level} has no cakes");
        }
    }

    [Fact]
    public void ABrokenLevelIsReportedNotThrown()
    {
        // The second line is the size line, and its height is not a number. The message must name
        // both the line and the word, so that the author of a level can find the mistake.
        using var g = HeadlessGame.Fixture("0 0 Blue Normal Normal\n8 nine", FixtureLevel.Rule());
        Assert.NotNull(g.Board.LevelError);
        Assert.Contains("line 2", g.Board.LevelError);
        Assert.Contains("'nine'", g.Board.LevelError);
        Assert.False(g.Board.IsBuilt);
    }
}
