using System.Numerics;

namespace Plumzet.Boards;

/// <summary>
/// The board's named members for its carousels: once after every move each carousel carries the
/// pieces standing on it one cell along; the far end of a run feeds back into its first cell.
/// </summary>
public sealed partial class Board
{
    /// <summary>Where cakes come in a carousel's turn, among the kinds' <see cref="ObjectKind.CarouselRideOrder"/>.</summary>
    public const int CakeRideOrder = 4;

    private CarouselKind? m_CarouselKind;

    private CarouselKind Carousels => m_CarouselKind ??= Kinds.Of<CarouselKind>();

    private ObjectKind[]? m_RiderKinds;

    /// <summary>The carousels of the level.</summary>
    public List<Carousel> m_ListCarousel => Carousels.List;

    public Carousel? GetCarouselFromXY(int x, int y) => Carousels.At(x, y);

    /// <summary>Whether a carousel stands on (x, y).</summary>
    public bool CheckCarouselInNext(int x, int y) => GetCarouselFromXY(x, y) != null;

    /// <summary>The kinds carousels carry, in the order of a carousel's turn (cakes come between them).</summary>
    private ObjectKind[] RiderKinds => m_RiderKinds ??= Kinds.All
        .Where(k => k.CarouselRideOrder > 0)
        .OrderBy(k => k.CarouselRideOrder)
        .ToArray();

    /// <summary>
    /// Every carousel, in list order, moves the first piece of each riding kind standing on it, in
    /// the order mice, items, cupcakes, cakes, mole tiles, moles, ices. Until the riders arrive
    /// nothing falls.
    /// </summary>
    internal void TurnCarousels()
    {
        var riders = RiderKinds;
        foreach (var carousel in m_ListCarousel)
        {
            int x = carousel.X, y = carousel.Y, dir = carousel.m_Direction;
            var cakeDone = false;
            foreach (var kind in riders)
            {
                if (!cakeDone && kind.CarouselRideOrder > CakeRideOrder)
                {
                    RideCake(x, y, dir);
                    cakeDone = true;
                }
                if (kind.RiderOn(x, y) is { } rider)
                {
                    CarouselAction(x, y, dir, kind.CarouselRideOrder, rider);
                }
            }
            if (!cakeDone)
            {
                RideCake(x, y, dir);
            }
        }
        // Riders have left their cells: nothing may fall into them this frame.
        m_IsCarouseDone = false;
    }

    private void RideCake(int x, int y, int dir)
    {
        if (GetCakeFromXY(x, y) is { } cake)
        {
            CarouselAction(x, y, dir, CakeRideOrder, cake);
        }
    }

    /// <summary>
    /// Sends a piece on (x, y) one cell along direction dir: to the next cell when a carousel stands
    /// there or when the run has no far end to feed back from; otherwise to the run's first cell,
    /// entering it from one cell before it.
    /// </summary>
    public void CarouselAction(int x, int y, int dir, int typeObj, object obj)
    {
        _ = typeObj;
        if (obj is not ICarouselRider rider || dir is < 1 or > 4)
        {
            return;
        }
        var (nx, ny, wrapped) = CarouselRoute.Destination(x, y, dir, CarouselDirectionAt);
        if (wrapped)
        {
            var (bx, by) = CarouselPicture.Next(dir, 0, 0);
            rider.PlaceAt(GetCellCentre(nx - bx, ny - by) + transform.Position);
        }
        rider.GoForCarousel(nx, ny);
    }

    /// <summary>
    /// The far end of the run of carousels of direction dir through (x, y), walking against the
    /// direction; none when that cell holds no carousel.
    /// </summary>
    public Carousel? FindFirstCarousel(int dir, int x, int y)
    {
        var (cx, cy) = CarouselRoute.RunEnd(dir, x, y, CarouselDirectionAt);
        return GetCarouselFromXY(cx, cy) is { } end && end.m_Direction == dir ? end : null;
    }

    /// <summary>The direction of the carousel on (x, y), 0 when none stands there.</summary>
    private int CarouselDirectionAt(int x, int y) => GetCarouselFromXY(x, y)?.m_Direction ?? 0;

    /// <summary>A cake riding a carousel moves toward its next cell and takes it on arrival.</summary>
    public void CakeCarouselStep(Cake cake)
    {
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        if (!Slide.Toward(cake.transform, GetCellCentre(cake.nextX, cake.nextY), speed, m_ScaleBoard))
        {
            return;
        }
        cake.X = cake.nextX;
        cake.Y = cake.nextY;
        cake.needGoForCarusel = false;
        if (GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IsNeedFill = false;
            tile.IdCakeColor = cake.m_CakeColor;
        }
    }
}
