using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The board's named members for its drop-to-bottom items: their falling rule with the priority
/// of an item stuck on a wall, collection on the bottom row, the refill that makes new items, and
/// the holes under the bottom row.
/// </summary>
public sealed partial class Board
{
    private DropToBotKind? m_DropToBotKind;

    private DropToBotKind DropToBots => m_DropToBotKind ??= Kinds.Of<DropToBotKind>();

    /// <summary>The items in play (on a wide board: those of the window).</summary>
    public List<DropToBot> m_ListDropToBot => DropToBots.List;

    /// <summary>The holes under the bottom row, one per open cell.</summary>
    public readonly List<GameObject> m_ListPearHole = new();

    /// <summary>The item leaves its list and the board; its cell becomes fillable. No score.</summary>
    public void RemoveDropToBot(DropToBot dropToBot)
    {
        FreeCellColourless(dropToBot.X, dropToBot.Y);
        DropToBots.Remove(dropToBot);
    }

    /// <summary>Drop-to-bottom levels: a hole under every bottom-row cell that is not a wall.</summary>
    private void CreatePearHoles()
    {
        if (m_Templates?.ForPool("PearHole") is not { } template)
        {
            return;
        }
        foreach (var ts in m_ListTileSprite)
        {
            if (ts.Y != 0 || GetTile(ts.X, ts.Y) is not { IsWall: false })
            {
                continue;
            }
            var go = template.Instantiate(transform);
            go.transform.LocalPosition = ts.transform.LocalPosition;
            m_ListPearHole.Add(go);
        }
    }

    /// <summary>
    /// Whether no item is stuck: every item on a wall and not settled is prioritized (moves first,
    /// and nothing else falls meanwhile).
    /// </summary>
    private bool CheckDropToBotDone()
    {
        var done = true;
        foreach (var item in m_ListDropToBot)
        {
            item.prioritize = item.HaveStuck() && !item.m_WellDone;
            done &= !item.prioritize;
        }
        return done;
    }

    /// <summary>The item rests on a wall; with a free cell diagonally below it is unsettled so that it moves.</summary>
    public bool DropToBotHaveStuck(DropToBot item)
    {
        if (item.Y < 1 || GetTile(item.X, item.Y - 1) is not { IsWall: true })
        {
            return false;
        }
        if (IsFillable(item.X + 1, item.Y - 1) || IsFillable(item.X - 1, item.Y - 1))
        {
            item.m_WellDone = false;
            item.m_FallState = 0;
        }
        return true;
    }

    /// <summary>One step of an item's fall; a prioritized item follows its own fall state instead of the board's phase.</summary>
    public void CheckBoardDropToBot(DropToBot item)
    {
        if (item.IsFalling || !IsCarouselDone())
        {
            return;
        }
        int x = item.X, y = item.Y;
        if (!item.prioritize)
        {
            if (y > 0 && IsFillable(x, y - 1))
            {
                MoveColourless(item, x, y - 1);
                return;
            }
            if (CheckTeleportDropToBot(item))
            {
                item.IsFalling = true;
                item.m_WellDone = false;
                return;
            }
            RestInPhase(item, m_FallState);
            return;
        }
        // Prioritized: off the wall, it is an ordinary item again.
        if (y > 0 && GetTile(x, y - 1) is { IsWall: false })
        {
            item.prioritize = false;
            item.m_WellDone = true;
            return;
        }
        if (y > 0 && IsFillable(x, y - 1))
        {
            MoveColourless(item, x, y - 1);
            return;
        }
        if (CheckTeleportDropToBot(item))
        {
            item.IsFalling = true;
            item.m_WellDone = false;
            item.m_FallState = 0;
            return;
        }
        if (y == 0)
        {
            RestInPhase(item, m_FallState);
            return;
        }
        if (item.m_FallState == 0)
        {
            if (IsFillable(x, y - 1))
            {
                MoveColourless(item, x, y - 1);
                return;
            }
            item.m_FallState = 1;
        }
        if (item.m_FallState <= 1)
        {
            RestInPhase(item, 1);
            return;
        }
        RestInPhase(item, 2);
    }

    /// <summary>
    /// While more items are needed, the cake entering the board at (x, y) from the lower generation
    /// row becomes an item, which starts falling at once. False, changing nothing, when no such cake
    /// can be turned.
    /// </summary>
    public bool ReplaceCakeToDTB(int x, int y)
    {
        var cake = GetCakeFromXY(x, y);
        if (cake == null || cake.Y != boardHeight || GetTile(x, boardHeight) is not { IsWall: false } || !IsFillable(x, boardHeight - 1))
        {
            return false;
        }
        if (cake.m_BoardObject != null)
        {
            m_ListBoardObjects.Remove(cake.m_BoardObject);
        }
        m_ListCake.Remove(cake);
        if (GetTile(x, y) is { } tile)
        {
            tile.m_TileType = TileType.Normal;
        }
        TakeCellColourless(x, y);
        var at = cake.transform.Position;
        if (DropToBots.Create(x, cake.Y) is { } item)
        {
            item.transform.Position = at;
            item.CheckBoard();
        }
        Cake.TouchFlags();
        Plumzet.Common.SimplePool.Despawn(cake.gameObject);
        return true;
    }
}
