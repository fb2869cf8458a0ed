/*
 * Checks the level files that ship with the game against the rules a level must keep to be
 * playable. Read parses one level and All parses each of them, so most tests work on parsed
 * LevelData; the LevelMode test compares raw file text instead. Some tests run over all levels,
 * for limits and for orders that can be met, while others look at fixed level numbers that have to
 * show a feature or suit a tutorial.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class ShippedLevelTests
{
    public static IEnumerable<object[]> Levels() => ShippedLevels.NumbersAsData();

    private static LevelData Read(int level) => new LevelFileReader(ShippedLevels.Resources()).ReadLevel(level);

    private static IReadOnlyList<LevelData> All() => ShippedLevels.Numbers().Select(Read).ToList();

    [Fact]
    public void EveryLevelOfTheMapAndTheModelAreShipped()
    {
        // Comparing with the full range also proves that the numbers are in ascending order
        // without gaps or repeats, so the last one is the highest level.
        Assert.Equal(Enumerable.Range(1, Plumzet.Progression.GlobalConfig.MAX_LEVEL), ShippedLevels.Numbers());
        foreach (var file in LevelFileNames.SaveOrder)
        {
            Assert.True(File.Exists(Path.Combine(ShippedLevels.LevelFolder, LevelFileNames.ModelFileName(file))), file.ToString());
        }
    }

    [Fact]
    public void LevelModeHasTheModeOfEveryRuleFileLineByLine()
    {
        var modes = File.ReadAllText(Path.Combine(ShippedLevels.Assets, "LevelMode.txt")).Split('\n');
        var numbers = ShippedLevels.Numbers();
        // One line for each level up to the highest, and no newline at the end, which would make
        // Split return one element more.
        Assert.Equal(numbers[^1], modes.Length);
        for (var n = 1; n <= modes.Length; n++)
        {
            // Level n sits at index n - 1. A number without level files must have a blank line, so
            // that later levels keep their place.
            Assert.True(numbers.Contains(n) || modes[n - 1] == "", $"level {n} is not written, but LevelMode names '{modes[n - 1]}' for it");
        }
        foreach (var n in numbers)
        {
            var ruleLine4 = File.ReadAllText(Path.Combine(ShippedLevels.LevelFolder, LevelFileNames.FileName(n, LevelFile.Rule))).Split('\n')[3];
            Assert.True(ruleLine4 == modes[n - 1], $"level {n}: LevelMode says '{modes[n - 1]}', the rule file '{ruleLine4}'");
            // The name has to come back unchanged from a parse: a misspelt mode or a carriage
            // return left at the end of the line would differ here, even if both files agree on
            // it.
            Assert.Equal(modes[n - 1], BoardVocabulary.GetGameModeByString(modes[n - 1]).ToString());
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsPlayableAsWritten(int level)
    {
        var data = Read(level);
        var rule = data.Rule;
        Assert.InRange(rule.Moves, 12, 45);
        Assert.Equal(100, rule.GeneratedColors.Sum(c => c.Weight));
        Assert.InRange(rule.GeneratedColors.Count, 3, 6);
        Assert.All(rule.GeneratedColors, c => Assert.True(c.Color < CakeColor.NoColor));
        Assert.Equal(3, rule.Stars.Count);
        Assert.True(rule.Stars[0] < rule.Stars[1] && rule.Stars[1] < rule.Stars[2]);
        if (rule.Mode == GameMode.GoldMiner)
        {
            // its one order is made from the gold pieces, so there must be some to collect
            Assert.Empty(rule.StartOrders);
            Assert.Contains(data.BelowBelow, b => b.IsPresent && b.Kind == BelowBelowCakeType.Gold && b.X < data.Map.Width);
        }
        else
        {
            Assert.InRange(rule.StartOrders.Count, 1, 4);
        }
        Assert.All(rule.StartOrders, o => Assert.True(o.Target > 0));
        // True only for the two modes named here on a board wider than 8; a 16-column Order level
        // must give false.
        Assert.Equal(rule.Mode is GameMode.BigGoldMiner or GameMode.Chicken && data.Map.Width > 8, rule.IsBigMap);

        var map = data.Map;
        // Together with the next check this proves that each cell of the board is written exactly
        // once: an 8 x 9 board needs 72 on-board cells, and a repeat can't hide a gap.
        Assert.Equal(map.Width * map.Height, map.Cells.Count(map.IsOnBoard));
        Assert.Equal(map.Cells.Count, map.Cells.Select(c => (c.X, c.Y)).Distinct().Count());
        // A hole must be bare, and each other cell must hold a cake colour or an object; Random
        // counts as a colour here.
        Assert.All(map.Cells.Where(map.IsOnBoard), c => Assert.True(
            c.TileType == TileType.Block ? c.Color == CakeColor.NoColor && !c.HasObject : c.Color != CakeColor.NoColor || c.HasObject,
            $"cell ({c.X},{c.Y})"));
        // colours on the board are colours the level generates, so its orders can be met
        var colors = rule.GeneratedColors.Select(c => c.Color).Append(CakeColor.Random).Append(CakeColor.NoColor).ToHashSet();
        Assert.All(map.Cells, c => Assert.Contains(c.Color, colors));
        // The cast relies on both enums giving the cake colours the same numbers, and on Red being
        // the last of them in OrderColor.
        Assert.All(rule.StartOrders.Where(o => o.Kind <= OrderColor.Red), o => Assert.Contains((CakeColor)(int)o.Kind, colors));
    }

    [Fact]
    public void CookieAndGoldOrdersCanBeMet()
    {
        foreach (var level in All())
        {
            var cookie = level.Rule.StartOrders.Where(o => o.Kind == OrderColor.Cookie).Sum(o => o.Target);
            // HaveCookie counts as one layer and HaveCookie2 as two: three of the first and two of
            // the second can meet an order of 7, not 8.
            var layers = level.Map.Cells.Where(level.Map.IsOnBoard).Sum(c =>
                c.TileType == TileType.HaveCookie ? 1 : c.TileType == TileType.HaveCookie2 ? 2 : 0);
            Assert.True(cookie <= layers, $"level {level.Level}: cookie order {cookie}, cookie layers {layers}");

            var cupcakeOrder = level.Rule.StartOrders.Where(o => o.Kind == OrderColor.CupCake).Sum(o => o.Target);
            var cupcakes = level.Map.Cells.Count(c => c.Special == SpecialItem.CupCake);
            Assert.True(cupcakeOrder <= cupcakes, $"level {level.Level}: cupcake order {cupcakeOrder}, cupcakes {cupcakes}");

            var gold = level.Rule.StartOrders.Where(o => o.Kind == OrderColor.Gold).Sum(o => o.Target);
            // Counts pieces and not the cells they cover, so a 2 x 2 piece meets one unit of the
            // order.
            var pieces = level.BelowBelow.Count(b => b.IsPresent && b.Kind == BelowBelowCakeType.Gold && b.X < level.Map.Width);
            Assert.True(gold <= pieces, $"level {level.Level}: gold order {gold}, gold pieces {pieces}");
            // Animals come only from the map outside boss levels: an order for more than it holds could never be met.
            if (level.Rule.Mode != GameMode.Boss)
            {
                foreach (var (kind, item) in new[] { (OrderColor.Mole, SpecialItem.Mole), (OrderColor.Mouse, SpecialItem.Mouse), (OrderColor.Chicken, SpecialItem.Chicken) })
                {
                    var wanted = level.Rule.StartOrders.Where(o => o.Kind == kind).Sum(o => o.Target);
                    var placed = level.Map.Cells.Count(c => c.Special == item);
                    Assert.True(wanted <= placed, $"level {level.Level}: {kind} order {wanted}, {item} on the map {placed}");
                }
            }
        }
    }

    /// <summary>
    /// Each row lists the tutorial's cells as x,y pairs. They must be plain cakes of one colour,
    /// and nothing around them may be able to lengthen the chain.
    /// </summary>
    [Theory]
    [InlineData(1, "1,1 2,2 3,3")]
    [InlineData(2, "1,1 1,2 2,2 3,2 3,3 2,4")]
    [InlineData(3, "3,1 3,2 3,3 2,2 2,4")]
    [InlineData(8, "3,2 3,3 3,4")]
    [InlineData(21, "3,2 3,3 3,4")]
    [InlineData(31, "2,2 3,3 2,4")]
    public void TutorialCellsShareOneExplicitColourThatNoNeighbourRepeats(int level, string cells)
    {
        var map = Read(level).Map;
        var tutorial = cells.Split(' ').Select(p => p.Split(',')).Select(p => (X: int.Parse(p[0]), Y: int.Parse(p[1]))).ToHashSet();
        var byCell = map.Cells.Where(map.IsOnBoard).ToDictionary(c => (c.X, c.Y));
        var color = byCell[tutorial.First()].Color;
        Assert.True(color < CakeColor.NoColor, $"level {level}: tutorial colour must be explicit, is {color}");
        foreach (var cell in tutorial)
        {
            Assert.Equal(color, byCell[cell].Color);
            Assert.Equal(CakeType.Normal, byCell[cell].CakeType);
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    // Covers all eight neighbours, diagonals too. The cell itself comes up at
                    // offset 0,0 but is dropped as a member of the set, and places off the board
                    // have no entry in byCell.
                    var n = (cell.X + dx, cell.Y + dy);
                    if (!tutorial.Contains(n) && byCell.TryGetValue(n, out var other))
                    {
                        // Random is refused as well, because it is drawn when the level loads and
                        // could turn out to be the tutorial colour.
                        Assert.True(other.Color != color && other.Color != CakeColor.Random,
                            $"level {level}: ({n.Item1},{n.Item2}) next to the tutorial cell ({cell.X},{cell.Y}) could join its chain");
                    }
                }
            }
        }
    }

    /// <summary>
    /// A feature may turn up anywhere in levels 1 to 10; only the holes are tied to one level,
    /// number 4.
    /// </summary>
    [Fact]
    public void TheFirstLevelsShowEachBoardFeature()
    {
        var levels = All().Where(l => l.Level <= 10).ToList();
        bool Any(Func<LevelData, bool> test) => levels.Any(test);
        var four = levels.Single(l => l.Level == 4);
        Assert.Contains(four.Map.Cells, c => c.TileType == TileType.Block && four.Map.IsOnBoard(c));
        Assert.True(Any(l => l.Map.Width == 7 && !l.Rule.IsBigMap), "a board 7 wide");
        Assert.True(Any(l => l.Map.Width == 16 && l.Rule.IsBigMap), "a board of 16 columns that pages");
        Assert.True(Any(l => l.Map.Cells.Any(c => c.CakeType is CakeType.Lock or CakeType.Lock2)), "locked cakes");
        Assert.True(Any(l => l.Map.Cells.Any(c => c.TileType is TileType.HaveCookie or TileType.HaveCookie2)), "cookies");
        Assert.True(Any(l => l.Map.Cells.Any(c => c.Color == CakeColor.Random)), "cells drawn when the level loads");
        Assert.True(Any(l => l.Map.Width == 8 && l.Map.Height == 9), "ordinary boards");
        Assert.All(levels.Where(l => l.Level <= 3), l => Assert.Equal(3, l.Rule.GeneratedColors.Count));
    }

    [Theory]
    [InlineData(18, PreBoost.Boost1)]
    [InlineData(28, PreBoost.Boost2)]
    [InlineData(39, PreBoost.Boost3)]
    public void APreLevelBoosterTutorialLevelPreparesCellsForItsBooster(int level, PreBoost booster)
    {
        var data = new LevelFileReader(ShippedLevels.Resources()).ReadLevel(level, includeBoost: true);
        var cells = data.Boost.Where(b => b.Kind == booster).ToList();
        Assert.True(cells.Count >= 2, $"level {level}: {cells.Count} cells prepared for {booster}");
        // Single throws when the map has no line for the cell, so a prepared cell missing from the
        // map fails too.
        Assert.All(cells, c => Assert.True(data.Map.IsOnBoard(data.Map.Cells.Single(m => m.X == c.X && m.Y == c.Y)), $"({c.X},{c.Y}) is off the board"));
        Assert.All(cells, c => Assert.Contains(c.Color, data.Rule.GeneratedColors.Select(g => g.Color)));
    }

    [Fact]
    public void FromLevelElevenEveryLevelUsesFourColoursOrMore() =>
        Assert.All(All().Where(l => l.Level >= 11), l => Assert.True(l.Rule.GeneratedColors.Count >= 4, $"level {l.Level}"));
}
