using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>
/// One visible cell in a snapshot. Color and Type are the names of the cake standing on the cell,
/// or null without a cake; Lock is the cake's lock points (0 to 2), Cookie the cookie layers (0 to 2);
/// Objects the board objects on the cell, under-layers first (empty when there are none).
/// </summary>
public sealed record CellSnapshot(int X, int Y, bool Wall, string? Color, string? Type, int Lock, bool Spreading, int Cookie, IReadOnlyList<ObjectSnapshot> Objects)
{
    /// <summary>Every cell of the board, rows from the bottom, each row from the left.</summary>
    public static List<CellSnapshot> AllOf(Board b)
    {
        var w = b.boardWidth;
        var h = b.boardHeight;
        var cakes = new Cake?[w, h];
        foreach (var cake in b.m_ListCake)
        {
            if (cake.X >= 0 && cake.Y >= 0 && cake.X < w && cake.Y < h && !cake.isDead && cakes[cake.X, cake.Y] == null)
            {
                cakes[cake.X, cake.Y] = cake;
            }
        }
        var cookies = new int[w, h];
        foreach (var ts in b.m_ListTileSprite)
        {
            if (ts.X >= 0 && ts.Y >= 0 && ts.X < w && ts.Y < h && !ts.IsDestroyed)
            {
                cookies[ts.X, ts.Y] = Math.Clamp(ts.numberCookie, 0, 2);
            }
        }
        var objects = new List<ObjectSnapshot>?[w, h];
        foreach (var o in b.DescribeObjects())
        {
            if (o.X >= 0 && o.Y >= 0 && o.X < w && o.Y < h)
            {
                (objects[o.X, o.Y] ??= new List<ObjectSnapshot>()).Add(new ObjectSnapshot(o.Kind.ToString(), o.Hp, o.More));
            }
        }
        var cells = new List<CellSnapshot>(w * h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var tile = b.GetTile(x, y);
                var cake = cakes[x, y];
                cells.Add(new CellSnapshot(
                    x,
                    y,
                    tile?.IsWall ?? true,
                    cake?.m_CakeColor.ToString(),
                    cake?.m_CakeType.ToString(),
                    cake is { isHaveLock: true } ? Math.Clamp(cake.haveLockHP, 0, 2) : 0,
                    cake?.m_IsPreBoost3 ?? false,
                    cookies[x, y],
                    (IReadOnlyList<ObjectSnapshot>?)objects[x, y] ?? Array.Empty<ObjectSnapshot>()));
            }
        }
        return cells;
    }
}
