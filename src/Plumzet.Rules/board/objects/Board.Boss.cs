using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board's side of a boss level: the boss, its projectiles, and how it picks its targets.</summary>
public sealed partial class Board
{
    /// <summary>The boss of a boss level; none in other levels.</summary>
    public Boss? m_Boss;

    /// <summary>Boss attacks in flight; the turn gate waits for them.</summary>
    public readonly List<BossPower> m_ListBossPower = new();

    /// <summary>How far above the board's top edge the boss stands, and how far left of its middle.</summary>
    public static readonly Vector2 BossOffset = new(-2.55f, 1.3f);

    /// <summary>The boss of a boss level, standing above the board, with the figure of its type.</summary>
    private void SetUpBoss()
    {
        var go = m_Templates?.ForPool("Boss")?.Instantiate(transform) ?? new GameObject("Boss", transform);
        m_Boss = go.GetComponent<Boss>() ?? go.AddComponent<Boss>();
        m_Boss.Board = this;
        m_Boss.m_BossType = m_BossType;
        m_Boss.SetUp();
    }

    /// <summary>Where the boss stands, in the board's frame: above the top row, left of the middle.</summary>
    public Vector3 BossStand()
    {
        var top = boardHeight * m_TileSize * 0.5f;
        return new Vector3(BossOffset.X, top + BossOffset.Y, 0f);
    }

    /// <summary>Boss levels: the boss's attack counts down after a move.</summary>
    public void BossDistanceCountDown() => m_Boss?.DistanceCountDown();

    /// <summary>Whether any boss attack is in flight.</summary>
    private bool AnyBossPowerInFlight() => m_ListBossPower.Count > 0;

    /// <summary>Boss levels: the boss acts between moves.</summary>
    private void BossAction() => m_Boss?.Action();

    /// <summary>Boss levels: the boss's hit points (the level is won at 0).</summary>
    public int BossHitPoints() => m_Boss?.m_HP ?? Boss.MaxHP;

    /// <summary>Boss levels: an order picture reached the boss.</summary>
    public void BossTakeDamage(int damage) => m_Boss?.TakeDamage(damage);

    /// <summary>Boss levels: the boss wins.</summary>
    private void BossLose() => m_Boss?.Lose();

    /// <summary>The player paid to go on: the boss stands idle and fights again.</summary>
    private void BossContinue()
    {
        m_Boss?.Idle();
        m_Boss?.Continue();
    }

    /// <summary>A projectile of the boss sets off, a child of the board.</summary>
    public void LaunchBossPower(Vector3 from, Vector3 to, BossType type, Cake? cake, string? sprite)
    {
        var go = m_Templates?.ForPool("BossPower")?.Instantiate(transform) ?? new GameObject("BossPower", transform);
        var power = go.GetComponent<BossPower>() ?? go.AddComponent<BossPower>();
        power.Board = this;
        power.SetImage(sprite);
        power.StartFly(from, to, type, cake);
        m_ListBossPower.Add(power);
    }

    /// <summary>A projectile arrived: its cake is locked or becomes a cupcake, an ice or a mouse.</summary>
    public void BossPowerArrived(BossPower power)
    {
        m_ListBossPower.Remove(power);
        var cake = power.m_Cake;
        if (cake != null && m_ListCake.Contains(cake))
        {
            switch (power.m_BossType)
            {
                case BossType.GenLock:
                    cake.isHaveLock = true;
                    cake.haveLockHP = 1;
                    cake.EnableLock();
                    Cake.TouchFlags();
                    SpawnLockBreak(cake.transform.Position);
                    break;
                case BossType.GenCupCake:
                    TurnCakeInto(cake, BoardObjects.CupCake);
                    break;
                case BossType.GenIce:
                    TurnCakeInto(cake, BoardObjects.Ice);
                    break;
                case BossType.GenMouse:
                    TurnCakeInto(cake, BoardObjects.Mouse);
                    break;
            }
        }
        GameObject.Destroy(power.gameObject);
    }

    /// <summary>
    /// A 1-point piece of a kind takes the cake's cell; the cake leaves without exploding. A kind
    /// that places no piece on a cell (or a scene without its template) leaves the cake as it is.
    /// </summary>
    private void TurnCakeInto(Cake cake, BoardObjects kind)
    {
        var at = cake.transform.Position;
        if (Kinds.ByKind(kind)?.PlaceOnCell(cake.X, cake.Y, 1) is not { } piece)
        {
            return;
        }
        piece.transform.Position = at;
        EatCake(cake);
        TakeCellColourless(piece.X, piece.Y);
        SpawnCircle(at);
    }

    /// <summary>The boss eats a cake: its cell waits to be filled, with no explosion, score, order or damage.</summary>
    public void BossEatsCake(Cake cake)
    {
        if (GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IsNeedFill = true;
            tile.IdCakeColor = CakeColor.NoColor;
        }
        EatCake(cake);
    }

    /// <summary>A plain cake on the visible board, not locked and not in the ignore list, drawn at random; none when there is none.</summary>
    public Cake? GetRandomCakeForBoss(List<Cake> ignore)
    {
        var candidates = m_BossCandidates;
        candidates.Clear();
        foreach (var c in m_ListCake)
        {
            if (c.Y < boardHeight && c.m_CakeType == CakeType.Normal && !c.isHaveLock && !ignore.Contains(c))
            {
                candidates.Add(c);
            }
        }
        return candidates.Count == 0 ? null : candidates[gameObject.World.Random.Range(0, candidates.Count)];
    }

    private readonly List<Cake> m_BossCandidates = new();

    /// <summary>
    /// The group the boss eats: a colour drawn from the orders' colours, a start cake of that
    /// colour drawn from the visible board, and every cake of the colour the 8-neighbour path
    /// search reaches from it through cells of that colour. Empty when the colour has no cake.
    /// </summary>
    public List<Cake> GetRandomListCakeForBoss()
    {
        var group = new List<Cake>();
        var pool = new List<CakeColor>();
        foreach (var o in GameManager.Instance?.m_ListOrder ?? new List<Order>())
        {
            pool.Add(OrderCredit.CakeColorOf(o.IdOrder));
        }
        if (pool.Count == 0)
        {
            return group;
        }
        var colour = pool[gameObject.World.Random.Range(0, pool.Count)];
        var candidates = new List<Cake>();
        foreach (var c in m_ListCake)
        {
            if (colour != CakeColor.NoColor && c.Y < boardHeight && c.X < boardWidth && c.m_CakeColor == colour)
            {
                candidates.Add(c);
            }
        }
        if (candidates.Count == 0)
        {
            return group;
        }
        var start = candidates[gameObject.World.Random.Range(0, candidates.Count)];
        int w = boardWidth, h = boardHeight;
        if (boardTemp.GetLength(0) != w || boardTemp.GetLength(1) != h)
        {
            boardTemp = NewGrid(w, h);
        }
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var walk = board[x, y].IdCakeColor == colour;
                var t = boardTemp[x, y];
                t.IsWall = !walk;
                t.IsNeedFill = true;
                t.IdCakeColor = walk ? colour : CakeColor.NoColor;
            }
        }
        aStar ??= new SpatialAStar(boardTemp);
        aStar.Grid = boardTemp;
        group.Add(start);
        foreach (var c in candidates)
        {
            if (c != start && aStar.Search(start.X, start.Y, c.X, c.Y) != null)
            {
                group.Add(c);
            }
        }
        return group;
    }
}
