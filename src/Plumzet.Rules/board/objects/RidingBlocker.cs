namespace Plumzet.Boards;

/// <summary>
/// A hit-point blocker that carousels carry (ices, mole tiles): between hits it moves to its
/// cell's centre, or rides to the next carousel cell and takes that cell over on arrival.
/// </summary>
public abstract class RidingBlocker : HitPointBlocker, ICarouselRider
{
    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Ride.IsRiding;
    public int nextX => m_Ride.NextX;
    public int nextY => m_Ride.NextY;
    private readonly CarouselRide m_Ride = new();

    protected override bool Paused(Board board) =>
        (m_BoardObject != null && m_BoardObject.isMoving) || board.IsCameraMoving;

    protected override void AfterShow(Board board) => m_Ride.Step(board, this);

    public void PlaceAt(System.Numerics.Vector3 position) => transform.Position = position;

    /// <summary>Rides to the next carousel cell; the cell left behind waits to be filled.</summary>
    public void GoForCarousel(int newX, int newY)
    {
        m_Ride.Start(this, newX, newY);
    }
}
