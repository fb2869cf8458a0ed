using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The in-game boosters' side of the board: a tap with a booster armed launches a gold bug, which
/// flies over its targets, shoots energy dots at them and hits them when its flight ends. The
/// cells it hits are the board's own: a column or a row by the blast shapes, every cake of a
/// colour as the colour blast lists them; what a hit does is the cake's explosion or the object
/// kind's own hit, so orders are credited as they are for every explosion.
/// </summary>
public sealed partial class Board
{
    /// <summary>How far beyond the screen's edge a straight flight starts and ends.</summary>
    public const float GoldBugMargin = 1.6f;

    /// <summary>Radius of the colour booster's circling flight, in board units.</summary>
    public const float GoldBugCircle = 4f;

    // Start and end of horizontal flights (x) and vertical flights (y), just outside the screen.
    public float m_GoldBugX => CameraX - 5.4f - GoldBugMargin;
    public float m_GoldBugXFinish => CameraX + 5.4f + GoldBugMargin;
    public float m_GoldBugY => CameraY - 9.6f - GoldBugMargin;
    public float m_GoldBugYFinish => CameraY + 9.6f + GoldBugMargin;

    private float CameraX => gameObject.World.MainCamera.Position.X;

    private float CameraY => gameObject.World.MainCamera.Position.Y;

    /// <summary>The booster flights the board runs (also the game manager's list, which shuts input while it holds any).</summary>
    private List<Component> GoldBugs => GameManager.Instance?.m_ListGoldBug ?? m_NoGoldBugs;

    private readonly List<Component> m_NoGoldBugs = new();

    /// <summary>
    /// The first thing a sweep hits on (x, y): a cake, else the first object kind, in the
    /// registry's order, with a piece there that sweeps hit (never a mole, even off its mound).
    /// </summary>
    public BoosterTarget FirstTargetOn(int x, int y)
    {
        if (GetCakeFromXY(x, y) is { isDead: false } cake)
        {
            return new BoosterTarget(cake, null, null);
        }
        foreach (var kind in Kinds.All)
        {
            if (kind.SweptByBoosters && kind.BoosterTargetOn(x, y) is { } piece)
            {
                return new BoosterTarget(null, kind, piece);
            }
        }
        return default;
    }

    /// <summary>The single target of the one-shot booster on (x, y): the object standing over the cake wins, the last kind found first.</summary>
    public BoosterTarget OneShotTargetOn(int x, int y)
    {
        var found = default(BoosterTarget);
        if (GetCakeFromXY(x, y) is { isDead: false } cake)
        {
            found = new BoosterTarget(cake, null, null);
        }
        foreach (var kind in Kinds.All)
        {
            if (kind.BoosterTargetOn(x, y) is { } piece)
            {
                found = new BoosterTarget(null, kind, piece);
            }
        }
        return found;
    }

    /// <summary>The targets of a sweep: one per cell of column x (vertical) or of row y (horizontal), by the blast shapes.</summary>
    public List<BoosterTarget> SweepTargets(bool vertical, int x, int y)
    {
        var list = new List<BoosterTarget>();
        var kind = vertical ? 1 : 2;
        var count = vertical ? boardHeight : boardWidth;
        for (var i = 0; i < count; i++)
        {
            var cx = vertical ? x : i;
            var cy = vertical ? i : y;
            if (!BlastShape.Catches(kind, x, y, cx, cy, boardHeight))
            {
                continue;
            }
            var t = FirstTargetOn(cx, cy);
            if (!t.IsEmpty)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>
    /// An armed in-game booster is applied to a tapped cell: the one-shot needs something on the
    /// cell and the colour booster a cake (otherwise the booster stays armed); the sweeps fly over
    /// any cell. The booster is then spent.
    /// </summary>
    public void ApplyBoosterTap(BoostInGame boost, int x, int y)
    {
        var gm = GameManager.Instance;
        if (gm == null || m_Templates?.ForPool(GoldBug.TemplateName) is not { } template)
        {
            return;
        }
        var at = GetTileSprite(x, y)?.transform.Position ?? new Vector3(GetPosByXY(x, y), 0f);
        Vector3 start;
        BoosterTarget target = default;
        int type;
        switch (boost)
        {
            case BoostInGame.OneShot:
                target = OneShotTargetOn(x, y);
                if (target.IsEmpty)
                {
                    return;
                }
                target.Cake?.WillBoomForSure();
                start = new Vector3(m_GoldBugX, target.Position.Y, 0f);
                type = GoldBug.TypeOneShot;
                break;
            case BoostInGame.Lighting:
                if (GetCakeFromXY(x, y) is not { isDead: false } cake)
                {
                    return;
                }
                cake.WillBoomForSure();
                target = new BoosterTarget(cake, null, null);
                start = new Vector3(CameraX, transform.Position.Y, 0f);
                type = GoldBug.TypeLighting;
                break;
            case BoostInGame.Vertical:
                start = new Vector3(at.X, m_GoldBugY, 0f);
                type = GoldBug.TypeVertical;
                break;
            case BoostInGame.Horizontal:
                start = new Vector3(m_GoldBugX, at.Y, 0f);
                type = GoldBug.TypeHorizontal;
                break;
            default:
                return;
        }
        var go = template.Instantiate(transform);
        go.transform.Position = start;
        var bug = go.GetComponent<GoldBug>()!;
        bug.Board = this;
        GoldBugs.Add(bug);
        bug.Fly(type, target, x, y);
        gm.m_BoostSelected = BoostInGame.NONE;
        AddAchievement(boost == BoostInGame.Horizontal ? 5 : 4, 1);
        Host.SpendBoostInGame(boost);
        TutorialBoosterUsed(boost);
    }

    /// <summary>A flight ended: it leaves the list that holds input shut.</summary>
    public void GoldBugDone(GoldBug bug) => GoldBugs.Remove(bug);
}
