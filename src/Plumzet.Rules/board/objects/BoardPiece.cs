using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// What every board object shares with the board: its companion record and the cell it stands on
/// (for a gold piece, its bottom-left cell), and the board and the kind that placed it.
/// The board's kinds place pieces through it.
/// </summary>
public abstract class BoardPiece : Component, IBoardPiece
{
    public BoardObject? m_BoardObject;

    /// <summary>The board the piece was placed on; none before it is placed.</summary>
    public Board? Board { get; internal set; }

    /// <summary>The kind that placed the piece, which holds the kind's own rules; none before it is placed.</summary>
    public ObjectKind? OwnKind { get; internal set; }

    public int X { get; set; }

    public int Y { get; set; }
}
