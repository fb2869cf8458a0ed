using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Ingame;

/// <summary>
/// The order panel at the top of the play screen: up to three slots with the picture of what
/// must be collected and how many are still missing, the pictures flying from the board to
/// their slot, and the completed-of-total count.
/// </summary>
public sealed class UIOrder : SingleInstance<UIOrder>
{
    /// <summary>Name of the pool of flying order pictures.</summary>
    public const string PoolName = "ImageOrderEarn";

    /// <summary>Copies of the flying picture made when the panel starts.</summary>
    public const int PoolSize = 32;

    /// <summary>Two gold pieces flying together count once for this achievement.</summary>
    public const int AchievementTwoGold = 20;

    /// <summary>The slot pictures, in slot order; each object carries a <see cref="UIOrderSlot"/>.</summary>
    public List<SpriteRenderer> m_ListOrderImage = new();

    /// <summary>The count text of each slot, same order.</summary>
    public List<TextRenderer> m_ListOrderText = new();

    /// <summary>Pictures of the order kinds, indexed by <see cref="SpriteIndex"/>.</summary>
    public string[] m_ListOrderSprite = new string[13];

    /// <summary>Pictures of the four gold piece sizes.</summary>
    public string[] m_ListGoldSprite = new string[4];

    /// <summary>The pictures on the screen now, each following a flight of the game.</summary>
    public readonly List<UIImgOrderEarn> m_ListImgOrderEarn = new();

    /// <summary>The single large slot used when the level has exactly one order.</summary>
    public SpriteRenderer? m_OrderImageSpecial;

    /// <summary>The count text of the single slot.</summary>
    public TextRenderer? m_TextSpecial;

    /// <summary>The completed-of-total count.</summary>
    public TextRenderer? m_TextCountOrder;

    /// <summary>Objects shown together with the completed-of-total count (its badge); hidden with it.</summary>
    public List<GameObject> m_CountOrderDecor = new();

    /// <summary>Template of the flying order picture.</summary>
    public Template? m_ImgOrderEarnTemplate;

    public int m_NumOrderStart;
    public int numOrderComp;
    public string strCountOrder = "";
    public bool ordersetup;
    public bool isSecial;
    public bool checkBool;

    private bool m_PoolFilled;

    public override void Start() => FillPool();

    /// <summary>
    /// Index into <see cref="m_ListOrderSprite"/> of an order kind; -1 for kinds without a picture
    /// (<see cref="OrderColor.NoColor"/> and unknown values), which leave the picture unchanged.
    /// </summary>
    public static int SpriteIndex(OrderColor kind) => kind switch
    {
        OrderColor.Blue => 0,
        OrderColor.Orange => 1,
        OrderColor.Violet => 2,
        OrderColor.Yellow => 3,
        OrderColor.Green => 9,
        OrderColor.Red => 10,
        OrderColor.Cookie => 4,
        OrderColor.CupCake => 5,
        OrderColor.Mole => 6,
        OrderColor.Mouse => 7,
        OrderColor.DropToBot => 8,
        OrderColor.Gold => 11,
        OrderColor.Chicken => 12,
        _ => -1,
    };

    /// <summary>The picture of an order kind, or null when the kind has none.</summary>
    public string? SpriteFor(OrderColor kind)
    {
        var i = SpriteIndex(kind);
        return i >= 0 && i < m_ListOrderSprite.Length ? m_ListOrderSprite[i] : null;
    }

    /// <summary>Pictures on the screen flying for an order.</summary>
    public int CountInFlight(Order order)
    {
        var n = 0;
        foreach (var img in m_ListImgOrderEarn)
        {
            if (img.order == order)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Slots shown: the smaller of the orders shown at once, the number of orders and the slots
    /// the layout has (a level read before the board settled its limit could ask for a fourth).
    /// </summary>
    public int VisibleCount()
    {
        var orders = Orders();
        var max = Board.Instance?.m_MaxOrder ?? LevelRule.MaxOrderShown;
        return Math.Max(0, Math.Min(Math.Min(max, orders.Count), m_ListOrderImage.Count));
    }

    /// <summary>First filling of the slots.</summary>
    public void SetUpOrder()
    {
        var orders = Orders();
        if (orders.Count == 1 && m_OrderImageSpecial != null)
        {
            foreach (var img in m_ListOrderImage)
            {
                if (img != m_OrderImageSpecial)
                {
                    img.gameObject.SetActive(false);
                }
            }
            m_ListOrderImage.Clear();
            m_ListOrderImage.Add(m_OrderImageSpecial);
            m_ListOrderText.Clear();
            if (m_TextSpecial != null)
            {
                m_ListOrderText.Add(m_TextSpecial);
            }
            m_OrderImageSpecial.gameObject.SetActive(true);
            isSecial = true;
        }
        else if (m_OrderImageSpecial != null && !isSecial)
        {
            m_OrderImageSpecial.gameObject.SetActive(false);
        }
        var boss = IsBoss();
        var count = VisibleCount();
        for (var i = 0; i < count; i++)
        {
            FillSlot(i, orders[i]);
            if (boss)
            {
                if (i < m_ListOrderText.Count)
                {
                    m_ListOrderText[i].enabled = false;
                }
                if (m_OrderImageSpecial != null)
                {
                    // The colours that hurt the boss, side by side around the middle slot's place.
                    var t = m_ListOrderImage[i].transform;
                    var p = t.LocalPosition;
                    var x = m_OrderImageSpecial.transform.LocalPosition.X + (i - (count - 1) / 2f) * BossSlotSpacing;
                    t.LocalPosition = new Vector3(x, p.Y, p.Z);
                }
            }
        }
        ordersetup = true;
    }

    /// <summary>Refills pictures and counts of every visible slot (after a slot's refill animation).</summary>
    public void SetUpOrder2()
    {
        var orders = Orders();
        var count = VisibleCount();
        for (var i = 0; i < count; i++)
        {
            FillSlot(i, orders[i]);
        }
    }

    /// <summary>Distance between the order pictures of a boss level.</summary>
    public const float BossSlotSpacing = 2f;

    public override void Update()
    {
        var orders = Orders();
        var board = Board.Instance;
        if (board != null)
        {
            m_NumOrderStart = board.m_NumOrderStart;
        }
        var count = VisibleCount();
        if (ordersetup)
        {
            if (isSecial)
            {
                if (m_TextSpecial != null && orders.Count > 0)
                {
                    m_TextSpecial.text = Num(orders[0].Target);
                }
            }
            else
            {
                for (var i = 0; i < count && i < m_ListOrderText.Count; i++)
                {
                    m_ListOrderText[i].text = Num(orders[i].Target);
                }
            }
        }
        var open = 0;
        foreach (var o in orders)
        {
            if (o.Target > 0)
            {
                open++;
            }
        }
        numOrderComp = m_NumOrderStart - open;
        if (board != null && board.m_GameMode != GameMode.Order && m_TextCountOrder != null && m_TextCountOrder.enabled)
        {
            m_TextCountOrder.enabled = false;
            foreach (var d in m_CountOrderDecor)
            {
                d.SetActive(false);
            }
        }
        if (numOrderComp != m_CountShown || m_NumOrderStart != m_CountOfShown || strCountOrder.Length == 0)
        {
            m_CountShown = numOrderComp;
            m_CountOfShown = m_NumOrderStart;
            strCountOrder = Num(numOrderComp) + "/" + Num(m_NumOrderStart);
        }
        if (m_TextCountOrder != null)
        {
            m_TextCountOrder.text = strCountOrder;
        }
        if (ordersetup)
        {
            for (var i = count; i < m_ListOrderImage.Count; i++)
            {
                m_ListOrderImage[i].gameObject.SetActive(false);
            }
        }
        GoldAchievement();
    }

    /// <summary>
    /// Shows a picture of an order flight from where it set off on the board toward the order's
    /// slot (a gold piece's picture by its size id). The game lands the flight; the picture follows it.
    /// </summary>
    public void ShowFlight(Flight flight)
    {
        if (flight.order is not { } order)
        {
            return;
        }
        var img = TakePicture(flight.From, flight.isGold);
        if (img == null)
        {
            return;
        }
        if (flight.isGold)
        {
            AimGold(img, flight, order);
            return;
        }
        if (SpriteFor(order.IdOrder) is { } sprite && img.m_Image != null)
        {
            img.m_Image.sprite = sprite;
            if (order.IdOrder is OrderColor.Mole or OrderColor.Mouse)
            {
                img.m_Image.size = NaturalSize(sprite, img.m_Image.size);
            }
        }
        Vector3 target;
        if (IsBoss())
        {
            target = BossTarget(img);
        }
        else
        {
            var index = Orders().IndexOf(order);
            target = SlotPosition(index, img.transform.Position.Z);
        }
        img.StartFly(target, flight);
    }

    /// <summary>A flying gold picture: the gold piece's size id 1 to 4 chooses its picture.</summary>
    private void AimGold(UIImgOrderEarn img, Flight flight, Order order)
    {
        var id = flight.GoldId;
        var image = img.m_Image;
        if (image != null && id >= 1 && id <= 4 && m_ListGoldSprite[id - 1] is { } gold)
        {
            image.sprite = gold;
            image.size = NaturalSize(gold, image.size);
        }
        var w = 0f;
        var h = 0f;
        if (image != null)
        {
            image.pivot = Vector2.Zero;
            w = image.size.X;
            h = image.size.Y;
        }
        if (IsBoss())
        {
            img.StartFly(BossTarget(img), flight);
            return;
        }
        var orders = Orders();
        var index = -1;
        for (var i = 0; i < orders.Count; i++)
        {
            if (orders[i].IdOrder == order.IdOrder)
            {
                index = i;
                break;
            }
        }
        if (index < 0)
        {
            // No order of that kind: the picture stays where it was put.
            img.Hold(flight);
            return;
        }
        var slot = SlotPosition(index, 0f);
        img.StartFly(new Vector3(slot.X - w * 0.5f, slot.Y - h * 0.5f, 0f), flight);
    }

    /// <summary>A flight landed: its picture goes back to the pool.</summary>
    public void FlightLanded(Flight flight)
    {
        for (var i = 0; i < m_ListImgOrderEarn.Count; i++)
        {
            var img = m_ListImgOrderEarn[i];
            if (img.Flight == flight)
            {
                img.Land();
                return;
            }
        }
    }

    /// <summary>The slot of an order plays its beat.</summary>
    public void BeatOrder(Order order)
    {
        var i = IndexAmongVisible(order);
        if (i >= 0 && SlotAt(i) is { } slot)
        {
            slot.Beat();
        }
    }

    /// <summary>
    /// The slot of a completed order plays its check mark. When a waiting order has taken the
    /// completed one's place in the list it is shown once the slot's animation has ended;
    /// otherwise the slot keeps its check mark.
    /// </summary>
    public void OrderCompleted(int index, bool refilled)
    {
        var slot = SlotAt(index);
        if (slot == null)
        {
            return;
        }
        if (!refilled)
        {
            slot.LastTimeSee();
        }
        slot.Complete();
    }

    /// <summary>A picture landed or was given up: it leaves the list of pictures in flight.</summary>
    internal void Landed(UIImgOrderEarn img) => m_ListImgOrderEarn.Remove(img);

    /// <summary>The slot behaviour of the picture at a slot index, or none.</summary>
    public UIOrderSlot? SlotAt(int index) =>
        index >= 0 && index < m_ListOrderImage.Count ? m_ListOrderImage[index].GetComponent<UIOrderSlot>() : null;

    private void FillSlot(int i, Order order)
    {
        var image = m_ListOrderImage[i];
        if (SpriteFor(order.IdOrder) is { } sprite)
        {
            image.sprite = sprite;
        }
        if (i < m_ListOrderText.Count)
        {
            m_ListOrderText[i].text = Num(order.Target);
        }
        image.enabled = true;
        image.gameObject.SetActive(true);
    }

    private int IndexAmongVisible(Order order)
    {
        var orders = Orders();
        var count = VisibleCount();
        for (var i = 0; i < count; i++)
        {
            if (orders[i] == order)
            {
                return i;
            }
        }
        return -1;
    }

    private UIImgOrderEarn? TakePicture(Vector3 worldPosition, bool gold)
    {
        FillPool();
        if (!SimplePool.HasPool(PoolName))
        {
            return null;
        }
        var go = SimplePool.Spawn(PoolName, transform.Position);
        var img = go?.GetComponent<UIImgOrderEarn>();
        if (go == null || img == null)
        {
            SimplePool.Despawn(go);
            return null;
        }
        go.transform.SetParent(transform);
        go.transform.Position = gameObject.World.WorldToScreenSpace(worldPosition);
        img.isGold = gold;
        if (img.m_Image != null)
        {
            img.ResetLook();
        }
        m_ListImgOrderEarn.Add(img);
        return img;
    }

    /// <summary>
    /// Where a picture for the order at a list index lands: its slot, or for an order waiting
    /// beyond the visible slots the last visible slot (the one it will move into soonest).
    /// </summary>
    private Vector3 SlotPosition(int index, float z)
    {
        if (m_ListOrderImage.Count == 0)
        {
            return new Vector3(transform.Position.X, transform.Position.Y, z);
        }
        var i = Math.Clamp(index, 0, m_ListOrderImage.Count - 1);
        var p = m_ListOrderImage[i].transform.Position;
        return new Vector3(p.X, p.Y, z);
    }

    private Vector3 BossTarget(UIImgOrderEarn img)
    {
        var z = img.transform.Position.Z;
        if (Board.Instance?.m_Boss is { IsDestroyed: false } boss)
        {
            var p = gameObject.World.WorldToScreenSpace(boss.transform.Position);
            return new Vector3(p.X, p.Y, z);
        }
        return new Vector3(transform.Position.X, transform.Position.Y + 2f, z);
    }

    private void GoldAchievement()
    {
        if (!checkBool)
        {
            var gold = 0;
            foreach (var img in m_ListImgOrderEarn)
            {
                if (img.isGold)
                {
                    gold++;
                }
            }
            if (gold == 2)
            {
                UIController.Instance.AddProgressAndSaveAchievement(AchievementTwoGold, 1, true);
                checkBool = true;
            }
        }
        else if (m_ListImgOrderEarn.Count == 0)
        {
            checkBool = false;
        }
    }

    private void FillPool()
    {
        if (m_PoolFilled || m_ImgOrderEarnTemplate == null)
        {
            return;
        }
        m_PoolFilled = true;
        if (!SimplePool.HasPool(PoolName))
        {
            SimplePool.Preload(m_ImgOrderEarnTemplate, PoolSize, PoolName, transform);
        }
    }

    private bool IsBoss() => Board.Instance?.m_GameMode == GameMode.Boss;

    private static List<Order> Orders() => GameManager.Instance?.m_ListOrder ?? s_NoOrders;

    private static readonly List<Order> s_NoOrders = new();

    /// <summary>
    /// A picture at its own proportions, measured against a cell: a picture as large as a cake
    /// picture (128 pixels) gets the template's size, larger ones grow with it.
    /// </summary>
    private static Vector2 NaturalSize(string sprite, Vector2 template)
    {
        if (!GameContext.HasInstance || GameContext.Instance.Catalog.Get(sprite) is not { } info || info.Width <= 0)
        {
            return template;
        }
        var unit = template.X > 0 ? template.X : 1f;
        return new Vector2(info.Width / 128f * unit, info.Height / 128f * unit);
    }

    private static string Num(int n) => NumberText.Of(n);

    // The completed-of-total text is rebuilt only when one of its numbers changes.
    private int m_CountShown = -1;
    private int m_CountOfShown = -1;
}
