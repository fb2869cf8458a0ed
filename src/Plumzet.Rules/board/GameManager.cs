using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The play scene's game state next to the board: the picture lists, the fall speed, the orders
/// and the score.
/// </summary>
public sealed class GameManager : SingleInstance<GameManager>
{
    /// <summary>World units per second of every fall, slide and settle movement (scaled with the board).</summary>
    public float m_FallSpeed = 14f;

    /// <summary>The two alternating cell pictures.</summary>
    public readonly string[] listSpriteTile = { "cell_a", "cell_b" };

    public readonly string[] listCakeSprite = ColourList("plain");
    public readonly string[] listCakeVSprite = ColourList("vstripe");
    public readonly string[] listCakeHSprite = ColourList("hstripe");
    public readonly string[] listBoost3Sprite = ColourList("spread");

    /// <summary>A cake's pictures by colour: a colour-spreading cake's first, else by its type; none for a type without pictures.</summary>
    public string[]? CakeSprites(CakeType type, bool preBoost3) => preBoost3 ? listBoost3Sprite : type switch
    {
        CakeType.Normal => listCakeSprite,
        CakeType.Vertical => listCakeVSprite,
        CakeType.Horizontal => listCakeHSprite,
        _ => null,
    };

    /// <summary>Selection glow per colour; entry 6 is the glow of a colour-spreading cake.</summary>
    public readonly string[] listSelectCakeSprite = { "glow", "glow", "glow", "glow", "glow", "glow", "glow" };

    /// <summary>Tint of the glow per colour (entry 6: spreading).</summary>
    public static readonly Color32[] GlowTint =
    {
        Color32.Hex("#7fc8ff"), Color32.Hex("#ffb35c"), Color32.Hex("#c99bff"),
        Color32.Hex("#ffe45c"), Color32.Hex("#8fe58a"), Color32.Hex("#ff7f8f"), Color32.Hex("#ffffff"),
    };

    /// <summary>Entry 0: lock of 1 point, entry 1: lock of 2.</summary>
    public readonly string[] listLockSprite = { "lock1", "lock2" };

    public readonly List<Order> m_ListOrder = new();

    public int m_Score;

    // Touch and chain.
    /// <summary>A chain has been started and the finger is still down.</summary>
    public bool m_Touched;
    /// <summary>The turn gate was open this frame (the booster buttons read it).</summary>
    public bool m_CanTouch = true;
    /// <summary>Colour of the chain being held.</summary>
    public CakeColor m_CakeColorChoosing = CakeColor.Blue;
    public int lastX;
    public int lastY;
    /// <summary>The chain: the cell pictures in the order they were joined.</summary>
    public readonly List<TileSprite> m_ListTileChoosing = new();
    /// <summary>A booster waiting for a tap.</summary>
    public BoostInGame m_BoostSelected = BoostInGame.NONE;
    /// <summary>Booster flights under way; input waits while any exists.</summary>
    public readonly List<Component> m_ListGoldBug = new();
    /// <summary>
    /// Idle time for the hint; starts at -10 s so the first hint comes 25 s into the level. Until
    /// the gate has first opened (the board appearing) it runs on; afterwards a shut gate resets it.
    /// </summary>
    public float timeSleep = -10f;
    /// <summary>A hint has been shown since the idle count was last reset.</summary>
    public bool suggested;
    /// <summary>The cell picture found by the last hit test, or none.</summary>
    public TileSprite? hit;

    /// <summary>Idle seconds before the hint.</summary>
    public const float HintAfter = 15f;

    private HintHand? m_HintHand;

    // When (game time) the finger went down for the chain being linked.
    private double m_PressedAt;

    /// <summary>The turn gate has been open once in this level.</summary>
    public bool m_GateOpenedOnce;

    /// <summary>The cell cursor of the keys and the gamepad: a second finger through the same touch code.</summary>
    public readonly BoardCursor m_Cursor = new();

    /// <summary>
    /// Every frame, right after the board's step (<see cref="Board.Update"/> keeps the order): the
    /// gate, the hint, input, then the link lines of the chain.
    /// </summary>
    public void Step()
    {
        timeSleep += Time.deltaTime;
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        m_Cursor.Step(board, this, gameObject.World.Input, Time.deltaTime);
        if (board.CanTouch() && m_ListGoldBug.Count == 0)
        {
            if (!m_CanTouch)
            {
                board.Host.GateOpened();
            }
            m_CanTouch = true;
            m_GateOpenedOnce = true;
            if (timeSleep >= HintAfter && !m_Touched && !suggested)
            {
                var shown = board.Suggestion();
                suggested = true;
                if (shown)
                {
                    ShowHintHand(board);
                }
            }
            HandleTouch();
        }
        else
        {
            m_CanTouch = false;
            suggested = false;
            if (m_GateOpenedOnce)
            {
                timeSleep = 0f;
            }
            // A lift while the gate is shut is not lost, and a popup over the board takes the
            // chain away: either way the held chain is dropped, no move spent.
            if (m_Touched && (FingerLifted || board.IsHeldByScreen()))
            {
                DropChain(board);
            }
        }
        UpdateLinks(board);
        if (!suggested)
        {
            m_HintHand?.Hide();
        }
    }

    /// <summary>One frame of input: start, extend or shorten the chain, and the release.</summary>
    public void HandleTouch()
    {
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        if (!m_Touched)
        {
            if (FingerHeld)
            {
                TouchDown(board);
            }
        }
        else
        {
            TouchHeld(board);
        }
        if (FingerLifted)
        {
            Release(board);
        }
        board.ScaleCakeChoosing(m_ListTileChoosing);
    }

    /// <summary>The finger is down this frame: the cursor's, or else the mouse's.</summary>
    private bool FingerHeld => m_Cursor.Down || (!m_Cursor.Lifting && gameObject.World.Input.PointerHeld);

    /// <summary>The finger is lifted this frame: the cursor's or the mouse's.</summary>
    private bool FingerLifted => m_Cursor.Lifting || gameObject.World.Input.PointerUpThisFrame;

    /// <summary>
    /// The cell under the finger; false when it is over no cell or a UI element took the mouse's
    /// touch. The cursor's finger touches its cell's centre, found the way the mouse's point is.
    /// </summary>
    private bool HitTest(Board board, out int x, out int y)
    {
        var world = gameObject.World;
        hit = null;
        x = y = -1;
        if (!m_Cursor.Driving && world.Input.ConsumedByUI)
        {
            return false;
        }
        var finger = m_Cursor.Driving ? m_Cursor.World(board) : world.Input.PointerWorld(world.MainCamera);
        if (!board.CellAtWorld(finger, out x, out y))
        {
            return false;
        }
        hit = board.GetTileSprite(x, y);
        return hit != null;
    }

    private void TouchDown(Board board)
    {
        timeSleep = 0f;
        suggested = false;
        if (!HitTest(board, out var x, out var y))
        {
            return;
        }
        if (!board.TutorialAllowsCell(x, y))
        {
            return;
        }
        if (board.TutorialWantsBooster() && m_BoostSelected == BoostInGame.NONE)
        {
            return;
        }
        if (m_BoostSelected != BoostInGame.NONE)
        {
            var armed = m_BoostSelected;
            board.Boosters.Tap(m_BoostSelected, x, y);
            if (m_BoostSelected != armed)
            {
                board.Host.BoosterTapped(x, y);
            }
            return;
        }
        var cake = board.GetCakeFromXY(x, y);
        var tile = board.GetTile(x, y);
        if (cake == null || CheckCakeLock(cake) || tile == null || tile.IdCakeColor == CakeColor.NoColor)
        {
            return;
        }
        m_Touched = true;
        m_PressedAt = gameObject.World.GameTime;
        board.m_CanCalculatedBoom = true;
        m_CakeColorChoosing = tile.IdCakeColor;
        m_ListTileChoosing.Add(hit!);
        board.PlayLinkSound(1, true);
        lastX = x;
        lastY = y;
    }

    private void TouchHeld(Board board)
    {
        timeSleep = 0f;
        suggested = false;
        if (!HitTest(board, out var x, out var y) || !board.TutorialAllowsCell(x, y))
        {
            return;
        }
        var tile = board.GetTile(x, y);
        if (tile == null || tile.IdCakeColor != m_CakeColorChoosing)
        {
            // Another colour: the finger passes over it.
            return;
        }
        var chain = m_ListTileChoosing;
        var inChain = IndexInChain(x, y) >= 0;
        if (!inChain && Math.Abs(x - lastX) <= 1 && Math.Abs(y - lastY) <= 1
            && board.GetCakeFromXY(x, y) is { } cake && !CheckCakeLock(cake))
        {
            chain.Add(hit!);
            board.PlayLinkSound(chain.Count, true);
            lastX = x;
            lastY = y;
        }
        else if (chain.Count >= 2 && chain[^2].X == x && chain[^2].Y == y)
        {
            // The finger went back: the last cell leaves the chain.
            chain.RemoveAt(chain.Count - 1);
            board.PlayLinkSound(chain.Count, false);
            lastX = x;
            lastY = y;
        }
    }

    private void Release(Board board)
    {
        m_Touched = false;
        var chain = m_ListTileChoosing;
        // At 0 moves (the lose test waits for flights still landing) no chain is taken.
        if (chain.Count >= 3 && board.m_Moves > 0)
        {
            timeSleep = 0f;
            suggested = false;
            if (!board.TutorialAcceptsChain(chain))
            {
                board.DeScaleAll(chain);
                chain.Clear();
                board.m_CanCalculatedBoom = false;
                board.ClearBlastPreview();
                return;
            }
            board.Host.ChainTaken(chain, m_PressedAt);
            for (var i = 0; i < chain.Count; i++)
            {
                board.BoomCake(chain[i].X, chain[i].Y, i);
            }
            board.m_CanCalculatedBoom = false;
            board.BoomCakes();
            board.DeScaleAll(chain);
            if (chain.Count > 23)
            {
                board.AddAchievement(25, 1);
            }
            chain.Clear();
            board.ResetNotBoom();
            board.StartCheck();
            board.m_Moves--;
            board.m_CountBigGold--;
            board.m_CountTurnToStone--;
            board.TurnToStoneReady();
            if (board.m_GameMode == GameMode.Boss)
            {
                board.BossDistanceCountDown();
            }
            return;
        }
        DropChain(board);
    }

    /// <summary>The back key on a chain held by the keys: it goes without exploding, no move spent.</summary>
    public void CancelChain(Board board) => DropChain(board);

    /// <summary>The held chain goes without exploding: cakes back to their size, no preview.</summary>
    private void DropChain(Board board)
    {
        m_Touched = false;
        var chain = m_ListTileChoosing;
        board.m_CanCalculatedBoom = false;
        board.DeScaleAll(chain);
        chain.Clear();
        // A chain shortened on the frame it was let go still showed the longer chain's preview.
        if (board.m_ListCakeWillBoom.Count > 0)
        {
            board.ClearBlastPreview();
        }
    }

    /// <summary>Whether the cake exists and is held by a lock.</summary>
    public bool CheckCakeLock(Cake? cake) => cake != null && cake.isHaveLock;

    private int IndexInChain(int x, int y)
    {
        var chain = m_ListTileChoosing;
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].X == x && chain[i].Y == y)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Link lines from every chain cell to the one before; lines of cells no longer joined go out.</summary>
    private void UpdateLinks(Board board)
    {
        var chain = m_ListTileChoosing;
        var tint = GlowTint[Math.Clamp((int)m_CakeColorChoosing, 0, 5)];
        for (var i = 1; i < chain.Count; i++)
        {
            var ts = chain[i];
            var prev = chain[i - 1];
            ts.FXLinkAction(ts.X, ts.Y, prev.X, prev.Y);
            ts.SetLinkColor(tint);
        }
        var tiles = board.m_ListTileSprite;
        for (var i = 0; i < tiles.Count; i++)
        {
            var ts = tiles[i];
            // The first cell of a chain has no line either.
            if (ts.IsLinkShown && IndexInChain(ts.X, ts.Y) <= 0)
            {
                ts.HideLink();
            }
        }
    }

    private void ShowHintHand(Board board)
    {
        if (m_HintHand == null)
        {
            var go = new GameObject("HintHand");
            m_HintHand = go.AddComponent<HintHand>();
        }
        m_HintHand.Show(board, board.path);
    }

    // ---- Orders and score ----

    /// <summary>Adds points and shows them at a world position.</summary>
    public void AddScore(int num, Vector3 pos)
    {
        m_Score += num;
        CreateLabelScoreAdd(num, pos);
    }

    /// <summary>The score pop-up for 10, 20 or 100 points.</summary>
    public void CreateLabelScoreAdd(int num, Vector3 pos) => Screen.ShowScore(num, pos);

    /// <summary>The play screen the rules report to (a silent one when the board has none).</summary>
    public IPlayScreen Screen => Board.Instance?.Screen ?? NoPlayScreen.Shared;

    /// <summary>Order pictures in flight, in the order they set off.</summary>
    public readonly List<Flight> m_ListOrderFlight = new();

    /// <summary>Extra moves in flight to the moves counter.</summary>
    public readonly List<Flight> m_ListMovesFlight = new();

    /// <summary>Pictures flying to an order now.</summary>
    public int InFlight(Order order)
    {
        var n = 0;
        foreach (var f in m_ListOrderFlight)
        {
            if (f.order == order)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>Moves earned that are still flying to the counter.</summary>
    public int MovesInFlight()
    {
        var n = 0;
        foreach (var f in m_ListMovesFlight)
        {
            n += f.Moves;
        }
        return n;
    }

    /// <summary>A flying order picture from a world position; the order is credited when it lands.</summary>
    public void CreateImageOrderEarn(Vector3 pos, Order order) =>
        StartFlight(m_ListOrderFlight, Flight.ForOrder(gameObject.World, pos, order));

    /// <summary>Extra moves fly from a world position to the moves counter and are added when they land.</summary>
    public void CreateAddMoveEarn(Vector3 pos, int moves) =>
        StartFlight(m_ListMovesFlight, Flight.ForMoves(gameObject.World, pos, moves));

    /// <summary>The extra-moves booster's moves fly from its button to the counter.</summary>
    public void CreateBoosterMoves(Vector3 pos, int moves) =>
        StartFlight(m_ListMovesFlight, Flight.ForBoosterMoves(gameObject.World, pos, moves));

    private void StartFlight(List<Flight> list, Flight flight)
    {
        list.Add(flight);
        Screen.FlightStarted(flight);
    }

    /// <summary>A cookie layer broke at g: every unfinished cookie order gets a picture.</summary>
    public void CheckCookieOnTS(GameObject g) => CheckNonCakeOrders(OrderColor.Cookie, g);

    /// <summary>An object at g counts for every unfinished order of its kind.</summary>
    public void CheckNonCakeOrders(OrderColor orderCheck, GameObject g) =>
        CreditEveryOrderOf(orderCheck, o => CreateImageOrderEarn(g.transform.Position, o));

    /// <summary>
    /// Calls credit for every unfinished order of a kind. By index: should a completed order leave
    /// the list with a waiting order moved into its place, that one is looked at too.
    /// </summary>
    private void CreditEveryOrderOf(OrderColor kind, Action<Order> credit)
    {
        var i = 0;
        while (i < m_ListOrder.Count)
        {
            var o = m_ListOrder[i];
            if (o.IdOrder == kind && o.Target > 0)
            {
                credit(o);
            }
            if (i < m_ListOrder.Count && m_ListOrder[i] != o)
            {
                continue;
            }
            i++;
        }
    }

    /// <summary>A gold piece at g with its id counts for every unfinished order of the kind.</summary>
    public void CheckNonCakeOrdersGold(OrderColor orderCheck, GameObject g, int id) =>
        CreditEveryOrderOf(orderCheck, o =>
            StartFlight(m_ListOrderFlight, Flight.ForOrder(gameObject.World, g.transform.Position, o, gold: true, goldId: id)));

    /// <summary>
    /// After every per-frame step: the flights move on by the frame's time and those that have
    /// flown their time land (orders are credited, moves added). Called after the board's settle
    /// phases (<see cref="Board.LateUpdate"/>).
    /// </summary>
    public void AfterStep()
    {
        if (m_ListOrderFlight.Count == 0 && m_ListMovesFlight.Count == 0)
        {
            return;
        }
        var frame = gameObject.World.FrameCount;
        var dt = Time.deltaTime;
        for (var i = 0; i < m_ListOrderFlight.Count; i++)
        {
            var f = m_ListOrderFlight[i];
            if (!f.Advance(frame, dt))
            {
                continue;
            }
            m_ListOrderFlight.RemoveAt(i--);
            Screen.FlightLanded(f);
            // In boss levels the picture hurts the boss when it lands instead of counting for its order.
            if (Board.Instance is { m_GameMode: GameMode.Boss } board)
            {
                board.BossTakeDamage(1);
            }
            else if (f.order != null)
            {
                DistanceOrder(f.order);
            }
        }
        for (var i = 0; i < m_ListMovesFlight.Count; i++)
        {
            var f = m_ListMovesFlight[i];
            if (!f.Advance(frame, dt))
            {
                continue;
            }
            m_ListMovesFlight.RemoveAt(i--);
            Screen.FlightLanded(f);
            Board.Instance?.MovesLanded(f.Moves);
        }
    }

    /// <summary>
    /// A flying picture arrived for an order. A completed order among the shown ones makes room:
    /// the first waiting order takes its place in the list.
    /// </summary>
    public void DistanceOrder(Order order)
    {
        if (order.Target <= 0)
        {
            return;
        }
        Board.Instance?.PlaySound("ChickenEndRun");
        order.Target--;
        if (order.Target > 0)
        {
            Screen.OrderBeat(order);
            return;
        }
        var max = Board.Instance?.m_MaxOrder ?? LevelRule.MaxOrderShown;
        var slot = m_ListOrder.IndexOf(order);
        if (slot < 0 || slot >= Math.Min(max, m_ListOrder.Count))
        {
            return;
        }
        var refilled = m_ListOrder.Count > max;
        if (refilled)
        {
            RememberOrders();
            (m_ListOrder[slot], m_ListOrder[max]) = (m_ListOrder[max], m_ListOrder[slot]);
            m_ListOrder.RemoveAt(max);
        }
        Screen.OrderCompleted(order, slot, refilled);
    }

    private readonly List<Order> m_ListOrderRule = new();

    /// <summary>
    /// Every order of the level in rule-file order, completed ones included (the active list
    /// gives a completed order's place to a waiting one).
    /// </summary>
    public IReadOnlyList<Order> AllOrders()
    {
        RememberOrders();
        return m_ListOrderRule;
    }

    // Orders are only ever added at the end of the list; the first time one is seen is its place.
    private void RememberOrders()
    {
        foreach (var o in m_ListOrder)
        {
            if (!m_ListOrderRule.Contains(o))
            {
                m_ListOrderRule.Add(o);
            }
        }
    }

    /// <summary>Every order has been collected.</summary>
    public bool IsCompleteOrder()
    {
        foreach (var o in m_ListOrder)
        {
            if (o.Target > 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every order will be complete once the pictures now flying arrive.</summary>
    public bool IsCompletingOrder()
    {
        foreach (var o in m_ListOrder)
        {
            if (o.Target - InFlight(o) > 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The sum of what every order still needs.</summary>
    public int GetNumberTarget()
    {
        var n = 0;
        foreach (var o in m_ListOrder)
        {
            n += o.Target;
        }
        return n;
    }

    /// <summary>Catalogue names of the cake pictures by colour (Blue, Orange, Violet, Yellow, Green, Red).</summary>
    private static string[] ColourList(string variant)
    {
        var names = new string[6];
        for (var c = 0; c < 6; c++)
        {
            names[c] = "cake_" + ((CakeColor)c).ToString().ToLowerInvariant() + "_" + variant;
        }
        return names;
    }
}
