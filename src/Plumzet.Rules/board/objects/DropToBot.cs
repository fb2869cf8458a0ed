using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// An item to bring down: it cannot be linked or damaged; it falls, slides, rides carousels and
/// passes through teleports, and on the bottom row it leaves the board through its hole, counting
/// for the drop-to-bottom orders. Resting on a wall it gets priority until it has slid off.
/// </summary>
public sealed class DropToBot : BoardPiece, IFallingPiece, ICarouselRider
{
    /// <summary>The item's picture.</summary>
    public const string Sprite = "droptobot";

    /// <summary>The achievement that counts items brought down.</summary>
    public const int Achievement = 29;

    public int m_FallState { get; set; }

    public bool IsFalling { get; set; }

    public bool m_WellDone { get; set; } = true;

    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Ride.IsRiding;
    public int nextX => m_Ride.NextX;
    public int nextY => m_Ride.NextY;
    private readonly CarouselRide m_Ride = new();

    /// <summary>Collected.</summary>
    public bool isDead;

    public Animator? m_Anim;

    /// <summary>Stuck on a wall: it moves first and nothing else falls meanwhile.</summary>
    public bool prioritize;

    public override void Start() => m_WellDone = true;

    public override void Update()
    {
        if (Board is not { } board || isDead)
        {
            return;
        }
        // 1.
        m_BoardObject?.Follow(X, Y);
        // 2. On the bottom row it beats, waiting to leave.
        if (Y == 0 && m_WellDone)
        {
            m_Anim?.SetTrigger("Beat");
        }
        // 3.
        if (m_Ride.Step(board, this))
        {
            IsFalling = false;
            CheckBoard();
        }
    }

    /// <summary>One step of falling; a stuck item falls first, by its own fall state, until it is off the wall.</summary>
    public void CheckBoard()
    {
        if (Board?.Fall.Step(this, prioritize ? FallPriority.StuckItem : FallPriority.Item) == true)
        {
            prioritize = false;
        }
    }

    /// <summary>Whether the item rests on a wall; when a cell diagonally below is free it is made to move.</summary>
    public bool HaveStuck()
    {
        if (Board is not { } b || Y < 1 || b.GetTile(X, Y - 1) is not { IsWall: true })
        {
            return false;
        }
        if (b.IsFillable(X + 1, Y - 1) || b.IsFillable(X - 1, Y - 1))
        {
            m_WellDone = false;
            m_FallState = 0;
        }
        return true;
    }

    CakeColor IFallingPiece.CellColour => CakeColor.NoColor;

    /// <summary>An item does not squash.</summary>
    void IFallingPiece.Fell(FallMove move)
    {
    }

    void IFallingPiece.Rested()
    {
    }

    /// <summary>An item leaves no picture behind.</summary>
    void IFallingPiece.SinkIntoEntry(Board board, Vector3 from, int x, int y)
    {
    }

    /// <summary>On the bottom row the item leaves the board; true when it did.</summary>
    public bool CheckBoom()
    {
        if (Y != 0)
        {
            return false;
        }
        Boom();
        return true;
    }

    /// <summary>Collection, once: achievement, order pictures, the cell under it, and the item leaves.</summary>
    public void Boom()
    {
        if (isDead)
        {
            return;
        }
        var board = Board;
        board?.AddAchievement(Achievement, 1);
        GameManager.Instance?.CheckNonCakeOrders(OrderColor.DropToBot, gameObject);
        isDead = true;
        if (board != null)
        {
            board.CheckGrass(X, Y);
            board.BoomCookies(X, Y);
            board.RemoveDropToBot(this);
        }
        GameObject.Destroy(gameObject);
    }

    public void GoForCarousel(int newX, int newY)
    {
        m_Ride.Start(this, newX, newY);
    }

    public void PlaceAt(Vector3 position) => transform.Position = position;

    /// <summary>Items take no hits: no preview.</summary>
    public void WillBoom()
    {
    }

    public void WillNotBoom()
    {
    }
}
