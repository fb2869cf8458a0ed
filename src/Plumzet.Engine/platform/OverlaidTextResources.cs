/*
 * Looks a path up in the in-memory overlay first and asks the inner resources only when the
 * overlay returns null, so an empty overlay text still hides the inner one.
 */
namespace Plumzet.Platform;

/// <summary>Text resources with an overlay of in-memory texts in front.</summary>
public sealed class OverlaidTextResources : ITextResources
{
    private readonly TextOverlay m_Overlay;
    private readonly ITextResources m_Inner;

    public OverlaidTextResources(TextOverlay overlay, ITextResources inner)
    {
        m_Overlay = overlay;
        m_Inner = inner;
    }

    public string? LoadText(string path) => m_Overlay.Get(path) ?? m_Inner.LoadText(path);

    public string Describe(string path) => m_Overlay.Get(path) != null ? path + " (the editor's level)" : m_Inner.Describe(path);
}
