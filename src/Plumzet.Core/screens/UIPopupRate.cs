using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The rating prompt: yes and no answer it for good, later asks again 20 levels on. No store
/// page is opened (nothing leaves the machine): yes thanks the player. Each answer opens the
/// pre-play popup of the progress level.
/// </summary>
public sealed class UIPopupRate : Component
{
    public TextRenderer? m_Text;

    public const string TextAsk = "Do you enjoy Plumzet? Tell us with a rating!";
    public const string TextThanks = "Thank you! Your rating makes our bakers smile.";

    public override void OnEnable()
    {
        var ui = UIController.Instance;
        RatePrompt.Shown(ui.m_State.Store, ui.GetCurrentLevel());
        if (m_Text != null)
        {
            m_Text.text = TextAsk;
        }
    }

    public void OnYes()
    {
        UIController.Instance.SetRateUs();
        PlatformLog.Info("rating: thank you (no store page is opened on this machine)");
        Close();
    }

    public void OnNo()
    {
        UIController.Instance.SetRateUs();
        Close();
    }

    public void OnLater() => Close();

    private void Close()
    {
        GetComponent<UIPopUp>()?.OnHide();
        StartCoroutine(PrePlayAfterClose.Routine());
    }

}
