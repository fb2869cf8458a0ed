namespace Plumzet.Boards;

/// <summary>The board's named members for its cupcakes, their falling rule and their turn into ice.</summary>
public sealed partial class Board
{
    private CupCakeKind? m_CupCakeKind;

    private CupCakeKind CupCakes => m_CupCakeKind ??= Kinds.Of<CupCakeKind>();

    /// <summary>The cupcakes in play (on a wide board: those of the window).</summary>
    public List<CupCake> m_ListCupCake => CupCakes.List;

    /// <summary>Cupcakes the held chain will hit.</summary>
    public List<CupCake> m_ListCupCakeWillBoom => CupCakes.Preview;

    public CupCake? GetCupCakeFromXY(int x, int y) => CupCakes.At(x, y);

    public List<CupCake> GetListCupCakeVOrH(int num, CakeType m_CakeType) => CupCakes.InLine(num, m_CakeType);

    public void CheckCupCakeVictims(int x, int y, int type) => CupCakes.CheckVictims(x, y, type);

    /// <summary>The cell becomes fillable, the cupcake leaves its lists and scores 20.</summary>
    public void RemoveCupCake(CupCake cake) => CupCakes.Remove(cake);

    /// <summary>
    /// One step of a resting cupcake's fall: straight down in every phase, through a teleport when
    /// it cannot, diagonally (right-down before left-down) in phase 1; it squashes on landing only
    /// after a slide or a teleport.
    /// </summary>
    public void CheckBoardCupCake(CupCake c)
    {
        if (IsCakeDead() || c.IsFalling || !IsDropToBotDone() || !IsCarouselDone())
        {
            return;
        }
        var p = m_FallState;
        // 1. Straight down.
        if (c.Y > 0 && IsFillable(c.X, c.Y - 1))
        {
            MoveColourless(c, c.X, c.Y - 1);
            return;
        }
        // 2. Teleport.
        if (CheckTeleportCupCake(c))
        {
            c.m_WellDone = false;
            c.IsFalling = true;
            c.haveFall = true;
            c.m_FallState = 0;
            return;
        }
        // 3.-6. The rest of a colourless piece: the bottom row, or the phases with the diagonal slide.
        if (RestInPhase(c, p))
        {
            c.haveFall = true;
            return;
        }
        // 7. Landing.
        if (c.haveFall)
        {
            c.StartTempoChangeAnimation();
            c.haveFall = false;
        }
    }

    /// <summary>The crumbs of a breaking cupcake.</summary>
    public void SpawnBreakWood(System.Numerics.Vector3 position) => SpawnBoardEffect("FXBreakWood", position);
}
