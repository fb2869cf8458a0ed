namespace Plumzet.Boards;

/// <summary>
/// The turn of one board: the ordered steps of the work between moves, the board's own and those
/// of its registered kinds (<see cref="ObjectKind.AddTurnSteps"/>), and the pause that waits of
/// several frames count down. The gate walks the steps in order and stays shut at the first one
/// that waits.
/// </summary>
public sealed class BoardTurn
{
    private readonly Board m_Board;
    private TurnStep[]? m_Steps;

    public BoardTurn(Board board) => m_Board = board;

    /// <summary>The frames the pause step still holds the gate for.</summary>
    public int PauseFrames { get; internal set; }

    /// <summary>The steps in the order they are walked.</summary>
    public IReadOnlyList<TurnStep> Steps => m_Steps ??= Build();

    /// <summary>A kind has joined: the steps are gathered again at the next walk.</summary>
    internal void KindsChanged() => m_Steps = null;

    /// <summary>Walks the steps; true when every one of them passed.</summary>
    public bool Walk()
    {
        var steps = m_Steps ??= Build();
        for (var i = 0; i < steps.Length; i++)
        {
            var answer = steps[i].Take();
            if (answer.Waits)
            {
                if (answer.PauseFrames > 0)
                {
                    PauseFrames = answer.PauseFrames;
                }
                return false;
            }
        }
        return true;
    }

    /// <summary>The pause step: one frame of a pause goes each time the gate reaches it.</summary>
    internal TurnAnswer CountDownPause()
    {
        if (PauseFrames > 0)
        {
            PauseFrames--;
        }
        return PauseFrames >= 1 ? TurnAnswer.Wait : TurnAnswer.Pass;
    }

    private TurnStep[] Build()
    {
        var steps = new List<TurnStep>();
        m_Board.AddTurnSteps(steps);
        foreach (var kind in m_Board.Kinds.All)
        {
            kind.AddTurnSteps(steps);
        }
        // A stable sort: steps of one place keep the board's first, then the kinds' registration order.
        return steps.OrderBy(s => s.Order).ToArray();
    }
}
