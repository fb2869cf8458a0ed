using System.Numerics;
using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>The 8-column window of boards wider than the screen.</summary>
public sealed partial class Board
{
    /// <summary>Size of the window a wide board shows and plays.</summary>
    public const int WindowWidth = 8;

    /// <summary>The level-start banner has ended (and with it the first pan of a wide board).</summary>
    public bool m_StartBannerEnded;

    /// <summary>
    /// The mode banner has ended: a wide board pans from its last columns to the first window and
    /// everything right of that window slides out.
    /// </summary>
    public void OnModePopupEnded()
    {
        m_StartBannerEnded = true;
        if (!isBigMap || LevelError != null)
        {
            return;
        }
        var o = boardWidth % 2 == 1 ? 0.5f : 0f;
        m_Camera?.MoveTo(new Vector3(m_TileSize * (4 - boardWidth / 2 - o), 0, 0));
        foreach (var ts in m_ListTileSprite)
        {
            if (ts.X > currentBoardWidth - 1 && ts.Y < boardHeight)
            {
                ts.Disappear();
            }
        }
        foreach (var bo in m_ListBoardObjects)
        {
            if (bo.X > currentBoardWidth - 1 && bo.Y < boardHeight)
            {
                bo.Disappear();
            }
        }
    }

    /// <summary>Pages the window k columns to the right (chicken and big-gold boards).</summary>
    public void PageBy(int k)
    {
        currentBoardWidthTemp += k;
        CurrentPos += k;
        var o = boardWidth % 2 == 1 ? 0.5f : 0f;
        m_Camera?.MoveTo(new Vector3(m_TileSize * (CurrentPos - boardWidth / 2 - o), 0, 0));
        foreach (var ts in m_ListTileSprite)
        {
            if (ts.Y >= boardHeight)
            {
                continue;
            }
            if (InNewWindow(ts.X))
            {
                ts.Appear();
            }
            else
            {
                ts.Disappear2();
            }
        }
        foreach (var bo in m_ListBoardObjects)
        {
            bo.UpdateXY();
            if (bo.Y >= boardHeight)
            {
                continue;
            }
            if (InNewWindow(bo.X))
            {
                bo.Appear();
            }
            else
            {
                bo.Disappear2();
            }
        }
    }

    private bool InNewWindow(int x) => x >= currentBoardWidthTemp - WindowWidth && x < currentBoardWidthTemp;

    /// <summary>Called when the camera stops: rebuilds every kind list for the current window.</summary>
    public void DeactiveUnplayableTile()
    {
        foreach (var bo in m_ListBoardObjects)
        {
            bo.UpdateXY();
        }
        m_ListCake.Clear();
        ClearObjectLists();
        foreach (var bo in m_ListBoardObjects)
        {
            if (bo.X >= currentBoardWidth || bo.X < currentBoardWidth - WindowWidth)
            {
                bo.Deactive();
                continue;
            }
            if (bo.m_BoardObject == BoardObjects.Cake && bo.Owner is Cake cake)
            {
                m_ListCake.Add(cake);
            }
            else
            {
                AddToKindList(bo);
            }
            bo.Active();
        }
    }
}
