namespace Plumzet.Platform;

/// <summary>The game's resources from its asset folder, with optional folders in front for text.</summary>
public sealed class Resources : IResources
{
    public Resources(ITextResources text, string? assetFolder = null)
    {
        Text = text;
        AssetFolder = assetFolder ?? DefaultAssetFolder();
    }

    public ITextResources Text { get; }

    public string AssetFolder { get; }

    /// <summary>The assets next to the program, else those of the source tree it was built from.</summary>
    public static string DefaultAssetFolder()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(here))
        {
            return here;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Level")))
            {
                return candidate;
            }
        }
        return here;
    }

    /// <summary>Built-in assets, with a designer's level folder in front when given, and in-memory texts before both.</summary>
    public static Resources Create(string? levelsFolder, TextOverlay? overlay = null)
    {
        var assets = DefaultAssetFolder();
        var text = new FolderTextResources(assets);
        if (!string.IsNullOrEmpty(levelsFolder))
        {
            text.AddLevelFolder(levelsFolder);
        }
        return new Resources(overlay == null ? text : new OverlaidTextResources(overlay, text), assets);
    }
}
