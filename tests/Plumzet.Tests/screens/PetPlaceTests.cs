using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Layouts;
using Plumzet.Tests.Objects;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Screens;

/// <summary>The pet stands below the bottom-left corner of the cells on screen, whatever the board's width or window.</summary>
public sealed class PetPlaceTests
{
    private static PlayDriver Level(int width, bool bigMap)
    {
        var rows = Enumerable.Range(0, 9)
            .Select(y => string.Join(" ", Enumerable.Range(0, width).Select(x => (x + y) % 3 == 0 ? "B" : (x + 2 * y) % 3 == 0 ? "O" : "G")))
            .ToArray();
        var mode = bigMap ? "BigGoldMiner" : "Order";
        var folder = FixtureLevel.Folder(ObjectMap.Map(rows), FixtureLevel.Rule(orders: "Blue:999", moves: 30, colors: "Blue Orange Green", mode: mode, bigMap: bigMap));
        var d = new PlayDriver(1, seed: 2, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    [Theory]
    // board width, a wide board with its window, columns paged
    [InlineData(8, false, 0)]
    [InlineData(16, false, 0)]
    [InlineData(16, true, 0)]
    [InlineData(16, true, 2)]
    public void ThePetStandsBelowTheCellsOnScreen(int width, bool bigMap, int paged)
    {
        using var d = Level(width, bigMap);
        var b = d.Board;
        if (paged > 0)
        {
            b.PageBy(paged);
            d.Wait(3);
        }
        d.Step();
        var (centre, size) = BoardFrame.Inside(b, d.World);
        var corner = d.World.WorldToScreenSpace(new Vector3(centre - size / 2f, 0f));
        var pet = UIIngame.Instance!.m_Girl!.transform.Position;
        // Below the cells, by the same distance on a board scaled to fit, and beside the left edge of what shows.
        Assert.Equal(corner.Y + Plumzet.Boards.PetSkill.Offset.Y, pet.Y, 2);
        Assert.Equal(corner.X + Plumzet.Boards.PetSkill.Offset.X, pet.X, 2);
        Assert.InRange(pet.X, -5.4f, 5.4f);
    }
}
