using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>What the active orders still need, as the bot counts progress: pieces per cake colour and cookie layers.</summary>
public sealed class ChainGoals
{
    public int[] PerColor { get; } = new int[6];

    public int Cookies { get; set; }

    /// <summary>The first <c>m_MaxOrder</c> orders that are not yet complete.</summary>
    public static ChainGoals Of(Board board, GameManager? gm)
    {
        var goals = new ChainGoals();
        if (gm == null)
        {
            return goals;
        }
        var n = Math.Min(board.m_MaxOrder, gm.m_ListOrder.Count);
        for (var i = 0; i < n; i++)
        {
            var o = gm.m_ListOrder[i];
            if (o.Target <= 0)
            {
                continue;
            }
            var k = (int)o.IdOrder;
            if (k >= 0 && k < 6)
            {
                goals.PerColor[k] += o.Target;
            }
            else if (o.IdOrder == OrderColor.Cookie)
            {
                goals.Cookies += o.Target;
            }
        }
        return goals;
    }
}
