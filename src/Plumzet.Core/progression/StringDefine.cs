namespace Plumzet.Progression;

/// <summary>Shared names of animation states and pooled object kinds.</summary>
public static class StringDefine
{
    public const string disapper = "disappear";
    public const string appear = "appear";
    public const string idle = "idle";
    public const string FXExplosion = "FXExplosion";
    public const string Shaking = "Shaking";
    public const string Shaking2 = "Shaking2";
    public const string Cake = "Cake";
}
