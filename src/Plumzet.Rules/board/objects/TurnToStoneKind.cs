namespace Plumzet.Boards;

/// <summary>Turrets on the board: they never leave it, warn the move before they fire and fire every 5 moves.</summary>
public sealed class TurnToStoneKind : ObjectKind<TurnToStone>
{
    public override BoardObjects Kind => BoardObjects.TurnToStone;

    public override SpecialItem MapItem => SpecialItem.TurnToStone;

    protected override int ValueOf(TurnToStone piece) => piece.m_Direction;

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
        if (Board.m_CountTurnToStone != 1)
        {
            return;
        }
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

    /// <summary>
    /// A turret at (x, y) fires along its row (dir 1) or its column (otherwise): every cake there
    /// starts turning into ice, timed from the turret's cell, and every object is told by its kind
    /// (<see cref="ObjectKind.TurretFires"/>). Ices, turrets, pieces in the generation rows and
    /// pieces outside a wide board's window are left alone.
    /// </summary>
    public void Fire(int dir, int x, int y)
    {
        var b = Board;
        foreach (var bo in b.m_ListBoardObjects)
        {
            bo.UpdateXY();
            if (bo.m_BoardObject is BoardObjects.Ice or BoardObjects.TurnToStone || bo.Y >= b.boardHeight || !bo.IsActive)
            {
                continue;
            }
            var inLine = dir == 1 ? bo.Y == y : bo.X == x;
            if (!inLine)
            {
                continue;
            }
            if (bo.Owner is Cake cake)
            {
                if (!cake.isDead)
                {
                    cake.StartVH5ToIce(x, y);
                }
            }
            else
            {
                b.Kinds.ByKind(bo.m_BoardObject)?.TurretFires(bo, x, y);
            }
        }
    }

    /// <summary>A cake scheduled to turn into ice reaches its time: the ice takes its cell.</summary>
    public void TurnCakeToIce(Cake cake)
    {
        var b = Board;
        var at = cake.transform.Position;
        if (b.CreateIce(cake.X, cake.Y, 1, joinList: true) == null)
        {
            // A scene without an ice template: the cake explodes as usual.
            cake.Boom();
            return;
        }
        if (b.GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IdCakeColor = CakeColor.NoColor;
            tile.IsNeedFill = false;
        }
        cake.isTurnToIce = false;
        cake.VH5Boom = false;
        b.EatCake(cake);
        b.SpawnCircle(at);
    }
}
