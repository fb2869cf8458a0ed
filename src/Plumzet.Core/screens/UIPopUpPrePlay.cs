using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The pre-play popup: the level, the stars already earned, the three pre-level boosters (chosen
/// ones are paid at once and given back when chosen again or when the popup closes), the friends
/// strip and the play button, which keeps the choices for the board.
/// </summary>
public sealed class UIPopUpPrePlay : UIPopUp
{
    public TextRenderer? m_LevelText;
    public TextRenderer? m_ModeText;

    /// <summary>Star objects 1 to 3: star k shows when the best star count is at least k.</summary>
    public readonly List<GameObject> m_ListStar = new();

    public FriendsStrip? m_FriendsStrip;

    /// <summary>The level the popup was last built for.</summary>
    public int m_Level;

    /// <summary>Per pre-level booster 1 to 3: the button's picture, its frame, its check mark and its count badge with the count.</summary>
    public readonly List<SpriteRenderer> m_ListButton = new();
    public readonly List<GameObject> m_ListSquare = new();
    public readonly List<GameObject> m_ListCheckBoostIcon = new();
    public readonly List<GameObject> m_ListTextNumBoost = new();
    public readonly List<TextRenderer> m_ListTextBoost = new();

    /// <summary>Pictures of the pre-level boosters, unlocked.</summary>
    public static readonly string[] BoostSprites = { "cake_red_hstripe", "preboost_link", "cake_blue_spread" };

    public const string LockedSprite = "ui_icon_lock";

    private readonly int[] m_ShownCount = { int.MinValue, int.MinValue, int.MinValue };
    private int m_ShownLevel = -1;

    /// <summary>The level the popup offers: the map's selected level on the map, the level played in game.</summary>
    public int OfferedLevel()
    {
        var ui = UIController.Instance;
        if (ui.m_UIState == UIState.ProgMap && UIProgMap.Instance is { } map)
        {
            return map.m_MapSelecting;
        }
        return m_Level > 0 ? m_Level : ui.GetSelectMap();
    }

    public override void Update()
    {
        base.Update();
        RefreshBoosts();
    }

    /// <summary>Counts ("+" for none), locks and frames of the three buttons; texts are rebuilt only when they change.</summary>
    public void RefreshBoosts()
    {
        var bc = BoostController.Instance;
        var level = OfferedLevel();
        var levelChanged = level != m_ShownLevel;
        m_ShownLevel = level;
        for (var i = 0; i < m_ListButton.Count; i++)
        {
            var id = i + 1;
            var count = bc.PreBoostCount(id);
            if (count != m_ShownCount[i] && i < m_ListTextBoost.Count)
            {
                m_ShownCount[i] = count;
                m_ListTextBoost[i].text = count <= 0 ? "+" : count.ToString(CultureInfo.InvariantCulture);
            }
            if (!levelChanged)
            {
                continue;
            }
            var open = BoostController.IsPreBoostUnlocked(id, level);
            m_ListButton[i].sprite = open ? BoostSprites[i] : LockedSprite;
            if (i < m_ListSquare.Count)
            {
                m_ListSquare[i].SetActive(open);
            }
            if (i < m_ListTextNumBoost.Count)
            {
                m_ListTextNumBoost[i].SetActive(open && !bc.IsUsing(id));
            }
        }
    }

    public void UseB1() => UseB(1);

    public void UseB2() => UseB(2);

    public void UseB3() => UseB(3);

    /// <summary>
    /// A pre-level booster's button: ignored while locked; choosing pays one at once (with none
    /// left the buy popup opens), choosing again gives it back.
    /// </summary>
    public void UseB(int id)
    {
        var level = OfferedLevel();
        if (!BoostController.IsPreBoostUnlocked(id, level))
        {
            return;
        }
        TutorialController.Instance.PreBoostChosen(id);
        var bc = BoostController.Instance;
        var i = id - 1;
        if (!bc.IsUsing(id))
        {
            if (bc.PreBoostCount(id) <= 0)
            {
                var ui = UIController.Instance;
                ui.ShowPopup(PopUpName.PopupBuyBoost);
                UIPopupBuyBoost.OnScreen()?.SetUp(id);
                return;
            }
            bc.UseBoost(i);
            bc.SetUsing(id, true);
            ShowChosen(i, true);
        }
        else
        {
            ShowChosen(i, false);
            bc.AddBoost(i, 1);
            bc.SetUsing(id, false);
        }
    }

    private void ShowChosen(int i, bool chosen)
    {
        if (i < m_ListCheckBoostIcon.Count)
        {
            m_ListCheckBoostIcon[i].SetActive(chosen);
        }
        if (i < m_ListTextNumBoost.Count)
        {
            m_ListTextNumBoost[i].SetActive(!chosen);
        }
    }

    /// <summary>The close button: the popup hides and every chosen booster is given back.</summary>
    public void OnClose()
    {
        UIController.Instance.HidePopup(m_PopUpName);
        BoostController.Instance.GiveBackChosen();
        for (var i = 0; i < m_ListCheckBoostIcon.Count; i++)
        {
            ShowChosen(i, false);
        }
    }

    /// <summary>Builds the friends strip and the level's stars (each time the popup is shown).</summary>
    public void CreateFriends()
    {
        var ui = UIController.Instance;
        var level = FriendsStrip.CurrentLevel();
        if (ui.m_UIState == UIState.InGame)
        {
            // A retry from inside the level plays the level written for the next play scene.
            level = ui.GetSelectMap();
        }
        m_Level = level;
        if (m_LevelText != null)
        {
            m_LevelText.text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        }
        if (m_ModeText != null)
        {
            m_ModeText.text = UIPopUpMode.Caption(UIPopUpMode.ParseMode(ui.GetModeName(level)));
        }
        var best = ui.GetLevelResult(level);
        for (var k = 0; k < m_ListStar.Count; k++)
        {
            m_ListStar[k].SetActive(best >= k + 1);
        }
        m_FriendsStrip?.Build(FriendsStripKind.PrePlay, level);
        var bc = BoostController.Instance;
        for (var i = 0; i < m_ListCheckBoostIcon.Count; i++)
        {
            ShowChosen(i, bc.IsUsing(i + 1));
        }
        m_ShownLevel = -1;
        RefreshBoosts();
        ApplyOrder();
    }
}
