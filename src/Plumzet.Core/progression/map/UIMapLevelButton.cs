using System.Globalization;
using System.Numerics;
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

    /// <summary>Seconds a locked level shakes when it is clicked, and how far (screen units).</summary>
    public const float ShakeTime = 0.45f;
    public const float ShakeWidth = 0.14f;

    /// <summary>Seconds of shaking left.</summary>
    public float m_Shake;

    private Vector3 m_RestPosition;

    public void OnClick()
    {
        if (m_Locked && UIProgMap.Instance is { m_CanTouchMap: true } map)
        {
            Shake();
            map.ShowLockedNote(this);
            return;
        }
        UIProgMap.Instance?.OnLevelClicked(m_Level);
    }

    /// <summary>A quick side-to-side shake: this level cannot be opened yet.</summary>
    public void Shake()
    {
        if (m_Shake <= 0f)
        {
            m_RestPosition = transform.LocalPosition;
        }
        m_Shake = ShakeTime;
    }

    public override void Update()
    {
        if (m_Shake <= 0f)
        {
            return;
        }
        m_Shake -= deltaTime;
        var x = 0f;
        if (m_Shake > 0f)
        {
            var t = ShakeTime - m_Shake;
            x = ShakeWidth * MathF.Sin(t * 40f) * (m_Shake / ShakeTime);
        }
        transform.LocalPosition = m_RestPosition + new Vector3(x, 0f, 0f);
    }
}
