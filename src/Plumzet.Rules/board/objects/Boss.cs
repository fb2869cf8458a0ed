using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The boss of a boss level. It stands above the board with 100 hit points; every order picture
/// that arrives takes one, and the level is won at 0. Every 4 moves it attacks the board by its
/// type: projectiles that lock cakes or turn them into cupcakes, ices or mice, or a whole group of
/// one order colour eaten at once.
/// </summary>
public sealed class Boss : Component
{
    /// <summary>The board that made this; none before.</summary>
    public Board? Board { get; internal set; }

    public const int MaxHP = 100;

    /// <summary>Moves between two attacks.</summary>
    public const int AttackEvery = 4;

    /// <summary>Projectiles of the attacks that send several.</summary>
    public const int Projectiles = 3;

    // Animation states and triggers of the boss figures.
    public const string StateAppear = "Appear";
    public const string StateIdle = "Idle";
    public const string StatePreAttack = "PreAttack";
    public const string StateAttack = "Attack";
    public const string StateDamaged = "Damaged";
    public const string StateDamagedEnd = "DamagedEnd";
    public const string StateWin = "Win";
    public const string StateLost = "Lost";

    /// <summary>Moves left until the next attack (3 until the boss starts, then from 4).</summary>
    public int m_CountDown = 3;
    public BossType m_BossType = BossType.GenLock;
    public int m_HP = MaxHP;

    /// <summary>Cakes already chosen during the current attack.</summary>
    public readonly List<Cake> m_ListCakeIgnore = new();

    /// <summary>The fight is over (won or lost): damage, countdown and attacks are ignored.</summary>
    public bool comp;

    public GameObject? m_Boss1;
    public GameObject? m_Boss2;
    public GameObject? m_Boss3;

    /// <summary>The warning shown over the figure the move before an attack.</summary>
    public GameObject? m_Warning;

    public Animator? m_Anim;

    /// <summary>Where projectiles leave the figure, relative to the boss's position.</summary>
    public Vector3 m_Mouth = new(0.35f, -0.25f, 0f);

    /// <summary>The figure of each type: the one shown, the two others hidden.</summary>
    public static int FigureOf(BossType type) => type switch
    {
        BossType.GenLock or BossType.GenCupCake or BossType.GenIce => 2,
        BossType.EatCake => 3,
        _ => 1,
    };

    /// <summary>Shows the figure of its type and takes its animation controller; the countdown starts at 4.</summary>
    public void SetUp()
    {
        var figure = FigureOf(m_BossType);
        m_Boss1?.SetActive(figure == 1);
        m_Boss2?.SetActive(figure == 2);
        m_Boss3?.SetActive(figure == 3);
        var shown = figure switch { 1 => m_Boss1, 2 => m_Boss2, _ => m_Boss3 };
        m_Anim = shown?.GetComponent<Animator>() ?? GetComponent<Animator>();
        m_CountDown = AttackEvery;
        m_HP = MaxHP;
        comp = false;
    }

    public override void Start()
    {
        if (Board is { } board)
        {
            transform.LocalPosition = Stand(board);
        }
        if (Board?.m_Templates?.ForPool("FXBossHit") is { } hit)
        {
            SimplePool.Preload(hit, 20, "FXBossHit");
        }
    }

    /// <summary>The boss comes in, laughing (when the board frame has opened).</summary>
    public void Appear()
    {
        m_Anim?.SetTrigger(StateAppear);
        PlaySound("BossLaugh");
    }

    public void Idle() => m_Anim?.SetTrigger(StateIdle);

    /// <summary>The player paid to go on: the boss stands idle and the fight is on again.</summary>
    public void Continue()
    {
        Idle();
        comp = false;
    }

    /// <summary>A chain was released: one move less until the attack; the move before it the boss gets ready.</summary>
    public void DistanceCountDown()
    {
        if (comp)
        {
            return;
        }
        m_CountDown--;
        if (m_CountDown == 1)
        {
            m_Anim?.SetTrigger(StatePreAttack);
        }
    }

    public override void Update()
    {
        if (Board is { } board)
        {
            board.Screen.SetBossHP(m_HP, Math.Max(0, m_CountDown));
        }
        if (comp || m_Anim == null)
        {
            m_Warning?.SetActive(false);
            return;
        }
        if (m_Anim.IsInState(StateDamagedEnd))
        {
            m_Anim.SetTrigger(m_CountDown > 1 ? StateIdle : StatePreAttack);
        }
        m_Warning?.SetActive(m_CountDown <= 1);
    }

    /// <summary>An order picture arrived: points off, and the level is won at 0.</summary>
    public void TakeDamage(int damage)
    {
        if (comp)
        {
            return;
        }
        if (SimplePool.Spawn("FXBossHit", transform.Position + new Vector3(0f, 0.2f, 0f)) is { } fx)
        {
            fx.transform.SetParent(transform.Parent, true);
        }
        m_HP -= damage;
        m_Anim?.SetTrigger(StateDamaged);
        PlaySound("DogDamaged");
        if (m_HP <= 0)
        {
            m_HP = 0;
            Win();
        }
    }

    /// <summary>The player won: the boss is beaten.</summary>
    public void Win()
    {
        if (comp)
        {
            return;
        }
        PlaySound("DogLose");
        Board?.Host.StopMusic();
        PlaySound("WinBG");
        comp = true;
        m_Anim?.SetTrigger(StateWin);
    }

    /// <summary>The player lost: the boss cheers.</summary>
    public void Lose()
    {
        if (comp)
        {
            return;
        }
        PlaySound("DogWin");
        PlaySound("WinBG");
        comp = true;
        m_Anim?.SetTrigger(StateLost);
    }

    /// <summary>At the turn gate: when the countdown has run out, the attack of its type.</summary>
    public void Action()
    {
        if (comp || m_CountDown != 0 || Board is not { } board)
        {
            return;
        }
        m_CountDown = AttackEvery;
        m_Anim?.SetTrigger(StateAttack);
        PlaySound("DogSkill");
        switch (m_BossType)
        {
            case BossType.GenLock:
            case BossType.GenCupCake:
            case BossType.GenIce:
                Throw(board, Projectiles);
                break;
            case BossType.GenMouse:
                Throw(board, 1);
                break;
            case BossType.EatCake:
                Eat(board);
                break;
            case BossType.Boss5:
                break;
        }
        if (m_BossType != BossType.EatCake)
        {
            m_ListCakeIgnore.Clear();
        }
    }

    /// <summary>Projectiles from the boss to distinct plain cakes, as many as there are up to n.</summary>
    private void Throw(Board board, int n)
    {
        var from = transform.Position + m_Mouth;
        for (var i = 0; i < n; i++)
        {
            if (RandomCake(m_ListCakeIgnore) is not { } cake)
            {
                continue;
            }
            m_ListCakeIgnore.Add(cake);
            Launch(board, from, cake.transform.Position, m_BossType, cake, ProjectileSprite(cake));
        }
    }

    /// <summary>The connected group of one order colour flies into the boss's mouth and leaves the board.</summary>
    private void Eat(Board board)
    {
        var group = RandomGroup();
        if (group.Count == 0)
        {
            return;
        }
        var mouth = transform.Position + m_Mouth;
        foreach (var cake in group)
        {
            Launch(board, cake.transform.Position, mouth, BossType.EatCake, null, ProjectileSprite(cake));
        }
        foreach (var cake in group)
        {
            EatsCake(board, cake);
        }
        board.StartCheck();
    }

    /// <summary>The picture a projectile carries: what it will make of its cake, or the cake eaten.</summary>
    private string? ProjectileSprite(Cake cake) => m_BossType switch
    {
        BossType.GenCupCake => "cupcake_1",
        BossType.GenIce => ObjectSprites.listIceSprite[0],
        BossType.GenMouse => Mouse.Sprite,
        BossType.EatCake => GameManager.Instance?.listCakeSprite[Math.Clamp((int)cake.m_CakeColor, 0, 5)],
        _ => null,
    };

    /// <summary>The boss of a boss level on the board, with the figure of its type.</summary>
    public static Boss Create(Board board, BossType type)
    {
        var go = board.m_Templates?.ForPool("Boss")?.Instantiate(board.transform) ?? new GameObject("Boss", board.transform);
        var boss = go.GetComponent<Boss>() ?? go.AddComponent<Boss>();
        boss.Board = board;
        boss.m_BossType = type;
        boss.SetUp();
        return boss;
    }

    /// <summary>Where the boss stands, in the board's frame: above the top row, left of the middle.</summary>
    private Vector3 Stand(Board board)
    {
        var top = board.boardHeight * board.m_TileSize * 0.5f;
        return new Vector3(Board.BossOffset.X, top + Board.BossOffset.Y, 0f);
    }

    /// <summary>A projectile of the boss sets off, a child of the board.</summary>
    private void Launch(Board board, Vector3 from, Vector3 to, BossType type, Cake? cake, string? sprite)
    {
        var go = board.m_Templates?.ForPool("BossPower")?.Instantiate(board.transform) ?? new GameObject("BossPower", board.transform);
        var power = go.GetComponent<BossPower>() ?? go.AddComponent<BossPower>();
        power.Board = board;
        power.SetImage(sprite);
        power.StartFly(from, to, type, cake);
        board.m_ListBossPower.Add(power);
    }

    /// <summary>A projectile arrived: its cake is locked or becomes a cupcake, an ice or a mouse.</summary>
    public void PowerArrived(BossPower power)
    {
        if (Board is not { } board)
        {
            return;
        }
        board.m_ListBossPower.Remove(power);
        var cake = power.m_Cake;
        if (cake != null && board.m_ListCake.Contains(cake))
        {
            switch (power.m_BossType)
            {
                case BossType.GenLock:
                    cake.isHaveLock = true;
                    cake.haveLockHP = 1;
                    cake.EnableLock();
                    Cake.TouchFlags();
                    board.SpawnLockBreak(cake.transform.Position);
                    break;
                case BossType.GenCupCake:
                    TurnCakeInto(board, cake, BoardObjects.CupCake);
                    break;
                case BossType.GenIce:
                    TurnCakeInto(board, cake, BoardObjects.Ice);
                    break;
                case BossType.GenMouse:
                    TurnCakeInto(board, cake, BoardObjects.Mouse);
                    break;
            }
        }
        GameObject.Destroy(power.gameObject);
    }

    /// <summary>
    /// A 1-point piece of a kind takes the cake's cell; the cake leaves without exploding. A kind
    /// that places no piece on a cell (or a scene without its template) leaves the cake as it is.
    /// </summary>
    private static void TurnCakeInto(Board board, Cake cake, BoardObjects kind)
    {
        var at = cake.transform.Position;
        if (board.Kinds.ByKind(kind)?.PlaceOnCell(cake.X, cake.Y, 1) is not { } piece)
        {
            return;
        }
        piece.transform.Position = at;
        board.EatCake(cake);
        board.TakeCellColourless(piece.X, piece.Y);
        board.SpawnCircle(at);
    }

    /// <summary>The boss eats a cake: its cell waits to be filled, with no explosion, score, order or damage.</summary>
    private static void EatsCake(Board board, Cake cake)
    {
        if (board.GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IsNeedFill = true;
            tile.IdCakeColor = CakeColor.NoColor;
        }
        board.EatCake(cake);
    }

    /// <summary>A plain cake on the visible board, not locked and not in the ignore list, drawn at random; none when there is none.</summary>
    public Cake? RandomCake(List<Cake> ignore)
    {
        if (Board is not { } board)
        {
            return null;
        }
        var candidates = m_Candidates;
        candidates.Clear();
        foreach (var c in board.m_ListCake)
        {
            if (c.Y < board.boardHeight && c.m_CakeType == CakeType.Normal && !c.isHaveLock && !ignore.Contains(c))
            {
                candidates.Add(c);
            }
        }
        return candidates.Count == 0 ? null : candidates[board.gameObject.World.Random.Range(0, candidates.Count)];
    }

    private readonly List<Cake> m_Candidates = new();

    /// <summary>
    /// The group the boss eats: a colour drawn from the orders' colours, a start cake of that
    /// colour drawn from the visible board, and every cake of the colour the 8-neighbour path
    /// search reaches from it through cells of that colour. Empty when the colour has no cake.
    /// </summary>
    public List<Cake> RandomGroup()
    {
        var group = new List<Cake>();
        if (Board is not { } board)
        {
            return group;
        }
        var pool = new List<CakeColor>();
        foreach (var o in GameManager.Instance?.m_ListOrder ?? new List<Order>())
        {
            pool.Add(OrderCredit.CakeColorOf(o.IdOrder));
        }
        if (pool.Count == 0)
        {
            return group;
        }
        var colour = pool[board.gameObject.World.Random.Range(0, pool.Count)];
        var candidates = new List<Cake>();
        foreach (var c in board.m_ListCake)
        {
            if (colour != CakeColor.NoColor && c.Y < board.boardHeight && c.X < board.boardWidth && c.m_CakeColor == colour)
            {
                candidates.Add(c);
            }
        }
        if (candidates.Count == 0)
        {
            return group;
        }
        var start = candidates[board.gameObject.World.Random.Range(0, candidates.Count)];
        int w = board.boardWidth, h = board.boardHeight;
        var search = board.WorkingSearch();
        var boardTemp = board.boardTemp;
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var walk = board.board[x, y].IdCakeColor == colour;
                var t = boardTemp[x, y];
                t.IsWall = !walk;
                t.IsNeedFill = true;
                t.IdCakeColor = walk ? colour : CakeColor.NoColor;
            }
        }
        group.Add(start);
        foreach (var c in candidates)
        {
            if (c != start && search.Search(start.X, start.Y, c.X, c.Y) != null)
            {
                group.Add(c);
            }
        }
        return group;
    }

    private void PlaySound(string name) => Board?.Host.PlaySound(name);
}
