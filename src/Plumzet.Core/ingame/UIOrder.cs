using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>The order panel at the top of the play screen.</summary>
public sealed class UIOrder : Component
{
    [ThreadStatic]
    private static UIOrder? m_Instance;

    public static UIOrder? Instance => m_Instance is { IsDestroyed: false } o ? o : null;

    /// <summary>The pictures now in flight, each with the order it counts for.</summary>
    public readonly List<UIImgOrderEarn> m_ListImgOrderEarn = new();

    public int m_NumOrderStart;

    public override void Awake() => m_Instance = this;

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// <summary>Pictures in flight for an order.</summary>
    public int CountInFlight(Order order)
    {
        var n = 0;
        foreach (var img in m_ListImgOrderEarn)
        {
            if (img.order == order)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>First filling of the slots.</summary>
    public void SetUpOrder()
    {
    }

    /// <summary>Starts one flying picture from a world position toward the order's slot.</summary>
    public void CreateImageOrderEarn(Vector3 position, Order order)
    {
        _ = position;
        // Until the panel exists the order is credited at once.
        GameManager.Instance?.DistanceOrder(order);
    }

    public void CreateImageOrderEarnGold(Vector3 position, Order order, int id)
    {
        _ = id;
        CreateImageOrderEarn(position, order);
    }

    /// <summary>The slot of an order plays its beat.</summary>
    public void BeatOrder(Order order)
    {
        _ = order;
    }

    /// <summary>The slot of a completed order plays its check mark.</summary>
    public void HideOrder(Order order)
    {
        _ = order;
    }
}
