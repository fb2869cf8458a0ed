namespace Plumzet.Boards;

/// <summary>What a pet does once at the start of a level.</summary>
public enum PET_ABILITY
{
    NONE = 0,
    ADD_1_MOVE = 1,
    ADD_2_MOVE = 2,
    ADD_3_MOVE = 3,
    SCORE_150 = 4,
    STRIP = 5,
    RAINBOW = 6,
    RANDOM_V = 7,
    RANDOM_H = 8,
    RANDOM_COLORS = 9,
}
