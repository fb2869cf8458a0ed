using Plumzet.Layouts;

namespace Plumzet.Boards;

/// <summary>Turrets on the board: they never leave it, warn the move before they fire and fire every 5 moves.</summary>
public sealed class TurnToStoneKind : ObjectKind<TurnToStone>
{
    public override BoardObjects Kind => BoardObjects.TurnToStone;

    public override SpecialItem MapItem => SpecialItem.TurnToStone;

    protected override int ValueOf(TurnToStone piece) => piece.m_Direction;

    public override void AddTemplates(BoardTemplates templates) =>
        templates.SetPool("TurnToStone", ObjectLayout.TurretTemplate());

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.TurnToStone && Place("TurnToStone", cell.X, cell.Y, InFirstWindow(cell.X)) is { } turret)
        {
            turret.m_Direction = cell.SpecialLevel;
        }
    }

    /// <summary>The move before they fire, every turret warns.</summary>
    public void Ready()
    {
        foreach (var t in List)
        {
            t.Ready();
        }
    }

    /// <summary>Every turret fires.</summary>
    public void Act()
    {
        foreach (var t in List)
        {
            t.Action();
        }
    }

    /// <summary>
    /// Every turret period the turrets fire; the gate waits for the cakes they turn into ice. The
    /// count starts again even on a board without turrets in play.
    /// </summary>
    public override void AddTurnSteps(List<TurnStep> into) => into.Add(new TurnStep(TurnOrder.Turrets, "turrets", TurnStep));

    private TurnAnswer TurnStep()
    {
        var b = Board;
        if (b.m_CountTurnToStone >= 1)
        {
            return TurnAnswer.Pass;
        }
        b.m_CountTurnToStone = Board.TurretPeriod;
        Act();
        return List.Count > 0 ? TurnAnswer.Wait : TurnAnswer.Pass;
    }
}
