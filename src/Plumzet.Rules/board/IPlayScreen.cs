using System.Numerics;

namespace Plumzet.Boards;

/// <summary>
/// What the board and the game manager tell the play screen, and the little they ask of it. The
/// rules keep their own state (orders, what is in flight, moves); the screen shows it. Without a
/// play screen the board talks to <see cref="NoPlayScreen"/> and plays exactly the same.
/// </summary>
public interface IPlayScreen
{
    /// <summary>The level's orders are known (again after the gold order of a gold level was added).</summary>
    void ShowOrders();

    /// <summary>A boss level: the screen takes its boss look.</summary>
    void StartBossMode();

    /// <summary>Every frame of a boss level: the boss's hit points and the moves until its next attack, for its bar.</summary>
    void SetBossHP(int hp, int countdown);

    /// <summary>A cheering banner over the board (types 1 to 5).</summary>
    void ShowCheer(int type);

    /// <summary>The character beside the board reacts.</summary>
    void CharacterReacts(CharacterMood mood);

    /// <summary>The chosen pet uses its skill from where it stands (board world).</summary>
    void PetSkill(int pet, Vector3 worldPosition);

    /// <summary>The level-start banner for the mode; false when the screen has none (the board then times the banner itself).</summary>
    bool ShowModeBanner(GameMode mode);

    /// <summary>A score pop-up of 10, 20 or 100 points at a board position.</summary>
    void ShowScore(int points, Vector3 worldPosition);

    /// <summary>An order picture or extra moves set off; the screen draws it along its flight.</summary>
    void FlightStarted(Flight flight);

    /// <summary>A flight landed; the screen takes its picture away.</summary>
    void FlightLanded(Flight flight);

    /// <summary>An arrival lowered an order that still needs more.</summary>
    void OrderBeat(Order order);

    /// <summary>
    /// An order shown in slot <paramref name="slot"/> is complete; <paramref name="refilled"/> when a
    /// waiting order has taken its place in the list (the slot shows it after its check mark).
    /// </summary>
    void OrderCompleted(Order order, int slot, bool refilled);

    /// <summary>Where the moves counter stands in the board's world, or null when the screen has none.</summary>
    Vector3? MovesCounterWorld();

    /// <summary>Moves ran out: the continue offer.</summary>
    void ShowContinue();

    /// <summary>The level has ended; the screen records the outcome and shows the result after its delay.</summary>
    void ShowResult(bool isWin);

    /// <summary>Whether the screen is showing, or about to show, a result (also one asked for from elsewhere).</summary>
    bool IsShowingResult { get; }

    /// <summary>Whether a popup of the screen is open or still closing, or a result is on its way: the board takes no touch then.</summary>
    bool IsHoldingBoard { get; }

    /// <summary>Progress of an achievement: raised by an amount, or raised to a value when that is greater.</summary>
    void RecordAchievement(int id, int amount, bool add);

    /// <summary>The level was lost.</summary>
    void RecordFailedLevel(int level);

    /// <summary>The board of a level has been built: the level-start analytics event.</summary>
    void RecordLevelStarted();
}
