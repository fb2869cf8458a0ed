namespace Plumzet.Boards;

/// <summary>
/// The turn gate and the board's own steps of the work between moves. The kinds that act between
/// moves add theirs from their own files (<see cref="ObjectKind.AddTurnSteps"/>); the places of
/// all of them are in <see cref="TurnOrder"/>.
/// </summary>
public sealed partial class Board
{
    private BoardTurn? m_Turn;

    /// <summary>The turn: the ordered steps between moves and the pause they count down.</summary>
    public BoardTurn Turn => m_Turn ??= new BoardTurn(this);

    /// <summary>Frames the turn gate still waits: the pause of the turn.</summary>
    public int needReturnNextFrame
    {
        get => Turn.PauseFrames;
        set => Turn.PauseFrames = value;
    }

    /// <summary>False after a move until the carousels have turned for it at the gate.</summary>
    public bool calCarouselMove
    {
        get => !Carousels.TurnDue;
        set => Carousels.TurnDue = !value;
    }

    /// <summary>
    /// The turn gate, asked once per frame by the game manager: whether the player may touch now.
    /// On the way it runs the work between moves, tests for the end of the level and reshuffles a
    /// board without moves: every step of <see cref="Turn"/> in order, until one waits.
    /// </summary>
    public bool CanTouch() => IsBuilt && LevelError == null && Turn.Walk();

    /// <summary>The board's own steps, in any order: the turn sorts them by their place.</summary>
    internal void AddTurnSteps(List<TurnStep> into)
    {
        into.Add(new TurnStep(TurnOrder.HeldByScreen, "held by the screen", () => IsHeldByScreen() ? TurnAnswer.Wait : TurnAnswer.Pass));
        into.Add(new TurnStep(TurnOrder.StartBanner, "start banner", StartBannerStep));
        into.Add(new TurnStep(TurnOrder.AtRest, "at rest", () => IsAtRest() ? TurnAnswer.Pass : TurnAnswer.Wait));
        into.Add(new TurnStep(TurnOrder.Pause, "pause", Turn.CountDownPause));
        into.Add(new TurnStep(TurnOrder.BossPowersInFlight, "boss powers in flight", () => AnyBossPowerInFlight() ? TurnAnswer.Wait : TurnAnswer.Pass));
        into.Add(new TurnStep(TurnOrder.Cheering, "cheering", CheeringStep));
        into.Add(new TurnStep(TurnOrder.Camera, "camera", () => IsCameraMoving ? TurnAnswer.Wait : TurnAnswer.Pass));
        into.Add(new TurnStep(TurnOrder.BigGoldPaging, "big-gold paging", BigGoldPagingStep));
        into.Add(new TurnStep(TurnOrder.LevelEnd, "end of the level", LevelEndStep));
        into.Add(new TurnStep(TurnOrder.BossAttack, "boss attack", BossAttackStep));
        into.Add(new TurnStep(TurnOrder.PetSkills, "pet skills", PetSkillsStep));
        into.Add(new TurnStep(TurnOrder.Tutorial, "unfollowable lesson", () =>
        {
            EndTutorialIfUnfollowable();
            return TurnAnswer.Pass;
        }));
    }

    /// <summary>
    /// Until the start banner has ended, when its end pans a wide board or starts a tutorial: a
    /// chain begun before would be cut by the pan or skip the lesson.
    /// </summary>
    private TurnAnswer StartBannerStep() =>
        !m_StartBannerEnded && (isBigMap || TutorialDueOnThisLevel()) ? TurnAnswer.Wait : TurnAnswer.Pass;

    private TurnAnswer CheeringStep()
    {
        if (willShowCheering)
        {
            ShowCheeringText(willShowCheeringType);
            willShowCheering = false;
        }
        return TurnAnswer.Pass;
    }

    /// <summary>Only a wide board pages: a narrow one has no columns beyond its window to bring in.</summary>
    private TurnAnswer BigGoldPagingStep()
    {
        if (m_GameMode == GameMode.BigGoldMiner && isBigMap && m_CountBigGold < 1 && boardWidth >= currentBoardWidthTemp + 2)
        {
            PageBy(2);
            m_CountBigGold = 4;
            return TurnAnswer.Wait;
        }
        return TurnAnswer.Pass;
    }

    /// <summary>End of the level, or a board without moves.</summary>
    private TurnAnswer LevelEndStep()
    {
        if (CheckWin())
        {
            // The level is over: the win sequence plays on, and no touch or booster is taken, not
            // even in the frame the result is asked for.
            return WinSequence();
        }
        // No move left while earned moves are on their way to the counter: wait for them.
        if (m_Moves <= 0 && MovesOnTheirWay() > 0)
        {
            return TurnAnswer.Wait;
        }
        if (CheckNoMove())
        {
            if (!firstTimeSeeNomove)
            {
                firstTimeSeeNomove = true;
                return TurnAnswer.WaitFrames(10);
            }
            ReplaceCakeColors();
            // The reshuffled cakes show their new colours first.
            return TurnAnswer.WaitFrames(30);
        }
        firstTimeSeeNomove = false;
        // A loss shows the continue offer or the result: nothing more is taken from the board.
        return CheckLose() ? TurnAnswer.Wait : TurnAnswer.Pass;
    }

    private TurnAnswer BossAttackStep()
    {
        if (m_GameMode != GameMode.Boss)
        {
            return TurnAnswer.Pass;
        }
        BossAction();
        // The attack's projectiles are on their way: no touch in the frame they set off either.
        return AnyBossPowerInFlight() ? TurnAnswer.Wait : TurnAnswer.Pass;
    }

    private TurnAnswer PetSkillsStep()
    {
        if (!m_PlayPetSkill)
        {
            m_PlayPetSkill = true;
            StartCoroutine(coPetSkill());
        }
        return TurnAnswer.Pass;
    }
}
