namespace Plumzet.Boards;

/// <summary>The board's named members for its extra-moves tokens.</summary>
public sealed partial class Board
{
    private AddMoveKind? m_AddMoveKind;

    private AddMoveKind AddMoves => m_AddMoveKind ??= Kinds.Of<AddMoveKind>();

    /// <summary>The extra-moves tokens in play (on a wide board: those of the window).</summary>
    public List<AddMove> m_ListAddMove => AddMoves.List;

    /// <summary>Tokens the held chain's blast will destroy.</summary>
    public List<AddMove> m_ListAddMoveWillDead => AddMoves.Preview;

    public AddMove? GetAddMoveFromXY(int x, int y) => AddMoves.At(x, y);

    public void CheckAddMoveVictims(int x, int y, int type) => AddMoves.CheckVictims(x, y, type);

    public void RemoveAddMove(AddMove addmove) => AddMoves.Remove(addmove);
}
