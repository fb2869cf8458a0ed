namespace Plumzet.Boards;

/// <summary>Teleport gates under the pieces: listed whatever their column, each with its id and its end.</summary>
public sealed class TeleportKind : ObjectKind<Teleport>
{
    public override BoardObjects Kind => BoardObjects.Teleport;

    public override bool IsUnderLayer => true;

    public override bool ListedInWindowOnly => false;

    protected override int ValueOf(Teleport piece) => piece.m_Id;

    private static readonly IReadOnlyList<(string Name, string Value)> s_In = new[] { ("end", "in") };

    private static readonly IReadOnlyList<(string Name, string Value)> s_Out = new[] { ("end", "out") };

    protected override IReadOnlyList<(string Name, string Value)>? MoreOf(Teleport piece) => piece.IsEntry ? s_In : s_Out;

    public override void Create(BelowBelowCell cell)
    {
        if (cell.Kind is not (BelowBelowCakeType.TeleportIn or BelowBelowCakeType.TeleportOut) || cell.Value <= 0)
        {
            return;
        }
        if (Place("Teleport", cell.X, cell.Y, joinList: true) is { } gate)
        {
            gate.m_Id = cell.Value;
            gate.m_BelowCakeType = cell.Kind;
        }
    }
}
