namespace Plumzet.Boards;

/// <summary>The held chain's state on the board: its blast preview.</summary>
public sealed class BoardChainState
{
    /// <summary>While set, the board recomputes the blast preview every frame (a chain is held).</summary>
    public bool PreviewDue { get; set; }

    /// <summary>Cakes the held chain will explode (locked ones: will hit).</summary>
    public readonly List<Cake> CakesWillBoom = new();

    /// <summary>Kind of blast centred on the chain's last cell, 0 to 5.</summary>
    public int BlastKind { get; set; }

    /// <summary>Striped cakes counted for the blast.</summary>
    public int StripedCount { get; set; }
}
