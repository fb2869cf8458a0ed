using Xunit;

namespace Plumzet.Tests.Common;

/// <summary>
/// Tests that switch GlobalConfig.isDebugMode run alone, so that no other test sees debug lines
/// appear in its captured log meanwhile.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DebugModeCollection
{
    public const string Name = "Debug mode";
}
