namespace Plumzet.Boards;

/// <summary>
/// The game around a board that has none (a bare scene, a test): no sound, no tutorial, no
/// booster and no pet chosen, nothing recorded, and the back key is the chain's. The levels come
/// from the reader it is given.
/// </summary>
public class NoBoardHost : IBoardHost
{
    public NoBoardHost(LevelFileReader levels) => Levels = levels;

    public LevelFileReader Levels { get; }

    public virtual void PlaySound(string name)
    {
    }

    public virtual void PlayLink(int length, bool grew)
    {
    }

    public virtual void PlayChainEnd()
    {
    }

    public virtual void StopMusic()
    {
    }

    public virtual bool TutorialAllowsCell(int x, int y) => true;

    public virtual bool TutorialDueInPlay(int level) => false;

    public virtual void EndTutorialIfUnfollowable()
    {
    }

    public virtual bool TutorialWantsBooster => false;

    public virtual bool TutorialAcceptsChain(IEnumerable<(int X, int Y)> chain) => true;

    public virtual void TutorialBoosterUsed(BoostInGame boost)
    {
    }

    public virtual bool AnyPreBoostInUse => false;

    public virtual bool PreBoostInUse(int id) => false;

    public virtual void SpendPreBoosts()
    {
    }

    public virtual void SpendBoostInGame(BoostInGame boost)
    {
    }

    public virtual int ChosenPet => 0;

    public virtual PET_ABILITY PetAbility(int pet) => PET_ABILITY.NONE;

    public virtual void LevelStarting(int level)
    {
    }

    public virtual void GateOpened()
    {
    }

    public virtual void BoosterTapped(int x, int y)
    {
    }

    public virtual void ChainTaken(IReadOnlyList<TileSprite> chain, double pressedAt)
    {
    }

    public virtual void ContinueAnswered(bool accepted)
    {
    }

    public virtual bool TakeBack() => true;
}
