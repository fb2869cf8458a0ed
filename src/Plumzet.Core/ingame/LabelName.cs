namespace Plumzet.Ingame;

/// <summary>What a <see cref="UILabel"/> shows.</summary>
public enum LabelName
{
    LabelMoves = 0,
    LabelScore = 1,
    LabelScoreAdd = 2,
    LabelAllCoin = 3,
    LabelCurrentLife = 4,
    LabelTimer = 5,

    /// <summary>The level being played, as "Level " and its number.</summary>
    LabelLevel = 6,
}
