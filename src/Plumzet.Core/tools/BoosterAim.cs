using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>
/// Where a bot taps an armed in-game booster: on the cake whose hit earns the active orders the
/// most (the cell itself for the one-shot, every cake of its colour for the colour booster, its
/// column or its row for the sweeps), by the expert's own valuation; the first such cell, column
/// by column, on a tie. Null when no cell holds a cake.
/// </summary>
public static class BoosterAim
{
    public static BoardCell? Best(ChainGrid grid, ChainGoals goals, BoostInGame boost)
    {
        BoardCell? best = null;
        var bestProgress = -1;
        var victims = new bool[grid.Width, grid.Height];
        var kind = boost switch
        {
            BoostInGame.Vertical => 1,
            BoostInGame.Horizontal => 2,
            _ => 0,
        };
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                var color = grid.Colors[x, y];
                if (color == CakeColor.NoColor)
                {
                    continue;
                }
                for (var vx = 0; vx < grid.Width; vx++)
                {
                    for (var vy = 0; vy < grid.Height; vy++)
                    {
                        victims[vx, vy] = boost switch
                        {
                            BoostInGame.Lighting => grid.Colors[vx, vy] == color,
                            BoostInGame.Vertical => BlastShape.InColumn(x, vx, vy, grid.Height),
                            BoostInGame.Horizontal => BlastShape.InRow(y, vy),
                            _ => vx == x && vy == y,
                        };
                    }
                }
                var cell = new BoardCell(x, y);
                var progress = AutoplayBot.Progress(grid, goals, new[] { cell }, victims, kind);
                if (progress > bestProgress)
                {
                    best = cell;
                    bestProgress = progress;
                }
            }
        }
        return best;
    }
}
