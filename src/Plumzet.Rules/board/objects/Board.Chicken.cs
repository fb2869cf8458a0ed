namespace Plumzet.Boards;

/// <summary>The board's named members for its hens and their targets: each one line onto the kind.</summary>
public sealed partial class Board
{
    private ChickenKind? m_ChickenKind;
    private ChickenTargetKind? m_ChickenTargetKind;

    private ChickenKind Chickens => m_ChickenKind ??= Kinds.Of<ChickenKind>();

    private ChickenTargetKind ChickenTargets => m_ChickenTargetKind ??= Kinds.Of<ChickenTargetKind>();

    /// <summary>The hens in play (on a wide board: those of the window).</summary>
    public List<Chicken> m_ListChicken => Chickens.List;

    /// <summary>The targets in play (on a wide board: those of the window).</summary>
    public List<ChickenTarget> m_ListChickenTarget => ChickenTargets.List;

    public ChickenTarget? GetChickenTargetFromXY(int x, int y) => ChickenTargets.At(x, y);

    /// <summary>
    /// The route with the fewest tiles from the hen's cell to a target, over ordinary cakes; none
    /// when no target can be reached.
    /// </summary>
    public List<Tile>? FindTargetForChicken(int chickenX, int chickenY) => Chickens.RouteToTarget(chickenX, chickenY);

    /// <summary>No hen walks: cakes and cupcakes go on with their work.</summary>
    public void CheckChickenMoveComp() => m_ChickenMoveComp = !Chickens.AnyWalking();

    /// <summary>Whether the hen before this one in the list is walking (hens walk one after another).</summary>
    public bool ChickenBeforeIsWalking(Chicken chicken) => Chickens.BeforeIsWalking(chicken);

    /// <summary>A hen reached a waypoint: it leaves the board.</summary>
    public void ReachWaypoint(int x, int y) => ChickenTargets.Reached(x, y);

    /// <summary>A hen at the finish leaves her lists.</summary>
    public void RemoveChicken(Chicken chicken) => Chickens.Remove(chicken);
}
