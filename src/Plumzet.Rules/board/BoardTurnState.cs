namespace Plumzet.Boards;

/// <summary>The state of the work between moves: the settle's phase and waits, the gate's one-shot marks.</summary>
public sealed class BoardTurnState
{
    /// <summary>Settle phase of the board (0, 1 or 2) that resting pieces follow.</summary>
    public int Phase { get; set; }

    /// <summary>A settle is in progress; the after-frame step watches its phases.</summary>
    public bool Settling { get; set; }

    /// <summary>No drop-to-bottom item is stuck on a wall: the other pieces may fall.</summary>
    public bool NoItemStuck { get; set; }

    /// <summary>The carousels' riders have arrived: pieces may fall.</summary>
    public bool CarouselsDone { get; set; }

    /// <summary>The carousels turned: the board settles again once their riders arrive.</summary>
    public bool SettleAfterCarousels { get; set; }

    /// <summary>The next cake entering from the top becomes a drop-to-bottom item.</summary>
    public bool ItemWanted { get; set; }

    /// <summary>The gate has already found no possible move once.</summary>
    public bool NoMoveSeen { get; set; }

    /// <summary>Reshuffle attempts so far.</summary>
    public int Reshuffles { get; set; }

    /// <summary>A cheer text is due at the gate.</summary>
    public bool CheerDue { get; set; }

    /// <summary>The cheer text due.</summary>
    public int CheerType { get; set; }

    /// <summary>The pet skills have been started this level.</summary>
    public bool PetSkillStarted { get; set; }

    /// <summary>No hen walks: cakes and cupcakes go on with their work.</summary>
    public bool NoHenWalking { get; set; } = true;

    /// <summary>A popup holds the board.</summary>
    public bool PopupShowing { get; set; }
}
