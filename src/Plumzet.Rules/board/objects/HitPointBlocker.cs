using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// What ices, extra-moves tokens and stones share: one cell, hit points (or moves, or a colour
/// code), the shaking preview while a chain is held, the delayed hit after release, death and
/// removal half a second later.
/// </summary>
public abstract class HitPointBlocker : BoardPiece
{
    /// <summary>Ice: hit points 1 to 4; extra moves: moves 1 to 3; stone: colour code 1 to 6.</summary>
    public int m_HP = 1;

    /// <summary>The picture shown.</summary>
    public SpriteRenderer? sr;

    public bool isDead;

    /// <summary>Seconds from death to removal.</summary>
    public float TimeDead = 0.5f;

    /// <summary>A delayed hit is pending.</summary>
    public bool VH5Boom;

    /// <summary>Time left until the pending hit; also the base of the next delay.</summary>
    public float timeVH5Delay = 0.25f;

    public Animator? m_Anim;

    /// <summary>Pictures by value (entry value − 1).</summary>
    protected abstract string[] Sprites { get; }

    public override void Start()
    {
        if (Board is { } b)
        {
            timeVH5Delay = b.m_TimeVH5;
        }
    }

    /// <summary>One delayed hit, timed by the distance from the chain's end (x, y).</summary>
    public void StartVH5(int x, int y)
    {
        if (Board is { } board)
        {
            timeVH5Delay = board.DelayedHitTime(timeVH5Delay, X, Y, x, y);
        }
        VH5Boom = true;
        OnHitScheduled();
    }

    /// <summary>Work of the kind as soon as a delayed hit is scheduled (a mole tile counts as gone at once).</summary>
    protected virtual void OnHitScheduled()
    {
    }

    /// <summary>One hit now.</summary>
    public abstract void TakeDamage();

    /// <summary>Destruction.</summary>
    public abstract void Boom();

    /// <summary>Removal from the board once dead long enough.</summary>
    protected abstract void Remove(Board board);

    /// <summary>The hit delivered when the delay runs out.</summary>
    protected virtual void DelayedHit() => Boom();

    /// <summary>Whether the frame's work waits (ices wait for slides and the camera).</summary>
    protected virtual bool Paused(Board board) => false;

    /// <summary>Work after the picture is shown (ices move to their cell).</summary>
    protected virtual void AfterShow(Board board)
    {
    }

    public void WillBoom()
    {
        if (m_Anim != null && !m_Anim.IsInState("Shaking"))
        {
            m_Anim.SetTrigger("Shaking");
        }
    }

    public void WillNotBoom()
    {
        if (m_Anim != null && !m_Anim.IsInState("reset"))
        {
            m_Anim.SetTrigger("Reset");
        }
    }

    public override void Update()
    {
        var board = Board;
        if (board == null || Paused(board))
        {
            return;
        }
        if (VH5Boom)
        {
            timeVH5Delay -= Time.deltaTime;
            if (timeVH5Delay <= 0)
            {
                timeVH5Delay = board.m_TimeVH5;
                DelayedHit();
                VH5Boom = false;
            }
            return;
        }
        if (isDead)
        {
            TimeDead -= Time.deltaTime;
            if (TimeDead <= 0)
            {
                Remove(board);
            }
            return;
        }
        ShowSprite();
        AfterShow(board);
    }

    /// <summary>The picture of the current value; a value without one keeps the picture.</summary>
    public void ShowSprite()
    {
        var list = Sprites;
        if (sr != null && m_HP >= 1 && m_HP <= list.Length)
        {
            sr.sprite = list[m_HP - 1];
        }
    }

    /// <summary>One hit now: the break effect and the circle at the piece, one point less, destruction at none.</summary>
    protected void LosePoint(Action<Board, System.Numerics.Vector3> breakEffect)
    {
        if (isDead || Board is not { } b)
        {
            return;
        }
        var at = transform.Position;
        breakEffect(b, at);
        b.SpawnCircle(at);
        m_HP--;
        if (m_HP <= 0)
        {
            Boom();
        }
    }

    /// <summary>Marks the object dead and hits the cell under it.</summary>
    protected void Die(bool hidePicture)
    {
        isDead = true;
        if (hidePicture && sr != null)
        {
            sr.enabled = false;
        }
        if (Board is { } b)
        {
            b.CheckGrass(X, Y);
            b.BoomCookies(X, Y);
        }
    }
}
