using Plumzet.Layouts;

namespace Plumzet.Boards;

/// <summary>Carousels under the pieces: listed whatever their column, each shows its direction.</summary>
public sealed class CarouselKind : ObjectKind<Carousel>
{
    public override BoardObjects Kind => BoardObjects.Carousel;

    public override bool IsUnderLayer => true;

    public override bool ListedInWindowOnly => false;

    protected override int ValueOf(Carousel piece) => piece.m_Direction;

    public override void AddTemplates(BoardTemplates templates) =>
        templates.SetPool("Carousel", TravellerLayout.CarouselTemplate());

    public override void Create(BelowCell cell)
    {
        if (cell.Kind == BelowCakeType.Carousel && cell.Value > 0 && Place("Carousel", cell.X, cell.Y, joinList: true) is { } carousel)
        {
            // Carousel.Setting reads this once, at the end of the frame, for itself and its
            // neighbours; 0 would count as no carousel.
            carousel.m_Direction = cell.Value;
            carousel.board = Board;
        }
    }

    /// <summary>Set by a released chain: the carousels turn at the next gate, once.</summary>
    public bool TurnDue { get; set; }

    /// <summary>A chain was released: the carousels turn once the board has come to rest.</summary>
    public void TurnAfterThisMove() => TurnDue = true;

    /// <summary>Carousels turn once after every move; the gate waits until their riders have arrived.</summary>
    public override void AddTurnSteps(List<TurnStep> into) => into.Add(new TurnStep(TurnOrder.Carousels, "carousels", TurnStep));

    private TurnAnswer TurnStep()
    {
        if (!TurnDue)
        {
            return TurnAnswer.Pass;
        }
        TurnDue = false;
        if (List.Count == 0)
        {
            return TurnAnswer.Pass;
        }
        Board.TurnCarousels();
        Board.needCheckAfterCarousel = true;
        return TurnAnswer.Wait;
    }
}
