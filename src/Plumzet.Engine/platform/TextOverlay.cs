using System.Collections.Concurrent;

namespace Plumzet.Platform;

/// <summary>
/// Texts held in memory that stand in front of the resource folders: a level being edited, played
/// before it is saved. Safe to read from several games at once.
/// </summary>
public sealed class TextOverlay
{
    private readonly ConcurrentDictionary<string, string> m_Texts = new(StringComparer.Ordinal);

    public void Set(string path, string text) => m_Texts[path] = text;

    public void Clear() => m_Texts.Clear();

    public bool IsEmpty => m_Texts.IsEmpty;

    public string? Get(string path) => m_Texts.TryGetValue(path, out var t) ? t : null;

    /// <summary>A copy that later changes of this one do not reach.</summary>
    public TextOverlay Frozen()
    {
        var copy = new TextOverlay();
        foreach (var kv in m_Texts)
        {
            copy.m_Texts[kv.Key] = kv.Value;
        }
        return copy;
    }
}
