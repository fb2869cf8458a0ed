namespace Plumzet.Boards;

/// <summary>The board's named members for its carousels, each one line onto the kind.</summary>
public sealed partial class Board
{
    /// <summary>Where cakes come in a carousel's turn, among the kinds' <see cref="ObjectKind.CarouselRideOrder"/>.</summary>
    public const int CakeRideOrder = 4;

    private CarouselKind? m_CarouselKind;

    private CarouselKind Carousels => m_CarouselKind ??= Kinds.Of<CarouselKind>();

    /// <summary>The carousels of the level.</summary>
    public List<Carousel> m_ListCarousel => Carousels.List;

    public Carousel? GetCarouselFromXY(int x, int y) => Carousels.At(x, y);

    /// <summary>Whether a carousel stands on (x, y).</summary>
    public bool CheckCarouselInNext(int x, int y) => GetCarouselFromXY(x, y) != null;

    /// <summary>Sends a piece on (x, y) one cell along direction dir (see <see cref="CarouselKind.Send"/>).</summary>
    public void CarouselAction(int x, int y, int dir, int typeObj, object obj) => Carousels.Send(x, y, dir, obj);

    /// <summary>The far end of the run of carousels of direction dir through (x, y); none when that cell holds no carousel.</summary>
    public Carousel? FindFirstCarousel(int dir, int x, int y) => Carousels.RunEnd(dir, x, y);
}
