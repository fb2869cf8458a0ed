using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The end-of-level bonus cake that flies from the moves counter to a cake.</summary>
public sealed class BonusComboCake : Component
{
}
