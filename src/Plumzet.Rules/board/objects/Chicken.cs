using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A hen walking to her nest. Between moves an idle hen looks for the shortest open route to a
/// target over ordinary cakes; when one exists she walks it cell by cell, exploding every cake she
/// steps on, after the hen before her in the list has finished. On a wide level a target before
/// the last column is a waypoint: she rests there and it goes; the nest in the last column is the
/// finish, where she counts for the chicken orders.
/// </summary>
public sealed class Chicken : BoardPiece
{
    /// <summary>The hen's picture (facing right).</summary>
    public const string Sprite = "chicken";

    public bool moving;

    /// <summary>Index in <see cref="m_ListMoveTile"/> of the next cell.</summary>
    public int stateMove;

    /// <summary>The route without its first cell.</summary>
    public readonly List<(int X, int Y)> m_ListMoveTile = new();

    public Animator? m_Anim;

    /// <summary>The picture, turned by the walking direction.</summary>
    public SpriteRenderer? sr;

    /// <summary>Time to the next idle variation.</summary>
    public float timeChangeIdle;

    /// <summary>"ready" was fired for the current walk.</summary>
    public bool animCall;

    public override void Start() => timeChangeIdle = gameObject.World.Random.Range(3f, 10f);

    /// <summary>What the tools show: idle, or moving along a route.</summary>
    public string State => moving ? "moving" : "idle";

    /// <summary>Starts walking when a route to a target exists; true when a walk started.</summary>
    public bool Find()
    {
        if (moving || Board?.FindTargetForChicken(X, Y) is not { } route)
        {
            return false;
        }
        m_ListMoveTile.Clear();
        for (var i = 1; i < route.Count; i++)
        {
            m_ListMoveTile.Add((route[i].X, route[i].Y));
        }
        if (route.Count < 2)
        {
            return false;
        }
        moving = true;
        stateMove = 0;
        return true;
    }

    public override void Update()
    {
        if (Board is not { } board)
        {
            return;
        }
        // 1.
        m_BoardObject?.Follow(X, Y);
        // 2. Idle variations now and then.
        if (!moving)
        {
            timeChangeIdle -= Time.deltaTime;
            if (timeChangeIdle <= 0)
            {
                timeChangeIdle = gameObject.World.Random.Range(3f, 7f);
                m_Anim?.SetTrigger(gameObject.World.Random.Range(0, 2) == 0 ? "idle3" : "idle2");
            }
            return;
        }
        // 3. One hen walks at a time.
        if (board.ChickenBeforeIsWalking(this))
        {
            return;
        }
        // 4.
        if (!animCall)
        {
            animCall = true;
            m_Anim?.SetTrigger("ready");
        }
        // 5. The walk itself, once the crouch has led into the run.
        if (m_Anim != null && !m_Anim.IsInState("run"))
        {
            return;
        }
        var (gx, gy) = m_ListMoveTile[stateMove];
        Face(gx);
        var speed = (GameManager.Instance?.m_FallSpeed ?? 10f) * 0.75f;
        if (!Slide.Toward(transform, board.GetCellCentre(gx, gy), speed, board.m_ScaleBoard))
        {
            return;
        }
        // 6. On the cell: the one left behind refills, a cake here explodes.
        if (board.GetTile(X, Y) is { } left)
        {
            left.IsWall = false;
            left.IsNeedFill = true;
        }
        X = gx;
        Y = gy;
        board.GetCakeFromXY(X, Y)?.Boom();
        stateMove++;
        if (stateMove < m_ListMoveTile.Count)
        {
            return;
        }
        moving = false;
        stateMove = 0;
        m_ListMoveTile.Clear();
        if (board.isBigMap && X + 1 != board.boardWidth)
        {
            board.ReachWaypoint(X, Y);
            m_Anim?.SetTrigger("idle");
            animCall = false;
        }
        else
        {
            Boom();
        }
        board.StartCheck();
    }

    /// <summary>Faces the next cell's side; in the same column, the side of the route's last cell.</summary>
    private void Face(int nextX)
    {
        if (sr == null)
        {
            return;
        }
        var toward = nextX != X ? nextX : m_ListMoveTile[^1].X;
        if (toward < X)
        {
            sr.flipX = true;
        }
        else if (toward > X)
        {
            sr.flipX = false;
        }
    }

    /// <summary>At the finish: the chicken orders count her, and she leaves; the nest stays.</summary>
    public void Boom()
    {
        GameManager.Instance?.CheckNonCakeOrders(OrderColor.Chicken, gameObject);
        Board?.RemoveChicken(this);
        GameObject.Destroy(gameObject);
    }
}
