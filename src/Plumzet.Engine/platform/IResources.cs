namespace Plumzet.Platform;

/// <summary>What the game loads from its assets: text resources and the picture catalogue.</summary>
public interface IResources
{
    ITextResources Text { get; }

    /// <summary>The folder of the built-in assets.</summary>
    string AssetFolder { get; }
}
