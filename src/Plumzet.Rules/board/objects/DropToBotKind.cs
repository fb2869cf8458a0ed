namespace Plumzet.Boards;

/// <summary>
/// Drop-to-bottom items: never hit by anything; they fall, and on the bottom row they leave for
/// the drop-to-bottom orders.
/// </summary>
public sealed class DropToBotKind : ObjectKind<DropToBot>
{
    public override BoardObjects Kind => BoardObjects.DropToBot;

    public override OrderColor Credits => OrderColor.DropToBot;

    public override SpecialItem MapItem => SpecialItem.DropToBot;

    public override int CarouselRideOrder => 2;

    protected override bool IsGone(DropToBot piece) => piece.isDead;

    protected override int ValueOf(DropToBot piece) => 1;

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.DropToBot)
        {
            Place("DropToBot", cell.X, cell.Y, InFirstWindow(cell.X));
        }
    }

    /// <summary>A new item on (x, y), in the list.</summary>
    public DropToBot? Create(int x, int y) => Place("DropToBot", x, y, joinList: true);

    /// <summary>How far the blast brings the items down: the exploding cells below each one in its column (capped, like every credit, at what the order needs).</summary>
    public override int CountCredits(BlastOutcome blast)
    {
        var cells = 0;
        foreach (var o in blast.Objects)
        {
            if (o.Kind != Kind)
            {
                continue;
            }
            for (var y = 0; y < o.Y; y++)
            {
                if (blast.IsHit(o.X, y))
                {
                    cells++;
                }
            }
        }
        return cells;
    }

    public override ICarouselRider? RiderOn(int x, int y) => At(x, y);

    public override bool IsRiding => List.Exists(c => c.needGoForCarusel);

    public override void ResetFallState()
    {
        foreach (var c in List)
        {
            c.m_FallState = 0;
        }
    }

    public override bool ReadyForPhase(int phase)
    {
        foreach (var c in List)
        {
            if (c.IsFalling || c.m_FallState != phase + 1)
            {
                return false;
            }
        }
        return true;
    }

    public override void Unsettle()
    {
        foreach (var c in List)
        {
            c.m_WellDone = false;
        }
    }

    /// <summary>
    /// In drop-to-bottom levels the items on the bottom row leave; the board settles again and the
    /// gate waits 9 more frames. Once none is left while more are wanted, the refill makes one.
    /// </summary>
    public override void AddTurnSteps(List<TurnStep> into) => into.Add(new TurnStep(TurnOrder.DropToBot, "items leaving", TurnStep));

    private TurnAnswer TurnStep()
    {
        var b = Board;
        if (b.m_GameMode != GameMode.DropToBot)
        {
            return TurnAnswer.Pass;
        }
        var left = false;
        for (var i = List.Count - 1; i >= 0; i--)
        {
            if (i < List.Count && List[i].CheckBoom())
            {
                left = true;
            }
        }
        if (List.Count == 0 && (GameManager.Instance?.GetNumberTarget() ?? 0) > 1)
        {
            b.needFillDTB = true;
        }
        if (!left)
        {
            return TurnAnswer.Pass;
        }
        b.StartCheck();
        return TurnAnswer.WaitFrames(10);
    }
}
