/*
 * Checks the help an autoplayed game can start with, at three depths: the text AutoplayVisit gives
 * for a level, pet and first-visit flag, the cell BoosterAim picks on a hand-drawn board, and
 * games played through AutoplayCommand. The played games go through OneGame, which turns the
 * command's output into JSON, so that a game with a visit can be compared with one without.
 */
using System.Text.Json;
using Plumzet.Boards;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Tools;

public class AutoplayVisitTests
{
    /// <summary>
    /// Without a pet given, level 50 tells nothing and level 51 tells "pet 3", so the default pet
    /// starts there. A pet that is given replaces the default, and comes ahead of the level's
    /// booster in the text. When firstVisit is false the booster drops out and only a given pet is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(11, null, true, null)]
    [InlineData(12, null, true, "OneShot")]
    [InlineData(15, null, true, "AddMove")]
    [InlineData(18, null, true, "pre-level booster 1")]
    [InlineData(28, null, true, "pre-level booster 2")]
    [InlineData(39, null, true, "pre-level booster 3")]
    [InlineData(48, null, true, "Horizontal")]
    [InlineData(50, null, true, null)]
    [InlineData(51, null, true, "pet 3")]
    [InlineData(51, 7, true, "pet 7")]
    [InlineData(44, 2, true, "pet 2, Vertical")]
    [InlineData(12, null, false, null)]
    [InlineData(60, 5, false, "pet 5")]
    public void AFirstVisitBringsTheLevelsBoosterAndLaterThePet(int level, int? pet, bool firstVisit, string? told)
    {
        Assert.Equal(told, AutoplayVisit.For(level, pet, firstVisit).Describe());
    }

    [Theory]
    // the blue order: the column, the row and the colour with the most blue, or a blue cake
    [InlineData(BoostInGame.Vertical, 2, -1)]
    [InlineData(BoostInGame.Horizontal, -1, 0)]
    [InlineData(BoostInGame.Lighting, -1, -1)]
    [InlineData(BoostInGame.OneShot, -1, -1)]
    public void ABoosterIsAimedWhereItEarnsTheOrderMost(BoostInGame boost, int column, int row)
    {
        // Rows are listed from the top, so the last string is row 0. It holds four blues, the most
        // of the three rows, and column 2 holds three, the most of the columns.
        var grid = ChainGrid.FromRows(
            "RRBRG",
            "GRBRG",
            "BBBOB");
        var goals = new ChainGoals();
        goals.Needs[(int)OrderColor.Blue] = 10;
        var cell = BoosterAim.Best(grid, goals, boost);
        Assert.NotNull(cell);
        var (x, y) = (cell.Value.X, cell.Value.Y);
        // A -1 leaves that coordinate open: the two striped boosters are held to one line, the
        // other two only to a blue cake.
        if (column >= 0)
        {
            Assert.Equal(column, x);
        }
        if (row >= 0)
        {
            Assert.Equal(row, y);
        }
        Assert.Equal(CakeColor.Blue, grid.Colors[x, y]);
    }

    [Fact]
    public void ABoardWithoutCakesGivesNoAim()
    {
        Assert.Null(BoosterAim.Best(ChainGrid.FromRows("##", "##"), new ChainGoals(), BoostInGame.Vertical));
    }

    private static JsonElement OneGame(params string[] extra)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = AutoplayCommand.Run(new[] { "--runs", "1", "--jobs", "1" }.Concat(extra).ToArray(), stdout, stderr);
        // The command's stderr becomes the failure message, so a refused switch can be read in the
        // test log.
        Assert.True(code == 0, stderr.ToString());
        return JsonDocument.Parse(stdout.ToString().Trim()).RootElement.Clone();
    }

    [Theory]
    // the booster adds 5 moves at the start; the pet 3 once its skill lands
    [InlineData(15, "AddMove", 5, "--first-visits")]
    [InlineData(16, "pet 3", 3, "--pet", "3")]
    public void TheVisitIsPlayedAndTold(int level, string told, int moreMoves, params string[] switches)
    {
        var plain = OneGame("--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var visited = OneGame(new[] { "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture) }.Concat(switches).ToArray());
        // A game without a visit leaves the property out altogether rather than writing null.
        Assert.False(plain.TryGetProperty("visit", out _));
        Assert.Equal(told, visited.GetProperty("visit").GetString());
        // the moves in hand: those spent, and those left when a win came (a lost game spends all)
        static double InHand(JsonElement r) => r.GetProperty("mean_moves_used").GetDouble()
            + (r.GetProperty("wins").GetInt32() > 0 ? r.GetProperty("mean_moves_left_on_win").GetDouble() : 0);
        // One run makes each mean a whole number, so the doubles can be compared exactly: 20 moves
        // in hand without the level 15 booster must become 25 with it.
        Assert.True(InHand(visited) == InHand(plain) + moreMoves, plain + "\n" + visited);
    }
}
