using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Animals;

public class AnimalBoosterTests
{
    /// <summary>Level 48 (every in-game booster open) from a picture map of blue cakes.</summary>
    private static PlayDriver Level48(params string[] rows)
    {
        var folder = FixtureLevel.Folder(AnimalMap.Map(rows), FixtureLevel.Rule(orders: "Blue:999 Mouse:1 Mole:1", moves: 30, colors: "Blue", mode: "Mole"));
        FixtureLevel.AsLevel(folder, 48);
        var d = new PlayDriver(48, seed: 3, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    [Fact]
    public void AColumnSweepOnlyStunsAMouseAndBreaksAMolesTileButNotTheMole()
    {
        using var d = Level48(
            "B B B B",
            "B Mu B B",
            "B B B B",
            "B Mo B B");
        var b = d.Board;
        var mouse = b.GetMouseFromXY(1, 2)!;
        var mole = b.GetMoleFromXY(1, 0)!;
        var stunned = false;
        Sweep(d, BoostInGame.Vertical, new BoardCell(1, 1), () => stunned |= mouse.stunNextTurn);
        Assert.True(stunned);
        Assert.False(mouse.isDead);
        Assert.Same(mouse, b.GetMouseFromXY(1, 2));
        Assert.Null(b.GetMoleTileFromXY(1, 0));
        Assert.Same(mole, b.GetMoleFromXY(1, 0));
        Assert.Equal(1, AnimalMap.Target(OrderColor.Mouse));
        Assert.Equal(1, AnimalMap.Target(OrderColor.Mole));
    }

    [Fact]
    public void TheSweepsPassOverAMoleWhoseMoundIsGone()
    {
        // Walls over the mole's row keep its cell empty once the column sweep has broken its mound.
        using var d = Level48(
            "B B B B",
            "B B B B",
            "# # # B",
            "B Mo B B");
        var b = d.Board;
        var mole = b.GetMoleFromXY(1, 0)!;
        Sweep(d, BoostInGame.Vertical, new BoardCell(1, 2));
        Assert.Null(b.GetMoleTileFromXY(1, 0));
        Assert.Null(b.GetCakeFromXY(1, 0));
        Sweep(d, BoostInGame.Horizontal, new BoardCell(3, 0));
        Assert.Same(mole, b.GetMoleFromXY(1, 0));
        Assert.NotEqual(Mole.Caught, mole.appearType);
        Assert.Equal(1, AnimalMap.Target(OrderColor.Mole));
    }

    [Fact]
    public void TheSpoonOnAMoleBreaksItsMoundTooSoItCannotFleeBack()
    {
        using var d = Level48(
            "B B B Mt",
            "B B B B",
            "B B B B",
            "B Mo B B");
        var b = d.Board;
        var mole = b.GetMoleFromXY(1, 0)!;
        Sweep(d, BoostInGame.OneShot, new BoardCell(1, 0));
        Assert.Null(b.GetMoleTileFromXY(1, 0));
        Assert.Equal((3, 3), (mole.X, mole.Y));
        Assert.NotNull(b.GetCakeFromXY(1, 0));
    }

    [Fact]
    public void ARowLineMeetsTheMoleBeforeTheMounds()
    {
        // The column sweep sets off the striped cake, whose row holds the mole and the one free
        // mound beside it: hit first, the mole flees there before the line breaks the mounds, so it
        // is not caught (a column's line meets the mounds first).
        using var d = Level48(
            "B B B B",
            "B B B B",
            "B B B B",
            "B- B Mo Mt");
        var b = d.Board;
        var mole = b.GetMoleFromXY(2, 0)!;
        Sweep(d, BoostInGame.Vertical, new BoardCell(0, 2));
        Assert.NotEqual(Mole.Caught, mole.appearType);
        Assert.Equal((3, 0), (mole.X, mole.Y));
        Assert.Empty(b.m_ListMoleTile);
        Assert.Equal(1, AnimalMap.Target(OrderColor.Mole));
    }

    /// <summary>Arms a booster, taps the cell and lets the flight (watched every frame) and the settle after it end.</summary>
    private static void Sweep(PlayDriver d, BoostInGame booster, BoardCell cell, Action? duringFlight = null)
    {
        Assert.Null(d.PressBooster(booster.ToString()));
        d.Tap(cell);
        for (var f = 0; f < 600 && GameManager.Instance!.m_ListGoldBug.Count > 0; f++)
        {
            d.Step();
            duringFlight?.Invoke();
        }
        d.Settle();
        d.Wait(2);
        d.Settle();
    }
}
