using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// What lies under the cakes: grass, which takes a hit per explosion on its cell, and gold, which
/// is collected once no grass covers it.
/// </summary>
public sealed partial class Board
{
    // Kind lists (on a wide board: the objects of the window).
    public readonly List<Grass> m_ListGrass = new();
    public readonly List<Gold> m_ListGold = new();

    /// <summary>Carousels and grass.</summary>
    private void CreateBelowObject(BelowCell cell)
    {
        if (cell.Kind != BelowCakeType.Grass || cell.Value <= 0)
        {
            return;
        }
        if (Place<Grass>("Grass", cell.X, cell.Y, BoardObjects.Glass) is not { } grass)
        {
            return;
        }
        grass.X = cell.X;
        grass.Y = cell.Y;
        grass.m_HP = cell.Value;
        grass.m_BoardObject = grass.GetComponent<BoardObject>();
        if (cell.X <= 7)
        {
            m_ListGrass.Add(grass);
        }
    }

    /// <summary>Gold pieces and teleports.</summary>
    private void CreateBelowBelowObject(BelowBelowCell cell)
    {
        if (cell.Kind != BelowBelowCakeType.Gold || cell.Value <= 0)
        {
            return;
        }
        if (Place<Gold>("Gold", cell.X, cell.Y, BoardObjects.Gold) is not { } gold)
        {
            return;
        }
        gold.X = cell.X;
        gold.Y = cell.Y;
        gold.id = cell.Value;
        gold.board = this;
        gold.m_BoardObject = gold.GetComponent<BoardObject>();
        // The piece keeps its cell centre (wide-board slides aim there); its picture sits on the
        // bottom-left corner of the cell and spreads over the cells the piece covers.
        var s = m_ScaleBoard == 0 ? 1f : m_ScaleBoard;
        var cellSize = m_TileSize / s;
        gold.cellSize = cellSize;
        if (gold.m_SR != null)
        {
            gold.m_SR.transform.LocalPosition = new Vector3(-cellSize / 2f, -cellSize / 2f, 0f);
        }
        if (cell.X <= 7)
        {
            m_ListGold.Add(gold);
        }
    }

    /// <summary>Gold levels: one order for the gold pieces in view.</summary>
    private void AddGoldOrder()
    {
        GameManager.Instance?.m_ListOrder.Add(new Order(OrderColor.Gold, m_ListGold.Count));
        SetUpOrder();
    }

    /// <summary>The first grass of the list on (x, y), if any.</summary>
    public Grass? GetGrassFromXY(int x, int y) => FirstOn(m_ListGrass, x, y);

    /// <summary>An explosion on (x, y) hits the grass there.</summary>
    public void CheckGrass(int x, int y) => GetGrassFromXY(x, y)?.TakeDamage();

    /// <summary>Grass under a previewed cell.</summary>
    public void CalBoomGrass(int x, int y) => GetGrassFromXY(x, y)?.WillBoom();

    public void CalNotBoomGrass(int x, int y) => GetGrassFromXY(x, y)?.WillNotBoom();

    /// <summary>Whether any listed grass lies on a cell the gold covers.</summary>
    public bool IsGoldCovered(Gold gold)
    {
        foreach (var g in m_ListGrass)
        {
            if (g.X >= gold.X && g.X < gold.X + gold.Width && g.Y >= gold.Y && g.Y < gold.Y + gold.Height)
            {
                return true;
            }
        }
        return false;
    }

    public void RemoveGrass(Grass grass)
    {
        m_ListGrass.Remove(grass);
        if (grass.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(grass.m_BoardObject);
        }
    }

    public void RemoveGold(Gold gold)
    {
        m_ListGold.Remove(gold);
        if (gold.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(gold.m_BoardObject);
        }
    }

    /// <summary>Tufts of breaking grass.</summary>
    public void SpawnBreakGrass(Vector3 position)
    {
        if (m_Templates?.ForPool("FXBreakGrass") is not { } template)
        {
            return;
        }
        var go = SimplePool.Spawn(template, "FXBreakGrass", position);
        go.transform.SetParent(transform, true);
        go.transform.Position = position;
    }
}
