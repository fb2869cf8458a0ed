using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

/// <summary>
/// Map texts with one-cell objects, drawn row by row from the top like <see cref="FixtureLevel.Map"/>.
/// Object tokens: "I2" ice of 2 points, "A3" extra-moves token of 3, "S1" stone of colour code 1,
/// "T2" turret acting on its column, "C3" cupcake of 3 points, "D" drop-to-bottom item. Every other
/// token is a cake cell of <see cref="FixtureLevel.Map"/>.
/// </summary>
public static class ObjectMap
{
    public static string Map(params string[] rowsTopDown) => FixtureLevel.Map(Cell, rowsTopDown);

    /// <summary>The level of these rows and rule (with its under-layer files when given), started and settled.</summary>
    public static PlayDriver Settled(string rule, int seed, string[] rows, string? below = null, string? belowBelow = null)
    {
        var folder = FixtureLevel.Folder(Map(rows), rule, below, belowBelow);
        var d = new PlayDriver(1, seed: seed, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    /// <summary>Plays a chain and waits until every delayed hit, removal and flight of the move is over.</summary>
    public static void Play(PlayDriver d, double seconds, params BoardCell[] chain)
    {
        d.Drag(chain);
        d.Settle();
        d.Wait(seconds);
        d.Settle();
    }

    private static string Cell(string token)
    {
        var kind = token[0] switch
        {
            'I' => "Ice",
            'A' => "AddMove",
            'S' => "StoneColor",
            'T' => "TurnToStone",
            'C' => "CupCake",
            _ => null,
        };
        if (token == "D")
        {
            return "DropToBot1 Normal Normal";
        }
        if (kind != null && token.Length == 2 && char.IsDigit(token[1]))
        {
            return $"{kind}{token[1]} Normal Normal";
        }
        return FixtureLevel.CakeCell(token);
    }
}
