namespace Plumzet.Boards;

/// <summary>
/// The object kinds a map cell may name: those a registered kind builds (its
/// <see cref="ObjectKind.MapItem"/>). A token of any other kind (a mouse, a cupcake, ...) is an
/// error with its file and line rather than a silent hole; registering the kind makes it valid.
/// </summary>
public static class MapObjectTokens
{
    private static readonly HashSet<SpecialItem> s_Built =
        ObjectRegistry.Create(null).All.Select(k => k.MapItem).Where(i => i != SpecialItem.Normal).ToHashSet();

    private static readonly HashSet<SpecialItem> s_Riders =
        ObjectRegistry.Create(null).All.Where(k => k.CarouselRideOrder > 0).Select(k => k.MapItem).ToHashSet();

    /// <summary>Whether carousels carry objects of this kind (cakes always ride).</summary>
    public static bool RidesCarousels(SpecialItem item) => item == SpecialItem.Normal || s_Riders.Contains(item);

    /// <summary>Whether the board builds objects of this kind from a map cell.</summary>
    public static bool IsBuilt(SpecialItem item) => s_Built.Contains(item);
}
