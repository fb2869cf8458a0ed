namespace Plumzet.Boards;

/// <summary>
/// Extra-moves tokens on the board: only the shapes of a blast destroy them (never a chain beside
/// them, never a striped line's immediate hit); they shake while a held chain's blast would take them.
/// </summary>
public sealed class AddMoveKind : BlockerKind<AddMove>
{
    public override BoardObjects Kind => BoardObjects.AddMove;

    public override SpecialItem MapItem => SpecialItem.AddMove;

    protected override bool ShakesInPreview => true;

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.AddMove)
        {
            Place(cell.X, cell.Y, cell.SpecialLevel, InFirstWindow(cell.X));
        }
    }
}
