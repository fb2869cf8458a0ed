using System.Numerics;

namespace Plumzet.Boards;

/// <summary>
/// Gold under the grass: a piece on its bottom-left cell covers up to 3 × 2 cells and counts for
/// the gold orders as soon as no grass covers any of them.
/// </summary>
public sealed class GoldKind : ObjectKind<Gold>
{
    public override BoardObjects Kind => BoardObjects.Gold;

    public override bool IsUnderLayer => true;

    public override OrderColor Credits => OrderColor.Gold;

    protected override bool IsGone(Gold piece) => piece.IsCollected;

    protected override int ValueOf(Gold piece) => piece.id;

    public override void Create(BelowBelowCell cell)
    {
        if (cell.Kind != BelowBelowCakeType.Gold || cell.Value <= 0 || Place("Gold", cell.X, cell.Y, InFirstWindow(cell.X)) is not { } gold)
        {
            return;
        }
        var b = Board;
        gold.id = cell.Value;
        gold.board = b;
        // The piece keeps its cell centre (wide-board slides aim there); its picture sits on the
        // bottom-left corner of the cell and spreads over the cells the piece covers.
        var s = b.m_ScaleBoard == 0 ? 1f : b.m_ScaleBoard;
        var cellSize = b.m_TileSize / s;
        gold.cellSize = cellSize;
        if (gold.m_SR != null)
        {
            gold.m_SR.transform.LocalPosition = new Vector3(-cellSize / 2f, -cellSize / 2f, 0f);
        }
    }

    /// <summary>Gold whose grass the blast clears completely; gold already uncovered is not counted.</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var count = 0;
        var objects = blast.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var gold = objects[i];
            if (gold.Kind != Kind)
            {
                continue;
            }
            var (w, h) = Gold.SizeOf(gold.Hp);
            bool coveredNow = false, coveredAfter = false;
            for (var j = 0; j < objects.Count; j++)
            {
                var g = objects[j];
                if (g.Kind != BoardObjects.Glass || g.X < gold.X || g.X >= gold.X + w || g.Y < gold.Y || g.Y >= gold.Y + h)
                {
                    continue;
                }
                coveredNow = true;
                coveredAfter |= blast.HpAfter(g) > 0;
            }
            if (coveredNow && !coveredAfter)
            {
                count++;
            }
        }
        return count;
    }
}
