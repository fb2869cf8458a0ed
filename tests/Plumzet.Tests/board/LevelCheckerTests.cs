/*
 * Pins the exact problem lines that LevelChecker.Check reports for one level. Each test builds the
 * level's text files in memory, mostly through the private Check helper, which starts from clean
 * texts and swaps in one or two others. The checker runs over them and its problems are compared
 * as strings. Since the files that aren't swapped are clean, a reported problem can be traced to
 * the swapped text. No state is kept between tests: each builds its own resources.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class LevelCheckerTests
{
    // A small clean level: a hole at 2,0, a cookie at 3,0, three colours of new cakes.
    private const string Map = "0 0 Red Normal Normal\n1 0 Blue Normal Normal\n2 0 NoColor None Block\n3 0 Green Normal HaveCookie\n8 9";
    /// <summary>
    /// Seven lines the reader demands, then GenLock and its value. It draws no warning because both
    /// orders name colours that are generated, and the weights add up to 100 (40 + 30 + 30).
    /// ACleanLevelHasNoProblem fails if an edit breaks either.
    /// </summary>
    private const string Rule = "Red Blue\n5 5\n100 200 300\nOrder\nRed Blue Green\n40 30 30\n25\nGenLock\n3";

    /// <summary>
    /// Runs the checker on level 12 with up to two files replaced, and gives each problem as its
    /// ToString text. A file must come with its text: the null-forgiving marks below only silence
    /// the compiler.
    /// </summary>
    private static IReadOnlyList<string> Check(LevelFile? file = null, string? text = null, LevelFile? file2 = null, string? text2 = null)
    {
        // All five files are given, because a missing one would itself be reported and no level
        // could come out clean.
        var res = new MemoryTextResources()
            .Add("Level/12", Map)
            .Add("Level/12_rule", Rule)
            .Add("Level/12_below", "0 0 NONE 0")
            .Add("Level/12_belowbelow", "0 0 NONE 0")
            .Add("Level/12_boost", "0 0 NONE NoColor Normal");
        // Adding a name a second time has to replace the clean text, or the swapped file would not
        // be the one checked.
        if (file is { } f)
        {
            res.Add(LevelFileNames.Resource(12, f), text!);
        }
        if (file2 is { } f2)
        {
            res.Add(LevelFileNames.Resource(12, f2), text2!);
        }
        return LevelChecker.Check(res, 12).Select(p => p.ToString()).ToList();
    }

    [Fact]
    public void ACleanLevelHasNoProblem() => Assert.Empty(Check());

    [Theory]
    // orders nothing on the board can meet, colours no weight draws
    [InlineData(LevelFile.Rule, "Gold\n3\n100 200 300\nOrder\nRed Blue\n50 50\n25", "level 12, Level/12_rule, line 1: error: order 'Gold' (slot 1): the level has no gold piece, so the order can never be met")]
    [InlineData(LevelFile.Rule, "Violet Red\n5 5\n100 200 300\nOrder\nRed Blue\n50 50\n25", "level 12, Level/12_rule, line 1: error: order 'Violet' (slot 1): no Violet cake is ever on the board (new cakes are Blue, Red, and the map places none)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue Green\n0 0 0\n25", "level 12, Level/12_rule, line 6: error: the weights of the colours of new cakes (Red, Blue, Green) add up to 0: no colour can be drawn by them")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue\n50 40\n25", "level 12, Level/12_rule, line 6: warning: the weights of the colours of new cakes add up to 90, not 100")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nGoldMiner\nRed Blue\n50 50\n25", "level 12, Level/12_rule, line 4: error: a GoldMiner level without a gold piece: there is nothing to dig for")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue\n50 50\n25\nGenLock\n3\ntrue", "level 12, Level/12_rule, line 10: warning: the board is 16 columns wide, but an Order level never pages: only columns 0 to 7 are played")]
    // locks the game drops
    [InlineData(LevelFile.Map, "0 0 NoColor Lock Normal\n1 0 Red Normal Normal\n8 9", "level 12, Level/12, line 1, cell 0,0: error: a lock on an empty cell: the game drops it (a lock needs a cake)")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n5 6 Ice2 Lock2 Normal\n8 9", "level 12, Level/12, line 2, cell 5,6: error: a lock on an Ice: the game builds the object and drops the lock")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n4 1 NoColor Lock Block\n8 9", "level 12, Level/12, line 2, cell 4,1: error: a lock on a hole: the game drops it")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n4 1 Ice1 None Block\n8 9", "level 12, Level/12, line 2, cell 4,1: error: an Ice on a hole: the game builds it there all the same")]
    // an extra-moves token whose picture cannot say what it gives
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n2 5 AddMove5 None Normal\n8 9", "level 12, Level/12, line 2, cell 2,5: error: an extra-moves token worth 5: its pictures show +1 to +3, so the player cannot see what it gives")]
    // layers on holes or off the board
    [InlineData(LevelFile.Below, "0 0 NONE 0\n2 0 Grass 1", "level 12, Level/12_below, line 2, cell 2,0: error: grass on a hole: the game draws it there")]
    [InlineData(LevelFile.Below, "2 0 Carousel 3", "level 12, Level/12_below, line 1, cell 2,0: error: a carousel belt on a hole: the game draws it there")]
    [InlineData(LevelFile.Below, "9 3 Grass 2", "level 12, Level/12_below, line 1, cell 9,3: error: grass outside the 8 x 9 board: the game draws it there")]
    [InlineData(LevelFile.BelowBelow, "5 5 TeleportOut 1\n2 0 TeleportIn 1", "level 12, Level/12_belowbelow, line 2, cell 2,0: error: the teleport entry of id 1 is on a hole: the game draws it there")]
    // gold
    [InlineData(LevelFile.BelowBelow, "4 4 Gold 2", "level 12, Level/12_belowbelow, line 1, cell 4,4: warning: the 2 x 2 gold piece has no grass over it: it is collected before the first move")]
    [InlineData(LevelFile.BelowBelow, "4 4 Gold 7", "level 12, Level/12_belowbelow, line 1, cell 4,4: error: '7' is not a gold piece (1 is 1 x 1, 2 is 2 x 2, 3 is 2 x 1, 4 is 3 x 2): the game shows nothing there")]
    // belts that would put two pieces on one cell; a big-gold level that cannot page
    [InlineData(LevelFile.Below, "3 4 Carousel 3\n4 4 Carousel 3\n5 4 Carousel 1", "level 12, Level/12_below, line 3, cell 5,4: error: the carousels at 3,4 and 5,4 both carry their pieces onto cell 4,4: belts that meet head-on put two pieces on one cell: the game refuses the level")]
    [InlineData(LevelFile.Rule, "Gold\n1\n100 200 300\nBigGoldMiner\nRed Blue\n50 50\n25", "level 12, Level/12_rule, line 4: warning: a BigGoldMiner level on a board that is not wide never pages: it plays as a GoldMiner level")]
    // what the reader refuses is named by its cell as well as its line
    [InlineData(LevelFile.Below, "0 0 Grass 1\n3 4 Carousel 9", "level 12, Level/12_below, line 2, cell 3,4: error: '9' is not a carousel direction (1 left, 2 up, 3 right, 4 down)")]
    [InlineData(LevelFile.BelowBelow, "0 0 NONE 0\n1 7 TeleportIn 2", "level 12, Level/12_belowbelow, line 2, cell 1,7: error: the teleport entry of id 2 has no exit (TeleportOut with the same id)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100\nten", "level 12, Level/12_rule, line 7: error: 'ten' is not a number of moves")]
    public void EachProblemIsOneLineWithItsFileLineAndCell(LevelFile file, string text, string expected)
    {
        // A row can carry only one file, but the paging warning needs a rule and a 16-column map
        // together. The one text ending in 'true' is the sign to swap the map too; a new row
        // ending that way would also get the wide map.
        var wide = text.EndsWith("true", StringComparison.Ordinal);
        var problems = wide ? Check(file, text, LevelFile.Map, "0 0 Red Normal Normal\n15 8 Blue Normal Normal\n16 9") : Check(file, text);
        Assert.Contains(expected, problems);
    }

    [Fact]
    public void GoldUnderGrassAndAGoldOrderItCanMeetAreClean()
    {
        // Gold 4 is a 3 x 2 piece, so from 4,4 it covers columns 4 to 6 and rows 4 to 5. Grass on
        // 6,5 alone, its far corner, is enough to keep it from being collected before the first
        // move.
        var problems = Check(LevelFile.BelowBelow, "4 4 Gold 4", LevelFile.Below, "6 5 Grass 1");
        Assert.Empty(problems);
        // Built without the helper because three files differ from the clean ones. The order asks
        // for one gold and one cookie, and the level has just that: the 1 x 1 piece under grass at
        // 4,4 and the cookie at 3,0 in Map.
        var res = new MemoryTextResources()
            .Add("Level/12", Map).Add("Level/12_below", "4 4 Grass 2").Add("Level/12_belowbelow", "4 4 Gold 1")
            .Add("Level/12_boost", "0 0 NONE NoColor Normal")
            .Add("Level/12_rule", "Gold Cookie\n1 1\n100 200 300\nOrder\nRed Blue\n50 50\n25");
        Assert.Empty(LevelChecker.Check(res, 12));
    }

    [Fact]
    public void EveryFileIsReadSoEachRefusedFileIsReported()
    {
        var problems = Check(LevelFile.Rule, "Red", LevelFile.Boost, "0 0 Boost1");
        // A checker that stopped at the first refused file would report 1 here.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("level 12, Level/12_rule: error: a rule file needs 7 lines", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("level 12, Level/12_boost, line 1, cell 0,0: error: expected 5 tokens", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileTheLevelLacksIsAWarningNamingTheModelThatStandsIn()
    {
        var res = new MemoryTextResources()
            .Add("Level/12", Map).Add("Level/12_rule", Rule)
            .Add("Level/model_below", "0 0 NONE 0").Add("Level/model_belowbelow", "0 0 NONE 0").Add("Level/model_boost", "0 0 NONE NoColor Normal");
        var problems = LevelChecker.Check(res, 12);
        Assert.All(problems, p => Assert.False(p.IsError));
        Assert.Contains("level 12, Level/12_below: warning: no such file: the game reads Level/model_below in its place", problems.Select(p => p.ToString()));
        // One warning for each missing layer file: below, below-below and boost. The map and rule
        // are there and add none.
        Assert.Equal(3, problems.Count);
    }
}
