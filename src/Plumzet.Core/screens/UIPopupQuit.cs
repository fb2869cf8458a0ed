using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The quit confirmation of a level: it tells what leaving costs, which depends on how the level was started.</summary>
public sealed class UIPopupQuit : Component
{
    public const string TextLifePaid = "You will lose the life you paid for this level.";
    public const string TextNoLife = "Your moves and score in this level will be lost.";

    public TextRenderer? m_Message;

    /// <summary>The picture above the message: a life when one was paid, else the moves badge.</summary>
    public SpriteRenderer? m_Picture;

    public override void OnEnable()
    {
        var paid = UIController.Instance.m_LifePaid;
        if (m_Message != null)
        {
            m_Message.text = paid ? TextLifePaid : TextNoLife;
        }
        if (m_Picture != null)
        {
            m_Picture.sprite = paid ? "ui_life" : "ui_moves";
        }
    }
}
