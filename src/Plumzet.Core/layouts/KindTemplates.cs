using Plumzet.Boards;

namespace Plumzet.Layouts;

/// <summary>
/// The templates of the board objects' kinds, handed to the board by kind: each kind's pieces
/// (and the effects only it uses) under the pool names its pieces are placed from. A kind this
/// table does not know gets none (a kind written in a test puts its own).
/// </summary>
public static class KindTemplates
{
    /// <summary>Every registered kind's templates, in the registry's order, for the play scene.</summary>
    public static void Register(BoardTemplates templates)
    {
        foreach (var kind in ObjectRegistry.Create(null).All)
        {
            AddFor(kind, templates);
        }
    }

    /// <summary>The templates of one kind.</summary>
    public static void AddFor(ObjectKind kind, BoardTemplates templates)
    {
        switch (kind)
        {
            case CupCakeKind:
                templates.SetPool("CupCake", TravellerLayout.CupCakeTemplate());
                templates.SetPool("FXBreakWood", TravellerLayout.BreakWood());
                break;
            case IceKind:
                templates.SetPool("Ice", ObjectLayout.IceTemplate());
                templates.SetPool("FXBreakStone", ObjectLayout.BreakStone());
                break;
            case MoleTileKind:
                templates.SetPool("MoleTile", AnimalLayout.MoleTileTemplate());
                templates.SetPool("FXBreakMoleTile", AnimalLayout.BreakMoleTile());
                break;
            case MoleKind:
                templates.SetPool("Mole", AnimalLayout.MoleTemplate());
                break;
            case MouseKind:
                templates.SetPool("Mouse", AnimalLayout.MouseTemplate());
                break;
            case AddMoveKind:
                templates.SetPool("AddMove", ObjectLayout.AddMoveTemplate());
                break;
            case StoneColorKind:
                templates.SetPool("StoneColor", ObjectLayout.StoneTemplate());
                templates.SetPool("FXBreakStone", ObjectLayout.BreakStone());
                break;
            case TurnToStoneKind:
                templates.SetPool("TurnToStone", ObjectLayout.TurretTemplate());
                break;
            case GrassKind:
                templates.SetPool("Grass", UnderLayerLayout.GrassTemplate());
                templates.SetPool("FXBreakGrass", UnderLayerLayout.BreakGrass());
                break;
            case GoldKind:
                templates.SetPool("Gold", UnderLayerLayout.GoldTemplate());
                break;
            case CarouselKind:
                templates.SetPool("Carousel", TravellerLayout.CarouselTemplate());
                break;
            case TeleportKind:
                templates.SetPool("Teleport", TravellerLayout.TeleportTemplate());
                break;
            case DropToBotKind:
                templates.SetPool("DropToBot", TravellerLayout.DropToBotTemplate());
                templates.SetPool("PearHole", TravellerLayout.PearHoleTemplate());
                break;
            case ChickenKind:
                templates.SetPool("Chicken", AnimalLayout.ChickenTemplate());
                break;
            case ChickenTargetKind:
                templates.SetPool("ChickenTarget", AnimalLayout.ChickenTargetTemplate());
                break;
        }
    }
}
