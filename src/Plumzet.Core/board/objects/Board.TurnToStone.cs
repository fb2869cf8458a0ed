namespace Plumzet.Boards;

/// <summary>The board's named members for its turrets and their cycle between moves.</summary>
public sealed partial class Board
{
    /// <summary>Moves between two turret shots.</summary>
    public const int TurretPeriod = 5;

    private TurnToStoneKind? m_TurnToStoneKind;

    private TurnToStoneKind Turrets => m_TurnToStoneKind ??= Kinds.Of<TurnToStoneKind>();

    /// <summary>The turrets in play (on a wide board: those of the window).</summary>
    public List<TurnToStone> m_ListTurnToStone => Turrets.List;

    /// <summary>The turrets count down after a move: the move before they fire, they warn.</summary>
    public void TurnToStoneReady()
    {
        if (m_CountTurnToStone == 1)
        {
            Turrets.Ready();
        }
    }

    /// <summary>
    /// A turret at (x, y) fires along its row (dir 1) or its column (otherwise): every cake there
    /// starts turning into ice, timed from the turret's cell, and every object is told by its kind
    /// (<see cref="ObjectKind.TurretFires"/>). Ices, turrets, pieces in the generation rows and
    /// pieces outside a wide board's window are left alone.
    /// </summary>
    public void TurnToStoneAction(int dir, int x, int y)
    {
        foreach (var bo in m_ListBoardObjects)
        {
            bo.UpdateXY();
            if (bo.m_BoardObject is BoardObjects.Ice or BoardObjects.TurnToStone || bo.Y >= boardHeight || !bo.IsActive)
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
                Kinds.ByKind(bo.m_BoardObject)?.TurretFires(bo, x, y);
            }
        }
    }

    /// <summary>A cake scheduled to turn into ice reaches its time: the ice takes its cell.</summary>
    private void TurnCakeToIce(Cake cake)
    {
        var at = cake.transform.Position;
        if (CreateIce(cake.X, cake.Y, 1, joinList: true) == null)
        {
            // A scene without an ice template: the cake explodes as usual.
            cake.Boom();
            return;
        }
        if (GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IdCakeColor = CakeColor.NoColor;
            tile.IsNeedFill = false;
        }
        cake.isTurnToIce = false;
        cake.VH5Boom = false;
        EatCake(cake);
        SpawnCircle(at);
    }
}
