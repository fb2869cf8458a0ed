using System.Globalization;

namespace Plumzet.Platform;

/// <summary>One stored setting: its key, its kind and its value (only the field of its kind is meaningful).</summary>
public readonly record struct SettingsEntry(string Key, SettingsKind Kind, int IntValue, float FloatValue, string TextValue)
{
    public static SettingsEntry OfInt(string key, int value) => new(key, SettingsKind.Int, value, 0f, "");

    public static SettingsEntry OfFloat(string key, float value) => new(key, SettingsKind.Float, 0, value, "");

    public static SettingsEntry OfText(string key, string value) => new(key, SettingsKind.Text, 0, 0f, value);

    /// <summary>The value as text: integers and floats in invariant form (floats round-trip exactly).</summary>
    public string ValueText => Kind switch
    {
        SettingsKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        SettingsKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => TextValue,
    };

    /// <summary>"int", "float" or "text".</summary>
    public string KindName => KindToName(Kind);

    public static string KindToName(SettingsKind kind) => kind switch
    {
        SettingsKind.Int => "int",
        SettingsKind.Float => "float",
        _ => "text",
    };
}
