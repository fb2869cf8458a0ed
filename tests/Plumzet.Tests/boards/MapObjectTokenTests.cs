using Plumzet.Boards;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Boards;

public class MapObjectTokenTests
{
    public static TheoryData<SpecialItem> Items()
    {
        var data = new TheoryData<SpecialItem>();
        foreach (var item in Enum.GetValues<SpecialItem>().Where(i => i != SpecialItem.Normal))
        {
            data.Add(item);
        }
        return data;
    }

    /// <summary>
    /// A map token either builds its object on its cell (its kind is registered) or stops the
    /// level with its file and line; it never leaves a silent hole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void EveryObjectTokenBuildsItsObjectOrIsAnError(SpecialItem item)
    {
        var token = item + "1";
        var map = FixtureLevel.Map(t => t == "X" ? token + " None Normal" : FixtureLevel.CakeCell(t),
            "B O G", "O X B", "G B O");
        using var g = HeadlessGame.Fixture(map, FixtureLevel.Rule());
        g.Frames(2);
        if (MapObjectTokens.IsBuilt(item))
        {
            Assert.Null(g.Board.LevelError);
            var kind = Enum.Parse<BoardObjects>(item.ToString());
            Assert.Contains(g.Board.DescribeObjects(), o => o.X == 1 && o.Y == 1 && o.Kind == kind);
            Assert.Equal(CakeColor.NoColor, g.Board.board[1, 1].IdCakeColor);
        }
        else
        {
            Assert.Equal($"Level/1, line 5: '{token}' names an object of kind {item}, which the board cannot build yet",
                g.Board.LevelError);
        }
    }
}
