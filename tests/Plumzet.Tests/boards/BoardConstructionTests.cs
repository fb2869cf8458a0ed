using Plumzet.Boards;
using Plumzet.Tests.Play;
using Xunit;

namespace Plumzet.Tests.Boards;

public class BoardConstructionTests
{
    [Fact]
    public void Level1Builds()
    {
        using var g = HeadlessGame.Shipped(1);
        Assert.Null(g.Board.LevelError);
        Assert.Equal(8, g.Board.boardWidth);
        Assert.True(g.Board.m_ListCake.Count > 0, "cakes " + g.Board.m_ListCake.Count + " tiles " + g.Board.m_ListTileSprite.Count);
    }
}
