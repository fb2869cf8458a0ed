namespace Plumzet.Screens;

/// <summary>
/// The way on from the map's offers (the daily gift, the rating prompt): the pre-play popup of the
/// progress level, opened on the next frame so that it does not come back to the offer when it closes.
/// </summary>
public static class PrePlayAfterClose
{
    public static System.Collections.IEnumerator Routine()
    {
        yield return null;
        if (UIProgMap.Instance is { } map)
        {
            map.m_CanTouchMap = true;
            map.OnLevelClicked(UIController.Instance.GetCurrentLevel());
        }
    }
}
