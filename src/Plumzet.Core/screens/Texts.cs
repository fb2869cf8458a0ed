using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>Small helpers of the popups' content.</summary>
public static class Texts
{
    /// <summary>Sets a label's text when the layout gave it one.</summary>
    public static void Set(TextRenderer? t, string text)
    {
        if (t != null)
        {
            t.text = text;
        }
    }

    /// <summary>The content of kind T of the live popup of a name on the screen that shows, or null.</summary>
    public static T? Content<T>(PopUpName name) where T : Component =>
        UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == name)?.GetComponent<T>();
}
