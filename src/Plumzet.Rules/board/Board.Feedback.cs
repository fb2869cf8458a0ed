namespace Plumzet.Boards;

/// <summary>What the board tells the play screen to cheer: the banner over the board and the character beside it.</summary>
public sealed partial class Board
{
    /// <summary>The winning banner has been shown; no banner follows it in this level.</summary>
    public bool m_CheerWinShown;

    /// <summary>
    /// A cheering banner over the board: 1 after a blast of the largest kind, 2 when the level is
    /// won, 3 after a chain of 30 or more cells, 4 when the board was reshuffled, 5 when no board
    /// with a move could be found. None after the winning one.
    /// </summary>
    public void ShowCheeringText(int type)
    {
        if (m_CheerWinShown || type < 1 || type > 5)
        {
            return;
        }
        m_CheerWinShown = type == 2;
        Screen.ShowCheer(type);
    }

    private void GirlCombo() => Screen.CharacterReacts(CharacterMood.Combo);

    private void GirlFear() => Screen.CharacterReacts(CharacterMood.Fear);

    private void GirlWin() => Screen.CharacterReacts(CharacterMood.Win);

    private void GirlLose() => Screen.CharacterReacts(CharacterMood.Lose);
}
