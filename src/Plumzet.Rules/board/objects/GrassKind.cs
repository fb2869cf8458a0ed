namespace Plumzet.Boards;

/// <summary>Grass under the cakes: every explosion on its cell takes a point; it leaves the board at none.</summary>
public sealed class GrassKind : ObjectKind<Grass>
{
    public override BoardObjects Kind => BoardObjects.Glass;

    public override bool IsUnderLayer => true;

    protected override bool IsGone(Grass piece) => piece.m_HP <= 0;

    protected override int ValueOf(Grass piece) => piece.m_HP;

    public override int HpAfterHits(int hp, int hits) => Math.Max(0, hp - hits);

    public override void Create(BelowCell cell)
    {
        if (cell.Kind == BelowCakeType.Grass && cell.Value > 0 && Place("Grass", cell.X, cell.Y, InFirstWindow(cell.X)) is { } grass)
        {
            grass.m_HP = cell.Value;
        }
    }

    /// <summary>Whether a listed grass lies inside the rectangle of w × h cells from (x, y).</summary>
    public bool Covers(int x, int y, int w, int h)
    {
        foreach (var g in List)
        {
            if (g.X >= x && g.X < x + w && g.Y >= y && g.Y < y + h)
            {
                return true;
            }
        }
        return false;
    }
}
