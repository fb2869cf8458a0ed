using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A mouse: after every move in which it was not hit it eats a cake beside it and runs slowly
/// into that cell. A chain beside it only stuns it (it skips its next run); lines, areas, the
/// whole-board blast and exploding striped cakes kill it, and the mouse orders count it.
/// </summary>
public sealed class Mouse : BoardPiece, ICarouselRider
{
    /// <summary>The mouse's picture (facing right).</summary>
    public const string Sprite = "mouse";

    /// <summary>Points for a killed mouse.</summary>
    public const int Score = 20;

    /// <summary>The achievement that counts mice killed.</summary>
    public const int Achievement = 17;

    public bool stunNextTurn;

    public bool needFindNewPos;

    /// <summary>Was hit (stunned) during the current move; the turn gate clears it.</summary>
    public bool isTakeDamage = true;

    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Ride.IsRiding;
    public int nextX => m_Ride.NextX;
    public int nextY => m_Ride.NextY;
    private readonly CarouselRide m_Ride = new();

    public bool isDead;

    /// <summary>Time left before the death animation; also the base of the death delay.</summary>
    public float TimeDead = 0.5f;

    public Animator? m_Anim;

    /// <summary>The picture, turned by the direction of a run.</summary>
    public SpriteRenderer? sr;

    public bool VH5Boom;
    public float timeVH5Delay = 0.25f;

    /// <summary>The death animation was started.</summary>
    public bool animed;

    /// <summary>A run was started and its animation has not yet ended.</summary>
    public bool isFindNew;

    public override void Start()
    {
        if (Board is { } b)
        {
            timeVH5Delay = b.m_TimeVH5;
            TimeDead = b.m_TimeVH5;
        }
    }

    /// <summary>What the tools show: idle, moving (a run), stunned or dying.</summary>
    public string State =>
        isDead ? "dying"
        : isFindNew ? "moving"
        : stunNextTurn || (m_Anim != null && m_Anim.IsInState("damaged")) ? "stunned"
        : "idle";

    public override void Update()
    {
        if (Board is not { } board)
        {
            return;
        }
        // 1.
        m_BoardObject?.Follow(X, Y);
        // 2. Dying: the delay, then the death animation and the order picture; gone at its end.
        if (isDead)
        {
            TimeDead -= Time.deltaTime;
            if (TimeDead > 0)
            {
                return;
            }
            if (!animed)
            {
                animed = true;
                Fire("die");
                GameManager.Instance?.CheckNonCakeOrders(OrderColor.Mouse, gameObject);
            }
            if (m_Anim == null || m_Anim.IsInState("End"))
            {
                board.CheckGrass(X, Y);
                board.BoomCookies(X, Y);
                board.RemoveMouse(this);
                GameObject.Destroy(gameObject);
            }
            return;
        }
        // 3. A pending stun.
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
        // 4. A carousel ride.
        if (m_Ride.IsRiding)
        {
            m_Ride.Step(board, this);
            return;
        }
        // 5. The run, at a seventh of the fall speed.
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        Slide.Toward(transform, board.GetCellCentre(X, Y), speed / 7f, board.m_ScaleBoard);
        // 6.
        if (m_Anim != null && m_Anim.IsInState("End"))
        {
            isFindNew = false;
            Fire(board.RandomIdle(2));
        }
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

    /// <summary>A stun scheduled from the chain's end (x, y).</summary>
    public void StartVH5(int x, int y)
    {
        if (Board is { } board)
        {
            timeVH5Delay = board.DelayedHitTime(timeVH5Delay, X, Y, x, y);
        }
        VH5Boom = true;
    }

    /// <summary>Stunned: it skips its next run.</summary>
    public void TakeDamage()
    {
        if (isDead)
        {
            return;
        }
        isTakeDamage = true;
        stunNextTurn = true;
        Fire("damaged");
        Board?.PlaySound("MouseDamage");
    }

    /// <summary>Killed, timed from the cell (x, y) like the chain's other victims.</summary>
    public void Boom(int x, int y)
    {
        if (isDead)
        {
            return;
        }
        var d = Math.Max(Math.Abs(X - x), Math.Abs(Y - y));
        TimeDead = TimeDead * d + (Board?.m_TimeDelayForTileChoosing ?? 0f);
        Die();
    }

    /// <summary>Killed at once (an exploding striped cake's line).</summary>
    public void BoomNow()
    {
        if (isDead)
        {
            return;
        }
        TimeDead = 0f;
        Die();
    }

    private void Die()
    {
        needFindNewPos = false;
        Board?.AddAchievement(Achievement, 1);
        isDead = true;
        VH5Boom = false;
    }

    /// <summary>The run: unless stunned, it eats a random cake beside it and runs into its cell.</summary>
    public void FindNewPos()
    {
        if (stunNextTurn)
        {
            stunNextTurn = false;
        }
        else if (!isFindNew && !isDead && Board is { } board && board.FindNewPosForMouse(X, Y) is { } cake)
        {
            board.FreeCellColourless(X, Y);
            board.PlaySound("MouseMove2");
            string run;
            if (cake.X == X)
            {
                run = cake.Y > Y ? "runBack" : "runDown";
            }
            else
            {
                run = cake.X > X ? "runRight" : "runLeft";
                if (sr != null)
                {
                    sr.flipX = cake.X < X;
                }
            }
            Fire(run);
            isFindNew = true;
            X = cake.X;
            Y = cake.Y;
            board.EatCake(cake);
            board.TakeCellColourless(X, Y);
        }
        needFindNewPos = false;
        isTakeDamage = false;
    }

    public void GoForCarousel(int newX, int newY)
    {
        m_Ride.Start(this, newX, newY);
    }

    public void PlaceAt(Vector3 position) => transform.Position = position;

    /// <summary>Mice show no preview.</summary>
    public void WillBoom()
    {
    }

    public void WillNotBoom()
    {
    }
}
