using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// One slot of the order panel: its picture, count and check mark, and the animations of a beat,
/// a completed order (check mark, then refill with the next waiting order) and the last completion.
/// </summary>
public sealed class UIOrderSlot : Component
{
    // Animation names the slot and its animation set share.
    public const string TriggerBeat = "Beat";
    public const string TriggerFinishCheck = "FinishCheck";
    public const string TriggerFinishCheck2 = "FinishCheck2";
    public const string TriggerAppear = "Appear";
    public const string TriggerIdle = "Idle";
    public const string StateIdle = "Idle";
    public const string StateBeat = "orderSlotBeat";
    public const string StateFinishCheck = "orderFinishcheck";
    public const string StateFinishCheck2 = "orderFinishcheck2";
    public const string StateDisappear = "orderSlotDisappear";
    public const string StateAppear = "orderSlotAppear";
    public const string StateEnd = "End";

    public SpriteRenderer? m_ImageCheck;
    public TextRenderer? m_LabelCount;
    public Animator? m_Anim;

    /// <summary>This slot will not be refilled: it keeps its check mark.</summary>
    public bool lastTime;

    /// <summary>The index in the order list that this slot shows.</summary>
    public int id;

    private SpriteRenderer? m_Image;

    public override void Start()
    {
        m_Anim ??= GetComponent<Animator>();
        m_Image = GetComponent<SpriteRenderer>();
    }

    public override void Update()
    {
        m_Anim ??= GetComponent<Animator>();
        m_Image ??= GetComponent<SpriteRenderer>();
        var board = Board.Instance;
        var boss = board?.m_GameMode == GameMode.Boss;
        if (boss && m_LabelCount != null)
        {
            m_LabelCount.enabled = false;
        }
        var checkShown = m_ImageCheck != null && m_ImageCheck.gameObject.activeSelf;
        if (m_Anim != null && m_Anim.IsInState(StateEnd))
        {
            if (!lastTime)
            {
                UIOrder.Instance?.SetUpOrder2();
                Appear();
            }
            else if (!checkShown)
            {
                ShowCheck(true);
                checkShown = true;
                if (m_LabelCount != null)
                {
                    m_LabelCount.enabled = false;
                }
            }
        }
        if (lastTime && !checkShown)
        {
            FinishCheck();
        }
        if (m_Anim != null && (m_Anim.IsInState(StateDisappear) || m_Anim.IsInState(StateFinishCheck)))
        {
            return;
        }
        var orders = GameManager.Instance?.m_ListOrder;
        if (orders != null && id >= 0 && id < orders.Count && m_Image != null
            && UIOrder.Instance?.SpriteFor(orders[id].IdOrder) is { } sprite)
        {
            m_Image.sprite = sprite;
        }
    }

    /// <summary>A short pulse on an arrival, while the shown order still needs pieces.</summary>
    public void Beat()
    {
        if (m_Anim == null || m_Anim.IsInState(StateBeat))
        {
            return;
        }
        var orders = GameManager.Instance?.m_ListOrder;
        if (orders == null || id < 0 || id >= orders.Count || orders[id].Target <= 0)
        {
            return;
        }
        m_Anim.SetTrigger(TriggerBeat);
    }

    /// <summary>The order is done: the check mark and its animation.</summary>
    public void Complete()
    {
        ShowCheck(true);
        if (m_LabelCount != null)
        {
            m_LabelCount.enabled = false;
        }
        FinishCheck();
    }

    public void FinishCheck()
    {
        transform.LocalScale = System.Numerics.Vector3.One;
        if (lastTime)
        {
            ShowCheck(true);
        }
        m_Anim?.ResetTrigger(TriggerBeat);
        m_Anim?.SetTrigger(lastTime ? TriggerFinishCheck2 : TriggerFinishCheck);
    }

    /// <summary>The refilled slot comes back with its count and without the check mark.</summary>
    public void Appear()
    {
        if (Board.Instance?.m_GameMode != GameMode.Boss && m_LabelCount != null)
        {
            m_LabelCount.enabled = true;
        }
        ShowCheck(false);
        m_Anim?.SetTrigger(TriggerAppear);
    }

    public void Idle() => m_Anim?.SetTrigger(TriggerIdle);

    public void LastTimeSee() => lastTime = true;

    public void Reset()
    {
    }

    private void ShowCheck(bool shown) => m_ImageCheck?.gameObject.SetActive(shown);
}
