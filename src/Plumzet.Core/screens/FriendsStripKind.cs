namespace Plumzet.Screens;

/// <summary>Which popup builds the strip: the friend list and the achievement count differ.</summary>
public enum FriendsStripKind
{
    PrePlay = 0,
    Result = 1,
    AfterQuit = 2,
}
