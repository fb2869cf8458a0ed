using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tools;

namespace Plumzet;

/// <summary>
/// The game's answers to what the rules ask of it: the sound manager plays, the tutorial
/// controller guides, the booster and pet controllers tell what the player chose, the play record
/// writes down the moves, the game context reads the levels and the screens' flow shares the back
/// key. Each question goes to the controller of the world the board plays in.
/// </summary>
public sealed class GameBoardHost : IBoardHost
{
    private readonly World m_World;

    public GameBoardHost(World world) => m_World = world;

    public LevelFileReader Levels =>
        GameContext.Of(m_World)?.Levels ?? throw new InvalidOperationException("the game has not started");

    public void PlaySound(string name) => SoundManager.Instance?.PlaySound(name);

    public void PlayLink(int length, bool grew) => SoundManager.Instance?.PlayLink(length, grew);

    public void PlayChainEnd() => SoundManager.Instance?.PlayChainEnd();

    public void StopMusic() => SoundManager.Instance?.StopBGMusic();

    public bool TutorialAllowsCell(int x, int y) => TutorialController.Instance?.AllowsCell(x, y) ?? true;

    public bool TutorialDueInPlay(int level) => TutorialController.Instance?.IsDueInPlay(level) ?? false;

    public void EndTutorialIfUnfollowable() => TutorialController.Instance?.EndIfUnfollowable();

    public bool TutorialWantsBooster => TutorialController.Instance?.WantsBooster ?? false;

    public bool TutorialAcceptsChain(IEnumerable<(int X, int Y)> chain) => TutorialController.Instance?.AcceptsChain(chain) ?? true;

    public void TutorialBoosterUsed(BoostInGame boost) => TutorialController.Instance?.BoosterUsed(boost);

    public bool AnyPreBoostInUse => BoostController.Instance?.IsAnyInUse() ?? false;

    public bool PreBoostInUse(int id) => BoostController.Instance?.IsUsing(id) ?? false;

    public void SpendPreBoosts() => BoostController.Instance?.ResetUseBoost();

    // The controller counts the in-game boosters from 0, the board from 1 (0 is none).
    public void SpendBoostInGame(BoostInGame boost) => BoostController.Instance?.UseBoostInGame((int)boost - 1);

    public int ChosenPet => PetController.Instance?.m_PetChoosing ?? 0;

    public PET_ABILITY PetAbility(int pet) => PetController.GetPetAbility(pet);

    public void LevelStarting(int level) => PlayRecord.LevelStarting(m_World, level);

    public void GateOpened() => PlayRecord.In(m_World)?.GateOpened();

    public void BoosterTapped(int x, int y) => PlayRecord.In(m_World)?.Tap(new BoardCell(x, y));

    public void ChainTaken(IReadOnlyList<TileSprite> chain, double pressedAt) =>
        PlayRecord.In(m_World)?.Drag(chain.Select(t => new BoardCell(t.X, t.Y)), pressedAt);

    public void ContinueAnswered(bool accepted) => PlayRecord.In(m_World)?.Continue(accepted);

    public bool TakeBack() => UIController.Instance?.TakeBack() ?? true;
}
