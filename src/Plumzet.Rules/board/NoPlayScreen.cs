using System.Numerics;
using Plumzet.Common;

namespace Plumzet.Boards;

/// <summary>
/// The play screen of a board that has none (a bare scene): it shows nothing and records nothing.
/// Flights still take their time and orders still complete, since the game keeps them.
/// </summary>
public sealed class NoPlayScreen : IPlayScreen
{
    public static readonly NoPlayScreen Shared = new();

    public void ShowOrders()
    {
    }

    public void SetBossHP(int hp, int countdown)
    {
    }

    public void ShowCheer(int type)
    {
    }

    public void CharacterReacts(CharacterMood mood)
    {
    }

    public void PetSkill(int pet, Vector3 worldPosition)
    {
    }

    public void StartBossMode()
    {
    }

    public bool ShowModeBanner(GameMode mode) => false;

    /// <summary>Score pop-ups come straight from their pool when the board filled one.</summary>
    public void ShowScore(int points, Vector3 worldPosition)
    {
        if (BoardTemplates.ScorePoolFor(points) is { } name && SimplePool.HasPool(name))
        {
            SimplePool.Spawn(name, worldPosition);
        }
    }

    public void FlightStarted(Flight flight)
    {
    }

    public void FlightLanded(Flight flight)
    {
    }

    public void OrderBeat(Order order)
    {
    }

    public void OrderCompleted(Order order, int slot, bool refilled)
    {
    }

    public Vector3? MovesCounterWorld() => null;

    public void ShowContinue()
    {
    }

    public void ShowResult(bool isWin)
    {
    }

    public bool IsShowingResult => false;

    public bool IsHoldingBoard => false;

    public void RecordAchievement(int id, int amount, bool add)
    {
    }

    public void RecordFailedLevel(int level)
    {
    }

    public void RecordLevelStarted()
    {
    }
}
