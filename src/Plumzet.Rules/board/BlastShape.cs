namespace Plumzet.Boards;

/// <summary>
/// The shapes of a blast, shared by the board's preview, the autoplay bot and the tools. A blast's
/// kind comes from the striped cakes it counts; around the chain's last cell L it catches cakes
/// by lines (columns only below the generation rows) and board objects by object shapes.
/// </summary>
public static class BlastShape
{
    /// <summary>Kind of blast for <paramref name="v"/> vertical and <paramref name="h"/> horizontal striped cakes: 0 none, 1 column, 2 row, 3 cross, 4 wide cross, 5 the whole board.</summary>
    public static int Kind(int v, int h)
    {
        var n = v + h;
        return n switch
        {
            0 => 0,
            1 => v == 1 ? 1 : 2,
            2 => 3,
            3 => 4,
            _ => 5,
        };
    }

    /// <summary>The object shape of a blast kind (1 row, 2 column, 3 cross, 4 wide cross); 0 for none and for the whole board.</summary>
    public static int ObjectShapeOf(int kind) => kind switch
    {
        1 => 2,
        2 => 1,
        3 => 3,
        4 => 4,
        _ => 0,
    };

    /// <summary>A cake on (x, y) is in L's column.</summary>
    public static bool InColumn(int lx, int x, int y, int boardHeight) => x == lx && y < boardHeight;

    /// <summary>A cake on (x, y) is in L's row (any column).</summary>
    public static bool InRow(int ly, int y) => y == ly;

    /// <summary>The rows beside L's: the one above is taken even when it is the first generation row.</summary>
    public static bool InRowsBeside(int ly, int y) => y == ly + 1 || (ly > 0 && y == ly - 1);

    /// <summary>The columns beside L's, below the generation rows.</summary>
    public static bool InColumnsBeside(int lx, int x, int y, int boardHeight) => y < boardHeight && (x == lx + 1 || (lx > 0 && x == lx - 1));

    /// <summary>Whether a blast of <paramref name="kind"/> at (lx, ly) catches the cake on (x, y).</summary>
    public static bool Catches(int kind, int lx, int ly, int x, int y, int boardHeight) => kind switch
    {
        1 => InColumn(lx, x, y, boardHeight),
        2 => InRow(ly, y),
        3 => InRow(ly, y) || InColumn(lx, x, y, boardHeight),
        4 => InRow(ly, y) || InColumn(lx, x, y, boardHeight) || InRowsBeside(ly, y) || InColumnsBeside(lx, x, y, boardHeight),
        5 => y < boardHeight,
        _ => false,
    };

    /// <summary>
    /// Whether (px, py) lies in object shape <paramref name="type"/> around (x, y): 1 the row, 2 the
    /// column, 3 both, 4 three rows and three columns. Any other type takes nothing.
    /// </summary>
    public static bool InObjectShape(int x, int y, int type, int px, int py, int boardWidth, int boardHeight)
    {
        var row = py == y;
        var col = px == x && py < boardHeight;
        switch (type)
        {
            case 1:
                return row;
            case 2:
                return col;
            case 3:
                return row || col;
            case 4:
                if (row || col)
                {
                    return true;
                }
                if ((y < boardHeight && py == y + 1) || (y >= 1 && py == y - 1))
                {
                    return true;
                }
                return py < boardHeight && ((x < boardWidth && px == x + 1) || (x >= 1 && px == x - 1));
            default:
                return false;
        }
    }
}
