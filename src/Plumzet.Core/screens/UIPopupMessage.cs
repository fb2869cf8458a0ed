using Plumzet.Platform;
using Plumzet.Services.Social;

namespace Plumzet.Screens;

/// <summary>
/// The inbox of the map: one row per request from a friend (a life sent, or a life asked for),
/// each with its accept button; "No messages" when there is none. Rebuilt whenever the list changes.
/// </summary>
public sealed class UIPopupMessage : Component
{
    public const int MaxRows = 5;

    public GameObject? m_TextNoMessage;
    public readonly List<RequestItem> m_Rows = new();

    public override void OnEnable()
    {
        KestrumController.Instance.RequestsChanged -= CreateRequests;
        KestrumController.Instance.RequestsChanged += CreateRequests;
        CreateRequests();
    }

    public override void OnDisable() => KestrumController.Instance.RequestsChanged -= CreateRequests;

    /// <summary>Shows the requests in their rows.</summary>
    public void CreateRequests()
    {
        var list = KestrumController.Instance.m_RequestList;
        m_TextNoMessage?.SetActive(list.Count == 0);
        for (var i = 0; i < m_Rows.Count; i++)
        {
            m_Rows[i].Setup(i < list.Count ? list[i] : null);
        }
        GetComponent<UIPopUp>()?.ApplyOrder();
    }
}
