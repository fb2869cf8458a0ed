using Plumzet.Services.Ads;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The result popup: score, stars, star-chest progress and the way on (next level or retry).
/// <see cref="SetUpResultPopup"/> records the outcome as soon as the level ends (it does not
/// draw anything, so headless runs save the same); the stars are counted when the popup shows.
/// </summary>
public sealed class UIPopUpResult : UIPopUp
{
    /// <summary>Stars that fill the star chest.</summary>
    public const int STAR_CHEST_SIZE = 20;

    public TextRenderer? m_LabelButton;
    public bool win;
    public FriendsStrip? m_FriendsStrip;
    public SpriteRenderer? m_Deco;
    public string m_SPriteWin = "ui_ribbon";
    public string m_SpriteLose = "ui_ribbon";
    public string m_SpriteWinBoss = "ui_ribbon";
    public string m_SpriteLoseBoss = "ui_ribbon";
    public TextRenderer? m_DecoText;
    public TextRenderer? m_LabelScore;
    public TextRenderer? m_LabelHighScore;
    public TextRenderer? m_LevelText;
    public TextRenderer? m_LevelTextShadow;
    public readonly List<GameObject> m_ListStar = new();
    public bool m_OpenChest;
    public int m_CurrentStarChest;
    public int m_StarAdd;

    /// <summary>Fill bar of the star chest: its x scale is the fill (0..1).</summary>
    public Transform? m_StarChestProgress;
    public TextRenderer? m_StarChestProgressText;

    /// <summary>The level, score and stars of the last set-up.</summary>
    public int m_Level;
    public int m_Score;
    public int m_Stars;

    /// <summary>True once the star routine has counted every star.</summary>
    public bool m_StarsCounted;

    private bool m_IsBoss;

    /// <summary>Fills the popup and records the outcome: on a win the progress, best score and stars are saved.</summary>
    public void SetUpResultPopup(bool isWin) => Fill(isWin, true);

    /// <summary>Fills the popup as a result would, without recording anything (screenshots, tools).</summary>
    public void FillPreview(bool isWin) => Fill(isWin, false);

    private void Fill(bool isWin, bool record)
    {
        var ui = UIController.Instance;
        var board = Board.Instance;
        var level = board?.m_CurrentLevel ?? ui.GetSelectMap();
        var score = GameManager.Instance?.m_Score ?? 0;
        var stars = Math.Clamp(UIMoves.Instance?.starNow ?? 1, 1, 3);
        m_IsBoss = board?.m_GameMode == GameMode.Boss;
        m_Level = level;
        m_Score = score;
        m_Stars = stars;
        m_StarsCounted = false;
        m_OpenChest = false;
        m_StarAdd = 0;
        var c = ui.GetStarChest();
        m_CurrentStarChest = c;
        if (isWin)
        {
            if (record)
            {
                UIController.LogEvent("level_completed", "level", ui.GetCurrentLevel());
            }
            SetCaption("Next");
            SetDeco(m_IsBoss ? m_SpriteWinBoss : m_SPriteWin, "Level complete!");
            ShowChest(c);
            var previous = ui.GetLevelResult(level);
            var gained = stars - previous;
            // The stars, the chest they make owed, the level's record and the life back reach
            // the save together: a game stopped in between neither loses nor repeats any of it.
            using (ui.m_State.Store.Batch())
            {
                if (gained > 0 && record)
                {
                    c += gained;
                    if (c >= STAR_CHEST_SIZE)
                    {
                        m_OpenChest = true;
                        c -= STAR_CHEST_SIZE;
                        // Owed until claimed: the stars leave the count now, the chest pays later.
                        ui.m_State.Store.SetInt(Progression.KeyString.KeyStarChestDue, 1);
                    }
                    ui.SetStarChest(c);
                    m_StarAdd = gained;
                }
                if (record)
                {
                    ui.m_State.SaveLevelWin(level, score, stars);
                    ui.AddLives(1);
                }
            }
        }
        else
        {
            UIController.LogEvent("level_failed", "level", ui.GetCurrentLevel());
            SetCaption("Retry");
            SetDeco(m_IsBoss ? m_SpriteLoseBoss : m_SpriteLose, "Level failed");
            ShowChest(c);
        }
        SetText(m_LabelScore, "Your score : " + score.ToString(CultureInfo.InvariantCulture));
        SetText(m_LabelHighScore, "Your best score : " + ui.GetLevelScore(level).ToString(CultureInfo.InvariantCulture));
        SetText(m_LevelText, "Level " + level.ToString(CultureInfo.InvariantCulture));
        SetText(m_LevelTextShadow, "Level " + level.ToString(CultureInfo.InvariantCulture));
        win = isWin;
    }

    public override void OnEnable()
    {
        foreach (var star in m_ListStar)
        {
            star.SetActive(false);
        }
        m_FriendsStrip?.Build(FriendsStripKind.Result, m_Level > 0 ? m_Level : FriendsStrip.CurrentLevel());
        if (!win)
        {
            VideoAdsController.Instance.ShowInterstitial();
            return;
        }
        if (!m_IsBoss && !m_OpenChest)
        {
            VideoAdsController.Instance.ShowInterstitial();
        }
        StartCoroutine(CountStars());
    }

    private IEnumerator CountStars()
    {
        yield return new WaitForSeconds(0.3f);
        for (var i = 0; i < m_ListStar.Count; i++)
        {
            if (i >= m_Stars)
            {
                continue;
            }
            m_ListStar[i].SetActive(true);
            ApplyOrder();
            if (m_StarAdd > 0)
            {
                m_StarAdd--;
                m_CurrentStarChest++;
                if (m_CurrentStarChest >= STAR_CHEST_SIZE)
                {
                    m_CurrentStarChest -= STAR_CHEST_SIZE;
                }
                ShowChest(m_CurrentStarChest);
            }
            SoundManager.Instance.PlaySound("Star" + (i + 1).ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(0.3f);
        }
        m_StarsCounted = true;
        if (m_OpenChest)
        {
            foreach (var p in All)
            {
                if (p.m_PopUpName == PopUpName.PopupOpenChest && p.GetComponent<UIPopupOpenChest>() is { } chest)
                {
                    chest.m_Id = UIPopupOpenChest.CHEST_STAR;
                }
            }
            UIController.Instance.ShowPopup(PopUpName.PopupOpenChest);
            m_OpenChest = false;
        }
    }

    /// <summary>"Next" after a win (to the map, on the next level), "Retry" after a loss (the pre-play popup).</summary>
    public void OnNextOrRetry()
    {
        if (m_OpenChest)
        {
            return;
        }
        var ui = UIController.Instance;
        if (win)
        {
            ui.m_GoToProgType = GoToProgType.Next;
            ui.ShowPopup(PopUpName.PopupLoading);
            UIController.SwitchScene("ProgMap");
            ui.SetSelectMap(m_Level + 1);
        }
        else
        {
            ui.m_GoToProgType = GoToProgType.Retry;
            ui.SetSelectMap(m_Level);
            ui.ShowPopup(PopUpName.PopUpPrePlay);
        }
        SoundManager.Instance.StopAllSfx();
        BoostController.Instance.ResetUseBoost();
    }

    /// <summary>Back to the map, the way of entering it unchanged.</summary>
    public void OnClose()
    {
        if (m_OpenChest)
        {
            return;
        }
        BoostController.Instance.ResetUseBoost();
        SoundManager.Instance.StopAllSfx();
        UIController.Instance.ShowPopup(PopUpName.PopupLoading);
        UIController.SwitchScene("ProgMap");
    }

    /// <summary>The chest's fill and its "07/20" text.</summary>
    private void ShowChest(int c)
    {
        if (m_StarChestProgress != null)
        {
            var s = m_StarChestProgress.LocalScale;
            m_StarChestProgress.LocalScale = new Vector3(Math.Clamp(c / (float)STAR_CHEST_SIZE, 0f, 1f), s.Y, s.Z);
        }
        SetText(m_StarChestProgressText, ChestText(c));
    }

    public static string ChestText(int c) =>
        (c < 10 ? "0" : "") + c.ToString(CultureInfo.InvariantCulture) + "/" + STAR_CHEST_SIZE.ToString(CultureInfo.InvariantCulture);

    private void SetCaption(string text) => SetText(m_LabelButton, text);

    private void SetDeco(string picture, string caption)
    {
        if (m_Deco != null)
        {
            m_Deco.sprite = picture;
        }
        SetText(m_DecoText, caption);
    }

    private static void SetText(TextRenderer? t, string text)
    {
        if (t != null)
        {
            t.text = text;
        }
    }
}
