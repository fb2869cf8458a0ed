using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// Something the board earned that is on its way: an order picture flying to its order, or
/// extra moves flying to the moves counter. The game keeps it and lands it once it has flown
/// <see cref="Seconds"/> of game time, whether or not a screen draws it; a screen's picture only
/// follows it.
/// </summary>
public sealed class Flight
{
    /// <summary>Game time from the start of a flight to its landing.</summary>
    public const float Seconds = 1f;

    // Frame times summed in floats miss a whole second by a rounding step; the frame that reaches it lands.
    private const float TimeEpsilon = 1e-4f;

    private Flight(Vector3 from, long startFrame, int side, float shift)
    {
        From = from;
        StartFrame = startFrame;
        Side = side;
        Shift = shift;
    }

    /// <summary>The order it counts for when it lands; null for extra moves.</summary>
    public Order? order { get; private init; }

    /// <summary>A gold piece (its size id 1 to 4 in <see cref="GoldId"/>).</summary>
    public bool isGold { get; private init; }

    public int GoldId { get; private init; }

    /// <summary>Moves added when it lands (extra moves only).</summary>
    public int Moves { get; private init; }

    /// <summary>Where on the board it set off (board world).</summary>
    public Vector3 From { get; }

    /// <summary>Seconds of game time flown so far.</summary>
    public float flyTime { get; private set; }

    /// <summary>The frame it set off in; it flies from the next frame on.</summary>
    public long StartFrame { get; }

    /// <summary>Which way the curve bends: 1 to the left, 0 to the right.</summary>
    public int Side { get; }

    /// <summary>How far the curve's middle point bends sideways (0 when the kind bends by a fixed amount).</summary>
    public float Shift { get; }

    /// <summary>Order kinds of objects: their pictures bend by a fixed amount and grow, then shrink, in flight.</summary>
    public static bool BendsFixed(OrderColor kind) =>
        kind is OrderColor.DropToBot or OrderColor.Gold or OrderColor.Chicken or OrderColor.Mole or OrderColor.Mouse;

    /// <summary>A picture for an order sets off; its bend is drawn now, from the game's random source.</summary>
    public static Flight ForOrder(World world, Vector3 from, Order order, bool gold = false, int goldId = 0)
    {
        var side = world.Random.Range(0, 2);
        var shift = BendsFixed(order.IdOrder) ? 0f : world.Random.Range(2f, 4f);
        return new Flight(from, world.FrameCount, side, shift) { order = order, isGold = gold, GoldId = goldId };
    }

    /// <summary>Extra moves set off for the moves counter.</summary>
    public static Flight ForMoves(World world, Vector3 from, int moves)
    {
        var side = world.Random.Range(0, 2);
        var shift = world.Random.Range(2f, 4f);
        return new Flight(from, world.FrameCount, side, shift) { Moves = moves };
    }

    /// <summary>How much slower than the others the extra-moves booster's flight goes.</summary>
    public const float BoosterPace = 0.7f;

    /// <summary>
    /// The extra-moves booster's moves set off from its button: a slower flight (about 1.43 s)
    /// that always bends to the left.
    /// </summary>
    public static Flight ForBoosterMoves(World world, Vector3 from, int moves)
    {
        var shift = world.Random.Range(2f, 4f);
        return new Flight(from, world.FrameCount, 1, shift) { Moves = moves, Duration = Seconds / BoosterPace };
    }

    /// <summary>Game time this flight takes to land.</summary>
    public float Duration { get; private init; } = Seconds;

    /// <summary>How far along it is, 0 at the start and 1 on landing (the curve's parameter).</summary>
    public float Progress => Math.Min(1f, flyTime / Duration);

    /// <summary>One frame of flight; true when it has landed. It does not fly in the frame it set off.</summary>
    public bool Advance(long frame, float dt)
    {
        if (frame == StartFrame)
        {
            return false;
        }
        flyTime += dt;
        return flyTime >= Duration - TimeEpsilon;
    }
}
