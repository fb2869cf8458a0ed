namespace Plumzet.Boards;

/// <summary>The editor's lock choice; written to the map file as cake type Lock or Lock2.</summary>
public enum OverCakeType
{
    Lock = 0,
    Lock2 = 1,
}
