namespace Plumzet.Boards;

/// <summary>
/// One kind of board object as the board sees it: its list (on a wide board, the pieces of the
/// window), its preview list while a chain is held, and the answers of the kind to every question
/// the board's loops ask. The board walks all registered kinds (<see cref="ObjectRegistry"/>) in
/// its preview, schedule, striped-line, re-timing, window and removal loops; a kind answers only
/// the questions that concern it and keeps the defaults (nothing happens) for the others.
/// </summary>
public abstract class ObjectKind
{
    private Board? m_Board;

    /// <summary>The board the kind's lists belong to.</summary>
    public Board Board => m_Board ?? throw new InvalidOperationException(Kind + " is not attached to a board");

    /// <summary>Whether the kind belongs to a board (the bot asks a kind's rules without one).</summary>
    public bool HasBoard => m_Board != null;

    internal void Attach(Board? board) => m_Board = board;

    /// <summary>The kind written on the companion record of its pieces.</summary>
    public abstract BoardObjects Kind { get; }

    /// <summary>
    /// The object a map cell names to build a piece of this kind (<see cref="SpecialItem.Normal"/>
    /// for kinds the map does not place); a map token of a kind no registered kind builds is an error.
    /// </summary>
    public virtual SpecialItem MapItem => SpecialItem.Normal;

    /// <summary>Under-layers lie under whatever stands on the cell (grass, gold, ...); snapshots list them first.</summary>
    public virtual bool IsUnderLayer => false;

    /// <summary>
    /// Whether a piece joins the kind's list only while its column is in the wide board's window;
    /// kinds that must be known everywhere (teleports) say false.
    /// </summary>
    public virtual bool ListedInWindowOnly => true;

    /// <summary>The order kind a piece of this kind counts for, <see cref="OrderColor.NoColor"/> for none.</summary>
    public virtual OrderColor Credits => OrderColor.NoColor;

    // ---- Scene ----

    /// <summary>
    /// A piece of this kind with hp points on (x, y), joining the kind's list, for a boss attack
    /// that turns a cake into one; none for kinds a boss never makes.
    /// </summary>
    public virtual BoardPiece? PlaceOnCell(int x, int y, int hp) => null;

    // ---- Level files ----

    /// <summary>A map cell naming an object: the kind builds it when the token is its own.</summary>
    public virtual void Create(MapCell cell)
    {
    }

    /// <summary>A cell of the below-file (grass, carousels).</summary>
    public virtual void Create(BelowCell cell)
    {
    }

    /// <summary>A cell of the below-below file (gold, teleports).</summary>
    public virtual void Create(BelowBelowCell cell)
    {
    }

    // ---- Lists ----

    /// <summary>Empties the kind's list before a wide board rebuilds it for a new window.</summary>
    public abstract void ClearList();

    /// <summary>Puts a companion's piece back into the kind's list; false when it is not of this kind.</summary>
    public abstract bool Relist(BoardObject bo);

    // ---- Blast preview, schedule and explosions ----

    /// <summary>A chain too short to explode: the preview list empties and the pieces stop shaking.</summary>
    public virtual void ClearPreview()
    {
    }

    /// <summary>The preview list is rebuilt from the pieces the held chain hits by passing beside them.</summary>
    public virtual void PreviewAroundChain(List<TileSprite> chain)
    {
    }

    /// <summary>The pieces in object shape <paramref name="shape"/> around (x, y) join the preview (see <see cref="BlastShape.InObjectShape"/>).</summary>
    public virtual void CheckVictims(int x, int y, int shape)
    {
    }

    /// <summary>The board-wide blast: every piece below the generation rows joins the preview.</summary>
    public virtual void PreviewAll()
    {
    }

    /// <summary>Pieces show whether the preview holds them.</summary>
    public virtual void ShowPreview()
    {
    }

    /// <summary>Whether a previewed piece darkens the cell (x, y).</summary>
    public virtual bool PreviewedOn(int x, int y) => false;

    /// <summary>The released chain ends on (x, y): previewed pieces get their delayed hit and the preview empties.</summary>
    public virtual void Schedule(int x, int y)
    {
    }

    /// <summary>A striped cake's line (row num for Horizontal, column num for Vertical) hits the kind's pieces now.</summary>
    public virtual void HitLine(int num, CakeType line)
    {
    }

    /// <summary>A cake exploded beside (x, y): a pending hit of a piece there lands one explosion step later.</summary>
    public virtual void Retime(int x, int y)
    {
    }

    /// <summary>
    /// A turret at (x, y) fires along a line through the piece of <paramref name="bo"/>: a piece
    /// that turns into ice (a cupcake) starts turning, timed from the turret's cell.
    /// </summary>
    public virtual void TurretFires(BoardObject bo, int x, int y)
    {
    }

    // ---- Booster flights ----

    /// <summary>The piece on (x, y) a booster flight can hit (one hit per flight), or null when the kind is never hit by one.</summary>
    public virtual BoardPiece? BoosterTargetOn(int x, int y) => null;

    /// <summary>Whether the row and column sweeps hit pieces of this kind (the one-shot may still aim at them).</summary>
    public virtual bool SweptByBoosters => true;

    /// <summary>A booster flight hits a piece of this kind once.</summary>
    public virtual void BoosterHit(BoardPiece piece)
    {
    }

    // ---- Settling and the turn gate ----

    /// <summary>A chain was released: pieces that settle like cakes (cupcakes, drop-to-bottom items) must settle again.</summary>
    public virtual void Unsettle()
    {
    }

    /// <summary>A settle starts: pieces that follow its phases start at phase 0.</summary>
    public virtual void ResetFallState()
    {
    }

    /// <summary>Whether every piece is ready for the settle to leave <paramref name="phase"/>.</summary>
    public virtual bool ReadyForPhase(int phase) => true;

    /// <summary>Whether every piece is at rest; the turn gate stays closed while one is not.</summary>
    public virtual bool IsSettled => true;

    /// <summary>
    /// The kind's steps of the work between moves, each at its place in the turn
    /// (<see cref="TurnOrder"/>); a kind that does nothing between moves adds none. Asked once per
    /// board, when its turn is first walked.
    /// </summary>
    public virtual void AddTurnSteps(List<TurnStep> into)
    {
    }

    /// <summary>Whether a piece is riding a carousel to its next cell.</summary>
    public virtual bool IsRiding => false;

    /// <summary>
    /// Where the kind's pieces come in a carousel's turn (cakes are 4): 1 mice, 2 drop-to-bottom
    /// items, 3 cupcakes, 5 mole tiles, 6 moles, 7 ices; 0 when carousels do not carry them.
    /// </summary>
    public virtual int CarouselRideOrder => 0;

    /// <summary>The first piece on (x, y) that a carousel carries, or none.</summary>
    public virtual ICarouselRider? RiderOn(int x, int y) => null;

    // ---- What the tools see ----

    /// <summary>The piece of a companion as the tools see it; false when it is not of this kind or is gone.</summary>
    public abstract bool Describe(BoardObject bo, out PlacedObject placed);

    /// <summary>Every listed piece (the window's, on a wide board) as the tools see it.</summary>
    public abstract void DescribeListed(List<PlacedObject> into);

    /// <summary>The number a piece keeps after that many explosions on its cell (0: it is gone).</summary>
    public virtual int HpAfterHits(int hp, int hits) => hp;

    /// <summary>How many pieces of <see cref="Credits"/> a blast would earn (the bot's valuation).</summary>
    public virtual int CountCredits(BlastOutcome blast) => 0;
}
