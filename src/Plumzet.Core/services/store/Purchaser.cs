using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The in-app store. For now it only holds its place among the long-lived controllers: no purchase can be made yet.</summary>
public sealed class Purchaser : LongLivedInstance<Purchaser>
{
    public override void Awake()
    {
        base.Awake();
    }

}
