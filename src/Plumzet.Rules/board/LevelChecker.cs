/*
 * Collects the problems of a level in one list instead of stopping at the first. The overload that
 * takes resources reads the texts and notes which fell back to the model, the one that takes
 * LevelData writes its texts out, and both end in the overload over texts, so saved and edited
 * levels meet the same rules. That overload parses each text by itself and, once all five parse,
 * hands the typed data and the same list to Together, whose Run makes the cross-file checks. Lines
 * count from 1, with 0 standing for a whole file or level, and a problem names a cell only where
 * one is known.
 */
using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The level checker: every file of a level through the game's own readers (a file they refuse is
/// an error at its line, and at its cell where the line names one), then what the files say taken
/// together, which the readers cannot see one file at a time: orders nothing on the board can
/// meet, colours drawn by no weight, locks, grass, belts and teleports where the game drops them
/// or draws them on a hole, gold with no grass over it, a wide board in a mode that never pages.
/// The editor's save, its play and its difficulty page and the check command all ask it.
/// </summary>
public static class LevelChecker
{
    /// <summary>The level as the game reads it: its own files, else the model's.</summary>
    public static IReadOnlyList<LevelProblem> Check(ITextResources resources, int level)
    {
        var reader = new LevelFileReader(resources);
        var problems = new List<LevelProblem>();
        var texts = new Dictionary<LevelFile, (string Resource, string Text)>();
        // Counts the files read under the level's own name; together with the number of read
        // failures it decides below between one warning for the level and one for each file.
        var own = 0;
        foreach (var file in LevelFileNames.ReadOrder)
        {
            // A failed read is noted and the loop goes on, so one run reports every unreadable
            // file. The failed file gets no entry in texts, which later keeps the cross-file
            // checks from running on a partial level.
            try
            {
                var text = reader.ReadText(level, file, out var resource, out var fromModel);
                texts[file] = (resource, text);
                own += fromModel ? 0 : 1;
            }
            catch (LevelFileException e)
            {
                problems.Add(new LevelProblem(level, LevelProblemSeverity.Error, e.Resource, e.LineNumber, null, e.Problem));
            }
        }
        // Everything came from the model, so a single warning replaces five. If a read also
        // failed, the next branch names the files that did fall back one by one.
        if (own == 0 && problems.Count == 0)
        {
            problems.Add(new LevelProblem(level, LevelProblemSeverity.Warning, "", 0, null,
                "the level has no files of its own: the game plays the model level"));
        }
        else if (own < LevelFileNames.ReadOrder.Count)
        {
            // The resource name tells a fall-back apart: an entry is kept only when the name
            // actually read equals the model's name for that file. With four own files and a model
            // boost file, just the boost file is warned about.
            foreach (var (file, t) in texts.Where(kv => kv.Value.Resource == LevelFileNames.ModelResource(kv.Key)))
            {
                problems.Add(new LevelProblem(level, LevelProblemSeverity.Warning, LevelFileNames.Resource(level, file), 0, null,
                    $"no such file: the game reads {t.Resource} in its place"));
            }
        }
        // Texts taken from the model are parsed and checked like the level's own, and their
        // problems carry the model's resource name, since that is the text that was read.
        problems.AddRange(Check(level, texts));
        return problems;
    }

    /// <summary>The editor's level: the five texts it would write, each under its level's resource name.</summary>
    public static IReadOnlyList<LevelProblem> Check(LevelData data) =>
        Check(data.Level, LevelFileNames.SaveOrder.ToDictionary(f => f, f => (LevelFileNames.Resource(data.Level, f), LevelFileWriter.Write(data, f))));

    /// <summary>The texts of the files given (a file left out is not checked, nor what needs it).</summary>
    public static IReadOnlyList<LevelProblem> Check(int level, IReadOnlyDictionary<LevelFile, (string Resource, string Text)> texts)
    {
        var problems = new List<LevelProblem>();
        var parsed = new Dictionary<LevelFile, object>();
        // Going by ReadOrder rather than by the dictionary gives the parse errors a fixed order.
        foreach (var file in LevelFileNames.ReadOrder)
        {
            if (!texts.TryGetValue(file, out var t))
            {
                continue;
            }
            // Each file is parsed in its own try, so a malformed map does not hide an error in the
            // rule file.
            try
            {
                parsed[file] = LevelFileReader.Parse(file, t.Text, t.Resource);
            }
            catch (LevelFileException e)
            {
                problems.Add(new LevelProblem(level, LevelProblemSeverity.Error, e.Resource, e.LineNumber,
                    CellOfLine(file, t.Text, e.LineNumber), e.Problem));
            }
        }
        // The checks in Together cast and combine all five results. One file refused or left out
        // means they are skipped, and the list then holds parse errors only.
        if (parsed.Count == LevelFileNames.ReadOrder.Count)
        {
            // The casts rely on LevelFileReader.Parse returning this type for each file, so a
            // change of type there must be repeated here. The set of model files is passed empty
            // because the checks go by resource names instead.
            var data = new LevelData(level, (LevelRule)parsed[LevelFile.Rule], (LevelMap)parsed[LevelFile.Map],
                (IReadOnlyList<BelowCell>)parsed[LevelFile.Below], (IReadOnlyList<BelowBelowCell>)parsed[LevelFile.BelowBelow],
                (IReadOnlyList<BoostCell>)parsed[LevelFile.Boost], new HashSet<LevelFile>());
            // Together appends to the list it is given, so its findings follow the parse errors in
            // the returned result.
            new Together(data, texts.ToDictionary(kv => kv.Key, kv => kv.Value.Resource), problems).Run();
        }
        return problems;
    }

    /// <summary>The cell a line of a cell file names (its first two tokens), when they are numbers.</summary>
    private static (int X, int Y)? CellOfLine(LevelFile file, string text, int line)
    {
        // Rule lines describe settings rather than cells, and a line below 1 means the problem
        // concerns the whole file.
        if (file == LevelFile.Rule || line < 1)
        {
            return null;
        }
        var lines = new LevelText("", "", text).Lines;
        // The map's last line holds the board size, so its two numbers must not be taken for a
        // cell. A line past the end of the text has no tokens to read.
        if (line > lines.Count || (file == LevelFile.Map && line == lines.Count))
        {
            return null;
        }
        var tokens = LevelText.Tokens(lines[line - 1]);
        // This runs on lines the reader refused, so nothing about them is assumed: a line starting
        // with tokens 3 and 4 gives cell (3, 4), while one with a single token, a word or a
        // negative number gives null.
        return tokens.Length >= 2 && LevelText.TryInt(tokens[0], out var x) && LevelText.TryInt(tokens[1], out var y) && x >= 0 && y >= 0
            ? (x, y)
            : null;
    }

    /// <summary>The checks across files, on a level every reader took.</summary>
    private sealed class Together
    {
        private readonly LevelData m_Data;
        private readonly IReadOnlyDictionary<LevelFile, string> m_Resources;
        /// <summary>
        /// The caller's own list, added to in place; Run therefore returns nothing.
        /// </summary>
        private readonly List<LevelProblem> m_Problems;
        /// <summary>
        /// Finds a map cell and its line by position, for NotPlayable and CheckMap.
        /// </summary>
        private readonly Dictionary<(int X, int Y), (MapCell Cell, int Line)> m_Map = new();

        public Together(LevelData data, IReadOnlyDictionary<LevelFile, string> resources, List<LevelProblem> problems)
        {
            m_Data = data;
            m_Resources = resources;
            m_Problems = problems;
            for (var i = 0; i < data.Map.Cells.Count; i++)
            {
                var c = data.Map.Cells[i];
                m_Map[(c.X, c.Y)] = (c, i + 1);
            }
        }

        private LevelMap Map => m_Data.Map;

        private LevelRule Rule => m_Data.Rule;

        /// <summary>
        /// The checks do not feed one another; their order only sets the order of the findings. All
        /// of them need the map index that the constructor fills.
        /// </summary>
        public void Run()
        {
            CheckMap();
            CheckBelow();
            CheckBelowBelow();
            CheckBoost();
            CheckColors();
            CheckOrders();
            CheckPaging();
        }

        /// <summary>
        /// Looks up the name of the resource that was read, so a finding in a fallen-back file
        /// points at the model. The lookup needs an entry for every file, which holds because all
        /// five were parsed first.
        /// </summary>
        private void Add(LevelProblemSeverity severity, LevelFile file, int line, (int X, int Y)? cell, string text) =>
            m_Problems.Add(new LevelProblem(m_Data.Level, severity, m_Resources[file], line, cell, text));

        /// <summary>Why nothing may stand on a cell: "a hole", "outside the 8 x 9 board", or null for a playable cell.</summary>
        private string? NotPlayable(int x, int y)
        {
            // The size is compared before the tile, so a cell beyond the edge is called outside
            // even if its map line marks it as a hole.
            if (x >= Map.Width || y >= Map.Height)
            {
                return $"outside the {Map.Width} x {Map.Height} board";
            }
            // A position within the size that no map line describes counts as playable.
            return m_Map.TryGetValue((x, y), out var m) && m.Cell.TileType == TileType.Block ? "on a hole" : null;
        }

        private void CheckMap()
        {
            // Sorted by line so that the findings follow the file, as a dictionary promises no
            // order.
            foreach (var (c, line) in m_Map.Values.OrderBy(v => v.Line))
            {
                var locked = c.CakeType is CakeType.Lock or CakeType.Lock2;
                // A misplaced object is reported for its place alone; the worth of an extra-moves
                // token is looked at only when the token stands on a playable cell.
                if (c.HasObject && NotPlayable(c.X, c.Y) is { } where)
                {
                    Add(LevelProblemSeverity.Error, LevelFile.Map, line, (c.X, c.Y), $"{Article(c.Special.ToString())} {where}: the game builds it there all the same");
                }
                else if (c.Special == SpecialItem.AddMove && (c.SpecialLevel < 1 || c.SpecialLevel > ObjectSprites.listAddMoveSprite.Length))
                {
                    // The upper limit is the number of pictures, so adding one to the list widens
                    // the accepted range and the message together.
                    Add(LevelProblemSeverity.Error, LevelFile.Map, line, (c.X, c.Y),
                        $"an extra-moves token worth {c.SpecialLevel}: its pictures show +1 to +{ObjectSprites.listAddMoveSprite.Length}, so the player cannot see what it gives");
                }
                // Past this point the cell has a lock, and any object on it stands on a playable
                // cell. A locked object on a hole was already reported above and does not get a
                // second error.
                if (!locked || (c.HasObject && NotPlayable(c.X, c.Y) != null))
                {
                    continue;
                }
                // The first matching reason wins: a lock on a hole without a cake is reported as
                // on a hole, not also as on an empty cell.
                if (c.HasObject)
                {
                    Add(LevelProblemSeverity.Error, LevelFile.Map, line, (c.X, c.Y), $"a lock on {Article(c.Special.ToString())}: the game builds the object and drops the lock");
                }
                else if (c.TileType == TileType.Block)
                {
                    Add(LevelProblemSeverity.Error, LevelFile.Map, line, (c.X, c.Y), "a lock on a hole: the game drops it");
                }
                else if (c.Color == CakeColor.NoColor)
                {
                    Add(LevelProblemSeverity.Error, LevelFile.Map, line, (c.X, c.Y), "a lock on an empty cell: the game drops it (a lock needs a cake)");
                }
            }
        }

        private void CheckBelow()
        {
            for (var i = 0; i < m_Data.Below.Count; i++)
            {
                var b = m_Data.Below[i];
                // A value of 0 or less, or kind NONE, means the line lays nothing there, so its
                // position does not matter.
                if (b.Value <= 0 || b.Kind == BelowCakeType.NONE || NotPlayable(b.X, b.Y) is not { } where)
                {
                    continue;
                }
                var what = b.Kind == BelowCakeType.Grass ? "grass" : "a carousel belt";
                Add(LevelProblemSeverity.Error, LevelFile.Below, i + 1, (b.X, b.Y), $"{what} {where}: the game draws it there");
            }
            // The route is judged over the map and all belts together, and null means it has no
            // problem. Its index counts from 0, hence the added 1 for the line.
            if (CarouselRoute.Problem(Map, m_Data.Below) is { } ride)
            {
                Add(LevelProblemSeverity.Error, LevelFile.Below, ride.Index + 1, (ride.X, ride.Y), ride.Problem + ": the game refuses the level");
            }
        }

        private void CheckBelowBelow()
        {
            // Gathered once for the gold check below, and only from grass with a positive value,
            // since a cell with none covers nothing.
            var grass = m_Data.Below.Where(b => b.Value > 0 && b.Kind == BelowCakeType.Grass).Select(b => (b.X, b.Y)).ToHashSet();
            for (var i = 0; i < m_Data.BelowBelow.Count; i++)
            {
                var b = m_Data.BelowBelow[i];
                if (b.Value <= 0 || b.Kind == BelowBelowCakeType.NONE)
                {
                    continue;
                }
                var line = i + 1;
                // A teleport's value is an id, not a size, so it is checked for its place only and
                // leaves the loop before the gold rules.
                if (b.Kind is BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut)
                {
                    if (NotPlayable(b.X, b.Y) is { } where)
                    {
                        var end = b.Kind == BelowBelowCakeType.TeleportIn ? "entry" : "exit";
                        Add(LevelProblemSeverity.Error, LevelFile.BelowBelow, line, (b.X, b.Y), $"the teleport {end} of id {b.Value} is {where}: the game draws it there");
                    }
                    continue;
                }
                if (b.Kind != BelowBelowCakeType.Gold)
                {
                    continue;
                }
                // A width of 0 is how SizeOf answers for a value that is no gold piece; there are
                // then no cells to check.
                var (w, h) = Gold.SizeOf(b.Value);
                if (w == 0)
                {
                    Add(LevelProblemSeverity.Error, LevelFile.BelowBelow, line, (b.X, b.Y),
                        $"'{b.Value}' is not a gold piece (1 is 1 x 1, 2 is 2 x 2, 3 is 2 x 1, 4 is 3 x 2): the game shows nothing there");
                    continue;
                }
                // The piece extends from its named cell towards higher x and y. Value 4, 3 x 2, at
                // (2, 5) covers x 2 to 4 and y 5 to 6, six cells.
                var cells = new List<(int X, int Y)>();
                for (var dy = 0; dy < h; dy++)
                {
                    for (var dx = 0; dx < w; dx++)
                    {
                        cells.Add((b.X + dx, b.Y + dy));
                    }
                }
                var size = $"{w} x {h}";
                foreach (var c in cells)
                {
                    if (NotPlayable(c.X, c.Y) is { } badWhere)
                    {
                        Add(LevelProblemSeverity.Warning, LevelFile.BelowBelow, line, (b.X, b.Y), $"the {size} gold piece reaches cell {c.X},{c.Y}, {badWhere}");
                        // One bad cell is enough for a warning, so a piece half off the board
                        // gives one line instead of several. The grass check still follows.
                        break;
                    }
                }
                // Grass on any one of the covered cells keeps this quiet, as the piece then has
                // something to be dug out from.
                if (!cells.Exists(grass.Contains))
                {
                    Add(LevelProblemSeverity.Warning, LevelFile.BelowBelow, line, (b.X, b.Y),
                        $"the {size} gold piece has no grass over it: it is collected before the first move");
                }
            }
        }

        private void CheckBoost()
        {
            for (var i = 0; i < m_Data.Boost.Count; i++)
            {
                var b = m_Data.Boost[i];
                if (b.IsPresent && NotPlayable(b.X, b.Y) is { } where)
                {
                    Add(LevelProblemSeverity.Warning, LevelFile.Boost, i + 1, (b.X, b.Y), $"a {b.Kind} cake {where}: no cake is there to prepare");
                }
            }
        }

        private void CheckColors()
        {
            var colors = Rule.GeneratedColors;
            // Weights are percentages: 50, 30 and 20 pass, 50 and 30 add up to 80 and give a
            // warning, and a sum of 0 or less is an error.
            var sum = colors.Sum(c => c.Weight);
            if (sum <= 0)
            {
                Add(LevelProblemSeverity.Error, LevelFile.Rule, 6, null,
                    $"the weights of the colours of new cakes ({string.Join(", ", colors.Select(c => c.Color))}) add up to 0: no colour can be drawn by them");
            }
            else if (sum != 100)
            {
                Add(LevelProblemSeverity.Warning, LevelFile.Rule, 6, null,
                    $"the weights of the colours of new cakes add up to {sum.ToString(CultureInfo.InvariantCulture)}, not 100");
            }
        }

        private void CheckOrders()
        {
            if (Rule.Mode is GameMode.GoldMiner or GameMode.BigGoldMiner && !m_Data.BelowBelow.Any(IsGold))
            {
                Add(LevelProblemSeverity.Error, LevelFile.Rule, 4, null, $"a {Rule.Mode} level without a gold piece: there is nothing to dig for");
            }
            // These two modes are not won by the listed orders: one makes its own gold order from
            // the pieces, the other goes by the boss's hit points. BigGoldMiner is not among them,
            // so its orders are checked.
            if (Rule.Mode is GameMode.GoldMiner or GameMode.Boss)
            {
                return;
            }
            var creditors = Creditors();
            // A colour listed with weight 0 is never drawn by weight, so it cannot supply an
            // order.
            var generated = Rule.GeneratedColors.Where(g => g.Weight > 0).Select(g => g.Color).ToHashSet();
            for (var i = 0; i < Rule.OrderKinds.Count; i++)
            {
                var kind = Rule.OrderKinds[i];
                if (kind == OrderColor.NoColor)
                {
                    continue;
                }
                var slot = $"order '{kind}' (slot {(i + 1).ToString(CultureInfo.InvariantCulture)})";
                // A kind without a matching target counts as asking for 0 and gets the warning
                // below. The supply check still runs for that slot.
                var target = i < Rule.OrderTargets.Count ? Rule.OrderTargets[i] : 0;
                if (target <= 0)
                {
                    Add(LevelProblemSeverity.Warning, LevelFile.Rule, 2, null, $"{slot} asks for {target.ToString(CultureInfo.InvariantCulture)}: it is met before the first move");
                }
                // Kinds up to Red are cake colours, and the cast needs OrderColor and CakeColor to
                // give them the same numbers. A new colour must keep both enums in step.
                if (kind <= OrderColor.Red)
                {
                    var color = (CakeColor)(int)kind;
                    // Three sources can supply a colour: new cakes, cakes on the map and the cakes
                    // in stones. The error appears only when all three lack it.
                    if (!generated.Contains(color) && !Map.Cells.Any(c => c.Color == color || c.StoneCakeColor == color))
                    {
                        Add(LevelProblemSeverity.Error, LevelFile.Rule, 1, null,
                            $"{slot}: no {kind} cake is ever on the board (new cakes are {string.Join(", ", generated.Order())}, and the map places none)");
                    }
                    continue;
                }
                var count = creditors.TryGetValue(kind, out var n) ? n : 0;
                // Asks only whether there is any supply, not whether it reaches the target: three
                // gold pieces for an order of five raise nothing.
                if (count > 0)
                {
                    continue;
                }
                // Gold and cookies are only what the files lay out; the animals and items may also come in during play.
                if (kind is OrderColor.Gold or OrderColor.Cookie)
                {
                    var what = kind == OrderColor.Gold ? "gold piece" : "cookie cell";
                    Add(LevelProblemSeverity.Error, LevelFile.Rule, 1, null, $"{slot}: the level has no {what}, so the order can never be met");
                }
                else
                {
                    Add(LevelProblemSeverity.Warning, LevelFile.Rule, 1, null, $"{slot}: the map places no {kind}; only those that come in during play can meet it");
                }
            }
        }

        /// <summary>How many pieces the files lay out for every order kind that objects meet.</summary>
        private Dictionary<OrderColor, int> Creditors()
        {
            // Keeps the object kinds that the map can place and that an order counts. ToDictionary
            // throws on a repeated key, so no two such kinds may share a map item.
            var byItem = ObjectRegistry.Create(null).All.Where(k => k.MapItem != SpecialItem.Normal && k.Credits != OrderColor.NoColor)
                .ToDictionary(k => k.MapItem, k => k.Credits);
            var counts = new Dictionary<OrderColor, int>();
            void Count(OrderColor k) => counts[k] = (counts.TryGetValue(k, out var n) ? n : 0) + 1;
            foreach (var c in Map.Cells)
            {
                if (c.HasObject && byItem.TryGetValue(c.Special, out var credits))
                {
                    Count(credits);
                }
                // Tested apart from the object, so a cell with an object on a cookie tile can
                // count towards two orders.
                if (c.TileType is TileType.HaveCookie or TileType.HaveCookie2 && Map.IsOnBoard(c))
                {
                    Count(OrderColor.Cookie);
                }
            }
            foreach (var b in m_Data.BelowBelow.Where(IsGold))
            {
                Count(OrderColor.Gold);
            }
            return counts;
        }

        private static bool IsGold(BelowBelowCell b) => b.IsPresent && b.Kind == BelowBelowCakeType.Gold && Gold.SizeOf(b.Value).Width > 0;

        private void CheckPaging()
        {
            // Paging needs both the rule's flag and a board wider than the window; either one
            // missing gives this warning.
            if (Rule.Mode == GameMode.BigGoldMiner && !(Rule.IsBigMap && Map.Width > Board.WindowWidth))
            {
                Add(LevelProblemSeverity.Warning, LevelFile.Rule, 4, null,
                    "a BigGoldMiner level on a board that is not wide never pages: it plays as a GoldMiner level");
            }
            if (Rule.IsBigMap && Map.Width > Board.WindowWidth && Rule.Mode is not (GameMode.Chicken or GameMode.BigGoldMiner))
            {
                Add(LevelProblemSeverity.Warning, LevelFile.Rule, 10, null,
                    $"the board is {Map.Width.ToString(CultureInfo.InvariantCulture)} columns wide, but {Article(Rule.Mode.ToString())} level never pages: only columns 0 to {Board.WindowWidth - 1} are played");
            }
        }

        /// <summary>
        /// Goes by the capital first letter of an enum name, giving "an AddMove" but "a Boss". The
        /// noun must not be empty.
        /// </summary>
        private static string Article(string noun) => ("AEIOU".Contains(noun[0]) ? "an " : "a ") + noun;
    }
}
