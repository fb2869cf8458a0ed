using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The six blast-preview effects of a board. Only the last cake of the held chain shows them, so
/// the board keeps one set and lends it to that cake (its objects move under the cake) instead of
/// every cake making its own the first time it ends a chain.
/// </summary>
public sealed class BlastEffects
{
    private GameObject? m_Root;
    private Cake? m_Holder;

    /// <summary>Makes the set, hidden under <paramref name="parent"/>, when the level starts: holding a chain then makes nothing.</summary>
    public void MakeReady(Transform parent)
    {
        if (m_Root == null || m_Root.IsDestroyed)
        {
            m_Root = CakeLayout.MakeBlastEffects(parent);
            m_Holder = null;
        }
    }

    /// <summary>Moves the set under <paramref name="cake"/>, taking it from the cake that had it; made on first use.</summary>
    public void LendTo(Cake cake)
    {
        if (m_Root == null || m_Root.IsDestroyed)
        {
            // First use, or gone with the cake that held it (a cake destroyed rather than pooled).
            m_Root = CakeLayout.MakeBlastEffects(cake.transform);
        }
        else if (m_Holder != cake)
        {
            m_Holder?.GiveBackBlastEffects();
            m_Root.transform.SetParent(cake.transform);
        }
        cake.TakeBlastEffects(m_Root);
        m_Holder = cake;
    }
}
