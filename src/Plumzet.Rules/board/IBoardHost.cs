namespace Plumzet.Boards;

/// <summary>
/// What the rules ask of the game around them: the sounds of play, the running tutorial, the
/// boosters and the pet the player chose, the record of what was played, where the levels are
/// read from and whether the back key is still free. The game answers through its controllers;
/// a board without a game asks <see cref="NoBoardHost"/>, which plays as a game with no
/// tutorial, no booster and no pet chosen.
/// </summary>
public interface IBoardHost
{
    /// <summary>The reader of the level files the board builds its level from.</summary>
    LevelFileReader Levels { get; }

    // ---- Sound ----

    /// <summary>A sound effect by name ("CandyDrop"); a name no effect has plays nothing.</summary>
    void PlaySound(string name);

    /// <summary>The chain under the finger grew or shrank to that many cakes.</summary>
    void PlayLink(int length, bool grew);

    /// <summary>The last cake of a released chain exploded.</summary>
    void PlayChainEnd();

    /// <summary>The background music stops (for the boss's jingles).</summary>
    void StopMusic();

    // ---- Tutorials ----

    /// <summary>While a tutorial runs, whether its allowed cells include (x, y) (always, outside tutorials).</summary>
    bool TutorialAllowsCell(int x, int y);

    /// <summary>Whether the tutorial of a level will start on the play screen when the start banner ends.</summary>
    bool TutorialDueInPlay(int level);

    /// <summary>A running chain tutorial whose cells no longer hold one colour ends.</summary>
    void EndTutorialIfUnfollowable();

    /// <summary>Whether the running tutorial only lets a booster be used.</summary>
    bool TutorialWantsBooster { get; }

    /// <summary>A released chain against the running tutorial; false cancels the chain.</summary>
    bool TutorialAcceptsChain(IEnumerable<(int X, int Y)> chain);

    /// <summary>An in-game booster was used: the tutorial that teaches it ends.</summary>
    void TutorialBoosterUsed(BoostInGame boost);

    // ---- Boosters ----

    /// <summary>Whether any pre-level booster was chosen for this level.</summary>
    bool AnyPreBoostInUse { get; }

    /// <summary>Whether the pre-level booster of that id (1 to 3) was chosen for this level.</summary>
    bool PreBoostInUse(int id);

    /// <summary>The chosen pre-level boosters are spent (the level is built).</summary>
    void SpendPreBoosts();

    /// <summary>An in-game booster was used on the board: one of it is spent.</summary>
    void SpendBoostInGame(BoostInGame boost);

    // ---- Pets ----

    /// <summary>The pet the player chose for the level.</summary>
    int ChosenPet { get; }

    /// <summary>What a pet does once at the start of a level.</summary>
    PET_ABILITY PetAbility(int pet);

    // ---- The record of play ----

    /// <summary>A level's board is about to be built (a recorded game reseeds its random source here).</summary>
    void LevelStarting(int level);

    /// <summary>The turn gate opened: the board takes touches again.</summary>
    void GateOpened();

    /// <summary>A booster was spent by a tap on (x, y).</summary>
    void BoosterTapped(int x, int y);

    /// <summary>A chain was released and explodes; the press that began it was at that game time.</summary>
    void ChainTaken(IReadOnlyList<TileSprite> chain, double pressedAt);

    /// <summary>The player answered the continue offer.</summary>
    void ContinueAnswered(bool accepted);

    // ---- Keys ----

    /// <summary>True once per frame when the back key was pressed and nothing else took it yet.</summary>
    bool TakeBack();
}
