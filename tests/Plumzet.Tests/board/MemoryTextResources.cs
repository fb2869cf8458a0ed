/*
 * Keeps each text under its exact, case-sensitive path and answers null for a path never added.
 */
using Plumzet.Platform;

namespace Plumzet.Tests.Boards;

/// <summary>Text resources held in memory, for fixtures written inline.</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> m_Texts = new(StringComparer.Ordinal);

    /// <summary>
    /// Adding a path again replaces its text; returning the same object lets calls be chained.
    /// </summary>
    public MemoryTextResources Add(string path, string text)
    {
        m_Texts[path] = text;
        return this;
    }

    public string? LoadText(string path) => m_Texts.TryGetValue(path, out var text) ? text : null;

    public string Describe(string path) => "memory:" + path;
}
