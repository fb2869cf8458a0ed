namespace Plumzet.Screens;

/// <summary>A made-up rival of the friends strip: an index into the fake names and avatars, a name and a score.</summary>
public sealed record FakeFriend(int id, string name, int score);
