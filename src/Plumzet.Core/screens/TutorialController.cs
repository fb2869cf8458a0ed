using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The tutorials of the tutorial levels: which level teaches what, the one that runs now, and
/// how it ends. A tutorial is shown once per player (stored under "key_show_toturial_" + level);
/// the designers' test mode has a table of its own, on the play screen only, stored nowhere.
/// A game started as a player who has seen every tutorial (the tools) shows none.
/// </summary>
public sealed class TutorialController : LongLivedInstance<TutorialController>
{
    /// <summary>A tutorial is running, and its level.</summary>
    public bool m_Have;
    public int m_Level;

    /// <summary>Test mode: the designers' table; the progress level in memory is capped at 20.</summary>
    public bool isTestMode;

    public bool m_TestMode => isTestMode;

    public readonly List<string> m_ListTextTutorial = new(TutorialTable.Texts);

    /// <summary>The cells of the running chain tutorial (filled by <see cref="Action"/>).</summary>
    public readonly List<TileTutorial> m_ListCakeCanTouch = new();

    /// <summary>The level whose tutorial was last asked for (0: none yet).</summary>
    public int m_LastActionLevel;

    /// <summary>The running tutorial's row, or null.</summary>
    public TutorialRow? m_Row;

    private bool Skipped => GameContext.Of(gameObject.World)?.Options.SeenAllTutorials ?? false;

    /// <summary>Starts the tutorial of a level on the screen that shows, if it is due there.</summary>
    public void Action(int level)
    {
        m_LastActionLevel = level;
        if (!IsDue(level))
        {
            return;
        }
        m_ListCakeCanTouch.Clear();
        if (TutorialTable.Find(level, isTestMode) is not { } row)
        {
            return;
        }
        m_ListCakeCanTouch.AddRange(row.Cells);
        var screen = UIController.Instance.m_UIState;
        if (!ShowsOn(row, screen))
        {
            return;
        }
        // A chain lesson whose cells do not hold one colour cannot be followed: it waits for a
        // later visit, unshown and not marked as seen.
        if (screen == UIState.InGame && row.Ends == TutorialEnd.Chain && !CellsLinkable(row))
        {
            return;
        }
        Begin(row, level, m_ListTextTutorial[row.Text]);
        if (!isTestMode)
        {
            UIController.Instance.m_State.Store.SetInt(Key(level), 1);
        }
    }

    private static string Key(int level) => KeyString.With(KeyString.KeyShowTutorial, level);

    /// <summary>Whether the level's tutorial is still to be shown to this player (not seen, not a replay of a passed level).</summary>
    private bool IsDue(int level)
    {
        if (Skipped)
        {
            return false;
        }
        var ui = UIController.Instance;
        return ui.m_State.Store.GetInt(Key(level), 0) != 1 && level >= ui.GetCurrentLevel();
    }

    /// <summary>Whether the row shows on a screen: the pre-level booster lessons on the map, the others in play; test mode in play only.</summary>
    private bool ShowsOn(TutorialRow row, UIState screen) =>
        isTestMode ? screen == UIState.InGame : (screen == UIState.InGame && !row.OnMap) || (screen == UIState.ProgMap && row.OnMap);

    /// <summary>Whether the level has a tutorial that its start banner will begin in play (the board takes no touch before).</summary>
    public bool IsDueInPlay(int level) =>
        !m_Have && IsDue(level) && TutorialTable.Find(level, isTestMode) is { } row && ShowsOn(row, UIState.InGame);

    // Asked in every frame at rest while a chain lesson runs: walks the cells itself, making no garbage.
    private static bool CellsLinkable(TutorialRow row)
    {
        if (Board.Instance is not { IsBuilt: true } board)
        {
            return true;
        }
        var colour = CakeColor.NoColor;
        foreach (var c in row.Cells)
        {
            if (!board.LinksOn(c.X, c.Y, ref colour))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Asked by the board at rest: a running chain lesson whose cells no longer hold one colour (a
    /// pet's skill, a reshuffle) would refuse every chain, so it ends.
    /// </summary>
    public void EndIfUnfollowable()
    {
        if (Running(TutorialEnd.Chain) is { } row && !CellsLinkable(row))
        {
            End();
        }
    }

    private void Begin(TutorialRow row, int level, string text)
    {
        m_Have = true;
        m_Level = level;
        m_Row = row;
        UIPopupTutorial.OnScreen()?.Setup(row, text);
    }

    /// <summary>The running tutorial ends: its overlay fades out.</summary>
    public void End()
    {
        if (!m_Have)
        {
            return;
        }
        m_Have = false;
        m_Level = 0;
        m_Row = null;
        m_ListCakeCanTouch.Clear();
        UIPopupTutorial.OnScreen()?.FadeOut();
    }

    private TutorialRow? Running(TutorialEnd ends) => m_Have && m_Row is { } row && row.Ends == ends ? row : null;

    /// <summary>While a chain tutorial runs, only its cells take a touch.</summary>
    public bool AllowsCell(int x, int y) =>
        Running(TutorialEnd.Chain) == null || m_ListCakeCanTouch.Contains(new TileTutorial(x, y));

    /// <summary>While a booster tutorial runs, the board takes a touch only with a booster armed.</summary>
    public bool WantsBooster => Running(TutorialEnd.Booster) != null;

    /// <summary>
    /// A released chain during a chain tutorial: one that misses a cell is cancelled (false); one
    /// through every cell ends the tutorial and explodes.
    /// </summary>
    public bool AcceptsChain(IEnumerable<(int X, int Y)> chain)
    {
        if (Running(TutorialEnd.Chain) == null)
        {
            return true;
        }
        var cells = chain.Select(c => new TileTutorial(c.X, c.Y)).ToHashSet();
        if (!m_ListCakeCanTouch.All(cells.Contains))
        {
            return false;
        }
        End();
        return true;
    }

    /// <summary>An in-game booster was used (on a cake for the colour storm): the tutorial teaching it ends.</summary>
    public void BoosterUsed(BoostInGame boost)
    {
        if (Running(TutorialEnd.Booster) is { } row && row.Booster == (int)boost)
        {
            End();
        }
    }

    /// <summary>A pre-level booster was chosen on the pre-play popup: the map tutorial teaching it ends.</summary>
    public void PreBoostChosen(int id)
    {
        if (Running(TutorialEnd.PreBoost) is { } row && row.Booster == id)
        {
            End();
        }
    }

    public override void Update()
    {
        // A hint ends with the first touch on the play screen once its text has faded in.
        if (Running(TutorialEnd.Tap) != null
            && UIController.Instance.m_UIState == UIState.InGame
            && (gameObject.World.Input.PointerDownThisFrame || NavKeys.ConfirmPressed(gameObject.World.Input))
            && UIPopupTutorial.OnScreen() is { isFadeIn: false, isFadeOut: false })
        {
            End();
        }
    }
}
