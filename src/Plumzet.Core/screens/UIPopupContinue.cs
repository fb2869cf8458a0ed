using Plumzet.Boards;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>The continue offer when moves run out: 5 more moves for coins, or the level is lost.</summary>
public sealed class UIPopupContinue : Platform.Component
{
    /// <summary>Moves given by a continue.</summary>
    public const int CONTINUE_MOVES = 5;

    /// <summary>The line under the offer: the coins the player has, and where to get more when short.</summary>
    public Platform.TextRenderer? m_Balance;

    private int m_ShownCoin = int.MinValue;

    public static string BalanceText(int coins) =>
        UIPopupBuyCoin.BalanceText(coins) + (coins < GlobalConfig.CONTINUE ? ".\nTap \"Play on\" to see how to get more." : ".");

    private SavedStateListener? m_Saved;

    public override void OnEnable() => (m_Saved ??= new SavedStateListener(ShowBalance)).Listen();

    public override void OnDisable() => m_Saved?.Stop();

    public override void OnDestroy() => m_Saved?.Stop();

    private void ShowBalance()
    {
        var coins = UIController.Instance.GetCoin();
        if (m_Balance == null || coins == m_ShownCoin)
        {
            return;
        }
        m_ShownCoin = coins;
        m_Balance.text = BalanceText(coins);
    }

    /// <summary>Yes: pay and play on, or open the gold store when short of coins.</summary>
    public void OnYes()
    {
        var ui = UIController.Instance;
        if (ui.GetCoin() < GlobalConfig.CONTINUE)
        {
            ui.ShowPopup(PopUpName.PopupBuyCoin);
            return;
        }
        var board = Board.Instance;
        board?.ContinueAnswered(true);
        ui.SetCoin(ui.GetCoin() - GlobalConfig.CONTINUE);
        ui.HidePopup(PopUpName.PopupContinue);
        // The boss's and the character's reactions come with their own work.
        UIController.LogEvent("continue_level", "level", ui.GetCurrentLevel());
    }

    /// <summary>No: no more moves; the board's next loss check ends the level.</summary>
    public void OnNo()
    {
        var ui = UIController.Instance;
        var board = Board.Instance;
        board?.ContinueAnswered(false);
        ui.HidePopup(PopUpName.PopupContinue);
        SoundManager.Instance.PlaySound(board?.m_GameMode == GameMode.Boss ? "DogWin" : "Lose");
    }

    /// <summary>A video instead of coins: not offered in this build.</summary>
    public void OnVideo()
    {
    }
}
