namespace Plumzet.Boards;

/// <summary>
/// A hit-point blocker that carousels carry (ices, mole tiles): between hits it moves to its
/// cell's centre, or rides to the next carousel cell and takes that cell over on arrival.
/// </summary>
public abstract class RidingBlocker : HitPointBlocker, ICarouselRider
{
    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Riding;
    private bool m_Riding;
    public int nextX;
    public int nextY;

    protected override bool Paused(Board board) =>
        (m_BoardObject != null && m_BoardObject.isMoving) || board.IsCameraMoving;

    protected override void AfterShow(Board board) => board.StepColourless(this, ref m_Riding, nextX, nextY);

    public void PlaceAt(System.Numerics.Vector3 position) => transform.Position = position;

    /// <summary>Rides to the next carousel cell; the cell left behind waits to be filled.</summary>
    public void GoForCarousel(int newX, int newY)
    {
        Board.Instance?.FreeCellColourless(X, Y);
        nextX = newX;
        nextY = newY;
        m_Riding = true;
    }
}
