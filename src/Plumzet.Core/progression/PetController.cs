using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The chosen pet and its skills. For now it only holds its place among the long-lived controllers; the pets arrive with their own work.</summary>
public sealed class PetController : LongLivedInstance<PetController>
{
    public override void Awake()
    {
        base.Awake();
    }

}
