namespace Plumzet.Layouts;

/// <summary>Drawing orders of the play scene, back to front.</summary>
public static class DrawOrder
{
    public const int Background = -100;
    public const int BoardFrame = -10;
    public const int Cell = 0;
    public const int Cookie = 1;
    public const int Glow = 3;
    public const int Cake = 4;

    /// <summary>The chain's link line runs over the chain's cakes, under a raised last cake.</summary>
    public const int LinkLine = Cake + 1;
    public const int CakeRaised = 8;
    public const int Lock = 9;
    public const int CakeFx = 10;
    public const int Effects = 20;
    public const int Flying = 30;
    public const int Ui = 100;

    /// <summary>A tutorial's dim over the play screen, under the popups.</summary>
    public const int TutorialDim = Popup - 20;
    public const int Popup = 200;
}
