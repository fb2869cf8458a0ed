namespace Plumzet.Boards;

/// <summary>Carousels under the pieces: listed whatever their column, each shows its direction.</summary>
public sealed class CarouselKind : ObjectKind<Carousel>
{
    public override BoardObjects Kind => BoardObjects.Carousel;

    public override bool IsUnderLayer => true;

    public override bool ListedInWindowOnly => false;

    protected override int ValueOf(Carousel piece) => piece.m_Direction;

    public override void Create(BelowCell cell)
    {
        if (cell.Kind == BelowCakeType.Carousel && cell.Value > 0 && Place("Carousel", cell.X, cell.Y, joinList: true) is { } carousel)
        {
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
        TurnAll();
        Board.needCheckAfterCarousel = true;
        return TurnAnswer.Wait;
    }

    /// <summary>The kinds carousels carry, in the order of a carousel's turn (cakes come between them).</summary>
    private ObjectKind[] RiderKinds
    {
        get
        {
            // Made again when a kind joins the board (the board's list of kinds is then a new one).
            var all = Board.Kinds.All;
            if (m_RiderKinds == null || m_RidersFrom != all)
            {
                m_RidersFrom = all;
                m_RiderKinds = all.Where(k => k.CarouselRideOrder > 0).OrderBy(k => k.CarouselRideOrder).ToArray();
            }
            return m_RiderKinds;
        }
    }

    private ObjectKind[]? m_RiderKinds;
    private ObjectKind[]? m_RidersFrom;

    /// <summary>
    /// Every carousel, in list order, moves the first piece of each riding kind standing on it, in
    /// the order mice, items, cupcakes, cakes, mole tiles, moles, ices. Until the riders arrive
    /// nothing falls.
    /// </summary>
    public void TurnAll()
    {
        var riders = RiderKinds;
        foreach (var carousel in List)
        {
            int x = carousel.X, y = carousel.Y, dir = carousel.m_Direction;
            var cakeDone = false;
            foreach (var kind in riders)
            {
                if (!cakeDone && kind.CarouselRideOrder > Board.CakeRideOrder)
                {
                    RideCake(x, y, dir);
                    cakeDone = true;
                }
                if (kind.RiderOn(x, y) is { } rider)
                {
                    Send(x, y, dir, rider);
                }
            }
            if (!cakeDone)
            {
                RideCake(x, y, dir);
            }
        }
        // Riders have left their cells: nothing may fall into them this frame.
        Board.m_IsCarouseDone = false;
    }

    private void RideCake(int x, int y, int dir)
    {
        if (Board.GetCakeFromXY(x, y) is { } cake)
        {
            Send(x, y, dir, cake);
        }
    }

    /// <summary>
    /// Sends a piece on (x, y) one cell along direction dir: to the next cell when a carousel stands
    /// there or when the run has no far end to feed back from; otherwise to the run's first cell,
    /// entering it from one cell before it.
    /// </summary>
    public void Send(int x, int y, int dir, object obj)
    {
        if (obj is not ICarouselRider rider || dir is < 1 or > 4)
        {
            return;
        }
        var (nx, ny, wrapped) = CarouselRoute.Destination(x, y, dir, CarouselDirectionAt);
        if (wrapped)
        {
            var (bx, by) = CarouselPicture.Next(dir, 0, 0);
            rider.PlaceAt(Board.GetCellCentre(nx - bx, ny - by) + Board.transform.Position);
        }
        rider.GoForCarousel(nx, ny);
    }

    /// <summary>
    /// The far end of the run of carousels of direction dir through (x, y), walking against the
    /// direction; none when that cell holds no carousel.
    /// </summary>
    public Carousel? RunEnd(int dir, int x, int y)
    {
        var (cx, cy) = CarouselRoute.RunEnd(dir, x, y, CarouselDirectionAt);
        return At(cx, cy) is { } end && end.m_Direction == dir ? end : null;
    }

    /// <summary>The direction of the carousel on (x, y), 0 when none stands there.</summary>
    private int CarouselDirectionAt(int x, int y) => At(x, y)?.m_Direction ?? 0;
}
