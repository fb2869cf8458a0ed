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
public sealed class BoosterFlights
{
    private readonly Board m_Board;
    private readonly List<Component> m_NoFlights = new();

    internal BoosterFlights(Board board) => m_Board = board;

    /// <summary>The booster flights the board runs (also the game manager's list, which shuts input while it holds any).</summary>
    private List<Component> Flights => GameManager.Instance?.m_ListGoldBug ?? m_NoFlights;

    /// <summary>
    /// The first thing a sweep hits on (x, y): a cake, else the first object kind, in the
    /// registry's order, with a piece there that sweeps hit (never a mole, even off its mound).
    /// </summary>
    public BoosterTarget FirstTargetOn(int x, int y)
    {
        if (m_Board.GetCakeFromXY(x, y) is { isDead: false } cake)
        {
            return new BoosterTarget(cake, null, null);
        }
        foreach (var kind in m_Board.Kinds.All)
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
        if (m_Board.GetCakeFromXY(x, y) is { isDead: false } cake)
        {
            found = new BoosterTarget(cake, null, null);
        }
        foreach (var kind in m_Board.Kinds.All)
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
        var count = vertical ? m_Board.boardHeight : m_Board.boardWidth;
        for (var i = 0; i < count; i++)
        {
            var cx = vertical ? x : i;
            var cy = vertical ? i : y;
            if (!BlastShape.Catches(kind, x, y, cx, cy, m_Board.boardHeight))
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
    public void Tap(BoostInGame boost, int x, int y)
    {
        var gm = GameManager.Instance;
        if (gm == null || m_Board.m_Templates?.ForPool(GoldBug.TemplateName) is not { } template)
        {
            return;
        }
        var at = m_Board.GetTileSprite(x, y)?.transform.Position ?? new Vector3(m_Board.GetPosByXY(x, y), 0f);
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
                start = new Vector3(m_Board.m_GoldBugX, target.Position.Y, 0f);
                type = GoldBug.TypeOneShot;
                break;
            case BoostInGame.Lighting:
                if (m_Board.GetCakeFromXY(x, y) is not { isDead: false } cake)
                {
                    return;
                }
                cake.WillBoomForSure();
                target = new BoosterTarget(cake, null, null);
                start = new Vector3(m_Board.gameObject.World.MainCamera.Position.X, m_Board.transform.Position.Y, 0f);
                type = GoldBug.TypeLighting;
                break;
            case BoostInGame.Vertical:
                start = new Vector3(at.X, m_Board.m_GoldBugY, 0f);
                type = GoldBug.TypeVertical;
                break;
            case BoostInGame.Horizontal:
                start = new Vector3(m_Board.m_GoldBugX, at.Y, 0f);
                type = GoldBug.TypeHorizontal;
                break;
            default:
                return;
        }
        var go = template.Instantiate(m_Board.transform);
        go.transform.Position = start;
        var bug = go.GetComponent<GoldBug>()!;
        bug.Board = m_Board;
        Flights.Add(bug);
        bug.Fly(type, target, x, y);
        gm.m_BoostSelected = BoostInGame.NONE;
        m_Board.AddAchievement(boost == BoostInGame.Horizontal ? 5 : 4, 1);
        m_Board.Host.SpendBoostInGame(boost);
        m_Board.TutorialBoosterUsed(boost);
    }

    /// <summary>A flight ended: it leaves the list that holds input shut.</summary>
    public void Done(GoldBug bug) => Flights.Remove(bug);
}
