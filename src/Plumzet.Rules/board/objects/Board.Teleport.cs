namespace Plumzet.Boards;

/// <summary>The board's named members for its teleports, each one line onto the kind.</summary>
public sealed partial class Board
{
    private TeleportKind? m_TeleportKind;

    internal TeleportKind Teleports => m_TeleportKind ??= Kinds.Of<TeleportKind>();

    /// <summary>Every teleport gate of the level.</summary>
    public List<Teleport> m_ListTeleport => Teleports.List;

    /// <summary>An exit with the same id exactly two rows below (x, y) hides its stream; true when there is one.</summary>
    public bool CheckTeleportHide(int x, int y, int teleId) => Teleports.HideExitBelow(x, y, teleId);

    /// <summary>A cake on a teleport entry passes to a free exit, showing a picture of itself sinking into the entry; true when it moved.</summary>
    public bool CheckTeleport(Cake cake) => Teleports.Pass(cake);

    /// <summary>The same for a cupcake; its picture shows its points.</summary>
    public bool CheckTeleportCupCake(CupCake cake) => Teleports.Pass(cake);

    /// <summary>The same for a drop-to-bottom item, without a picture left behind.</summary>
    public bool CheckTeleportDropToBot(DropToBot cake) => Teleports.Pass(cake);
}
