namespace Plumzet.Boards;

/// <summary>
/// Every kind of board object the game knows, in the order the board's loops walk them (and the
/// order in which a snapshot lists the objects of one layer of a cell). A new kind is one line here.
/// </summary>
public static class ObjectRegistry
{
    private static readonly Func<ObjectKind>[] s_Kinds =
    {
        () => new CupCakeKind(),
        () => new IceKind(),
        () => new MoleTileKind(),
        () => new MoleKind(),
        () => new MouseKind(),
        () => new AddMoveKind(),
        () => new StoneColorKind(),
        () => new TurnToStoneKind(),
        () => new GrassKind(),
        () => new GoldKind(),
        () => new CarouselKind(),
        () => new TeleportKind(),
        () => new DropToBotKind(),
        () => new ChickenKind(),
        () => new ChickenTargetKind(),
    };

    /// <summary>A fresh set of every kind for a board (or, without one, for asking the kinds' rules).</summary>
    public static ObjectKinds Create(Board? board)
    {
        var kinds = new ObjectKind[s_Kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = s_Kinds[i]();
            kinds[i].Attach(board);
        }
        return new ObjectKinds(kinds);
    }
}
