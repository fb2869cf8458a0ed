/*
 * Turns the text of level files into typed records, refusing bad input with an error tied to a
 * resource and line. Each read goes through Load, which picks the level's own text or the model's
 * and wraps it in a LevelText, and then through the private parser for that kind. The public Parse
 * overloads skip Load and feed given text to the same parsers. The parsers keep no state between
 * calls, and the below, below-below and boost parsers yield one cell per line, so a cell's index
 * plus one is its line number. ReadLevel does not compare files with each other; CheckCarousels is
 * a separate call, made once map and below are parsed.
 */
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// Reads the five files of a level from the text resources. A level without its own file of a kind
/// uses the model file of that kind ("Level/model", "Level/model_rule", ...). A missing or
/// malformed file raises <see cref="LevelFileException"/>; unrecognised names are never errors,
/// they read as their fall-back values.
/// </summary>
public sealed class LevelFileReader
{
    /// <summary>Most points a cupcake may have (one picture per point).</summary>
    public const int CupCakeMaxPoints = 3;

    /// <summary>Largest board side a map may declare; every coordinate of every level file lies below it.</summary>
    public const int MaxBoardSide = 64;

    /// <summary>Most moves a level may give.</summary>
    public const int MaxMoves = 999;

    public LevelFileReader(ITextResources resources)
    {
        Resources = resources;
    }

    public ITextResources Resources { get; }

    /// <summary>
    /// Reads rule, map, below and below-below files and, when <paramref name="includeBoost"/>, the
    /// boost file (otherwise <see cref="LevelData.Boost"/> is empty).
    /// </summary>
    public LevelData ReadLevel(int level, bool includeBoost = true)
    {
        // Collects the kinds that came from the model file; each Load below may add its own kind,
        // and the finished set goes into LevelData. The files are read in this order, so when
        // several are bad, the error raised is for the first of them.
        var fromModel = new HashSet<LevelFile>();
        var rule = ParseRule(Load(level, LevelFile.Rule, fromModel));
        var map = ParseMap(Load(level, LevelFile.Map, fromModel));
        var below = ParseBelow(Load(level, LevelFile.Below, fromModel));
        var belowBelow = ParseBelowBelow(Load(level, LevelFile.BelowBelow, fromModel));
        // Without includeBoost the boost file is not even loaded, so a missing or malformed one
        // raises nothing and Boost cannot appear in fromModel.
        var boost = includeBoost ? ParseBoost(Load(level, LevelFile.Boost, fromModel)) : Array.Empty<BoostCell>();
        return new LevelData(level, rule, map, below, belowBelow, boost, fromModel);
    }

    /// <summary>
    /// The single-file readers pass null for the set, so they do not report whether the text came
    /// from the level or the model.
    /// </summary>
    public LevelRule ReadRule(int level) => ParseRule(Load(level, LevelFile.Rule, null));

    public LevelMap ReadMap(int level) => ParseMap(Load(level, LevelFile.Map, null));

    public IReadOnlyList<BelowCell> ReadBelow(int level) => ParseBelow(Load(level, LevelFile.Below, null));

    public IReadOnlyList<BelowBelowCell> ReadBelowBelow(int level) => ParseBelowBelow(Load(level, LevelFile.BelowBelow, null));

    public IReadOnlyList<BoostCell> ReadBoost(int level) => ParseBoost(Load(level, LevelFile.Boost, null));

    /// <summary>
    /// The map and below file taken together: belts that would put two pieces on one cell are
    /// refused at the below-file line of the belt concerned, naming its cell.
    /// </summary>
    public void CheckCarousels(int level, LevelMap map, IReadOnlyList<BelowCell> below)
    {
        // Problem reports an index into the below list. That index only leads back to the right
        // line if the caller passes the list as ParseBelow returned it, unfiltered and in file
        // order.
        if (CarouselRoute.Problem(map, below) is { } p)
        {
            throw Load(level, LevelFile.Below, null).Error(p.Index + 1, p.X + " " + p.Y, p.Problem);
        }
    }

    /// <summary>Whether the level has its own file of this kind (rather than the model's).</summary>
    public bool HasOwnFile(int level, LevelFile file) => Resources.LoadText(LevelFileNames.Resource(level, file)) != null;

    /// <summary>
    /// The one resource name fills both the name and the description of the LevelText, so errors
    /// from bare text carry that name and no resource is looked up.
    /// </summary>
    public static LevelMap ParseMap(string text, string resource = "map") => ParseMap(new LevelText(resource, resource, text));

    public static LevelRule ParseRule(string text, string resource = "rule") => ParseRule(new LevelText(resource, resource, text));

    public static IReadOnlyList<BelowCell> ParseBelow(string text, string resource = "below") => ParseBelow(new LevelText(resource, resource, text));

    public static IReadOnlyList<BelowBelowCell> ParseBelowBelow(string text, string resource = "belowbelow") =>
        ParseBelowBelow(new LevelText(resource, resource, text));

    public static IReadOnlyList<BoostCell> ParseBoost(string text, string resource = "boost") => ParseBoost(new LevelText(resource, resource, text));

    /// <summary>
    /// The text of one file of a level as the game reads it: the level's own, else the model's.
    /// <paramref name="resource"/> names the one read; <paramref name="fromModel"/> tells which.
    /// </summary>
    public string ReadText(int level, LevelFile file, out string resource, out bool fromModel)
    {
        // A fresh set serves as a flag: Load adds the kind only when it falls back, so a non-empty
        // set means the model was read.
        var models = new HashSet<LevelFile>();
        var t = Load(level, file, models);
        resource = t.Resource;
        fromModel = models.Count > 0;
        // Rejoined from the split lines, so line n of the result matches the line n that a parser
        // error names; nothing is parsed or checked here.
        return string.Join('\n', t.Lines);
    }

    /// <summary>Parses the text of one file of the kind given; a malformed text raises <see cref="LevelFileException"/>.</summary>
    public static object Parse(LevelFile file, string text, string resource) => file switch
    {
        LevelFile.Map => ParseMap(text, resource),
        LevelFile.Rule => ParseRule(text, resource),
        LevelFile.Below => ParseBelow(text, resource),
        LevelFile.BelowBelow => ParseBelowBelow(text, resource),
        LevelFile.Boost => ParseBoost(text, resource),
        _ => throw new ArgumentOutOfRangeException(nameof(file), file, null),
    };

    /// <summary>
    /// Tries the level's own resource, then the model of the same kind, and fails only when both
    /// are absent. The returned LevelText is named after the one really read, so later parse errors
    /// point at that file.
    /// </summary>
    private LevelText Load(int level, LevelFile file, HashSet<LevelFile>? fromModel)
    {
        var own = LevelFileNames.Resource(level, file);
        var text = LoadOrNull(own);
        // Only null means absent. An own file that exists but is empty still wins over the model
        // and goes to the parser as it is.
        if (text != null)
        {
            return new LevelText(own, Resources.Describe(own), text);
        }
        var model = LevelFileNames.ModelResource(file);
        text = LoadOrNull(model);
        if (text == null)
        {
            throw new LevelFileException(own, Resources.Describe(own), 0, null,
                $"no such level file, and no {model} to fall back on");
        }
        fromModel?.Add(file);
        return new LevelText(model, Resources.Describe(model), text);
    }

    /// <summary>
    /// Keeps "absent" (null) apart from "present but unreadable" (an exception). An unreadable own
    /// file therefore stops the read instead of being silently replaced by the model.
    /// </summary>
    private string? LoadOrNull(string resource)
    {
        try
        {
            return Resources.LoadText(resource);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(resource, Resources.Describe(resource), 0, null, $"cannot be read ({e.Message})");
        }
    }

    private static LevelMap ParseMap(LevelText t)
    {
        if (t.Lines.Count == 0)
        {
            throw t.Error(0, null, "the file is empty; its last line must hold the board width and height");
        }
        // Lines are numbered from 1, so the count is also the number of the last line. The size is
        // read first, and the cell loop stops just before it.
        var sizeLine = t.Lines.Count;
        var size = t.Tokens(sizeLine, 2, "board width and height");
        if (size.Length > 2)
        {
            // A cell line (whole or cut) where the size should be: the end of the file is missing.
            throw t.Error(sizeLine, t.Line(sizeLine),
                $"the last line must hold the board width and height, found {size.Length} tokens: the file looks cut short");
        }
        var width = t.Int(sizeLine, size[0], "a board width");
        var height = t.Int(sizeLine, size[1], "a board height");
        if (width < 1 || width > MaxBoardSide)
        {
            throw t.Error(sizeLine, size[0], $"{LevelText.Quote(size[0])} is not a board width (1 to {MaxBoardSide})");
        }
        if (height < 1 || height > MaxBoardSide)
        {
            throw t.Error(sizeLine, size[1], $"{LevelText.Quote(size[1])} is not a board height (1 to {MaxBoardSide})");
        }

        var cells = new List<MapCell>(sizeLine - 1);
        var firstLine = new Dictionary<(int X, int Y), int>(sizeLine);
        // Coordinates are checked against MaxBoardSide, not the declared size. With a last line of
        // "9 9", a cell at 12,3 is still accepted and kept; LevelMap.IsOnBoard tells whether it
        // lies on the board.
        for (var n = 1; n < sizeLine; n++)
        {
            var tokens = t.Tokens(n, 5, "x y colour type tile");
            var x = t.Coordinate(n, tokens[0], "a column", MaxBoardSide);
            var y = t.Coordinate(n, tokens[1], "a row", MaxBoardSide);
            // TryAdd leaves the first entry in place on a duplicate, so the message can name the
            // earlier line. Unlike CheckOnce, this refuses any repeated cell, whatever its lines
            // hold.
            if (!firstLine.TryAdd((x, y), n))
            {
                throw t.Error(n, tokens[0] + " " + tokens[1],
                    $"cell {x},{y} is described twice (first on line {firstLine[(x, y)]})");
            }
            var colorToken = tokens[2];
            // The third token does double duty: it is either a plain colour or an object name
            // ending in a level digit. Normal means it is not an object, and then the level stays
            // 0.
            var special = BoardVocabulary.GetSpecialItemByToken(colorToken);
            var level = 0;
            if (special != SpecialItem.Normal)
            {
                var last = colorToken[^1];
                if (!char.IsAsciiDigit(last))
                {
                    throw t.Error(n, colorToken, $"{LevelText.Quote(colorToken)} does not end in a level digit");
                }
                if (!MapObjectTokens.IsBuilt(special))
                {
                    throw t.Error(n, colorToken,
                        $"{LevelText.Quote(colorToken)} names an object of kind {special}, which the board cannot build yet");
                }
                // Only the last character counts, so a level runs from 0 to 9: '3' - '0' gives 3.
                // For a cupcake, 1 to 3 pass, while 0 and 4 are refused below.
                level = last - '0';
                if (special == SpecialItem.CupCake && level is < 1 or > CupCakeMaxPoints)
                {
                    throw t.Error(n, colorToken, $"{LevelText.Quote(colorToken)} is not a cupcake (1 to {CupCakeMaxPoints} points)");
                }
            }
            // An object cell gets NoColor, since its token has already been used up as a name and
            // level.
            var color = special == SpecialItem.Normal ? BoardVocabulary.GetCakeColorByString(colorToken) : CakeColor.NoColor;
            cells.Add(new MapCell(x, y, color,
                BoardVocabulary.GetCakeTypeByString(tokens[3]),
                BoardVocabulary.GetTileTypeByString(tokens[4]),
                special, level));
        }
        return new LevelMap(width, height, cells);
    }

    private static LevelRule ParseRule(LevelText t)
    {
        if (t.Lines.Count < 7)
        {
            throw t.Error(0, null,
                $"a rule file needs 7 lines (orders, targets, stars, mode, colours, weights, moves), found {t.Lines.Count}");
        }
        var mode = BoardVocabulary.GetGameModeByString(t.Line(4));
        var targetsMatter = mode != GameMode.GoldMiner && mode != GameMode.Boss;

        var kinds = LevelText.Tokens(t.Line(1)).Select(BoardVocabulary.GetOrderColorByString).ToList();
        var targetTokens = LevelText.Tokens(t.Line(2));
        var targets = new List<int>();
        for (var i = 0; i < Math.Max(kinds.Count, targetTokens.Length); i++)
        {
            // A slot is used when the mode relies on targets and the slot names a real order. Only
            // used slots must have a readable target; in the others a missing one is skipped and
            // an unreadable one becomes 0.
            var used = targetsMatter && i < kinds.Count && kinds[i] != OrderColor.NoColor;
            if (i >= targetTokens.Length)
            {
                if (used)
                {
                    throw t.Error(2, null, $"no target for order '{kinds[i]}' (slot {i + 1})");
                }
                continue;
            }
            var token = targetTokens[i];
            targets.Add(used ? t.Int(2, token, $"a target for order '{kinds[i]}'") : LevelText.TryInt(token, out var v) ? v : 0);
        }

        var stars = new List<int>();
        foreach (var token in LevelText.Tokens(t.Line(3)))
        {
            var clean = token.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
            var star = t.Int(3, clean, "a star score");
            if (star < 0)
            {
                throw t.Error(3, clean, $"{LevelText.Quote(clean)} is not a star score (0 or more)");
            }
            stars.Add(star);
        }
        // Three is a minimum; further scores are kept in the list as well.
        if (stars.Count < 3)
        {
            throw t.Error(3, t.Line(3), $"three star scores needed, found {stars.Count}");
        }

        var colors = LevelText.Tokens(t.Line(5)).Select(BoardVocabulary.GetCakeColorByString).ToList();
        var weightTokens = LevelText.Tokens(t.Line(6));
        var weights = new List<int>();
        // Weights pair with colours by slot, as targets do with orders, but here the mode plays no
        // part.
        for (var i = 0; i < Math.Max(colors.Count, weightTokens.Length); i++)
        {
            var used = i < colors.Count && colors[i] != CakeColor.NoColor;
            if (used && colors[i] == CakeColor.Random)
            {
                throw t.Error(5, "Random", "'Random' cannot be a colour of new cakes; name one of the six cake colours");
            }
            if (i >= weightTokens.Length)
            {
                if (used)
                {
                    throw t.Error(6, null, $"no weight for colour '{colors[i]}' (slot {i + 1})");
                }
                continue;
            }
            var token = weightTokens[i];
            if (!used)
            {
                // An unused slot still adds an entry, which keeps later weights in line with their
                // colours. With colours NoColor then a real one, and weights "x 5", the list is
                // [0, 5]; skipping the first would give the 5 to the wrong slot.
                weights.Add(LevelText.TryInt(token, out var v) ? v : 0);
                continue;
            }
            var weight = t.Int(6, token, $"a weight for colour '{colors[i]}'");
            if (weight < 0)
            {
                throw t.Error(6, token, $"{LevelText.Quote(token)} is not a weight for colour '{colors[i]}' (0 or more)");
            }
            weights.Add(weight);
        }
        if (!colors.Any(c => c != CakeColor.NoColor))
        {
            throw t.Error(5, t.Line(5), "no colour for new cakes: the line names none of the six cake colours");
        }

        var moves = t.Int(7, t.Line(7), "a number of moves");
        if (moves < 1 || moves > MaxMoves)
        {
            throw t.Error(7, t.Line(7), $"{LevelText.Quote(t.Line(7))} is not a number of moves (1 to {MaxMoves})");
        }

        BossType? boss = t.Lines.Count >= 8 ? BoardVocabulary.GetBossTypeByString(t.Line(8)) : null;
        int? maxOrder = null;
        if (t.Lines.Count >= 9 && t.Line(9).Trim().Length > 0)
        {
            maxOrder = t.Int(9, t.Line(9), "a number of orders shown");
        }
        // The comparison is exact and case-sensitive: "True" or "1" leaves the flag false without
        // an error.
        var bigMap = t.Lines.Count >= 10 && t.Line(10) == "true";

        return new LevelRule
        {
            OrderKinds = kinds,
            OrderTargets = targets,
            Stars = stars,
            Mode = mode,
            ColorSlots = colors,
            Weights = weights,
            Moves = moves,
            Boss = boss,
            MaxOrderLine = maxOrder,
            IsBigMap = bigMap,
        };
    }

    /// <summary>
    /// A layer file puts at most one thing on a cell: the editor keeps one value per cell and layer,
    /// so a second line after one that placed something would be lost (or would erase it) at the
    /// next save. Such a line is an error at its line; lines that place nothing (value 0, the
    /// writer's filler) may come before.
    /// </summary>
    private static void CheckOnce(LevelText t, Dictionary<(int X, int Y), int> placed, int n, int x, int y, string[] tokens, bool present)
    {
        // Looked up before the current line is recorded, so a line cannot clash with itself. For
        // one cell, a filler followed by a placing line passes, but a placing line followed by
        // anything, even a filler, is refused.
        if (placed.TryGetValue((x, y), out var first))
        {
            throw t.Error(n, tokens[0] + " " + tokens[1],
                $"cell {x},{y} is described twice (first on line {first}); one line per cell");
        }
        // Fillers are not recorded, so any number of them may precede the line that places
        // something.
        if (present)
        {
            placed[(x, y)] = n;
        }
    }

    private static IReadOnlyList<BelowCell> ParseBelow(LevelText t)
    {
        var cells = new List<BelowCell>(t.Lines.Count);
        var seen = new Dictionary<(int X, int Y), int>(t.Lines.Count);
        for (var n = 1; n <= t.Lines.Count; n++)
        {
            var tokens = t.Tokens(n, 4, "x y kind value");
            var cell = new BelowCell(
                t.Coordinate(n, tokens[0], "a column", MaxBoardSide),
                t.Coordinate(n, tokens[1], "a row", MaxBoardSide),
                BoardVocabulary.GetBelowCakeTypeByString(tokens[2]),
                t.Int(n, tokens[3], "a carousel direction or grass value"));
            // The value column is shared between kinds, so the limit of 4 applies to carousels
            // only; a grass value above 4 passes.
            if (cell.Kind == BelowCakeType.Carousel && cell.Value > 4)
            {
                throw t.Error(n, tokens[3], $"'{tokens[3]}' is not a carousel direction (1 left, 2 up, 3 right, 4 down)");
            }
            CheckOnce(t, seen, n, cell.X, cell.Y, tokens, cell.IsPresent);
            // Fillers are added too. Dropping them would shift the indexes that CheckCarousels
            // turns into line numbers.
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>Every teleport end present needs the other end of its id; the first one alone is an error at its line.</summary>
    private static void CheckTeleportPairs(LevelText t, List<BelowBelowCell> cells)
    {
        // Walks by index because i + 1 is the line number to report. For each present end it
        // searches the whole list, so the partner may stand before or after it, and the first
        // unmatched end in file order raises the error.
        for (var i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            if (!c.IsPresent || c.Kind is not (BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut))
            {
                continue;
            }
            var other = c.Kind == BelowBelowCakeType.TeleportIn ? BelowBelowCakeType.TeleportOut : BelowBelowCakeType.TeleportIn;
            // Asks only that some opposite end with the same id exists; it does not count ends. A
            // TeleportIn with value 2 is satisfied by any present TeleportOut with value 2.
            if (!cells.Exists(o => o.IsPresent && o.Kind == other && o.Value == c.Value))
            {
                var end = c.Kind == BelowBelowCakeType.TeleportIn ? "entry" : "exit";
                var missing = c.Kind == BelowBelowCakeType.TeleportIn ? "exit" : "entry";
                throw t.Error(i + 1, c.Kind.ToString(), $"the teleport {end} of id {c.Value} has no {missing} ({other} with the same id)");
            }
        }
    }

    private static IReadOnlyList<BelowBelowCell> ParseBelowBelow(LevelText t)
    {
        var cells = new List<BelowBelowCell>(t.Lines.Count);
        var seen = new Dictionary<(int X, int Y), int>(t.Lines.Count);
        for (var n = 1; n <= t.Lines.Count; n++)
        {
            var tokens = t.Tokens(n, 4, "x y kind value");
            var cell = new BelowBelowCell(
                t.Coordinate(n, tokens[0], "a column", MaxBoardSide),
                t.Coordinate(n, tokens[1], "a row", MaxBoardSide),
                BoardVocabulary.GetBelowBelowCakeTypeByString(tokens[2]),
                t.Int(n, tokens[3], "a gold or teleport id"));
            CheckOnce(t, seen, n, cell.X, cell.Y, tokens, cell.IsPresent);
            cells.Add(cell);
        }
        // Has to wait until every line is parsed, because an end's partner may come on a later
        // line.
        CheckTeleportPairs(t, cells);
        return cells;
    }

    /// <summary>
    /// Follows the same pattern as the two layer parsers above, but has no number column: after the
    /// coordinates come three names, and unrecognised ones read as fall-back values instead of
    /// raising.
    /// </summary>
    private static IReadOnlyList<BoostCell> ParseBoost(LevelText t)
    {
        var cells = new List<BoostCell>(t.Lines.Count);
        var seen = new Dictionary<(int X, int Y), int>(t.Lines.Count);
        for (var n = 1; n <= t.Lines.Count; n++)
        {
            var tokens = t.Tokens(n, 5, "x y booster colour type");
            var cell = new BoostCell(
                t.Coordinate(n, tokens[0], "a column", MaxBoardSide),
                t.Coordinate(n, tokens[1], "a row", MaxBoardSide),
                BoardVocabulary.GetPreBoostByString(tokens[2]),
                BoardVocabulary.GetCakeColorByString(tokens[3]),
                BoardVocabulary.GetCakeTypeByString(tokens[4]));
            CheckOnce(t, seen, n, cell.X, cell.Y, tokens, cell.IsPresent);
            cells.Add(cell);
        }
        return cells;
    }
}
