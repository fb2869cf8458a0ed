namespace Plumzet.Boards;

/// <summary>A piece a carousel can carry one cell along: cakes, ices, cupcakes, drop-to-bottom items (and later the animals).</summary>
public interface ICarouselRider : IBoardPiece
{
    /// <summary>Riding toward (nextX, nextY); the cell is taken over on arrival.</summary>
    bool needGoForCarusel { get; }

    /// <summary>The current cell waits to be filled and the piece rides to (newX, newY).</summary>
    void GoForCarousel(int newX, int newY);

    /// <summary>Puts the piece's picture at a point before it slides (a run's far end feeding back).</summary>
    void PlaceAt(System.Numerics.Vector3 position);
}
