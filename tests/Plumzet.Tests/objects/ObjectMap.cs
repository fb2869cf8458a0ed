using System.Globalization;
using System.Text;
using Plumzet.Tests.Play;

namespace Plumzet.Tests.Objects;

/// <summary>
/// Map texts with one-cell objects, drawn row by row from the top like <see cref="FixtureLevel.Map"/>.
/// Object tokens: "I2" ice of 2 points, "A3" extra-moves token of 3, "S1" stone of colour code 1,
/// "T2" turret acting on its column. Every other token is a cake cell of <see cref="FixtureLevel.Map"/>.
/// </summary>
public static class ObjectMap
{
    public static string Map(params string[] rowsTopDown)
    {
        var h = rowsTopDown.Length;
        var rows = rowsTopDown.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var w = rows.Max(r => r.Length);
        var sb = new StringBuilder();
        for (var y = 0; y < h; y++)
        {
            var row = rows[h - 1 - y];
            for (var x = 0; x < row.Length; x++)
            {
                sb.Append(CultureInfo.InvariantCulture, $"{x} {y} {Cell(row[x])}\n");
            }
        }
        sb.Append(CultureInfo.InvariantCulture, $"{w} {h}");
        return sb.ToString();
    }

    private static string Cell(string token)
    {
        var kind = token[0] switch
        {
            'I' => "Ice",
            'A' => "AddMove",
            'S' => "StoneColor",
            'T' => "TurnToStone",
            _ => null,
        };
        if (kind != null && token.Length == 2 && char.IsDigit(token[1]))
        {
            return $"{kind}{token[1]} Normal Normal";
        }
        // A one-cell picture map's first line is "0 0 <cell>".
        var line = FixtureLevel.Map(token).Split('\n')[0];
        return line["0 0 ".Length..];
    }
}
