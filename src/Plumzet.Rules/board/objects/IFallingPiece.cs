using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A piece that falls in the settle phases by the board's <see cref="FallRule"/> (cakes, cupcakes,
/// drop-to-bottom items): its own fall state, whether it is moving to a new cell, whether it rests
/// settled, and its own answers to moving and landing.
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

    /// <summary>The piece's place in the world.</summary>
    Transform transform { get; }

    /// <summary>The colour the cells it takes hold: a cake's own, no colour for the other pieces.</summary>
    CakeColor CellColour { get; }

    /// <summary>The fall took the piece to a new cell (it is already moving there).</summary>
    void Fell(FallMove move);

    /// <summary>The piece rests where the fall left it.</summary>
    void Rested();

    /// <summary>The picture the piece leaves sinking from world position from into the cell (x, y) below a teleport entry.</summary>
    void SinkIntoEntry(Board board, Vector3 from, int x, int y);
}
