namespace Plumzet.Screens;

/// <summary>The popup the map opened on arrival.</summary>
public enum MapAnnouncement
{
    None,
    StarChest,
    NewPet,
    DailyGift,
    RatePrompt,
}
