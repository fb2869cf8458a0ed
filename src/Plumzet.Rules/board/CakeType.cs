namespace Plumzet.Boards;

/// <summary>What a cake does when it explodes, or what holds it.</summary>
public enum CakeType
{
    /// <summary>Plain cake.</summary>
    Normal = 0,
    /// <summary>Striped cake that clears its column.</summary>
    Vertical = 1,
    /// <summary>Striped cake that clears its row.</summary>
    Horizontal = 2,
    /// <summary>Cake held by a lock of 1 hit point.</summary>
    Lock = 3,
    /// <summary>No cake type; what an unrecognised name reads as.</summary>
    None = 4,
    /// <summary>Cake held by a lock of 2 hit points.</summary>
    Lock2 = 5,
}
