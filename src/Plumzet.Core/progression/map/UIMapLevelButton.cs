using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A level's button on the map: its number, its best stars and whether it is open.</summary>
public sealed class UIMapLevelButton : Component
{
    public int m_Level;
    public SpriteRenderer? m_Node;
    public TextRenderer? m_Number;
    public readonly List<SpriteRenderer> m_Stars = new();

    public bool m_Locked;

    /// <summary>Shows the saved state: locked above the progress level, the current one marked.</summary>
    public void Refresh(int progressLevel, int bestStars)
    {
        m_Locked = m_Level > progressLevel;
        if (m_Node != null)
        {
            m_Node.sprite = m_Locked ? "map_node_locked" : m_Level == progressLevel ? "map_node_current" : "map_node";
        }
        if (m_Number != null)
        {
            m_Number.text = m_Level.ToString(CultureInfo.InvariantCulture);
            m_Number.enabled = !m_Locked;
        }
        for (var k = 0; k < m_Stars.Count; k++)
        {
            m_Stars[k].sprite = bestStars >= k + 1 ? "ui_star_on" : "ui_star_off";
            m_Stars[k].enabled = !m_Locked && m_Level < progressLevel;
        }
    }

    public void OnClick() => UIProgMap.Instance?.OnLevelClicked(m_Level);
}
