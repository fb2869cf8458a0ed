using System.Globalization;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// The boss's hit-point bar on the play screen: a fill that shrinks from the right as the boss
/// loses points, its points as a percentage, and the moves until the next attack.
/// </summary>
public sealed class BossHP : Component
{
    public ShapeRenderer? m_ImageHP;
    public TextRenderer? m_TextHP;
    public TextRenderer? m_TextCountDown;

    /// <summary>Width of the full bar.</summary>
    public float m_FullWidth = 3.6f;

    public int m_HP = Boards.Boss.MaxHP;
    public int m_MaxHP = Boards.Boss.MaxHP;
    public int m_CountDown = Boards.Boss.AttackEvery;
    public bool isDead;

    /// <summary>The fill eases toward the points so that a hit reads as the bar going down.</summary>
    private float m_Shown = 1f;

    private int m_TextFor = -1;
    private int m_CountFor = -1;

    public void SetHP(int hp, int countdown)
    {
        m_HP = hp;
        m_CountDown = countdown;
        if (m_TextHP != null && m_TextFor != hp)
        {
            m_TextFor = hp;
            m_TextHP.text = hp.ToString(CultureInfo.InvariantCulture) + "%";
        }
        if (m_TextCountDown != null && m_CountFor != countdown)
        {
            m_CountFor = countdown;
            m_TextCountDown.text = countdown <= 0 ? "Attack!" : countdown == 1 ? "Attack next move!" : "Attack in " + countdown.ToString(CultureInfo.InvariantCulture) + " moves";
        }
    }

    public override void Update()
    {
        if (isDead && m_Shown <= 0f)
        {
            return;
        }
        var target = m_MaxHP <= 0 ? 0f : Math.Clamp(m_HP / (float)m_MaxHP, 0f, 1f);
        m_Shown = target < m_Shown ? Math.Max(target, m_Shown - 1.5f * Time.deltaTime) : target;
        if (m_ImageHP != null)
        {
            var w = m_FullWidth * m_Shown;
            m_ImageHP.size = new Vector2(w, m_ImageHP.size.Y);
            m_ImageHP.transform.LocalPosition = new Vector3(-(m_FullWidth - w) / 2f, 0f, 0f);
            m_ImageHP.gameObject.SetActive(w > 0.01f);
        }
        if (m_HP == 0)
        {
            isDead = true;
        }
    }
}
