namespace Plumzet.Platform;

/// <summary>The kind of value stored under a settings key.</summary>
public enum SettingsKind
{
    Int,
    Float,
    Text,
}
