using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class ButterflyMarkerTests
{
    /// <summary>The sixth cell of a held chain shows the butterfly it will release; cells in snake order on a 3 x 3 board.</summary>
    private static readonly BoardCell[] Six =
    {
        new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(1, 1), new(0, 1),
    };

    private static PlayDriver Blue()
    {
        var folder = FixtureLevel.Folder(FixtureLevel.Map("B B B", "B B B", "B B B"), FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue"));
        var d = new PlayDriver(1, seed: 5, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    /// <summary>
    /// The state of the marker on a cell's cake, "" when it is switched off. Only "hidden" draws
    /// nothing: "disappear" starts from full size.
    /// </summary>
    private static string Marker(Board b, BoardCell cell)
    {
        var cake = b.GetCakeFromXY(cell.X, cell.Y)!;
        return cake.m_Butterfly!.activeInHierarchy ? cake.m_ButterFlyAnimator!.CurrentState : "";
    }

    [Fact]
    public void TheMarkerOfABacktrackedCellGoesAwayAndStaysAway()
    {
        using var d = Blue();
        var b = d.Board;
        d.Hold(Six);
        for (var i = 0; i < 20; i++)
        {
            d.Step();
        }
        Assert.Equal("idle", Marker(b, Six[5]));

        // Back over the fifth cell: the sixth leaves the chain, its butterfly with it.
        d.Hold(new[] { Six[4] });
        for (var i = 0; i < 20; i++)
        {
            d.Step();
        }
        var seen = new HashSet<string>();
        for (var i = 0; i < 90; i++)
        {
            d.Step();
            seen.Add(Marker(b, Six[5]));
        }
        Assert.True(seen.SetEquals(new[] { "hidden" }) || seen.SetEquals(new[] { "" }), "the backtracked cell's butterfly showed as " + string.Join(", ", seen));

        // Forward again: it shows again.
        d.Hold(new[] { Six[5] });
        for (var i = 0; i < 20; i++)
        {
            d.Step();
        }
        Assert.Equal("idle", Marker(b, Six[5]));
    }
}
