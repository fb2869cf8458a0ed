using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board's named members for its drop-to-bottom items, each one line onto the kind.</summary>
public sealed partial class Board
{
    private DropToBotKind? m_DropToBotKind;

    private DropToBotKind DropToBots => m_DropToBotKind ??= Kinds.Of<DropToBotKind>();

    /// <summary>The items in play (on a wide board: those of the window).</summary>
    public List<DropToBot> m_ListDropToBot => DropToBots.List;

    /// <summary>The holes under the bottom row, one per open cell.</summary>
    public readonly List<GameObject> m_ListPearHole = new();

    /// <summary>The item leaves its list and the board; its cell becomes fillable. No score.</summary>
    public void RemoveDropToBot(DropToBot dropToBot) => DropToBots.RemoveItem(dropToBot);

    /// <summary>Drop-to-bottom levels: a hole under every bottom-row cell that is not a wall.</summary>
    private void CreatePearHoles() => DropToBots.CreateHoles(m_ListPearHole);

    /// <summary>Whether no item is stuck: every item on a wall and not settled is prioritized (moves first, and nothing else falls meanwhile).</summary>
    private bool CheckDropToBotDone() => DropToBots.NoneStuck();

    /// <summary>While more items are needed, the cake entering the board at (x, y) from the lower generation row becomes an item; false, changing nothing, when it cannot.</summary>
    public bool ReplaceCakeToDTB(int x, int y) => DropToBots.ReplaceCake(x, y);
}
