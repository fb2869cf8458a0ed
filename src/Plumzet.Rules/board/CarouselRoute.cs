namespace Plumzet.Boards;

/// <summary>
/// Where a carousel carries what stands on it, and whether a level's belts can carry every piece
/// without two landing on one cell. A rider goes to the next cell along its belt's direction when a
/// belt lies there; otherwise it feeds back to the far end of its straight run.
/// </summary>
public static class CarouselRoute
{
    /// <summary>
    /// The cell a rider on (x, y) goes to, for a belt of direction dir there; <paramref name="directionAt"/>
    /// gives the belt direction of a cell (0: none). Wrapped when it feeds back to the run's far end.
    /// </summary>
    public static (int X, int Y, bool Wrapped) Destination(int x, int y, int dir, Func<int, int, int> directionAt)
    {
        var (nx, ny) = CarouselPicture.Next(dir, x, y);
        if (directionAt(nx, ny) != 0)
        {
            return (nx, ny, false);
        }
        var (sx, sy) = RunEnd(dir, x, y, directionAt);
        return directionAt(sx, sy) == dir ? (sx, sy, true) : (nx, ny, false);
    }

    /// <summary>The far end of the straight run of belts of direction dir through (x, y), walking against the direction.</summary>
    public static (int X, int Y) RunEnd(int dir, int x, int y, Func<int, int, int> directionAt)
    {
        var (bx, by) = CarouselPicture.Next(dir, 0, 0);
        int cx = x, cy = y;
        // A closed loop of one direction cannot be, but a bound keeps a broken grid from walking for ever.
        for (var steps = 0; steps < LevelFileReader.MaxBoardSide && directionAt(cx - bx, cy - by) == dir; steps++)
        {
            cx -= bx;
            cy -= by;
        }
        return (cx, cy);
    }

    /// <summary>
    /// The first thing that makes a level's belts put two pieces on one cell, as a sentence with the
    /// index of the below-file line it concerns; null when the ride can carry the level. Two belts
    /// whose pieces go to the same cell (belts meeting head-on), and a belt under a hole or under
    /// an object that carousels do not carry (the next rider would land on it), are refused.
    /// </summary>
    public static (int Index, int X, int Y, string Problem)? Problem(LevelMap map, IReadOnlyList<BelowCell> below)
    {
        var belts = new Dictionary<(int X, int Y), (int Dir, int Index)>();
        for (var i = 0; i < below.Count; i++)
        {
            var b = below[i];
            if (b.Kind == BelowCakeType.Carousel && b.Value is >= 1 and <= 4 && b.X < map.Width && b.Y < map.Height)
            {
                belts.TryAdd((b.X, b.Y), (b.Value, i));
            }
        }
        if (belts.Count == 0)
        {
            return null;
        }
        var cells = new Dictionary<(int X, int Y), MapCell>();
        foreach (var c in map.Cells)
        {
            cells.TryAdd((c.X, c.Y), c);
        }
        int DirectionAt(int x, int y) => belts.TryGetValue((x, y), out var b) ? b.Dir : 0;
        var from = new Dictionary<(int X, int Y), (int X, int Y)>();
        foreach (var ((x, y), (dir, index)) in belts.OrderBy(kv => kv.Value.Index))
        {
            if (cells.TryGetValue((x, y), out var cell) && Stays(cell) is { } what)
            {
                return (index, x, y, $"the carousel at {x},{y} lies under {what}, which no belt carries: the piece carried onto it would share its cell");
            }
            var (dx, dy, _) = Destination(x, y, dir, DirectionAt);
            if (!from.TryAdd((dx, dy), (x, y)))
            {
                var (ox, oy) = from[(dx, dy)];
                return (index, x, y, $"the carousels at {ox},{oy} and {x},{y} both carry their pieces onto cell {dx},{dy}: belts that meet head-on put two pieces on one cell");
            }
        }
        return null;
    }

    /// <summary>What on a map cell stays put while the belt under it turns ("a hole", "a StoneColor"), or null when the ride carries it.</summary>
    private static string? Stays(MapCell cell)
    {
        if (cell.TileType == TileType.Block)
        {
            return "a hole";
        }
        return cell.HasObject && !MapObjectTokens.RidesCarousels(cell.Special) ? "a " + cell.Special : null;
    }
}
