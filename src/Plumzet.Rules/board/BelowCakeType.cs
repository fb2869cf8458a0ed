namespace Plumzet.Boards;

/// <summary>Objects of the layer under the cakes (the "_below" file).</summary>
public enum BelowCakeType
{
    Carousel = 0,
    Grass = 1,
    NONE = 2,
}
