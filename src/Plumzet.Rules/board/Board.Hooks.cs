using Plumzet.Boards;

namespace Plumzet.Boards;

/// <summary>
/// Steps of the board's start-up and of the cake's frame whose rules belong to the match engine,
/// the board objects, the boosters and the services. Each keeps its place in the order of the
/// start-up and of the frame; until its rules exist it does what a plain board needs.
/// </summary>
public sealed partial class Board
{
    private IBoardHost? m_Host;

    /// <summary>The game the rules ask for sound, tutorials, boosters, the pet and the record of play; a silent one while the scene has none.</summary>
    public IBoardHost Host
    {
        get => m_Host ??= new NoBoardHost(new LevelFileReader(gameObject.World.Resources.Text));
        set => m_Host = value;
    }

    /// <summary>The level-start analytics event, told to the play screen.</summary>
    private void OnLevelStartAnalytics() => Screen.RecordLevelStarted();

    /// <summary>Whether a pre-level booster was chosen for this level.</summary>
    private bool IsPreBoostInUse() => Host.AnyPreBoostInUse;

    /// <summary>
    /// One boost-file line applied to the cake on its cell, when its booster was chosen: booster 1
    /// makes the striped cake the line names, booster 2 recolours the cake once it has appeared
    /// (a long chain of one colour), booster 3 makes a colour-spreading cake.
    /// </summary>
    private bool ApplyPreBoost(Cake cake, BoostCell line)
    {
        if (!Host.PreBoostInUse((int)line.Kind))
        {
            return false;
        }
        switch (line.Kind)
        {
            case PreBoost.Boost1:
                cake.m_CakeColor = line.Color;
                cake.m_CakeType = cake.m_RootType = line.CakeType;
                break;
            case PreBoost.Boost2:
                cake.m_CakeType = cake.m_RootType = CakeType.Normal;
                cake.NeedChangeAfterAppear(line.Color);
                break;
            case PreBoost.Boost3:
                cake.m_CakeColor = line.Color;
                cake.m_CakeType = cake.m_RootType = CakeType.Normal;
                cake.m_IsPreBoost3 = true;
                break;
            default:
                return false;
        }
        cake.m_RootColor = line.Color;
        if (GetTile(cake.X, cake.Y) is { } tile)
        {
            tile.IdCakeColor = line.Color;
            tile.IsWall = false;
        }
        cake.SetSprite();
        return true;
    }

    /// <summary>Achievements 26 to 28 count the levels started with a pre-level booster.</summary>
    private void CountPreBoostAchievements()
    {
        AddAchievement(26, 1);
        AddAchievement(27, 1);
        AddAchievement(28, 1);
    }

    /// <summary>The booster controller's in-use flags are spent once the level is built.</summary>
    private void ResetUseBoost() => Host.SpendPreBoosts();

    /// <summary>The order panel shows the level's orders.</summary>
    private void SetUpOrder() => Screen.ShowOrders();

    /// <summary>The play screen switches to its boss look.</summary>
    private void StartBossMode() => Screen.StartBossMode();

    /// <summary>The level-start mode banner; its end pans a wide board.</summary>
    private void ShowModePopup()
    {
        // The banner's end pans a wide board and starts the tutorial; without a banner (bare
        // test scenes) the pan follows after the banner's length.
        if (Screen.ShowModeBanner(m_GameMode))
        {
            return;
        }
        StartCoroutine(ModeBannerThenPan());
    }

    private System.Collections.IEnumerator ModeBannerThenPan()
    {
        yield return new Plumzet.Platform.WaitForSeconds(ModeBannerSeconds);
        OnModePopupEnded();
    }

    /// <summary>How long the mode banner shows before a wide board pans.</summary>
    public const float ModeBannerSeconds = 1.6f;

    /// <summary>A sound effect by name.</summary>
    public void PlaySound(string name)
    {
        Host.PlaySound(name);
    }

    /// <summary>The chain under the finger grew or shrank to that many cakes.</summary>
    public void PlayLinkSound(int length, bool grew)
    {
        Host.PlayLink(length, grew);
    }

    /// <summary>The last cake of a released chain exploded.</summary>
    public void PlayChainEndSound()
    {
        Host.PlayChainEnd();
    }

    // ---- Blast preview and explosions: the board objects' side ----

    /// <summary>
    /// An explosion on (x, y) breaks one cookie layer there; every layer counts once for the
    /// cookie orders, so a two-layer cookie counts twice.
    /// </summary>
    public void BoomCookies(int x, int y)
    {
        var ts = GetTileSprite(x, y);
        if (ts == null || !ts.HaveCookie)
        {
            return;
        }
        GameManager.Instance?.CheckCookieOnTS(ts.gameObject);
        ts.CookieBoom();
    }

    // ---- Turn gate: the work between moves ----

    /// <summary>Progress of an achievement rises by an amount.</summary>
    public void AddAchievement(int id, int amount) =>
        Screen.RecordAchievement(id, amount, true);

    /// <summary>Progress of an achievement is raised to a value when that is greater.</summary>
    private void RaiseAchievement(int id, int value) =>
        Screen.RecordAchievement(id, value, false);

    /// <summary>The failed level is recorded.</summary>
    private void FailedLevel(int level) => Screen.RecordFailedLevel(level);

    // ---- Input: tutorials and in-game boosters ----

    /// <summary>While a tutorial runs, whether its allowed cells include (x, y) (always, outside tutorials).</summary>
    public bool TutorialAllowsCell(int x, int y) =>
        Host.TutorialAllowsCell(x, y);

    /// <summary>Whether this level's tutorial will start on the play screen when the start banner ends.</summary>
    private bool TutorialDueOnThisLevel() => Host.TutorialDueInPlay(m_CurrentLevel);

    /// <summary>A running chain tutorial whose cells no longer hold one colour ends.</summary>
    private void EndTutorialIfUnfollowable() => Host.EndTutorialIfUnfollowable();

    /// <summary>Whether the running tutorial only lets a booster be used.</summary>
    public bool TutorialWantsBooster() => Host.TutorialWantsBooster;

    /// <summary>A released chain against the running tutorial; false cancels the chain.</summary>
    public bool TutorialAcceptsChain(List<TileSprite> chain) =>
        Host.TutorialAcceptsChain(chain.Select(ts => (ts.X, ts.Y)));

    /// <summary>An in-game booster was used: the tutorial that teaches it ends.</summary>
    public void TutorialBoosterUsed(BoostInGame boost) => Host.TutorialBoosterUsed(boost);
}
