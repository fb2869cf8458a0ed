
namespace Plumzet.Boards;

/// <summary>The board's named members for the in-game boosters' flights (see <see cref="BoosterFlights"/>).</summary>
public sealed partial class Board
{
    /// <summary>How far beyond the screen's edge a straight flight starts and ends.</summary>
    public const float GoldBugMargin = 1.6f;

    /// <summary>Radius of the colour booster's circling flight, in board units.</summary>
    public const float GoldBugCircle = 4f;

    // Start and end of horizontal flights (x) and vertical flights (y), just outside the screen.
    public float m_GoldBugX => CameraX - 5.4f - GoldBugMargin;
    public float m_GoldBugXFinish => CameraX + 5.4f + GoldBugMargin;
    public float m_GoldBugY => CameraY - 9.6f - GoldBugMargin;
    public float m_GoldBugYFinish => CameraY + 9.6f + GoldBugMargin;

    private float CameraX => gameObject.World.MainCamera.Position.X;

    private float CameraY => gameObject.World.MainCamera.Position.Y;

    private BoosterFlights? m_BoosterFlights;

    /// <summary>The booster flights the board launches, their targets and their end.</summary>
    public BoosterFlights Boosters => m_BoosterFlights ??= new BoosterFlights(this);
}
