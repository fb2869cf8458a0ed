namespace Plumzet.Services.Notifications;

/// <summary>A scheduled reminder: when it is due, its title and its message.</summary>
public sealed class Reminder
{
    public string due { get; set; } = "";
    public string title { get; set; } = "";
    public string message { get; set; } = "";
}
