/*
 * Covers what the level reader accepts and what it makes of it. Most tests hand a text straight to
 * one of the static Parse methods and look at the resulting records; the ones about fallback, the
 * boost switch and the shipped assets go through ReadLevel, which finds the files by level number.
 * Together they fix the tolerant side of the format: unknown names, unused slots, optional lines
 * and both kinds of line ending are read without an error.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class LevelFileReaderTests
{
    /// <summary>
    /// Orders pair with targets by position, and so do colours with weights. NoColor sits in the
    /// middle of the orders on purpose: Violet must get 7 from slot 4, not the 0 of slot 3.
    /// </summary>
    private const string Rule =
        "Red Blue NoColor Violet\n5 6 0 7\n100 200 300\nOrder\nRed Blue Violet NoColor\n40 30 30 0\n25\nGenLock\n3";

    /// <summary>
    /// A complete set of fallback files, so a test adds only the level files it is about.
    /// </summary>
    private static MemoryTextResources Model() => new MemoryTextResources()
        .Add("Level/model", "0 0 Blue Normal Normal\n8 9")
        .Add("Level/model_rule", Rule)
        .Add("Level/model_below", "0 0 NONE 0")
        .Add("Level/model_belowbelow", "0 0 NONE 0")
        .Add("Level/model_boost", "0 0 NONE NoColor Normal");

    [Fact]
    public void MapCellsAreReadInFileOrderAndCellsOutsideTheBoardAreKeptButMarked()
    {
        var map = LevelFileReader.ParseMap(
            "0 0 Red Normal Normal\n7 8 Random Lock2 HaveCookie2\n8 3 Blue Normal Normal\n8 4 Ice1 None Normal\n3 3 NoColor None Block\n8 9");
        Assert.Equal((8, 9), (map.Width, map.Height));
        Assert.Equal(5, map.Cells.Count);
        Assert.Equal(new MapCell(0, 0, CakeColor.Red, CakeType.Normal, TileType.Normal), map.Cells[0]);
        Assert.Equal(new MapCell(7, 8, CakeColor.Random, CakeType.Lock2, TileType.HaveCookie2), map.Cells[1]);
        // On a board of 8 by 9 the columns run from 0 to 7 and the rows from 0 to 8, so 7 8 is the
        // last cell on it and 8 3 is just outside.
        Assert.True(map.IsOnBoard(map.Cells[1]));
        Assert.False(map.IsOnBoard(map.Cells[2]));
        // an object off the board is still read; the board creates it but keeps it out of its kind list
        Assert.Equal(SpecialItem.Ice, map.Cells[3].Special);
        Assert.False(map.IsOnBoard(map.Cells[3]));
        Assert.Equal(TileType.Block, map.Cells[4].TileType);
    }

    /// <summary>
    /// A level is a single digit: Ice12 is ice of level 2, and StoneColor14 has code 4.
    /// </summary>
    [Theory]
    [InlineData("Ice12", SpecialItem.Ice, 2)]
    [InlineData("Ice1", SpecialItem.Ice, 1)]
    [InlineData("AddMove5", SpecialItem.AddMove, 5)]
    [InlineData("AddMove0", SpecialItem.AddMove, 0)]
    [InlineData("TurnToStone2", SpecialItem.TurnToStone, 2)]
    [InlineData("StoneColor14", SpecialItem.StoneColor, 4)]
    public void ObjectTokensTakeOnlyTheirLastDigit(string token, SpecialItem kind, int level)
    {
        var cell = LevelFileReader.ParseMap($"2 3 {token} None Normal\n8 9").Cells.Single();
        Assert.Equal(kind, cell.Special);
        Assert.Equal(level, cell.SpecialLevel);
        Assert.Equal(CakeColor.NoColor, cell.Color);
    }

    /// <summary>
    /// A code outside the six colours leaves the colour null and does not reject the line.
    /// </summary>
    [Theory]
    [InlineData("StoneColor3", CakeColor.Violet)]
    [InlineData("StoneColor1", CakeColor.Blue)]
    [InlineData("StoneColor0", null)]
    [InlineData("StoneColor8", null)]
    public void StoneColourComesFromItsCode(string token, CakeColor? expected) =>
        Assert.Equal(expected, LevelFileReader.ParseMap($"1 1 {token} None Normal\n8 9").Cells.Single().StoneCakeColor);

    /// <summary>
    /// Each name falls back on its own: blue to NoColor, Striped to None and Hole to Normal. Only
    /// names are forgiven like this; a bad number still fails.
    /// </summary>
    [Fact]
    public void UnknownNamesInAMapFallBackInsteadOfFailing()
    {
        var cell = LevelFileReader.ParseMap("1 1 blue Striped Hole\n8 9").Cells.Single();
        Assert.Equal(new MapCell(1, 1, CakeColor.NoColor, CakeType.None, TileType.Normal), cell);
    }

    [Fact]
    public void RuleSlotsAreKeptAndUnknownOnesSkipped()
    {
        var rule = LevelFileReader.ParseRule(Rule);
        Assert.Equal(GameMode.Order, rule.Mode);
        Assert.Equal(
            new[] { new LevelOrder(OrderColor.Red, 5), new LevelOrder(OrderColor.Blue, 6), new LevelOrder(OrderColor.Violet, 7) },
            rule.StartOrders);
        // OrderKinds keeps all four slots, NoColor included, while StartOrders holds only the
        // three real orders.
        Assert.Equal(4, rule.OrderKinds.Count);
        Assert.Equal(new[] { 100, 200, 300 }, rule.Stars);
        Assert.Equal(
            new[] { new GeneratedColor(CakeColor.Red, 40), new GeneratedColor(CakeColor.Blue, 30), new GeneratedColor(CakeColor.Violet, 30) },
            rule.GeneratedColors);
        Assert.Equal(25, rule.Moves);
        Assert.Equal(BossType.GenLock, rule.Boss);
        Assert.Equal(3, rule.MaxOrderLine);
        Assert.False(rule.IsBigMap);
    }

    /// <summary>
    /// The word many would be an error in Order mode; here the target line is never parsed.
    /// </summary>
    [Fact]
    public void GoldMinerIgnoresTheOrderLinesEvenWhenTheyHoldOrders()
    {
        var rule = LevelFileReader.ParseRule("Red Blue\nmany 6\n1 2 3\nGoldMiner\nRed Blue\n50 50\n20");
        Assert.Equal(GameMode.GoldMiner, rule.Mode);
        Assert.Empty(rule.StartOrders);
    }

    /// <summary>
    /// Boss mode gives each named order a target of 999, so the empty second line does no harm.
    /// Without an eighth line Boss stays null, which leaves the choice of a default to the caller.
    /// </summary>
    [Fact]
    public void BossOrdersNeverCompleteAndASevenLineBossFileKeepsTheDefaultBoss()
    {
        var rule = LevelFileReader.ParseRule("Red NoColor Mouse\n\n1 2 3\nBoss\nRed Blue\n50 50\n20");
        Assert.Equal(new[] { new LevelOrder(OrderColor.Red, 999), new LevelOrder(OrderColor.Mouse, 999) }, rule.StartOrders);
        Assert.Null(rule.Boss);

        var withBoss = LevelFileReader.ParseRule("Red\n1\n1 2 3\nBoss\nRed Blue\n50 50\n20\nGenMouse");
        Assert.Equal(BossType.GenMouse, withBoss.Boss);
    }

    [Theory]
    [InlineData("\n5", 5, false)]
    [InlineData("\n3\ntrue", 3, true)]
    [InlineData("\n3\nTrue", 3, false)]
    [InlineData("\n3\ntrue ", 3, false)]
    [InlineData("\n", null, false)]
    [InlineData("", null, false)]
    public void OptionalLinesNineAndTen(string tail, int? maxOrder, bool bigMap)
    {
        var rule = LevelFileReader.ParseRule("Red\n1\n1 2 3\nOrder\nRed Blue\n50 50\n20\nGenLock" + tail);
        Assert.Equal(maxOrder, rule.MaxOrderLine);
        Assert.Equal(bigMap, rule.IsBigMap);
        Assert.Equal(3, LevelRule.MaxOrderShown);
    }

    [Fact]
    public void StarScoresLoseTheirCarriageReturns()
    {
        var rule = LevelFileReader.ParseRule("Red\n1\n10\r 20 30\r\nOrder\nRed\n100\n20");
        Assert.Equal(new[] { 10, 20, 30 }, rule.Stars);
    }

    /// <summary>
    /// A cell is present only if its kind is known to that layer and its value is above zero. Gold
    /// 1 therefore creates nothing in the below file. In the other layer the exit with value 0 is
    /// not present and needs no entry, while the two teleports of id 2 form a pair.
    /// </summary>
    [Fact]
    public void BelowLinesWithValueZeroOrLessCreateNothing()
    {
        var below = LevelFileReader.ParseBelow("0 0 Grass 0\n1 0 Grass 2\n2 0 Carousel 3\n3 0 Carousel -1\n4 0 Gold 1\n5 0 NONE 4");
        Assert.Equal(new[] { false, true, true, false, false, false }, below.Select(b => b.IsPresent));
        Assert.Equal(new BelowCell(2, 0, BelowCakeType.Carousel, 3), below[2]);

        var belowBelow = LevelFileReader.ParseBelowBelow("9 2 Gold 1\n1 1 TeleportIn 2\n1 3 TeleportOut 0\n1 0 TeleportOut 2");
        Assert.Equal(new[] { true, true, false, true }, belowBelow.Select(b => b.IsPresent));
        Assert.Equal(new BelowBelowCell(9, 2, BelowBelowCakeType.Gold, 1), belowBelow[0]);
    }

    /// <summary>
    /// A boost file has no size line at its end as a map does, so its last line is a cell like the
    /// others.
    /// </summary>
    [Fact]
    public void BoostLinesAreReadToTheLastOne()
    {
        var boost = LevelFileReader.ParseBoost("0 0 NONE NoColor Normal\n7 8 Boost1 Red Vertical");
        Assert.Equal(2, boost.Count);
        Assert.False(boost[0].IsPresent);
        Assert.Equal(new BoostCell(7, 8, PreBoost.Boost1, CakeColor.Red, CakeType.Vertical), boost[1]);
    }

    [Fact]
    public void MissingFilesFallBackToTheModelAndSayWhich()
    {
        var res = Model()
            .Add("Level/4", "1 1 Green Normal Normal\n7 9")
            .Add("Level/4_below", "1 1 Grass 1");
        var level = new LevelFileReader(res).ReadLevel(4);
        Assert.Equal(4, level.Level);
        Assert.Equal(7, level.Map.Width);
        Assert.Equal(BelowCakeType.Grass, level.Below.Single().Kind);
        Assert.Equal(25, level.Rule.Moves);
        Assert.Single(level.Boost);
        // Level 4 brings its own map and below file; the other three kinds must be reported as
        // taken from the model.
        Assert.Equal(new[] { LevelFile.Rule, LevelFile.BelowBelow, LevelFile.Boost }.ToHashSet(), level.FromModel);
    }

    /// <summary>
    /// The second read asks for the boost file and fails, which proves that the text really is
    /// malformed and that the first read never parsed it.
    /// </summary>
    [Fact]
    public void BoostFileIsNotReadUnlessAskedFor()
    {
        var res = Model().Add("Level/5_boost", "broken");
        var level = new LevelFileReader(res).ReadLevel(5, includeBoost: false);
        Assert.Empty(level.Boost);
        Assert.Throws<LevelFileException>(() => new LevelFileReader(res).ReadLevel(5));
    }

    [Fact]
    public void AFileSavedWithWindowsLineEndingsReadsLikeTheOriginal()
    {
        var lf = "0 0 Red Normal Block\n1 0 Blue Lock HaveCookie\n8 9";
        Assert.Equal(LevelFileReader.ParseMap(lf).Cells, LevelFileReader.ParseMap(lf.Replace("\n", "\r\n")).Cells);
        var rule = LevelFileReader.ParseRule(Rule.Replace("\n", "\r\n") + "\r\ntrue\r\n");
        Assert.Equal(GameMode.Order, rule.Mode);
        Assert.Equal(BossType.GenLock, rule.Boss);
        Assert.True(rule.IsBigMap);
    }

    /// <summary>
    /// If the final line feed produced an empty last line, the map would look there for its width
    /// and height.
    /// </summary>
    [Fact]
    public void ATrailingLineFeedIsNotAnEmptyCellLine()
    {
        var map = LevelFileReader.ParseMap("0 0 Red Normal Normal\n8 9\n");
        Assert.Equal((8, 9), (map.Width, map.Height));
        Assert.Single(map.Cells);
        Assert.Single(LevelFileReader.ParseBelow("0 0 Grass 1\n"));
    }

    /// <summary>
    /// Needs the assets folder beside the test binaries. An empty FromModel means level 1 ships
    /// with all five of its own files.
    /// </summary>
    [Fact]
    public void ReadsTheShippedFilesThroughTheFolderResources()
    {
        var res = new Plumzet.Platform.FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));
        var level = new LevelFileReader(res).ReadLevel(1);
        Assert.Empty(level.FromModel);
        Assert.Equal((8, 9), (level.Map.Width, level.Map.Height));
    }
}
