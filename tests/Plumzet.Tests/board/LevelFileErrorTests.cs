/*
 * Pins how LevelFileReader refuses malformed level text: the message, line number, token, resource
 * and location carried by the LevelFileException. The private Read helper puts one bad file under
 * level 12 with good models behind it, then expects ReadLevel to throw, and the big theory
 * compares each field of what it caught. Smaller tests cover a fault inside a model, a level with
 * neither file nor model, and rule slots whose odd text has to be let through.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class LevelFileErrorTests
{
    private const string GoodRule = "Red\n5\n100 200 300\nOrder\nRed Blue\n50 50\n25\nGenLock\n3";

    /// <summary>
    /// Gives the exception raised for one bad file of level 12. That text is the only file with the
    /// number 12, so the reader falls back to the models for the other four. Those are valid, which
    /// leaves the bad text as the only source of an error.
    /// </summary>
    private static LevelFileException Read(LevelFile file, string text)
    {
        var res = new MemoryTextResources()
            .Add("Level/model", "0 0 Blue Normal Normal\n8 9")
            .Add("Level/model_rule", GoodRule)
            .Add("Level/model_below", "0 0 NONE 0")
            .Add("Level/model_belowbelow", "0 0 NONE 0")
            .Add("Level/model_boost", "0 0 NONE NoColor Normal")
            .Add(LevelFileNames.Resource(12, file), text);
        // Assert.Throws wants exactly this type, so a stray FormatException from number parsing
        // would fail the test. The Boost rows pass only if ReadLevel parses the boost file as
        // well.
        return Assert.Throws<LevelFileException>(() => new LevelFileReader(res).ReadLevel(12));
    }

    /// <summary>
    /// Number faults come in two wordings: 99999999999 doesn't fit an int and is just 'not a row',
    /// while 2147483647 does fit but is out of range, so the limits are added ('0 to 63'). The last
    /// line of a map must be its size: one token there ('8') is a plain count error, while three or
    /// five are reported as a file cut short. Weights are checked one by one, so '150 -50' is
    /// refused although it adds up to 100.
    /// </summary>
    [Theory]
    // map
    [InlineData(LevelFile.Map, "", 0, null, "Level/12: the file is empty; its last line must hold the board width and height")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n8", 2, "8", "Level/12, line 2: expected 2 tokens (board width and height), found 1")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\neight 9", 2, "eight", "Level/12, line 2: 'eight' is not a board width")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n8 nine", 2, "nine", "Level/12, line 2: 'nine' is not a board height")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n0 9", 2, "0", "Level/12, line 2: '0' is not a board width (1 to 64)")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n8 100000", 2, "100000", "Level/12, line 2: '100000' is not a board height (1 to 64)")]
    [InlineData(LevelFile.Map, "0 0 Red Normal\n8 9", 1, "0 0 Red Normal", "Level/12, line 1: expected 5 tokens (x y colour type tile), found 4")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n\n8 9", 2, "", "Level/12, line 2: expected 5 tokens (x y colour type tile), found an empty line")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\nx 1 Red Normal Normal\n8 9", 2, "x", "Level/12, line 2: 'x' is not a column")]
    [InlineData(LevelFile.Map, "0  Red Normal Normal Normal\n8 9", 1, "", "Level/12, line 1: '' is not a row")]
    [InlineData(LevelFile.Map, "-1 0 Ice1 None Normal\n8 9", 1, "-1", "Level/12, line 1: '-1' is not a column (cells count from 0)")]
    [InlineData(LevelFile.Map, "3 4 IceX None Normal\n8 9", 1, "IceX", "Level/12, line 1: 'IceX' does not end in a level digit")]
    [InlineData(LevelFile.Map, "3 4 AddMove None Normal\n8 9", 1, "AddMove", "Level/12, line 1: 'AddMove' does not end in a level digit")]
    // every object token ends in its level digit
    [InlineData(LevelFile.Map, "2 3 DropToBot None Normal\n8 9", 1, "DropToBot", "Level/12, line 1: 'DropToBot' does not end in a level digit")]
    [InlineData(LevelFile.Map, "2 3 Mouse None Normal\n8 9", 1, "Mouse", "Level/12, line 1: 'Mouse' does not end in a level digit")]
    [InlineData(LevelFile.Map, "2 3 TurnToStone None Normal\n8 9", 1, "TurnToStone", "Level/12, line 1: 'TurnToStone' does not end in a level digit")]
    // coordinates beyond any board, cells described twice, a map cut short
    [InlineData(LevelFile.Map, "2147483647 2147483647 Ice1 None Normal\n8 9", 1, "2147483647", "Level/12, line 1: '2147483647' is not a column (0 to 63)")]
    [InlineData(LevelFile.Map, "3 64 Red Normal Normal\n8 9", 1, "64", "Level/12, line 1: '64' is not a row (0 to 63)")]
    [InlineData(LevelFile.Map, "1 2 Red Normal Normal\n0 0 Blue Normal Normal\n1 2 Red Normal Normal\n8 9", 3, "1 2", "Level/12, line 3: cell 1,2 is described twice (first on line 1)")]
    [InlineData(LevelFile.Map, "4 4 NoColor Normal Block\n4 4 Red Normal Normal\n8 9", 2, "4 4", "Level/12, line 2: cell 4,4 is described twice (first on line 1)")]
    [InlineData(LevelFile.Map, "4 4 Red Normal Normal\n4 4 Ice2 None Normal\n8 9", 2, "4 4", "Level/12, line 2: cell 4,4 is described twice (first on line 1)")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n1 0 Blue Normal Normal", 2, "1 0 Blue Normal Normal", "Level/12, line 2: the last line must hold the board width and height, found 5 tokens: the file looks cut short")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n1 0 Bl", 2, "1 0 Bl", "Level/12, line 2: the last line must hold the board width and height, found 3 tokens: the file looks cut short")]
    // a long token is quoted in part
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n8 999999999999999999999999999999999999", 2, "999999999999999999999999999999999999", "Level/12, line 2: '999999999999999999999999...' is not a board height")]
    // a cupcake has 1 to 3 points
    [InlineData(LevelFile.Map, "3 4 CupCake0 None Normal\n8 9", 1, "CupCake0", "Level/12, line 1: 'CupCake0' is not a cupcake (1 to 3 points)")]
    [InlineData(LevelFile.Map, "0 0 Red Normal Normal\n3 4 CupCake4 None Normal\n8 9", 2, "CupCake4", "Level/12, line 2: 'CupCake4' is not a cupcake (1 to 3 points)")]
    // rule
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100\n0", 7, "0", "Level/12_rule, line 7: '0' is not a number of moves (1 to 999)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100\n-3", 7, "-3", "Level/12_rule, line 7: '-3' is not a number of moves (1 to 999)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100\n1000000000", 7, "1000000000", "Level/12_rule, line 7: '1000000000' is not a number of moves (1 to 999)")]
    [InlineData(LevelFile.Rule, "Red\n5\n-100 200 300\nOrder\nRed\n100\n20", 3, "-100", "Level/12_rule, line 3: '-100' is not a star score (0 or more)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100\n20 moves and then some more words here", 7, "20 moves and then some more words here", "Level/12_rule, line 7: '20 moves and then some m...' is not a number of moves")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100", 0, null, "Level/12_rule: a rule file needs 7 lines (orders, targets, stars, mode, colours, weights, moves), found 6")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue\n50 50\nten", 7, "ten", "Level/12_rule, line 7: 'ten' is not a number of moves")]
    [InlineData(LevelFile.Rule, "Red Blue\n5 x\n100 200 300\nOrder\nRed\n100\n20", 2, "x", "Level/12_rule, line 2: 'x' is not a target for order 'Blue'")]
    [InlineData(LevelFile.Rule, "Red Blue\n5\n100 200 300\nOrder\nRed\n100\n20", 2, null, "Level/12_rule, line 2: no target for order 'Blue' (slot 2)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 2O0 300\nOrder\nRed\n100\n20", 3, "2O0", "Level/12_rule, line 3: '2O0' is not a star score")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200\nOrder\nRed\n100\n20", 3, "100 200", "Level/12_rule, line 3: three star scores needed, found 2")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue\n50\n20", 6, null, "Level/12_rule, line 6: no weight for colour 'Blue' (slot 2)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue\n50 half\n20", 6, "half", "Level/12_rule, line 6: 'half' is not a weight for colour 'Blue'")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Blue\n150 -50\n20", 6, "-50", "Level/12_rule, line 6: '-50' is not a weight for colour 'Blue' (0 or more)")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nNoColor red\n50 50\n20", 5, "NoColor red", "Level/12_rule, line 5: no colour for new cakes: the line names none of the six cake colours")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed Random\n50 50\n20", 5, "Random", "Level/12_rule, line 5: 'Random' cannot be a colour of new cakes; name one of the six cake colours")]
    [InlineData(LevelFile.Rule, "Red\n5\n100 200 300\nOrder\nRed\n100\n20\nGenLock\nthree", 9, "three", "Level/12_rule, line 9: 'three' is not a number of orders shown")]
    // below, below-below, boost
    [InlineData(LevelFile.Below, "0 0 Grass 1\n1 0 Grass", 2, "1 0 Grass", "Level/12_below, line 2: expected 4 tokens (x y kind value), found 3")]
    [InlineData(LevelFile.Below, "0 0 Grass one", 1, "one", "Level/12_below, line 1: 'one' is not a carousel direction or grass value")]
    [InlineData(LevelFile.Below, "0 0 Carousel 1\n1 0 Carousel 5", 2, "5", "Level/12_below, line 2: '5' is not a carousel direction (1 left, 2 up, 3 right, 4 down)")]
    [InlineData(LevelFile.BelowBelow, "0 0 NONE 0\n4 5 TeleportIn 2\n4 1 TeleportOut 1", 2, "TeleportIn", "Level/12_belowbelow, line 2: the teleport entry of id 2 has no exit (TeleportOut with the same id)")]
    [InlineData(LevelFile.BelowBelow, "4 5 TeleportIn 1\n4 1 TeleportOut 1\n6 1 TeleportOut 3", 3, "TeleportOut", "Level/12_belowbelow, line 3: the teleport exit of id 3 has no entry (TeleportIn with the same id)")]
    [InlineData(LevelFile.BelowBelow, "0 0 NONE 0\n4 y Gold 1", 2, "y", "Level/12_belowbelow, line 2: 'y' is not a row")]
    [InlineData(LevelFile.Below, "0 0 Grass 1\n70 0 Grass 1", 2, "70", "Level/12_below, line 2: '70' is not a column (0 to 63)")]
    [InlineData(LevelFile.Boost, "0 0 NONE NoColor Normal\n0 99999999999 Boost1 Red Normal", 2, "99999999999", "Level/12_boost, line 2: '99999999999' is not a row")]
    // one line per cell in the layer files too: a second line for a cell would be lost by the editor's next save
    [InlineData(LevelFile.Below, "2 3 Grass 1\n2 3 Grass 2\n2 3 Grass 1", 2, "2 3", "Level/12_below, line 2: cell 2,3 is described twice (first on line 1); one line per cell")]
    [InlineData(LevelFile.Below, "2 3 Grass 2\n0 0 NONE 0\n2 3 NONE 0", 3, "2 3", "Level/12_below, line 3: cell 2,3 is described twice (first on line 1); one line per cell")]
    [InlineData(LevelFile.BelowBelow, "4 5 TeleportIn 1\n4 1 TeleportOut 1\n4 1 TeleportIn 2\n6 6 TeleportOut 2", 3, "4 1", "Level/12_belowbelow, line 3: cell 4,1 is described twice (first on line 2); one line per cell")]
    [InlineData(LevelFile.Boost, "1 1 Boost1 Red Vertical\n1 1 Boost2 Blue Normal", 2, "1 1", "Level/12_boost, line 2: cell 1,1 is described twice (first on line 1); one line per cell")]
    [InlineData(LevelFile.BelowBelow, "0 0 Gold 1.5", 1, "1.5", "Level/12_belowbelow, line 1: '1.5' is not a gold or teleport id")]
    [InlineData(LevelFile.Boost, "0 0 NONE NoColor", 1, "0 0 NONE NoColor", "Level/12_boost, line 1: expected 5 tokens (x y booster colour type), found 4")]
    public void MalformedFilesNameResourceLineAndToken(LevelFile file, string text, int line, string? token, string message)
    {
        var e = Read(file, text);
        // Long tokens are shortened in the message to their first 24 characters and three dots:
        // '20 moves and then some more words here' appears as '20 moves and then some m...'.
        Assert.Equal(message, e.Message);
        // Lines count from 1, and 0 means the fault lies in the file as a whole, such as a rule
        // with six lines. For a repeated cell it is the later line, with the first one named in
        // the message; for an unpaired teleport it is the line of the half that is there.
        Assert.Equal(line, e.LineNumber);
        // The token is kept uncut, even where the message shortens it. Null means there is no text
        // to point at, as with a missing target. Where the fault concerns more than one word, the
        // token is the cell ('1 2') or the full line.
        Assert.Equal(token, e.Token);
        Assert.Equal(LevelFileNames.Resource(12, file), e.Resource);
        // The in-memory resources put 'memory:' before the resource name, so Location also tells
        // where the text came from, while Resource only says which file it is.
        Assert.Equal("memory:" + LevelFileNames.Resource(12, file), e.Location);
    }

    /// <summary>
    /// Level 30 has no rule of its own, so the model is read for it. The error has to name the
    /// model, since that is the file to be mended; Level/30_rule does not exist.
    /// </summary>
    [Fact]
    public void AMalformedModelFileIsNamedAsTheModel()
    {
        var res = new MemoryTextResources().Add("Level/model_rule", "Red\n5\n1 2 3\nOrder\nRed\n100\nmany");
        var e = Assert.Throws<LevelFileException>(() => new LevelFileReader(res).ReadRule(30));
        Assert.Equal("Level/model_rule, line 7: 'many' is not a number of moves", e.Message);
    }

    /// <summary>
    /// With no resources at all, both the level's own map and the model are missing. The message
    /// then names both and gives no line, as there is no text to count in.
    /// </summary>
    [Fact]
    public void ALevelWithoutFileOrModelSaysSo()
    {
        var e = Assert.Throws<LevelFileException>(() => new LevelFileReader(new MemoryTextResources()).ReadMap(30));
        Assert.Equal("Level/30: no such level file, and no Level/model to fall back on", e.Message);
    }

    /// <summary>
    /// Text that is refused elsewhere passes where the slot isn't used. In GoldMiner and Boss mode
    /// the targets are not read, so 'lots x' is fine, while 'Red Blue' with '5 x' in Order mode
    /// throws. In an Order level a NoColor slot is skipped together with its target and its weight:
    /// 'none 4' leaves the 4 for Red, and 'none 100' the weight 100.
    /// </summary>
    [Theory]
    [InlineData("Red Blue\nlots x\n1 2 3\nGoldMiner\nRed\n100\n20")]
    [InlineData("Red Blue\n\n1 2 3\nBoss\nRed\n100\n20")]
    [InlineData("NoColor Red\nnone 4\n1 2 3\nOrder\nNoColor Red\nnone 100\n20")]
    public void SlotsTheBoardNeverReadsAreNotErrors(string text)
    {
        var rule = LevelFileReader.ParseRule(text);
        // The main check is that ParseRule didn't throw. Red is named as a colour in all three
        // rows, so at least one must remain.
        Assert.NotEmpty(rule.GeneratedColors);
    }
}
