using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>The cheering banner over the board: one picture per cheer, shown by its animation, hidden again at its end.</summary>
public sealed class CheeringText : Component
{
    public const string StateAction = "Action";
    public const string StateEnd = "End";

    public Animator? m_Anim;
    public SpriteRenderer? m_Banner;

    /// <summary>Banner picture per cheer type (entry type − 1).</summary>
    public readonly List<string> m_ListSprite = new();

    /// <summary>The cheer shown last (1 to 5), 0 before any.</summary>
    public int m_Shown;

    public void Action(int type)
    {
        if (type < 1 || type > m_ListSprite.Count)
        {
            return;
        }
        gameObject.SetActive(true);
        m_Shown = type;
        if (m_Banner != null)
        {
            m_Banner.sprite = m_ListSprite[type - 1];
        }
        m_Anim?.Play(StateAction);
    }

    public override void Update()
    {
        if (m_Anim != null && m_Anim.IsInState(StateEnd))
        {
            gameObject.SetActive(false);
        }
    }
}
