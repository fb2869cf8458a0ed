using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>Butterflies, end-of-level bonus cakes, colour-spreading cakes and fake cakes.</summary>
public sealed partial class Board
{
    /// <summary>Butterflies in flight.</summary>
    public readonly List<FlyingCake> m_ListFlyingCake = new();

    /// <summary>Bonus cakes in flight.</summary>
    public readonly List<BonusComboCake> m_ListBonusComboCake = new();

    /// <summary>The colour-spreading cake now in the chain, or none.</summary>
    public Cake? m_CakeBoost3Choosing;

    /// <summary>Draws of the fallback butterfly target before giving up.</summary>
    public const int ComboFallbackDraws = 64;

    /// <summary>Scratch list of the target draws (kept, so an explosion allocates nothing).</summary>
    private readonly List<Cake> m_ComboCandidates = new();

    /// <summary>Marks the cakes on (x, y) that release a butterfly: chain positions 5, 9, 13, ...</summary>
    public void BoomCake(int x, int y, int pos)
    {
        foreach (var c in m_ListCake)
        {
            if (c.X == x && c.Y == y && pos >= 2 && pos % 4 == 1)
            {
                c.willCreateComboTile = true;
            }
        }
    }

    /// <summary>Launches a butterfly from an exploding cake on (x, y) at world position pos.</summary>
    public void CreateComboTile(int x, int y, Vector3 pos) => CreateComboTile(x, y, pos, false);

    /// <summary>
    /// Launches a butterfly from (x, y) at world position pos; a rainbow one makes its target a
    /// colour-spreading cake. Returns it, or null when the pool is missing.
    /// </summary>
    public FlyingCake? CreateComboTile(int x, int y, Vector3 pos, bool isRainbow)
    {
        var go = SimplePool.Spawn("FlyingCake", new Vector3(pos.X, pos.Y, 0f));
        var fc = go?.GetComponent<FlyingCake>();
        if (go == null || fc == null)
        {
            return null;
        }
        go.transform.SetParent(transform);
        go.transform.Position = new Vector3(pos.X, pos.Y, 0f);
        go.transform.LocalScale = Vector3.One;
        if (!m_ListFlyingCake.Contains(fc))
        {
            m_ListFlyingCake.Add(fc);
        }
        // The target is drawn first, then the stripe direction and the colour: a seed replays the same butterflies.
        fc.StartFly(x, y, isRainbow);
        var random = gameObject.World.Random;
        fc.m_CakeType = random.Range(0, 2) == 0 ? CakeType.Horizontal : CakeType.Vertical;
        fc.m_CakeColor = m_ListOrderColor.Count > 0
            ? m_ListOrderColor[random.Range(0, m_ListOrderColor.Count)]
            : CakeColor.Blue;
        return fc;
    }

    /// <summary>
    /// A plain cake for a butterfly: inside the board (the active window of a wide board), not on
    /// (ignX, ignY) and not aimed at by another butterfly. When there is none, a few random draws
    /// may still pick the excluded cell's cake, marked <c>needChangeColor</c>; otherwise none.
    /// The colour plays no part.
    /// </summary>
    public Cake? GetRandomCakeForCombo(CakeColor cakeColor, int ignX, int ignY)
    {
        _ = cakeColor;
        var candidates = m_ComboCandidates;
        candidates.Clear();
        foreach (var c in m_ListCake)
        {
            if (!IsComboCandidate(c) || (c.X == ignX && c.Y == ignY) || !InComboWindow(c))
            {
                continue;
            }
            candidates.Add(c);
        }
        var random = gameObject.World.Random;
        if (candidates.Count > 0)
        {
            var pick = candidates[random.Range(0, candidates.Count)];
            candidates.Clear();
            return pick;
        }
        if (m_ListCake.Count == 0)
        {
            return null;
        }
        for (var i = 0; i < ComboFallbackDraws; i++)
        {
            var c = m_ListCake[random.Range(0, m_ListCake.Count)];
            if (IsComboCandidate(c))
            {
                c.needChangeColor = true;
                return c;
            }
        }
        return null;
    }

    /// <summary>Takes a butterfly out of the in-flight list.</summary>
    public void RemovFlyingCake(FlyingCake fc) => m_ListFlyingCake.Remove(fc);

    /// <summary>Takes a bonus cake out of the in-flight list.</summary>
    public void RemoveBonusComboCake(BonusComboCake bc) => m_ListBonusComboCake.Remove(bc);

    /// <summary>
    /// A target for a bonus cake: a plain cake inside the board of a colour drawn from the level's
    /// colours, on a cell no other bonus cake aims at; none when that colour has no such cake.
    /// </summary>
    public Cake? GetRandomCakeForBonusCombo()
    {
        if (m_ListOrderColor.Count == 0)
        {
            return null;
        }
        var random = gameObject.World.Random;
        var color = m_ListOrderColor[random.Range(0, m_ListOrderColor.Count)];
        var candidates = m_ComboCandidates;
        candidates.Clear();
        foreach (var c in m_ListCake)
        {
            if (c.m_CakeColor != color || !IsInsideBoard(c) || c.m_CakeType != CakeType.Normal
                || c.m_IsPreBoost3 || c.isDead || c.VH5Boom || IsBonusTarget(c.X, c.Y))
            {
                continue;
            }
            candidates.Add(c);
        }
        var chosen = candidates.Count > 0 ? candidates[random.Range(0, candidates.Count)] : null;
        candidates.Clear();
        return chosen;
    }

    /// <summary>Launches a bonus cake from the moves counter to a target.</summary>
    public void CreateBonusComboTile(Cake cakeTarget) => _ = CreateBonusComboTileFor(cakeTarget);

    /// <summary>Launches a bonus cake from the moves counter to a target; returns it, or null without a pool.</summary>
    public BonusComboCake? CreateBonusComboTileFor(Cake cakeTarget)
    {
        var start = MovesCounterWorld();
        if (SpawnOnBoard<BonusComboCake>("BonusComboCake", start) is not { } bc)
        {
            return null;
        }
        bc.StartFly(cakeTarget);
        if (!m_ListBonusComboCake.Contains(bc))
        {
            m_ListBonusComboCake.Add(bc);
        }
        return bc;
    }

    /// <summary>
    /// Where bonus cakes start: the moves counter of the play screen brought into the board's
    /// world, or the middle of the top edge of the board when the screen has no counter.
    /// </summary>
    public Vector3 MovesCounterWorld()
    {
        if (Screen.MovesCounterWorld() is { } shown)
        {
            return new Vector3(shown.X, shown.Y, 0f);
        }
        var top = transform.Position + new Vector3(0f, m_TileSize * (boardHeight - boardHeight / 2), 0f);
        return new Vector3(top.X, top.Y, 0f);
    }

    /// <summary>
    /// One frame of a colour-spreading cake: while it stands in the chain it lends its colour to its
    /// eight neighbours; once it leaves the chain they take their own colours back.
    /// </summary>
    public void CakeSpreadingStep(Cake cake)
    {
        if (m_CakeBoost3Choosing != null && m_CakeBoost3Choosing != cake)
        {
            return;
        }
        var inChain = IsCakeOnChainCell(cake);
        m_CakeBoost3Choosing = inChain ? cake : null;
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0)
                {
                    continue;
                }
                int nx = cake.X + dx, ny = cake.Y + dy;
                if (nx < 0 || ny < 0 || nx >= boardWidth || (dy == 1 && ny >= boardHeight))
                {
                    continue;
                }
                foreach (var n in m_ListCake)
                {
                    if (n == cake || n.X != nx || n.Y != ny || n.m_IsPreBoost3)
                    {
                        continue;
                    }
                    if (inChain)
                    {
                        n.ChangeColor2(cake.m_CakeColor);
                    }
                    else
                    {
                        n.RestoreColor2();
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes a fake cake from the pool at world position from, showing the cake's picture, and lets
    /// it slide to the centre of (x, y). Null without a pool.
    /// </summary>
    public FakeCake? CreateFakeCake(Cake look, Vector3 from, int x, int y)
    {
        if (SpawnOnBoard<FakeCake>("FakeCake", from) is not { } fake)
        {
            return null;
        }
        fake.X = x;
        fake.Y = y;
        fake.SetSpriteCake(look.m_CakeType, look.m_IsPreBoost3, look.m_CakeColor);
        return fake;
    }

    /// <summary>A piece from a pool at a world position, as a child of the board at its own size; null without the pool.</summary>
    internal T? SpawnOnBoard<T>(string pool, Vector3 at) where T : Component
    {
        var go = SimplePool.Spawn(pool, at);
        var piece = go?.GetComponent<T>();
        if (go == null || piece == null)
        {
            return null;
        }
        go.transform.SetParent(transform);
        go.transform.Position = at;
        go.transform.LocalScale = Vector3.One;
        return piece;
    }

    /// <summary>The first cake of the list standing on (x, y), or none.</summary>
    internal Cake? SpecialCakeOn(int x, int y)
    {
        foreach (var c in m_ListCake)
        {
            if (c.X == x && c.Y == y)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>A butterfly may make this cake special now: a plain cake at rest, not exploding.</summary>
    internal bool CanTakeCombo(Cake c) =>
        c.m_WellDone && !c.IsFalling && !c.isDead && !c.VH5Boom && c.m_CakeType == CakeType.Normal && !c.m_IsPreBoost3
        && m_ListCake.Contains(c);

    /// <summary>World position of the centre of (x, y) on the board's plane.</summary>
    internal Vector3 CellWorld(int x, int y)
    {
        var p = GetPosByXY(x, y);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Points for a butterfly or bonus cake that landed.</summary>
    internal void AddSpecialScore(int num, Vector3 pos) => GameManager.Instance?.AddScore(num, pos);

    /// <summary>The cake stands on a cell of the chain being held.</summary>
    private bool IsCakeOnChainCell(Cake cake)
    {
        if (GameManager.Instance is not { } gm)
        {
            return false;
        }
        foreach (var t in gm.m_ListTileChoosing)
        {
            if (t.X == cake.X && t.Y == cake.Y)
            {
                return true;
            }
        }
        return false;
    }

    private bool IsInsideBoard(Cake c) => c.X >= 0 && c.Y >= 0 && c.X < boardWidth && c.Y < boardHeight;

    /// <summary>On a wide board only cakes of the active window take part.</summary>
    private bool InComboWindow(Cake c) =>
        !isBigMap || currentBoardWidth <= 0 || (c.X >= currentBoardWidth - 8 && c.X < currentBoardWidth);

    private bool IsComboCandidate(Cake c) =>
        IsInsideBoard(c) && c.m_CakeType == CakeType.Normal && !c.m_IsPreBoost3 && !c.isDead && !c.VH5Boom
        && !IsButterflyTarget(c.X, c.Y);

    private bool IsButterflyTarget(int x, int y)
    {
        foreach (var fc in m_ListFlyingCake)
        {
            if (fc.xWillGo == x && fc.yWillGo == y)
            {
                return true;
            }
        }
        return false;
    }

    private bool IsBonusTarget(int x, int y)
    {
        foreach (var bc in m_ListBonusComboCake)
        {
            if (bc.xWillGo == x && bc.yWillGo == y)
            {
                return true;
            }
        }
        return false;
    }
}
