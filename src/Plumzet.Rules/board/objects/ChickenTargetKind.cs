namespace Plumzet.Boards;

/// <summary>Hens' targets: nests and waypoints. Nothing hits them.</summary>
public sealed class ChickenTargetKind : ObjectKind<ChickenTarget>
{
    public override BoardObjects Kind => BoardObjects.ChickenTarget;

    public override SpecialItem MapItem => SpecialItem.ChickenTarget;

    protected override int ValueOf(ChickenTarget piece) => 1;

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.ChickenTarget)
        {
            Place("ChickenTarget", cell.X, cell.Y, InFirstWindow(cell.X));
            Board.TakeCellColourless(cell.X, cell.Y);
        }
    }

    /// <summary>A hen reached a waypoint: it leaves the board.</summary>
    public void Reached(int x, int y)
    {
        if (At(x, y) is not { } target)
        {
            return;
        }
        Remove(target);
        Plumzet.Platform.GameObject.Destroy(target.gameObject);
    }
}
