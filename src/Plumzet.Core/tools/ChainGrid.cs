using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>
/// What the bot sees of the board: the colour each visible cell reports, whether a chain may use
/// the cell (an unlocked cake stands there, inside the window of a wide board), the cake types,
/// the cookie layers and the board objects in play.
/// </summary>
public sealed class ChainGrid
{
    public ChainGrid(int width, int height, ObjectKinds? kinds = null)
    {
        Kinds = kinds ?? ObjectRegistry.Create(null);
        Width = width;
        Height = height;
        Colors = new CakeColor[width, height];
        Usable = new bool[width, height];
        Types = new CakeType[width, height];
        Cookies = new int[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                Colors[x, y] = CakeColor.NoColor;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public CakeColor[,] Colors { get; }

    public bool[,] Usable { get; }

    public CakeType[,] Types { get; }

    public int[,] Cookies { get; }

    /// <summary>The kinds of board object, whose rules say what a blast does to their pieces.</summary>
    public ObjectKinds Kinds { get; }

    /// <summary>The board objects in play (the window's, on a wide board).</summary>
    public List<PlacedObject> Objects { get; } = new();

    // The bot weighs thousands of chains on one grid: the outcome it asks the kinds about and the
    // chain's cells are kept and filled again for each, not made anew.
    private BlastOutcome? m_Blast;

    /// <summary>The cells of the chain last given to <see cref="BlastOver"/>.</summary>
    public List<(int X, int Y)> ChainCells { get; } = new();

    /// <summary>The grid's blast outcome over the marked cells, with <see cref="ChainCells"/> holding the chain's cells.</summary>
    public BlastOutcome BlastOver(bool[,] victims, IReadOnlyList<BoardCell> chain)
    {
        if (m_Blast == null || !ReferenceEquals(m_Blast.Hit, victims))
        {
            m_Blast = new BlastOutcome(Kinds, Objects, victims);
        }
        ChainCells.Clear();
        for (var i = 0; i < chain.Count; i++)
        {
            ChainCells.Add((chain[i].X, chain[i].Y));
        }
        return m_Blast;
    }

    /// <summary>A grid from text rows, top row first: a colour letter (B O V Y G R) per usable cell, '#' or '.' for none, a lower-case letter for a locked cake.</summary>
    public static ChainGrid FromRows(params string[] rowsTopFirst)
    {
        var h = rowsTopFirst.Length;
        var w = h == 0 ? 0 : rowsTopFirst.Max(r => r.Length);
        var g = new ChainGrid(w, h);
        for (var row = 0; row < h; row++)
        {
            var y = h - 1 - row;
            var text = rowsTopFirst[row];
            for (var x = 0; x < text.Length; x++)
            {
                var ch = text[x];
                var color = char.ToUpperInvariant(ch) switch
                {
                    'B' => CakeColor.Blue,
                    'O' => CakeColor.Orange,
                    'V' => CakeColor.Violet,
                    'Y' => CakeColor.Yellow,
                    'G' => CakeColor.Green,
                    'R' => CakeColor.Red,
                    _ => CakeColor.NoColor,
                };
                g.Colors[x, y] = color;
                g.Usable[x, y] = color != CakeColor.NoColor && char.IsUpper(ch);
            }
        }
        return g;
    }

    /// <summary>The board as a chain may use it: the cell's reported colour and a cake that is not locked.</summary>
    public static ChainGrid Of(Board board)
    {
        var w = board.boardWidth;
        var h = board.boardHeight;
        var g = new ChainGrid(w, h, board.Kinds);
        g.Objects.AddRange(board.DescribeListedObjects());
        var cakes = new Cake?[w, h];
        foreach (var cake in board.m_ListCake)
        {
            if (cake.X >= 0 && cake.Y >= 0 && cake.X < w && cake.Y < h && cakes[cake.X, cake.Y] == null)
            {
                cakes[cake.X, cake.Y] = cake;
            }
        }
        foreach (var ts in board.m_ListTileSprite)
        {
            if (ts.X >= 0 && ts.Y >= 0 && ts.X < w && ts.Y < h)
            {
                g.Cookies[ts.X, ts.Y] = ts.numberCookie;
            }
        }
        var lo = board.isBigMap ? board.currentBoardWidth - Board.WindowWidth : 0;
        var hi = board.isBigMap ? board.currentBoardWidth : w;
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var tile = board.board[x, y];
                g.Colors[x, y] = tile.IdCakeColor;
                var cake = cakes[x, y];
                g.Types[x, y] = cake?.m_CakeType ?? CakeType.None;
                g.Usable[x, y] = cake != null && !cake.isHaveLock && !cake.isDead && !tile.IsWall
                    && (int)tile.IdCakeColor < 6 && x >= lo && x < hi;
            }
        }
        return g;
    }
}
