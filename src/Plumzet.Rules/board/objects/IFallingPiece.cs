namespace Plumzet.Boards;

/// <summary>
/// A piece that falls in the settle phases (cakes, cupcakes, drop-to-bottom items): its own fall
/// state, whether it is moving to a new cell, and whether it rests settled.
/// </summary>
public interface IFallingPiece : IBoardPiece
{
    new int X { get; set; }

    new int Y { get; set; }

    /// <summary>Own fall state 0, 1 or 2.</summary>
    int m_FallState { get; set; }

    /// <summary>Moving toward a new cell.</summary>
    bool IsFalling { get; set; }

    /// <summary>Resting and settled.</summary>
    bool m_WellDone { get; set; }
}
