using System.Globalization;
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Ingame;

/// <summary>
/// An in-game booster's button: its count, a lock below the booster's level, and a click that
/// arms the booster for the next board tap (extra moves fly to the counter at once). With none
/// left the buy popup opens instead.
/// </summary>
public sealed class UIButtonBoost : Component
{
    /// <summary>Pictures of the in-game boosters 1 to 5.</summary>
    public static readonly string[] Sprites = { "boost_oneshot", "boost_addmove", "boost_lighting", "boost_vertical", "boost_horizontal" };

    /// <summary>Moves the extra-moves booster adds.</summary>
    public const int ADD_MOVES = 5;

    /// <summary>The booster (<see cref="BoostInGame"/> value 1 to 5).</summary>
    public int m_BoostId;

    public Animator? m_Anim;
    public TextRenderer? m_Text;
    public SpriteRenderer? m_Image;
    public GameObject? m_Lock;
    public GameObject? m_Badge;

    /// <summary>The count shown.</summary>
    public int numhave = int.MinValue;

    public string strText = "";
    public string idleName = "ButtonBoostInGameIdle";

    public const string SelectedName = "ButtonBoostInGameSelected";

    private int m_ShownLocked = -1;

    public static readonly Color32 LockedTint = new(170, 160, 170, 255);

    private static GameManager? gm => GameManager.Instance;

    /// <summary>The level being played.</summary>
    private static int Level => Board.Instance?.m_CurrentLevel ?? UIController.Instance.GetSelectMap();

    public bool IsLocked => !BoostController.IsInGameUnlocked(m_BoostId, Level);

    public override void Update()
    {
        var armed = gm?.m_BoostSelected ?? BoostInGame.NONE;
        if (m_Anim != null && armed != (BoostInGame)m_BoostId && !m_Anim.IsInState(idleName))
        {
            m_Anim.SetTrigger("Idle");
        }
        var count = BoostController.Instance.InGameCount(m_BoostId);
        if (count != numhave && m_Text != null)
        {
            numhave = count;
            strText = count <= 0 ? "+" : "x" + count.ToString(CultureInfo.InvariantCulture);
            m_Text.text = strText;
        }
        var locked = IsLocked ? 1 : 0;
        if (locked != m_ShownLocked)
        {
            m_ShownLocked = locked;
            m_Lock?.SetActive(locked == 1);
            m_Badge?.SetActive(locked == 0);
            if (m_Image != null)
            {
                m_Image.color = locked == 1 ? LockedTint : Color32.White;
            }
        }
    }

    /// <summary>Arms, disarms or (extra moves) uses the booster; ignored while locked or while the board refuses touches.</summary>
    public void OnClick() => Click(false);

    /// <summary>
    /// The same click right after a purchase: the shop that sold it is still closing, and the board
    /// refuses touches until it has, so the gate is not asked. An armed booster still waits for a
    /// tap the board takes.
    /// </summary>
    public void OnBought() => Click(true);

    private void Click(bool bought)
    {
        var manager = gm;
        if (IsLocked || manager == null || (!bought && !manager.m_CanTouch))
        {
            return;
        }
        var bc = BoostController.Instance;
        var c = bc.InGameCount(m_BoostId);
        if (m_BoostId == (int)BoostInGame.AddMove)
        {
            if (c <= 0)
            {
                OpenShop();
                return;
            }
            Record(bc);
            UIIngame.Instance?.BoostAddMove(transform.Position);
            UIController.Instance.AddProgressAndSaveAchievement(4, 1, true);
            bc.UseBoostInGame(m_BoostId - 1);
            TutorialController.Instance.BoosterUsed(BoostInGame.AddMove);
            return;
        }
        if (manager.m_BoostSelected != BoostInGame.NONE)
        {
            if (manager.m_BoostSelected == (BoostInGame)m_BoostId)
            {
                Record(bc);
                manager.m_BoostSelected = BoostInGame.NONE;
                m_Anim?.SetTrigger("Idle");
            }
            return;
        }
        if (c <= 0)
        {
            OpenShop();
            return;
        }
        Record(bc);
        manager.m_BoostSelected = (BoostInGame)m_BoostId;
        m_Anim?.SetTrigger("Selected");
    }

    // A press that did something (used, armed or disarmed) goes into the level's record.
    private void Record(BoostController bc) =>
        Tools.PlayRecord.In(gameObject.World)?.Booster(bc.listBoostInGame[m_BoostId - 1]);

    private void OpenShop()
    {
        UIController.Instance.ShowPopup(PopUpName.PopupBuyBoost);
        UIPopupBuyBoost.OnScreen()?.SetUpInGame(m_BoostId);
    }
}
