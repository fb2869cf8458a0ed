using System.Numerics;
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Tests.Play;

namespace Plumzet.Tests.Ingame;

/// <summary>Small quiet boards for the play screen's panel and meter.</summary>
internal static class HudFixture
{
    /// <summary>A 4 × 4 board of mixed cakes with the given orders and star scores.</summary>
    public static HeadlessGame Level(string orders = "Blue:10", string stars = "500 1000 2000", string mode = "Order")
    {
        var game = HeadlessGame.Fixture(
            FixtureLevel.Map("B O G B", "O G B O", "G B O G", "B O G B"),
            FixtureLevel.Rule(orders: orders, moves: 30, stars: stars, mode: mode));
        game.Frames(2);
        return game;
    }

    public static UIOrder Panel(this HeadlessGame g) => UIOrder.Instance ?? throw new InvalidOperationException("no order panel");

    public static UIMoves Meter(this HeadlessGame g) => UIMoves.Instance ?? throw new InvalidOperationException("no moves counter");

    public static List<Order> Orders(this HeadlessGame g) => g.Manager.m_ListOrder;

    /// <summary>A board position of the level (the centre of cell 0, 0).</summary>
    public static Vector3 BoardPoint(this HeadlessGame g)
    {
        var p = g.Board.GetPosByXY(0, 0);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Sends one flying picture for an order from the board.</summary>
    public static void Fly(this HeadlessGame g, Order order) => g.Manager.CreateImageOrderEarn(g.BoardPoint(), order);
}
