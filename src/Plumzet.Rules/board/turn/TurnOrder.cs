namespace Plumzet.Boards;

/// <summary>
/// The places of the turn's steps, in the order the gate walks them. The gaps leave room: a new
/// kind that acts between moves puts its step between two of these.
/// </summary>
public static class TurnOrder
{
    /// <summary>A popup, open or closing, or the result holds the board.</summary>
    public const int HeldByScreen = 100;
    /// <summary>The start banner of a wide board or of a lesson has not ended.</summary>
    public const int StartBanner = 150;
    /// <summary>Every piece has appeared and settled, and the settle has ended.</summary>
    public const int AtRest = 200;
    public const int MoleSearch = 300;
    public const int MouseSearch = 400;
    public const int MolesMoving = 500;
    /// <summary>The frames a step asked to wait are counted down.</summary>
    public const int Pause = 600;
    public const int MouseHitMarks = 700;
    /// <summary>Carousels turn once after every move.</summary>
    public const int Carousels = 800;
    /// <summary>Drop-to-bottom items leave at the bottom.</summary>
    public const int DropToBot = 900;
    public const int BossPowersInFlight = 1000;
    /// <summary>The cheering text of the last move.</summary>
    public const int Cheering = 1100;
    public const int Camera = 1200;
    /// <summary>Hens at work, and the paging of a wide hen board.</summary>
    public const int Chickens = 1300;
    /// <summary>The paging of a wide big-gold board.</summary>
    public const int BigGoldPaging = 1350;
    public const int Turrets = 1400;
    /// <summary>The end of the level, the moves on their way, a board without moves, the loss.</summary>
    public const int LevelEnd = 1500;
    public const int BossAttack = 1550;
    /// <summary>The pet skills, once per level.</summary>
    public const int PetSkills = 1600;
    /// <summary>A chain lesson the board has made impossible to follow ends.</summary>
    public const int Tutorial = 1700;
}
