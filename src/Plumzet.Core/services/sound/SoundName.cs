namespace Plumzet.Services.Sound;

/// <summary>The sound effects of the game, by the number each is known by.</summary>
public enum SoundName
{
    Boost = 0,
    Break = 1,
    ButterflyDropDown = 2,
    ButterflyFlying = 3,
    ButtonClick = 4,
    CandyDrop = 5,
    ChickenEndRun = 6,
    CollectPaper = 7,
    Disapoint = 8,
    DogDamaged = 9,
    DogLose = 10,
    DogSkill = 11,
    DogWin = 12,
    Lose = 13,
    VerticalHorizontal = 14,
    WinBG = 15,
    BreakChair = 16,
    MouseMove1 = 17,
    MouseMove2 = 18,
    MouseDamage = 19,
    BossLaugh = 20,
    OpenBox = 21,
    Star1 = 22,
    Star2 = 23,
    Star3 = 24,

    /// <summary>A cake joining the chain under the finger.</summary>
    Link = 25,

    /// <summary>The chain under the finger giving back its last cake.</summary>
    Unlink = 26,

    /// <summary>The flourish a long chain ends on.</summary>
    ChainEnd = 27,
}
