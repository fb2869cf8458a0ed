using Plumzet.Boards;
using Xunit;
using static Plumzet.Tests.Animals.AnimalMap;

namespace Plumzet.Tests.Animals;

public class MoleTests
{
    [Fact]
    public void AMoleBesideAChainFleesToTheFreeTileIsStunnedForTheNextMoveAndDigsTheMoveAfter()
    {
        using var d = Level("Blue:999 Mole:5", "Mole", 30,
            "B B B B B Mt",
            "B B B B B B",
            "B B B B B B",
            "B B B B B B",
            "Mo B B B B B");
        var b = d.Board;
        var mole = b.GetMoleFromXY(0, 0)!;
        Assert.Equal(2, b.m_ListMoleTile.Count);

        // Beside the mole and its own tile: the tile breaks and its cell refills, the mole flees.
        Move(d, C(0, 1), C(0, 2), C(0, 3));
        Assert.Equal((5, 4), (mole.X, mole.Y));
        Assert.Same(mole, b.GetMoleFromXY(5, 4));
        Assert.Null(b.GetMoleTileFromXY(0, 0));
        Assert.NotNull(b.GetCakeFromXY(0, 0));
        Assert.Single(b.m_ListMoleTile);
        Assert.Equal("stunned", mole.State);

        // The next move, far from it: stunned, it does not dig.
        Move(d, C(0, 1), C(1, 1), C(2, 1));
        Assert.Equal((5, 4), (mole.X, mole.Y));
        Assert.Single(b.m_ListMoleTile);

        // The move after: it digs a cake beside its tile, which vanishes without points or credit;
        // the board takes no touch until the dig has ended.
        var score = GameManager.Instance!.m_Score;
        var blue = Target(OrderColor.Blue);
        d.Drag(C(0, 1), C(1, 1), C(2, 1));
        var frames = 0;
        while (mole.m_Comp && frames++ < 600)
        {
            d.Step();
        }
        Assert.Equal("moving", mole.State);
        while (!mole.m_Comp && frames++ < 1200)
        {
            Assert.False(d.GateOpen);
            d.Step();
        }
        d.Settle();
        d.Wait(3);
        d.Settle();
        Assert.Contains((mole.X, mole.Y), new[] { (4, 4), (5, 3) });
        Assert.Equal(2, b.m_ListMoleTile.Count);
        Assert.NotNull(b.GetMoleTileFromXY(mole.X, mole.Y));
        Assert.NotNull(b.GetMoleTileFromXY(5, 4));
        Assert.Null(b.GetCakeFromXY(mole.X, mole.Y));
        Assert.Equal(CakeColor.NoColor, b.board[mole.X, mole.Y].IdCakeColor);
        Assert.False(b.board[mole.X, mole.Y].IsNeedFill);
        Assert.Equal(3 * Board.CakeScore, GameManager.Instance!.m_Score - score);
        Assert.Equal(blue - 3, Target(OrderColor.Blue));
        Assert.Equal("idle", mole.State);
        Assert.Equal(5, Target(OrderColor.Mole));
    }

    [Fact]
    public void AMoleWithNoFreeTileIsCaughtAndCountsWhenItsPictureArrivesWithTwentyPoints()
    {
        using var d = Level("Blue:999 Mole:3", "Mole", 30,
            "B B B",
            "B B B",
            "Mo B B");
        var b = d.Board;
        var mole = b.GetMoleFromXY(0, 0)!;
        var score = GameManager.Instance!.m_Score;
        d.Drag(C(1, 0), C(1, 1), C(1, 2));
        var frames = 0;
        while (mole.appearType != Mole.Caught && frames++ < 600)
        {
            d.Step();
        }
        Assert.Equal("dying", mole.State);
        Assert.Equal(3, Target(OrderColor.Mole));
        d.Settle();
        d.Wait(3);
        d.Settle();
        Assert.Equal(2, Target(OrderColor.Mole));
        Assert.Empty(b.m_ListMole);
        Assert.True(mole.IsDestroyed);
        Assert.Equal(3 * Board.CakeScore + Mole.Score, GameManager.Instance!.m_Score - score);
        // Its own tile broke with the chain beside it; nothing of the mole is left on the board.
        Assert.Empty(b.m_ListMoleTile);
        Assert.DoesNotContain(b.DescribeObjects(), o => o.Kind == BoardObjects.Mole);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MolesDigOnlyCakesBesideATileAndNeverTheSameOne(int seed)
    {
        // Two moles whose tiles share exactly one neighbouring cake (2, 1), and a wall of ice
        // keeping every other cake away from their tiles.
        using var d = Level("Blue:999 Mole:5", "Mole", 30, "Blue", seed,
            "B B B B B",
            "B B B B B",
            "I4 I4 B I4 I4",
            "I4 Mo B Mo I4",
            "I4 I4 I4 I4 I4");
        var b = d.Board;
        var left = b.GetMoleFromXY(1, 1)!;
        var right = b.GetMoleFromXY(3, 1)!;
        Move(d, C(0, 4), C(1, 4), C(2, 4));
        var moved = new[] { left, right }.Where(m => (m.X, m.Y) != (1, 1) && (m.X, m.Y) != (3, 1)).ToList();
        // The single candidate was dug by one mole; the other had nothing left to choose and stayed.
        var digger = Assert.Single(moved);
        Assert.Equal((2, 1), (digger.X, digger.Y));
        Assert.Equal(3, b.m_ListMoleTile.Count);
        Assert.Null(b.GetCakeFromXY(2, 1));
    }

    [Fact]
    public void AMoleWhoseChosenCakeIsEatenMeanwhileComesUpOnItsOwnMound()
    {
        using var d = Level("Blue:999 Mole:5", "Mole", 30,
            "B B B B",
            "B B B B",
            "B B B B",
            "Mo B B B");
        var b = d.Board;
        var mole = b.GetMoleFromXY(0, 0)!;
        var mound = b.GetPosByXY(0, 0);
        d.Drag(C(3, 1), C(3, 2), C(3, 3));
        for (var f = 0; f < 600 && mole.appearType != Mole.Dig; f++)
        {
            d.Step();
        }
        Assert.Equal(Mole.Dig, mole.appearType);
        // A mouse eats the cake the mole is digging toward.
        b.EatCake(mole.cake!);
        d.Settle();
        Assert.Equal((0, 0), (mole.X, mole.Y));
        Assert.Equal(mound.X, mole.transform.Position.X, 3);
        Assert.Equal(mound.Y, mole.transform.Position.Y, 3);
        Assert.Equal("idle", mole.State);
    }
}
