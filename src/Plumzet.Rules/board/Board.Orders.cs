using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;

namespace Plumzet.Boards;

/// <summary>Orders credited by exploding cakes, the win and defeat tests, the continue offer and the win sequence.</summary>
public sealed partial class Board
{
    /// <summary>Moves given by an accepted continue.</summary>
    public const int ContinueMoves = 5;

    /// <summary>Set once the result (won or lost) has been handed to the play screen; the board stops then.</summary>
    public bool m_ResultShown;

    private IPlayScreen? m_Screen;

    /// <summary>The play screen the rules report to; a silent one while the scene has none.</summary>
    public IPlayScreen Screen
    {
        get => m_Screen ?? NoPlayScreen.Shared;
        set => m_Screen = value;
    }

    /// <summary>Whether the play screen is showing (or about to show) the result.</summary>
    public bool IsResultShowing() => m_ResultShown || Screen.IsShowingResult;

    /// <summary>Whether a popup (open or closing) or the result holds the board: it takes no touch.</summary>
    public bool IsHeldByScreen() => isShowingPopup || IsResultShowing() || Screen.IsHoldingBoard;

    /// <summary>
    /// Moves the board has earned that do not count yet: tokens on their way out (hit, or gone
    /// and about to fly) and moves flying to the counter.
    /// </summary>
    public int MovesOnTheirWay()
    {
        var n = GameManager.Instance?.MovesInFlight() ?? 0;
        foreach (var t in m_ListAddMove)
        {
            if (t.isDead || t.VH5Boom)
            {
                n += t.m_HP;
            }
        }
        return n;
    }

    /// <summary>Extra moves have landed on the counter: they count from now, with a flash and a sound there.</summary>
    public void MovesLanded(int moves)
    {
        m_Moves += moves;
        if (SimplePool.HasPool("FXComboAppear2"))
        {
            SimplePool.Spawn("FXComboAppear2", MovesCounterWorld());
        }
        PlaySound("ButterflyDropDown");
    }

    /// <summary>
    /// An exploding cake counts for the first active order of its colour that still needs more
    /// than the pictures already flying to it; a picture starts from the cake. Returns whether it counted.
    /// </summary>
    public bool CheckOrder(Cake cake)
    {
        var kind = OrderCredit.ForCake(cake.m_CakeColor);
        if (kind == OrderColor.NoColor || GameManager.Instance is not { } gm)
        {
            return false;
        }
        var orders = gm.m_ListOrder;
        var n = OrderCredit.ActiveCount(this, gm);
        for (var i = 0; i < n; i++)
        {
            var o = orders[i];
            if (o.IdOrder != kind || o.Target <= 0 || o.Target - gm.InFlight(o) <= 0)
            {
                continue;
            }
            if (!(m_GameMode == GameMode.Boss && BossHitPoints() <= 0))
            {
                gm.CreateImageOrderEarn(cake.transform.Position, o);
            }
            return true;
        }
        return false;
    }

    /// <summary>Moves left when the level was won, before the bonus phase spends them; -1 until then.</summary>
    public int m_MovesAtWin = -1;

    /// <summary>Whether the level is won: every order complete, or in boss levels the boss beaten.</summary>
    public bool CheckWin()
    {
        bool won;
        if (m_GameMode == GameMode.Boss)
        {
            won = BossHitPoints() <= 0;
        }
        else
        {
            won = GameManager.Instance?.IsCompleteOrder() ?? false;
        }
        if (won)
        {
            if (!IsWin)
            {
                m_MovesAtWin = m_Moves;
            }
            IsWin = true;
        }
        return won;
    }

    /// <summary>
    /// Whether the level is out of moves (not won): the first time the continue offer is shown,
    /// after it was answered the level is lost. Pictures already flying that complete every order save it.
    /// </summary>
    public bool CheckLose()
    {
        var gm = GameManager.Instance;
        // Moves on their way to the counter count as moves left.
        if (m_Moves > 0 || MovesOnTheirWay() > 0 || (gm != null && gm.IsCompletingOrder()))
        {
            return false;
        }
        if (isContinue)
        {
            ShowResultLost();
            return true;
        }
        if (!isShowContinue)
        {
            Screen.ShowContinue();
            isShowContinue = true;
            isShowingPopup = true;
        }
        return true;
    }

    /// <summary>The player answered the continue offer: 5 more moves (paid by the popup), or none.</summary>
    public void ContinueAnswered(bool accepted)
    {
        Host.ContinueAnswered(accepted);
        isContinue = true;
        isShowingPopup = false;
        m_Moves = accepted ? ContinueMoves : 0;
        if (accepted && m_GameMode == GameMode.Boss)
        {
            BossContinue();
        }
        else if (accepted)
        {
            Screen.CharacterReacts(CharacterMood.Continue);
        }
    }

    /// <summary>
    /// One pass of the win sequence: striped cakes explode, left-over moves become bonus cakes,
    /// and once nothing is left the result is shown as won. The gate stays shut in every pass, also
    /// in the one that asks for the result.
    /// </summary>
    private TurnAnswer WinSequence()
    {
        // 1.-2.
        firstTimeSeeNomove = false;
        ShowCheeringText(2);
        if (m_GameMode != GameMode.Boss)
        {
            GirlWin();
        }
        // 3. Butterflies land first, and moves earned on the way reach the counter.
        if (m_ListFlyingCake.Count > 0 || MovesOnTheirWay() > 0)
        {
            return TurnAnswer.Wait;
        }
        // 4. Every striped cake explodes.
        var any = false;
        for (var i = 0; i < m_ListCake.Count; i++)
        {
            var c = m_ListCake[i];
            if (c.m_CakeType is CakeType.Vertical or CakeType.Horizontal)
            {
                c.Boom();
                any = true;
            }
        }
        if (any)
        {
            StartCheck();
            return TurnAnswer.WaitFrames(10);
        }
        // 5. Bonus cakes land.
        if (m_ListBonusComboCake.Count > 0)
        {
            return TurnAnswer.Wait;
        }
        // 6. Left-over moves become bonus cakes.
        if (m_Moves > 0)
        {
            // One bonus cake per move, never more than there are cakes to take them in one frame.
            var bonus = Math.Min(m_Moves, m_ListCake.Count);
            for (var i = 0; i < bonus; i++)
            {
                if (GetRandomCakeForBonusCombo() is { } target)
                {
                    CreateBonusComboTile(target);
                }
            }
            m_Moves = 0;
            return TurnAnswer.Wait;
        }
        // 7. The result, once the board has settled.
        if (Checking)
        {
            return TurnAnswer.Wait;
        }
        ShowResultWon();
        return TurnAnswer.Wait;
    }

    private void ShowResultWon()
    {
        if (m_ResultShown)
        {
            return;
        }
        m_ResultShown = true;
        Screen.ShowResult(true);
        RaiseAchievement(1, m_CurrentLevel);
        RaiseAchievement(2, m_CurrentLevel);
        RaiseAchievement(3, m_CurrentLevel);
        if (m_GameMode == GameMode.Boss)
        {
            AddAchievement(5, 1);
            AddAchievement(6, 1);
            AddAchievement(7, 1);
        }
    }

    /// <summary>The level is lost: the result, the failed level, and the boss or the girl reacts.</summary>
    private void ShowResultLost()
    {
        if (m_ResultShown)
        {
            return;
        }
        m_ResultShown = true;
        isLost = true;
        Screen.ShowResult(false);
        FailedLevel(m_CurrentLevel);
        if (m_GameMode == GameMode.Boss)
        {
            BossLose();
        }
        else
        {
            GirlLose();
        }
    }
}
