namespace Plumzet.Boards;

/// <summary>Behaviour of the boss of a boss level.</summary>
public enum BossType
{
    GenLock = 0,
    GenCupCake = 1,
    EatCake = 2,
    GenIce = 3,
    Boss5 = 4,
    GenMouse = 5,
}
