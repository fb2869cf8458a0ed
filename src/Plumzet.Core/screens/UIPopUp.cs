using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// A popup: an object under a screen controller, shown and hidden by name. With a state
/// animation, hiding fires its trigger "Hide" and the popup switches itself off when the
/// animation reaches the state "End"; without one it switches off at once. A popup shown later
/// draws above and takes touches before the ones shown earlier.
/// </summary>
public class UIPopUp : Component
{
    private readonly Dictionary<Renderer, int> m_BaseOrder = new();

    /// <summary>One-shot: closing this popup must not give the touch back to the map.</summary>
    public bool DontRestoreTouch;

    public PopUpName m_PopUpName;

    /// <summary>The popup's state animation (optional).</summary>
    public Animator? m_Anim;

    /// <summary>Rises with every show: the most recently shown popup is on top.</summary>
    public int m_StackIndex;

    /// <summary>Orders between two stacked popups.</summary>
    public const int StackStep = 20;

    /// <summary>
    /// The popup this one was opened from, which made way for it: closing this one brings it back,
    /// so a popup opened from another takes its place and never leaves the player stranded.
    /// </summary>
    public UIPopUp? m_ReturnTo;

    /// <summary>Shows above the popup it was opened from, which stays (an ad card over the chest it doubles).</summary>
    public bool m_Overlay;

    /// <summary>The button the back key presses while this popup is on top (its close button, or its "no").</summary>
    public UIButton? m_BackButton;

    /// <summary>
    /// Where the keys' focus starts on this popup, when its largest button would spend something
    /// (a life, coins, money): the safe answer, so a stray Enter stays or closes. None: the largest.
    /// </summary>
    public UIButton? m_FirstFocus;

    private bool m_Parking;

    // While one of its buttons acts, the popup this one came from is held here instead of coming back.
    private bool m_Holding;
    private UIPopUp? m_Held;

    /// <summary>Until <see cref="ReleaseHold"/>, hiding this popup keeps its opener back instead of showing it.</summary>
    public void HoldReturn()
    {
        m_Holding = true;
        m_Held = null;
    }

    /// <summary>Ends the hold; the opener that would have come back meanwhile, or null.</summary>
    public UIPopUp? ReleaseHold()
    {
        var held = m_Held;
        m_Holding = false;
        m_Held = null;
        return held is { IsDestroyed: false, IsShowing: false } ? held : null;
    }

    /// <summary>Shows again as the popup a closed one was opened from (the map stays locked under it).</summary>
    public void ComeBack()
    {
        OnShow();
        UIController.Instance.Showing?.HoldTouch();
    }

    /// <summary>The stack index the next popup shown will get, less one.</summary>
    public static int ShowCounter => PopupRegistry.Running?.m_ShowCounter ?? 0;

    /// <summary>Every live popup of the running world.</summary>
    public static IEnumerable<UIPopUp> All
    {
        get
        {
            if (PopupRegistry.Running is not { } registry)
            {
                yield break;
            }
            foreach (var p in registry.m_All.ToArray())
            {
                if (LongLived.IsLive(p))
                {
                    yield return p;
                }
            }
        }
    }

    /// <summary>Visible and not on its way out.</summary>
    public bool IsShowing => !IsDestroyed && gameObject.activeInHierarchy && !IsHiding;

    public bool IsHiding => m_Anim != null && (m_Anim.IsInState("Hide") || m_Anim.IsInState("End") || m_Anim.HasTrigger("Hide"));

    public override void Awake() => PopupRegistry.Of(gameObject.World).m_All.Add(this);

    public override void OnDestroy() => PopupRegistry.Of(gameObject.World).m_All.Remove(this);

    /// <summary>Makes the popup visible and active, on top of the others.</summary>
    public virtual void OnShow()
    {
        if (gameObject.activeSelf && m_Anim != null && IsHiding)
        {
            m_Anim.ResetTrigger("Hide");
            m_Anim.Play(m_Anim.graph?.Entry ?? "Show");
        }
        m_StackIndex = ++PopupRegistry.Of(gameObject.World).m_ShowCounter;
        gameObject.SetActive(true);
        ApplyOrder();
    }

    /// <summary>
    /// Starts hiding: the screen gets its touch back unless told not to, and the popup this one was
    /// opened from comes back (the screen then stays held under it).
    /// </summary>
    public virtual void OnHide()
    {
        var back = m_Parking ? null : m_ReturnTo;
        if (!m_Parking)
        {
            m_ReturnTo = null;
        }
        if (back != null && (back.IsDestroyed || back.IsShowing))
        {
            back = null;
        }
        var hold = back != null && m_Holding;
        if (!m_Parking)
        {
            if (DontRestoreTouch)
            {
                DontRestoreTouch = false;
            }
            else if (back == null)
            {
                UIController.Instance.Showing?.ReleaseTouch();
            }
        }
        if (m_Anim != null && gameObject.activeInHierarchy)
        {
            m_Anim.SetTrigger("Hide");
        }
        else
        {
            gameObject.SetActive(false);
        }
        if (hold)
        {
            m_Held = back;
        }
        else
        {
            back?.ComeBack();
        }
    }

    /// <summary>
    /// Closed by its close button. A popup opened over another (the booster purchase, asking
    /// friends, or any after <see cref="UIController.needStopNextClose"/> was set) leaves the
    /// screen held until the popup under it closes.
    /// </summary>
    public void CloseByButton()
    {
        var ui = UIController.Instance;
        if (ui.needStopNextClose || m_PopUpName is PopUpName.PopupBuyBoost or PopUpName.PopupAskFriends)
        {
            DontRestoreTouch = true;
            ui.needStopNextClose = false;
        }
        OnHide();
    }

    /// <summary>
    /// Makes way for a popup opened from this one: hides without giving the map its touch back
    /// and without bringing back the popup this one came from; it comes back when the other closes.
    /// </summary>
    public void MakeWayFor(UIPopUp opened)
    {
        if (opened == this || opened.IsDestroyed)
        {
            return;
        }
        opened.m_ReturnTo = this;
        if (!IsShowing)
        {
            return;
        }
        m_Parking = true;
        try
        {
            OnHide();
        }
        finally
        {
            m_Parking = false;
        }
    }

    /// <summary>The newest popup that shows and was shown after a stack index, or null.</summary>
    public static UIPopUp? ShownSince(int stackIndex)
    {
        UIPopUp? best = null;
        foreach (var p in All)
        {
            if (p.IsShowing && p.m_StackIndex > stackIndex && (best == null || p.m_StackIndex > best.m_StackIndex))
            {
                best = p;
            }
        }
        return best;
    }

    public override void Update()
    {
        if (m_Anim != null && m_Anim.IsInState("End"))
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Lifts every renderer of the popup to its place in the stack (new parts included).</summary>
    public void ApplyOrder()
    {
        var lift = m_StackIndex * StackStep;
        Visit(transform, r =>
        {
            if (!m_BaseOrder.TryGetValue(r, out var b))
            {
                b = r.sortingOrder;
                m_BaseOrder[r] = b;
            }
            r.sortingOrder = b + lift;
        });
    }

    /// <summary>Drawing order for a part added while the popup shows, at a base order of the layout.</summary>
    public int Lifted(int baseOrder) => baseOrder + m_StackIndex * StackStep;

    private static void Visit(Transform t, Action<Renderer> action)
    {
        foreach (var c in t.gameObject.Components)
        {
            if (c is Renderer r)
            {
                action(r);
            }
        }
        foreach (var child in t.Children)
        {
            Visit(child, action);
        }
    }

    /// <summary>The popup an object belongs to (itself or a parent), or null.</summary>
    public static UIPopUp? Of(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.Parent)
        {
            if (t.gameObject.GetComponent<UIPopUp>() is { } p)
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>The topmost popup that shows, or null. Asked every frame (the keys' focus), so it builds no garbage.</summary>
    public static UIPopUp? Top()
    {
        if (PopupRegistry.Running is not { } registry)
        {
            return null;
        }
        UIPopUp? best = null;
        var all = registry.m_All;
        for (var i = 0; i < all.Count; i++)
        {
            var p = all[i];
            if (LongLived.IsLive(p) && p.IsShowing && (best == null || p.m_StackIndex > best.m_StackIndex))
            {
                best = p;
            }
        }
        return best;
    }
}
