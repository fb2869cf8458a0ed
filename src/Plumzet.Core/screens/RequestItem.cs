using Plumzet.Platform;
using Plumzet.Services.Social;

namespace Plumzet.Screens;

/// <summary>A row of the inbox: who, what they sent or ask for, and the accept button.</summary>
public sealed class RequestItem : Component
{
    public TextRenderer? m_Name;
    public TextRenderer? m_What;
    public TextRenderer? m_ButtonLabel;
    public SpriteRenderer? m_Icon;

    public Request? m_Request;

    public const string FullLivesNote = "Your lives are full: this life waits here until you need it";

    public void Setup(Request? request)
    {
        m_Request = request;
        // A null request hides the whole row.
        gameObject.SetActive(request != null);
        if (request == null)
        {
            return;
        }
        // Any data other than AskLive is shown as a life that was sent.
        var asks = request.data == KestrumController.AskLive;
        Texts.Set(m_Name, request.fromName.Length > 0 ? request.fromName : "A friend");
        Texts.Set(m_What, asks ? "asks you for a life" : "sent you a life");
        Texts.Set(m_ButtonLabel, asks ? "Send" : "Accept");
    }

    public void OnAccept()
    {
        if (m_Request != null && !KestrumController.Instance.Accept(m_Request))
        {
            // A life sent waits in the inbox while lives are full.
            NoticeBanner.Show(FullLivesNote);
        }
    }

}
