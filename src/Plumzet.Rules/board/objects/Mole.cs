using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A mole on its mound. After a move in which it was not hit it digs into a cake beside a mound,
/// leaving a new mound there; hit, it flees to a free mound and is stunned for the next move, or,
/// with no free mound left, it is caught. Its animation drives every step: each ends in "End",
/// where <see cref="appearType"/> says what comes next.
/// </summary>
public sealed class Mole : BoardPiece, ICarouselRider
{
    /// <summary>The mole's picture.</summary>
    public const string Sprite = "mole";

    /// <summary>Points for a caught mole.</summary>
    public const int Score = 20;

    /// <summary>appearType: what the end of the current animation leads to.</summary>
    public const int Idle = 0, Dig = 1, Flight = 2, Stunned = 3, Caught = 4;

    /// <summary>Must take its regular move at the next turn gate.</summary>
    public bool needFindNewPos;

    /// <summary>Was hit during the current move.</summary>
    public bool isTakedDamage;

    /// <summary>Skips its next regular move.</summary>
    public bool stunNextTurn;

    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Ride.IsRiding;
    public int nextX => m_Ride.NextX;
    public int nextY => m_Ride.NextY;
    private readonly CarouselRide m_Ride = new();

    public Animator? m_Anim;

    public int appearType;

    /// <summary>No animation step is pending; the turn gate waits for every mole's.</summary>
    public bool m_Comp = true;

    public bool VH5Boom;
    public float timeVH5Delay = 0.25f;

    /// <summary>World position to jump to when the current animation ends.</summary>
    public Vector3 vToGo;

    /// <summary>The cake chosen for the next dig, and its cell (99: none); other moles will not choose it.</summary>
    public Cake? cake;
    public int WillGenX = 99;
    public int WillGenY = 99;

    public override void Start()
    {
        if (Board is { } b)
        {
            timeVH5Delay = b.m_TimeVH5;
        }
    }

    /// <summary>What the tools show: idle, moving (digging or fleeing), stunned or dying.</summary>
    public string State =>
        appearType == Caught ? "dying"
        : !m_Comp ? "moving"
        : stunNextTurn ? "stunned"
        : "idle";

    public override void Update()
    {
        if (Board is not { } board)
        {
            return;
        }
        // 1.
        m_BoardObject?.Follow(X, Y);
        // 2. A pending hit.
        if (VH5Boom)
        {
            timeVH5Delay -= Time.deltaTime;
            if (timeVH5Delay <= 0)
            {
                timeVH5Delay = board.m_TimeVH5;
                TakeDamage();
                VH5Boom = false;
            }
            return;
        }
        // 3. A carousel ride.
        if (m_Ride.IsRiding)
        {
            m_Ride.Step(board, this);
            return;
        }
        // 4.-5. The end of an animation step.
        if (m_Anim == null || !m_Anim.IsInState("End"))
        {
            return;
        }
        switch (appearType)
        {
            case Stunned:
                Fire("stun");
                m_Comp = true;
                break;
            case Idle:
                Fire(board.RandomIdle(3));
                m_Comp = true;
                break;
            case Caught:
                m_Comp = true;
                board.RemoveMole(this);
                GameObject.Destroy(gameObject);
                break;
            case Flight:
                transform.Position = vToGo;
                Fire("appear");
                appearType = Stunned;
                break;
            case Dig:
                FinishDig(board);
                transform.Position = vToGo;
                Fire("appear");
                appearType = Idle;
                break;
        }
    }

    private void FinishDig(Board board)
    {
        if (cake is { } c && board.IsCakeInPlayAt(c, WillGenX, WillGenY))
        {
            vToGo = c.transform.Position;
            X = WillGenX;
            Y = WillGenY;
            board.EatCake(c);
            board.CreateMoleTile(X, Y);
        }
        else
        {
            // The chosen cake went meanwhile (a mouse ate it): the mole comes up on its own mound.
            vToGo = new Vector3(board.GetPosByXY(X, Y), transform.Position.Z);
        }
        cake = null;
        WillGenX = 99;
        WillGenY = 99;
    }

    /// <summary>A trigger, taken by the animation at once so that no frame shows the end state.</summary>
    private void Fire(string trigger)
    {
        if (m_Anim == null)
        {
            return;
        }
        m_Anim.SetTrigger(trigger);
        m_Anim.Advance(0f);
    }

    /// <summary>A delayed hit from the chain's end (x, y); the mole counts as hit at once.</summary>
    public void StartVH5(int x, int y)
    {
        if (Board is { } board)
        {
            timeVH5Delay = board.DelayedHitTime(timeVH5Delay, X, Y, x, y);
        }
        VH5Boom = true;
        isTakedDamage = true;
    }

    /// <summary>A hit: flee or be caught, and skip the next regular move.</summary>
    public void TakeDamage()
    {
        if (appearType == Caught)
        {
            return;
        }
        var board = Board;
        board?.PlaySound("MouseDamage");
        isTakedDamage = true;
        FindNewPos();
        stunNextTurn = true;
        board?.AddAchievement(11, 1);
        board?.AddAchievement(12, 1);
        board?.AddAchievement(13, 1);
    }

    /// <summary>Flees to a free mound, or is caught when there is none.</summary>
    public void FindNewPos()
    {
        if (Board?.FindNewPosForMole(this) is { } tile)
        {
            Fire("disappear");
            appearType = Flight;
            m_Comp = false;
            vToGo = tile.transform.Position;
            X = tile.X;
            Y = tile.Y;
        }
        else
        {
            Boom();
        }
        needFindNewPos = false;
    }

    /// <summary>The regular move: dig into a cake beside a mound, unless stunned.</summary>
    public void GenerateNewPos()
    {
        if (stunNextTurn)
        {
            stunNextTurn = false;
            Fire("idle");
        }
        else if (Board?.FindNewPosForMoleGen() is { } c)
        {
            cake = c;
            Fire("disappearNoDamaged");
            WillGenX = c.X;
            WillGenY = c.Y;
            appearType = Dig;
            m_Comp = false;
        }
        needFindNewPos = false;
        isTakedDamage = false;
    }

    /// <summary>Caught: the mole orders count it when its picture arrives.</summary>
    public void Boom()
    {
        var board = Board;
        board?.AddAchievement(8, 1);
        board?.AddAchievement(9, 1);
        board?.AddAchievement(10, 1);
        Fire("die");
        appearType = Caught;
        m_Comp = false;
        GameManager.Instance?.CheckNonCakeOrders(OrderColor.Mole, gameObject);
    }

    public void GoForCarousel(int newX, int newY)
    {
        m_Ride.Start(this, newX, newY, freeCell: false);
    }

    public void PlaceAt(Vector3 position) => transform.Position = position;

    /// <summary>Moles show no preview.</summary>
    public void WillBoom()
    {
    }

    public void WillNotBoom()
    {
    }
}
