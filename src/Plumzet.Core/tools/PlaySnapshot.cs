namespace Plumzet.Tools;

/// <summary>
/// The state of a level at one frame: frame count and game time since the level started, the
/// level state, moves left, score, stars of the star meter, the orders and every visible cell
/// (rows from the bottom, each row from the left); in boss levels the boss.
/// </summary>
public sealed record PlaySnapshot(
    long Frame,
    double Time,
    PlayState State,
    int Moves,
    int Score,
    int Stars,
    IReadOnlyList<OrderSnapshot> Orders,
    int Width,
    int Height,
    IReadOnlyList<CellSnapshot> Cells,
    BossSnapshot? Boss = null)
{
    public CellSnapshot? CellAt(int x, int y)
    {
        foreach (var c in Cells)
        {
            if (c.X == x && c.Y == y)
            {
                return c;
            }
        }
        return null;
    }
}
