using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Ingame;

/// <summary>
/// The board frame's opening animation. When it settles into "idle", the boss of a boss level
/// comes in, otherwise the character beside the board, and the window of the level's look fades in.
/// </summary>
public sealed class FrameAnim : Component
{
    public const string StateIdle = "idle";

    public Animator? m_Anim;
    public bool check;
    public WindowFadeIn? windowNormal;
    public WindowFadeIn? windowBoss;

    public override void Start() => m_Anim ??= GetComponent<Animator>();

    public override void Update()
    {
        if (check || m_Anim == null || !m_Anim.IsInState(StateIdle) || Board.Instance is not { IsBuilt: true } board)
        {
            return;
        }
        if (board.m_GameMode == GameMode.Boss)
        {
            board.m_Boss?.Appear();
            windowBoss?.Action();
        }
        else
        {
            GirlAnim.Instance?.Appear();
            windowNormal?.Action();
        }
        check = true;
    }
}
