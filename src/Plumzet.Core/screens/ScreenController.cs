using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The base of every screen's controller (the main menu, the map, the play screen, the editor).
/// When its scene starts it tells <see cref="UIController"/> that it shows (and its
/// <see cref="UIState"/>), and collects every direct child that carries a popup; it shows and
/// hides them by name, and answers the back key that nobody in front of it took (the topmost
/// popup takes it first, in <see cref="UITouch"/>). A screen says only what is its own: whether
/// the back key reaches it now and what it does then, whether popups lock it, what its social
/// buttons show.
/// </summary>
public abstract class ScreenController<T> : SingleInstance<T>, IScreen where T : ScreenController<T>
{
    /// <summary>The "press Esc again" message of the two-step exit (the menu and the map).</summary>
    public GameObject? m_QuitMessage;

    public readonly ScreenPopups m_Popups = new();

    /// <summary>The screen's popups, in the order of its children.</summary>
    public List<UIPopUp> m_ListUIPopup => m_Popups.m_ListUIPopup;

    /// <summary>The screen's value of <see cref="UIState"/>; null for a screen the flow does not name (the editor).</summary>
    protected abstract UIState? State { get; }

    public GameObject? QuitMessage => m_QuitMessage;

    public override void Start()
    {
        UIController.Instance.ScreenStarted(this, State);
        m_Popups.Collect(gameObject);
    }

    public UIPopUp? FindPopup(PopUpName name) => m_Popups.Find(name);

    public void ShowPopup(PopUpName name)
    {
        if (FindPopup(name) is not { } p)
        {
            return;
        }
        HoldTouch();
        p.OnShow();
        if (p is UIPopUpPrePlay pre)
        {
            pre.CreateFriends();
        }
    }

    public void HidePopup(PopUpName name)
    {
        if (FindPopup(name) is not { } p)
        {
            return;
        }
        // Touch comes back first: a popup this one was opened from comes back and holds it again.
        ReleaseTouch();
        p.OnHide();
    }

    public virtual void HoldTouch()
    {
    }

    public virtual void ReleaseTouch()
    {
    }

    public virtual void StopMusic()
    {
    }

    public virtual void SetLogedIn(bool done)
    {
    }

    /// <summary>Whether the back key reaches the screen now (nothing in front of it wants it).</summary>
    protected virtual bool TakesBackKey => true;

    /// <summary>What the screen does with the back key.</summary>
    protected virtual void OnBackKey()
    {
    }

    /// <summary>Called from the screen's frame: a back key nobody took yet goes to the screen.</summary>
    protected void BackKey()
    {
        if (TakesBackKey && UIController.Instance.TakeBack())
        {
            OnBackKey();
        }
    }
}
