using Plumzet.Boards;
using Plumzet.Tests.Play;

namespace Plumzet.Tests.Special;

/// <summary>Small boards for the special cakes.</summary>
internal static class SpecialFixture
{
    /// <summary>A w × h board of one colour (plenty of moves, so nothing reshuffles it; the order is out of reach).</summary>
    public static HeadlessGame Plain(int w, int h, string token = "B", string colors = "Blue", int seed = 1)
    {
        var row = string.Join(' ', Enumerable.Repeat(token, w));
        return HeadlessGame.Fixture(FixtureLevel.Map(Enumerable.Repeat(row, h).ToArray()), FixtureLevel.Rule(orders: "Blue:99", colors: colors), seed);
    }

    public static HeadlessGame Map(string colors, params string[] rowsTopDown) =>
        HeadlessGame.Fixture(FixtureLevel.Map(rowsTopDown), FixtureLevel.Rule(orders: "Blue:99", colors: colors));

    public static Cake CakeAt(this Board b, int x, int y) => b.m_ListCake.Single(c => c.X == x && c.Y == y);
}
