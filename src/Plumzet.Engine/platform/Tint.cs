namespace Plumzet.Platform;

/// <summary>A colour applied to every renderer under the object (a group fade, for example).</summary>
public sealed class Tint : Component
{
    protected internal override bool HasFrameSteps => false;

    public Color32 color = Color32.White;
}
