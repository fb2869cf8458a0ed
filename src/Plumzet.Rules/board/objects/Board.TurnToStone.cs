namespace Plumzet.Boards;

/// <summary>The board's named members for its turrets, each one line onto the kind.</summary>
public sealed partial class Board
{
    /// <summary>Moves between two turret shots.</summary>
    public const int TurretPeriod = 5;

    private TurnToStoneKind? m_TurnToStoneKind;

    private TurnToStoneKind Turrets => m_TurnToStoneKind ??= Kinds.Of<TurnToStoneKind>();

    /// <summary>The turrets in play (on a wide board: those of the window).</summary>
    public List<TurnToStone> m_ListTurnToStone => Turrets.List;

    /// <summary>The turrets count down after a move: the move before they fire, they warn.</summary>
    public void TurnToStoneReady() => Turrets.Ready();

    /// <summary>A turret at (x, y) fires along its row (dir 1) or its column (otherwise).</summary>
    public void TurnToStoneAction(int dir, int x, int y) => Turrets.Fire(dir, x, y);
}
