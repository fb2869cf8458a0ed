using Plumzet.Boards;

namespace Plumzet.Tools;

/// <summary>What the active orders still need, by order kind (cake colours, cookie layers and every object's order).</summary>
public sealed class ChainGoals
{
    /// <summary>Pieces still needed, indexed by <see cref="OrderColor"/>.</summary>
    public int[] Needs { get; } = new int[OrderCredit.KindCount];

    /// <summary>Pieces needed per cake colour (the first six order kinds).</summary>
    public Span<int> PerColor => Needs.AsSpan(0, 6);

    public int Cookies
    {
        get => Needs[(int)OrderColor.Cookie];
        set => Needs[(int)OrderColor.Cookie] = value;
    }

    /// <summary>Whether an order that board objects credit is still needed.</summary>
    public bool NeedsObjects
    {
        get
        {
            for (var k = 0; k < Needs.Length; k++)
            {
                if (Needs[k] > 0 && k > (int)OrderColor.Cookie)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The first <c>m_MaxOrder</c> orders that are not yet complete.</summary>
    public static ChainGoals Of(Board board, GameManager? gm)
    {
        var goals = new ChainGoals();
        if (gm == null)
        {
            return goals;
        }
        var n = OrderCredit.ActiveCount(board, gm);
        for (var i = 0; i < n; i++)
        {
            var o = gm.m_ListOrder[i];
            var k = (int)o.IdOrder;
            if (o.Target > 0 && k >= 0 && k < goals.Needs.Length)
            {
                goals.Needs[k] += o.Target;
            }
        }
        return goals;
    }
}
