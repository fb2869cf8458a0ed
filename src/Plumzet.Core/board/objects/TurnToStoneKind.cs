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
}
