namespace Plumzet.Platform;

/// <summary>
/// Text resources addressed by path without extension ("Level/12", "LevelMode").
/// </summary>
public interface ITextResources
{
    /// <summary>The text of the resource, or null when no such resource exists.</summary>
    string? LoadText(string path);

    /// <summary>A human-readable location of the resource for messages ("assets/Level/12.txt").</summary>
    string Describe(string path);
}
