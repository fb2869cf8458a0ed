using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;

namespace Plumzet.Tests.Animals;

/// <summary>
/// Fixture levels with animals, drawn row by row from the top like <see cref="FixtureLevel.Map"/>.
/// Tokens: "Mo" a mole on its mound, "Mt" a bare mole tile, "Mu" a mouse, "Hn" a hen, "Ne" a hen's
/// target, "I1".."I4" an ice; every other token is a cake cell of <see cref="FixtureLevel.CakeCell"/>
/// ("BL" a locked blue cake, "B-" a horizontal striped one).
/// </summary>
public static class AnimalMap
{
    public static string Map(params string[] rowsTopDown) => FixtureLevel.Map(Cell, rowsTopDown);

    private static string Cell(string token) => token switch
    {
        "Mo" => "Mole1 Normal Normal",
        "Mt" => "MoleTile1 Normal Normal",
        "Mu" => "Mouse1 Normal Normal",
        "Hn" => "Chicken1 Normal Normal",
        "Ne" => "ChickenTarget1 Normal Normal",
        _ when token.Length == 2 && token[0] == 'I' && char.IsDigit(token[1]) => $"Ice{token[1]} Normal Normal",
        _ => FixtureLevel.CakeCell(token),
    };

    /// <summary>A level of the map on blue cakes only (every chain is there to be made), settled.</summary>
    public static PlayDriver Level(string orders, string mode, int moves, params string[] rows) =>
        Level(orders, mode, moves, "Blue", 5, rows);

    public static PlayDriver Level(string orders, string mode, int moves, string colors, int seed, params string[] rows)
    {
        var folder = FixtureLevel.Folder(Map(rows), FixtureLevel.Rule(orders: orders, moves: moves, colors: colors, mode: mode));
        var d = new PlayDriver(1, seed: seed, levelsFolder: folder, inMemoryStore: true);
        if (d.LevelError != null)
        {
            throw new InvalidOperationException(d.LevelError);
        }
        d.Settle();
        return d;
    }

    /// <summary>A move and everything it sets off, flights included.</summary>
    public static void Move(PlayDriver d, params BoardCell[] chain)
    {
        d.Drag(chain);
        d.Settle();
        d.Wait(3);
        d.Settle();
    }

    public static BoardCell C(int x, int y) => new(x, y);

    public static int Target(OrderColor kind) => GameManager.Instance!.m_ListOrder.Single(o => o.IdOrder == kind).Target;
}
