namespace Plumzet.Boards;

/// <summary>
/// Coloured stones on the board: a chain hits one only when it passes beside the stone with a cake
/// of the stone's colour; a neighbouring explosion times its pending hit.
/// </summary>
public sealed class StoneColorKind : BlockerKind<StoneColor>
{
    public override BoardObjects Kind => BoardObjects.StoneColor;

    public override SpecialItem MapItem => SpecialItem.StoneColor;

    protected override bool RetimedByNeighbours => true;

    protected override bool BesideChain(StoneColor blocker, List<TileSprite> chain)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            var t = chain[i];
            if (Math.Abs(t.X - blocker.X) + Math.Abs(t.Y - blocker.Y) == 1 && Board.GetCakeFromXY(t.X, t.Y)?.m_CakeColor == blocker.m_CakeColor)
            {
                return true;
            }
        }
        return false;
    }

    public override void Create(MapCell cell)
    {
        if (cell.Special == SpecialItem.StoneColor && Place(cell.X, cell.Y, cell.SpecialLevel, InFirstWindow(cell.X)) is { } stone
            && cell.StoneCakeColor is { } color)
        {
            stone.m_CakeColor = color;
        }
    }
}
