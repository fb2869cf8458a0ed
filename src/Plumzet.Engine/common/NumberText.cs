using System.Globalization;

namespace Plumzet.Common;

/// <summary>
/// Texts of whole numbers for labels that are rewritten every frame: the same number gives the
/// same string object, so a label showing an unchanged value makes no garbage.
/// </summary>
public static class NumberText
{
    private const int Cached = 10000;

    [ThreadStatic]
    private static string?[]? s_Texts;

    public static string Of(int n)
    {
        if (n < 0 || n >= Cached)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }
        var texts = s_Texts ??= new string?[Cached];
        return texts[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
