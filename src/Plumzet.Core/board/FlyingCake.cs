using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The butterfly a long chain releases; it makes another cake striped.</summary>
public sealed class FlyingCake : Component
{
}
