using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>Where hens walk to: the nest (the finish), or on a wide level before the last column a waypoint pennant.</summary>
public sealed class ChickenTarget : BoardPiece
{
    public const string FinishSprite = "chicken_nest";
    public const string WaypointSprite = "chicken_flag";

    /// <summary>Shown on the finish.</summary>
    public GameObject? m_Finish;

    /// <summary>Shown on a waypoint.</summary>
    public GameObject? m_Temp;

    /// <summary>Whether the target is a waypoint: a wide level's target before the last column.</summary>
    public bool IsWaypoint => Board is { isBigMap: true } b && X + 1 != b.boardWidth;

    public override void Start()
    {
        var waypoint = IsWaypoint;
        m_Temp?.SetActive(waypoint);
        m_Finish?.SetActive(!waypoint);
    }
}
