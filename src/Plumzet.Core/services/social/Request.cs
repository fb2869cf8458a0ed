namespace Plumzet.Services.Social;

/// <summary>A request from a friend: "SendLive" (a life for the player) or "AskLive" (the friend asks for one).</summary>
public sealed class Request
{
    public string fromName { get; set; } = "";
    public string from { get; set; } = "";
    public string to { get; set; } = "";
    public string data { get; set; } = "";
}
