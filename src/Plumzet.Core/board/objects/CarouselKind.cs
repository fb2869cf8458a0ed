/*
 * Registers the carousel template under the pool name that Create places from, and turns a level's
 * carousel cells into pieces whose direction is the cell's value.
 */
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
}
