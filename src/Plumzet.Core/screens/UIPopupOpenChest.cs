using System.Collections;
using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Services.Ads;

namespace Plumzet.Screens;

/// <summary>
/// The chest popup: the chest falls in, the open button shows, opening it turns up a card of coins
/// and a card with one booster, and the player claims them, or twice as much after a rewarded video.
/// Claiming a boss chest shows the result popup that waited behind it.
/// </summary>
public sealed class UIPopupOpenChest : Component
{
    /// <summary>Chest ids.</summary>
    public const int CHEST_STAR = 0;
    public const int CHEST_BOSS = 1;
    public const int CHEST_TIME = 2;
    public const int CHEST_CHALLENGE = 3;

    /// <summary>Seconds between the two cards.</summary>
    public const float CardSeconds = 0.567f;

    /// <summary>Seconds from the fall to the open button.</summary>
    public const float FallSeconds = 1f;

    /// <summary>Coins of each chest, by id.</summary>
    public static readonly int[] Coins = { 10, 25, 10, 15 };

    /// <summary>The chest's skin by id, and the colour it is drawn in.</summary>
    public static readonly string[] Skins = { "red", "violet", "blue_pastel", "battle" };
    public static readonly Color32[] SkinColours = { Color32.Hex("#e0485e"), Color32.Hex("#8e5bd6"), Color32.Hex("#7fb8e8"), Color32.Hex("#8a8f99") };

    public int m_Id;
    public bool m_Opened;
    public int m_GoldClaim;
    public int m_TypeBoostClaim;

    public GameObject? m_ButtonOpen;
    public GameObject? m_ButtonClaim;
    public GameObject? m_ButtonClaimX2;

    /// <summary>The two reward cards: 0 coins, 1 booster; each with its picture and count.</summary>
    public readonly List<GameObject> m_Cards = new();
    public readonly List<TextRenderer> m_CardCounts = new();
    public readonly List<TextRenderer> m_CardNames = new();
    public readonly List<SpriteRenderer> m_RewardSprites = new();

    public TextRenderer? m_Caption;

    /// <summary>The drawn chest: its whole, its lid and the parts tinted by the skin.</summary>
    public Transform? m_Chest;
    public Transform? m_Lid;
    public readonly List<ShapeRenderer> m_Skinned = new();

    /// <summary>The skin the chest shows.</summary>
    public string m_Skin = "";

    private float m_Time;
    private float m_OpenTime = -1f;
    private bool m_Claimed;

    /// <summary>The chest popup that shows now, or null.</summary>
    public static UIPopupOpenChest? Showing =>
        UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == PopUpName.PopupOpenChest && p.IsShowing)?.GetComponent<UIPopupOpenChest>();

    public void Setup(int chestId) => m_Id = chestId;

    public override void OnEnable()
    {
        m_ButtonOpen?.SetActive(false);
        m_ButtonClaim?.SetActive(false);
        m_ButtonClaimX2?.SetActive(false);
        foreach (var card in m_Cards)
        {
            card.SetActive(false);
        }
        m_Opened = false;
        m_Claimed = false;
        m_Time = 0f;
        m_OpenTime = -1f;
        var id = Math.Clamp(m_Id, 0, Skins.Length - 1);
        m_Skin = Skins[id];
        foreach (var part in m_Skinned)
        {
            part.color = SkinColours[id];
        }
        if (m_Caption != null)
        {
            m_Caption.text = m_Id == CHEST_BOSS ? "Boss chest" : "Star chest";
        }
        Pose();
        StartCoroutine(Fall());
    }

    public override void Update()
    {
        m_Time += deltaTime;
        Pose();
    }

    /// <summary>The chest's fall with a small bounce, then the lid lifts once opened.</summary>
    private void Pose()
    {
        if (m_Chest != null)
        {
            var t = Math.Clamp(m_Time / 0.45f, 0f, 1f);
            var y = 5f * (1f - t) * (1f - t);
            var bounce = t >= 1f ? MathF.Max(0f, 0.25f - (m_Time - 0.45f)) * MathF.Abs(MathF.Sin((m_Time - 0.45f) * 18f)) : 0f;
            m_Chest.LocalPosition = new Vector3(0, 1.15f + y + bounce, 0);
        }
        if (m_Lid != null)
        {
            var open = m_OpenTime < 0f ? 0f : Math.Clamp((m_Time - m_OpenTime) / 0.3f, 0f, 1f);
            m_Lid.LocalPosition = new Vector3(0, 0.55f + 0.75f * open, 0);
        }
    }

    private IEnumerator Fall()
    {
        yield return new WaitForSeconds(FallSeconds);
        m_ButtonOpen?.SetActive(!m_Opened);
        ApplyOrder();
    }

    /// <summary>Opens the chest (once per showing): the coins card, then the booster card, then the claim buttons.</summary>
    public void OnOpen()
    {
        if (m_Opened)
        {
            return;
        }
        m_Opened = true;
        m_OpenTime = m_Time;
        m_ButtonOpen?.SetActive(false);
        StartCoroutine(OpenCards());
    }

    private IEnumerator OpenCards()
    {
        m_GoldClaim = Coins[Math.Clamp(m_Id, 0, Coins.Length - 1)];
        ShowCard(0, "x" + m_GoldClaim.ToString(CultureInfo.InvariantCulture), "Coins");
        SoundManager.Instance.PlaySound("OpenBox");
        yield return new WaitForSeconds(CardSeconds);
        m_TypeBoostClaim = RollBooster(gameObject.World.Random, UIController.Instance.GetCurrentLevel());
        if (m_RewardSprites.Count > 1)
        {
            m_RewardSprites[1].sprite = RewardPay.Picture(m_TypeBoostClaim);
        }
        ShowCard(1, "x1", RewardPay.BoosterTitle(m_TypeBoostClaim));
        SoundManager.Instance.PlaySound("OpenBox");
        yield return new WaitForSeconds(CardSeconds);
        m_ButtonClaim?.SetActive(true);
        m_ButtonClaimX2?.SetActive(true);
        ApplyOrder();
        UIController.Instance.AddChestCollected();
    }

    /// <summary>
    /// The booster a chest gives: from progress level 26 on, three draws in four give any of the
    /// eight; otherwise the first pre-level booster or the magic wand, half and half.
    /// </summary>
    public static int RollBooster(GameRandom random, int progressLevel)
    {
        var r = random.Range(0, 4);
        if (r != 0 && progressLevel > 25)
        {
            return random.Range(1, RewardPay.LastType + 1);
        }
        return random.Range(0, 2) == 0 ? 1 : RewardPay.FirstInGameType;
    }

    private void ShowCard(int index, string count, string name)
    {
        if (index < m_Cards.Count)
        {
            m_Cards[index].SetActive(true);
        }
        if (index < m_CardCounts.Count)
        {
            m_CardCounts[index].text = count;
        }
        if (index < m_CardNames.Count)
        {
            m_CardNames[index].text = name;
        }
        ApplyOrder();
    }

    private void ApplyOrder() => GetComponent<UIPopUp>()?.ApplyOrder();

    /// <summary>Claims the chest's coins and booster once.</summary>
    public void OnClaim()
    {
        if (!CanClaim())
        {
            return;
        }
        UIController.LogEvent("claim_chest_normal");
        Pay(1);
        Close(showAd: true);
    }

    /// <summary>Asks for a rewarded video that doubles the chest.</summary>
    public void OnClaimX2()
    {
        if (CanClaim())
        {
            VideoAdsController.Instance.ShowRewardVideo(RewardVideoType.DOUBLE_CHEST);
        }
    }

    /// <summary>The video for the doubled chest was watched: twice the coins and two boosters.</summary>
    public void OnClaimX2Complete()
    {
        if (!CanClaim())
        {
            return;
        }
        UIController.LogEvent("claim_chest_double");
        Pay(2);
        Close(showAd: false);
    }

    /// <summary>Only after both cards turned up, and once.</summary>
    private bool CanClaim() => m_Opened && !m_Claimed && (m_ButtonClaim?.activeSelf ?? true);

    private void Pay(int times)
    {
        m_Claimed = true;
        Pay(UIController.Instance.m_State, m_Id, m_GoldClaim, m_TypeBoostClaim, times);
    }

    /// <summary>
    /// Pays a chest: its coins and booster, times over, and for a star chest that it is no longer
    /// owed, all in one save batch, so a game stopped in between has paid all of it or none.
    /// </summary>
    public static void Pay(SavedState state, int chestId, int coins, int boosterType, int times)
    {
        using (state.Store.Batch())
        {
            state.AddCoin(coins * times);
            RewardPay.AddBooster(state.Store, boosterType, times);
            if (chestId == CHEST_STAR)
            {
                state.Store.SetInt(KeyString.KeyStarChestDue, 0);
            }
        }
    }

    private void Close(bool showAd)
    {
        GetComponent<UIPopUp>()?.OnHide();
        if (m_Id == CHEST_BOSS && UIController.Instance.m_UIState == UIState.InGame)
        {
            if (showAd)
            {
                VideoAdsController.Instance.ShowInterstital();
            }
            UIController.Instance.ShowPopup(PopUpName.PopUpResult);
        }
        else if (m_Id == CHEST_STAR && UIProgMap.Instance != null)
        {
            // A chest still owed from an earlier game, opened on arrival at the map.
            StartCoroutine(PrePlayAfterClose.Routine());
        }
    }

    /// <summary>The close button: the chest stays unclaimed, and a boss chest's result popup shows.</summary>
    public void OnClose() => Close(showAd: false);
}
