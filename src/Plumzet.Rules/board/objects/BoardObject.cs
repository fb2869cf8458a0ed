using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The companion record of every cake and object on the board: its kind and cell, and the
/// slide in and out that wide boards use when they page sideways.
/// </summary>
public sealed class BoardObject : Component
{
    public BoardObjects m_BoardObject;
    public int X;
    public int Y;
    public bool isDisappear;
    public float timeWaitDis;
    public bool isMoving;
    public int distype;

    /// <summary>The piece this companion belongs to (a cake or an object component).</summary>
    public Component? Owner;

    /// <summary>The board the owner was placed on; none before.</summary>
    public Board? Board { get; internal set; }

    /// <summary>Switched off while outside the wide board's window.</summary>
    public bool IsActive { get; private set; } = true;

    public override void Start() => UpdateXY();

    /// <summary>Takes the cell its piece stands on now (the pieces call it each frame).</summary>
    public void Follow(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Copies the cell of the piece into X, Y (a cake keeps its companion current itself).</summary>
    public void UpdateXY()
    {
        switch (Owner)
        {
            case Cake:
                break;
            case IBoardPiece piece:
                X = piece.X;
                Y = piece.Y;
                break;
        }
    }

    public void Deactive()
    {
        IsActive = false;
        if (Owner != null)
        {
            Owner.enabled = false;
        }
    }

    public void Active()
    {
        IsActive = true;
        isDisappear = false;
        if (Owner != null)
        {
            Owner.enabled = true;
        }
    }

    public void Appear()
    {
        var b = Board!;
        isDisappear = false;
        timeWaitDis = (X - b.currentBoardWidth) * 0.2f + (b.boardHeight - Y) * 0.05f;
        isMoving = true;
        Deactive();
    }

    public void Disappear()
    {
        var b = Board!;
        isDisappear = true;
        timeWaitDis = (b.boardWidth - X) * 0.2f + Y * 0.05f;
        isMoving = true;
        Deactive();
        distype = 0;
    }

    public void Disappear2()
    {
        var b = Board!;
        isDisappear = true;
        timeWaitDis = (X - b.currentBoardWidth + 8) * 0.2f + Y * 0.05f;
        isMoving = true;
        Deactive();
        distype = 1;
    }

    /// <summary>The slide, after all per-frame steps of the frame.</summary>
    public override void LateUpdate()
    {
        if (!isMoving || Board is not { } b)
        {
            return;
        }
        timeWaitDis -= Time.deltaTime;
        if (timeWaitDis > 0)
        {
            return;
        }
        var target = SlideTarget(b, X, Y, isDisappear, distype);
        if (Slide.Toward(transform, target, GameManager.Instance?.m_FallSpeed ?? 10f, b.m_ScaleBoard))
        {
            isMoving = false;
        }
    }

    /// <summary>Where a slide ends: the cell centre, or for a slide-out 5 units aside and 14 rows down.</summary>
    public static Vector3 SlideTarget(Board b, int x, int y, bool outward, int distype)
    {
        var c = b.GetCellCentre(x, y);
        if (!outward)
        {
            return c;
        }
        return c + new Vector3(distype == 0 ? 5f : -5f, -14f * b.m_TileSize, 0f);
    }
}
