using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board's named members for a boss level, each one line onto the boss.</summary>
public sealed partial class Board
{
    /// <summary>The boss of a boss level; none in other levels.</summary>
    public Boss? m_Boss;

    /// <summary>Boss attacks in flight; the turn gate waits for them.</summary>
    public readonly List<BossPower> m_ListBossPower = new();

    /// <summary>How far above the board's top edge the boss stands, and how far left of its middle.</summary>
    public static readonly Vector2 BossOffset = new(-2.55f, 1.3f);

    /// <summary>The boss of a boss level, standing above the board, with the figure of its type.</summary>
    private void SetUpBoss() => m_Boss = Boss.Create(this, m_BossType);

    /// <summary>Boss levels: the boss's attack counts down after a move.</summary>
    public void BossDistanceCountDown() => m_Boss?.DistanceCountDown();

    /// <summary>Whether any boss attack is in flight.</summary>
    private bool AnyBossPowerInFlight() => m_ListBossPower.Count > 0;

    /// <summary>Boss levels: the boss acts between moves.</summary>
    private void BossAction() => m_Boss?.Action();

    /// <summary>Boss levels: the boss's hit points (the level is won at 0).</summary>
    public int BossHitPoints() => m_Boss?.m_HP ?? Boss.MaxHP;

    /// <summary>Boss levels: an order picture reached the boss.</summary>
    public void BossTakeDamage(int damage) => m_Boss?.TakeDamage(damage);

    /// <summary>Boss levels: the boss wins.</summary>
    private void BossLose() => m_Boss?.Lose();

    /// <summary>The player paid to go on: the boss stands idle and fights again.</summary>
    private void BossContinue() => m_Boss?.Continue();

    /// <summary>A plain cake on the visible board, not locked and not in the ignore list, drawn at random; none when there is none.</summary>
    public Cake? GetRandomCakeForBoss(List<Cake> ignore) => m_Boss?.RandomCake(ignore);

    /// <summary>The group the boss eats: the cakes of one order colour connected to a start cake drawn at random.</summary>
    public List<Cake> GetRandomListCakeForBoss() => m_Boss?.RandomGroup() ?? new List<Cake>();
}
