using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;

namespace Plumzet.Tests.Engine;

/// <summary>Drives the headless game like a finger: press, drag through cell centres, lift.</summary>
public static class EngineDrive
{
    /// <summary>Frames the finger rests on each cell of a drag.</summary>
    public const int FramesPerCell = PlayDriver.FramesPerCell;

    public static void PointAt(this HeadlessGame g, int x, int y, bool held) => g.Driver.PointAt(new BoardCell(x, y), held);

    /// <summary>Presses on the first cell, moves through the others two frames each, lifts on the last.</summary>
    public static void Drag(this HeadlessGame g, params (int x, int y)[] cells) => g.Driver.Drag(Cells(cells));

    /// <summary>Presses and moves through the cells without lifting.</summary>
    public static void Hold(this HeadlessGame g, params (int x, int y)[] cells) => g.Driver.Hold(Cells(cells));

    /// <summary>Lifts the finger over a cell (one frame).</summary>
    public static void Lift(this HeadlessGame g, (int x, int y) at) => g.Driver.Lift(new BoardCell(at.x, at.y));

    private static BoardCell[] Cells((int x, int y)[] cells) => cells.Select(c => new BoardCell(c.x, c.y)).ToArray();

    /// <summary>Lets the level-start appear animation end, then waits for the gate to open.</summary>
    public static bool Start(this HeadlessGame g)
    {
        g.Seconds(1.2f);
        return g.SettleUntilOpen();
    }

    /// <summary>Runs frames until the turn gate is open (true) or the limit is reached (false).</summary>
    public static bool SettleUntilOpen(this HeadlessGame g, int maxFrames = 3600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            g.Frames(1);
            if (g.Manager.m_CanTouch)
            {
                return true;
            }
        }
        return false;
    }

    public static Cake CakeAt(this HeadlessGame g, int x, int y) =>
        g.Board.GetCakeFromXY(x, y) ?? throw new InvalidOperationException($"no cake on {x},{y}");

    public static IEnumerable<(int x, int y)> ChainCells(this HeadlessGame g) =>
        g.Manager.m_ListTileChoosing.Select(t => (t.X, t.Y));
}
