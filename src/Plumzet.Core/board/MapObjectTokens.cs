namespace Plumzet.Boards;

/// <summary>
/// The object kinds a map cell may name today: those the board can build. A token of any other
/// kind (a mouse, a cupcake, ...) is an error with its file and line rather than a silent hole;
/// when a kind gets its object, adding it here makes its token valid.
/// </summary>
public static class MapObjectTokens
{
    private static readonly HashSet<SpecialItem> s_Built = new()
    {
        SpecialItem.Ice,
        SpecialItem.AddMove,
        SpecialItem.StoneColor,
        SpecialItem.TurnToStone,
    };

    /// <summary>Whether the board builds objects of this kind from a map cell.</summary>
    public static bool IsBuilt(SpecialItem item) => s_Built.Contains(item);
}
