namespace Plumzet.Boards;

/// <summary>The pictures of the board objects, by value.</summary>
public static class ObjectSprites
{
    /// <summary>Ice by hit points (entry hp − 1): the more cracks, the fewer points.</summary>
    public static readonly string[] listIceSprite = { "ice_1", "ice_2", "ice_3", "ice_4" };

    /// <summary>Extra-moves tokens by moves.</summary>
    public static readonly string[] listAddMoveSprite = { "addmove_1", "addmove_2", "addmove_3" };

    /// <summary>Stones by colour code (Blue, Orange, Violet, Yellow, Green, Red).</summary>
    public static readonly string[] listSpriteStoneColor =
    {
        "stone_blue", "stone_orange", "stone_violet", "stone_yellow", "stone_green", "stone_red",
    };

    /// <summary>The turret (entry 0).</summary>
    public static readonly string[] listSpriteTurnToStone = { "turret" };
}
