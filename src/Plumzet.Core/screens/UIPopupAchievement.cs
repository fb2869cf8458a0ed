using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The achievements popup of the map: the list read from "achievement", claimable ones first,
/// then those in progress, then the claimed ones, a page of rows at a time; each row shows its
/// progress bar or its claim button or its completed mark.
/// </summary>
public sealed class UIPopupAchievement : Component
{
    public const int RowsPerPage = 6;

    public readonly List<AchievementItem> m_Items = new();
    public TextRenderer? m_Page;

    /// <summary>The page arrows: one with no page that way is greyed and does nothing.</summary>
    public UIButton? m_ButtonPrevious;
    public UIButton? m_ButtonNext;

    public static readonly Color32 DeadArrow = new(255, 255, 255, 90);

    public List<Achievement> m_List = new();
    public int m_PageIndex;

    private static SavedState State => UIController.Instance.m_State;

    public override void OnEnable()
    {
        CreateItems();
        m_PageIndex = 0;
        OrderItems();
    }

    /// <summary>Reads the list from the text resource.</summary>
    public void CreateItems() => m_List = Achievement.Parse(gameObject.World.Resources.Text.LoadText("achievement") ?? "");

    /// <summary>Sorts the list and shows the page.</summary>
    public void OrderItems()
    {
        m_List = Achievement.Order(m_List, State);
        var pages = Math.Max(1, (m_List.Count + RowsPerPage - 1) / RowsPerPage);
        m_PageIndex = Math.Clamp(m_PageIndex, 0, pages - 1);
        for (var i = 0; i < m_Items.Count; i++)
        {
            var n = m_PageIndex * RowsPerPage + i;
            m_Items[i].Setup(n < m_List.Count ? m_List[n] : null, this);
        }
        if (m_Page != null)
        {
            m_Page.text = (m_PageIndex + 1).ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture);
        }
        ShowArrow(m_ButtonPrevious, m_PageIndex > 0);
        ShowArrow(m_ButtonNext, m_PageIndex < pages - 1);
        GetComponent<UIPopUp>()?.ApplyOrder();
    }

    private static void ShowArrow(UIButton? arrow, bool live)
    {
        if (arrow == null)
        {
            return;
        }
        var look = live ? Color32.White : DeadArrow;
        if (arrow.gameObject.GetComponent<SpriteRenderer>() is { } back)
        {
            back.color = look;
        }
        if (arrow.m_Icon != null)
        {
            arrow.m_Icon.color = look;
        }
        if (arrow.gameObject.GetComponent<TouchArea>() is { } area)
        {
            area.enabled = live;
        }
    }

    public void NextPage()
    {
        m_PageIndex++;
        OrderItems();
    }

    public void PreviousPage()
    {
        m_PageIndex--;
        OrderItems();
    }

    /// <summary>Whether some achievement waits to be claimed (the map's badge).</summary>
    public static bool CheckNoti(SavedState state, IEnumerable<Achievement> list) => list.Any(a => a.StateOf(state) == 1);
}
