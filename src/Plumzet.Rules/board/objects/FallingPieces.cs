namespace Plumzet.Boards;

/// <summary>The settle phases' questions to a kind's list of falling pieces, asked in every frame: the list's own walk, no garbage.</summary>
public static class FallingPieces
{
    /// <summary>Whether every piece rests with the fall state the phase leaves (phase + 1).</summary>
    public static bool ReadyForPhase<T>(List<T> pieces, int phase) where T : IFallingPiece
    {
        foreach (var p in pieces)
        {
            if (p.IsFalling || p.m_FallState != phase + 1)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every piece starts the next settle from fall state 0.</summary>
    public static void ResetFallState<T>(List<T> pieces) where T : IFallingPiece
    {
        foreach (var p in pieces)
        {
            p.m_FallState = 0;
        }
    }
}
