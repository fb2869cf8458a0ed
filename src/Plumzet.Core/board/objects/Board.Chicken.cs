using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board's named members for its hens and their targets: the route search, the walk's gate and waypoints.</summary>
public sealed partial class Board
{
    private ChickenKind? m_ChickenKind;
    private ChickenTargetKind? m_ChickenTargetKind;

    private ChickenKind Chickens => m_ChickenKind ??= Kinds.Of<ChickenKind>();

    private ChickenTargetKind ChickenTargets => m_ChickenTargetKind ??= Kinds.Of<ChickenTargetKind>();

    /// <summary>The hens in play (on a wide board: those of the window).</summary>
    public List<Chicken> m_ListChicken => Chickens.List;

    /// <summary>The targets in play (on a wide board: those of the window).</summary>
    public List<ChickenTarget> m_ListChickenTarget => ChickenTargets.List;

    public ChickenTarget? GetChickenTargetFromXY(int x, int y) => ChickenTargets.At(x, y);

    /// <summary>
    /// The route with the fewest tiles from the hen's cell to a target, over ordinary cakes (empty
    /// cells, objects, locked cakes and grass block); on equal length the earlier target wins. None
    /// when no target can be reached.
    /// </summary>
    public List<Tile>? FindTargetForChicken(int chickenX, int chickenY)
    {
        int w = boardWidth, h = boardHeight;
        if (w <= 0 || h <= 0)
        {
            return null;
        }
        if (boardTemp.GetLength(0) != w || boardTemp.GetLength(1) != h)
        {
            boardTemp = NewGrid(w, h);
        }
        aStar ??= new SpatialAStar(boardTemp);
        aStar.Grid = boardTemp;
        // 1. The search grid from the board.
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
            {
                var t = boardTemp[i, j];
                t.IsWall = false;
                t.IsNeedFill = true;
                t.IdCakeColor = CakeColor.NoColor;
                var colour = board[i, j].IdCakeColor;
                if (colour == CakeColor.NoColor)
                {
                    t.IsWall = true;
                }
                else
                {
                    t.IdCakeColor = colour;
                    t.IsWall = GetCakeFromXY(i, j) is { isHaveLock: true } || GetGrassFromXY(i, j) != null;
                }
                if (isBigMap && (i >= currentBoardWidth || i < currentBoardWidth - WindowWidth))
                {
                    t.IsWall = true;
                }
            }
        }
        // 2.
        if (chickenX >= 0 && chickenX < w && chickenY >= 0 && chickenY < h)
        {
            boardTemp[chickenX, chickenY].IsWall = false;
        }
        // 3.-4. The shortest of the targets' routes.
        List<Tile>? best = null;
        var bestLength = 1000;
        foreach (var target in m_ListChickenTarget)
        {
            if (target.X < 0 || target.X >= w || target.Y < 0 || target.Y >= h)
            {
                continue;
            }
            boardTemp[target.X, target.Y].IsWall = false;
            var route = aStar.Search4Tile(chickenX, chickenY, target.X, target.Y);
            path.Clear();
            if (route == null)
            {
                continue;
            }
            path.AddRange(route);
            if (route.Count < bestLength)
            {
                best = new List<Tile>(route);
                bestLength = route.Count;
            }
        }
        return best;
    }

    /// <summary>No hen walks: cakes and cupcakes go on with their work.</summary>
    public void CheckChickenMoveComp() => m_ChickenMoveComp = !Chickens.AnyWalking();

    /// <summary>Whether the hen before this one in the list is walking (hens walk one after another).</summary>
    public bool ChickenBeforeIsWalking(Chicken chicken) => Chickens.BeforeIsWalking(chicken);

    /// <summary>A hen reached a waypoint: it leaves the board.</summary>
    public void ReachWaypoint(int x, int y)
    {
        if (GetChickenTargetFromXY(x, y) is not { } target)
        {
            return;
        }
        ChickenTargets.Remove(target);
        GameObject.Destroy(target.gameObject);
    }

    /// <summary>A hen at the finish leaves her lists.</summary>
    public void RemoveChicken(Chicken chicken) => Chickens.Remove(chicken);
}
