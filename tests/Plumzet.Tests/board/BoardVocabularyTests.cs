/*
 * Pins how the names in level files turn into enumeration values. Each lookup gets texts it must
 * know and texts it must not, and the unknown ones have to give that lookup's fallback value, not
 * an exception. Names must match exactly, whereas object tokens are searched for a known name
 * inside them because they carry a level digit. The last test runs the other way, from the
 * enumerations to text and back, so it also covers values the tables above it leave out.
 */
using Plumzet.Boards;
using Xunit;

namespace Plumzet.Tests.Boards;

public class BoardVocabularyTests
{
    /// <summary>
    /// Matching is exact: a different case, a leading space or a trailing carriage return each turn
    /// a known colour into NoColor. The lookup does no trimming, so a caller has to strip line
    /// endings first. Null and empty text give NoColor as well.
    /// </summary>
    [Theory]
    [InlineData("Blue", CakeColor.Blue)]
    [InlineData("Red", CakeColor.Red)]
    [InlineData("Random", CakeColor.Random)]
    [InlineData("NoColor", CakeColor.NoColor)]
    [InlineData("blue", CakeColor.NoColor)]
    [InlineData("Blue\r", CakeColor.NoColor)]
    [InlineData(" Blue", CakeColor.NoColor)]
    [InlineData("", CakeColor.NoColor)]
    [InlineData(null, CakeColor.NoColor)]
    public void CakeColorNames(string? text, CakeColor expected) =>
        Assert.Equal(expected, BoardVocabulary.GetCakeColorByString(text));

    /// <summary>
    /// None is both a name in its own right and the answer to unknown text, so a result of None
    /// does not tell which of the two was read.
    /// </summary>
    [Theory]
    [InlineData("Normal", CakeType.Normal)]
    [InlineData("Vertical", CakeType.Vertical)]
    [InlineData("Horizontal", CakeType.Horizontal)]
    [InlineData("Lock", CakeType.Lock)]
    [InlineData("Lock2", CakeType.Lock2)]
    [InlineData("None", CakeType.None)]
    [InlineData("lock", CakeType.None)]
    [InlineData(null, CakeType.None)]
    public void CakeTypeNames(string? text, CakeType expected) =>
        Assert.Equal(expected, BoardVocabulary.GetCakeTypeByString(text));

    /// <summary>
    /// The fallback here is Normal, so a misspelt or untrimmed Block quietly becomes an ordinary
    /// tile.
    /// </summary>
    [Theory]
    [InlineData("Block", TileType.Block)]
    [InlineData("HaveCookie", TileType.HaveCookie)]
    [InlineData("HaveCookie2", TileType.HaveCookie2)]
    [InlineData("Block\r", TileType.Normal)]
    [InlineData("block", TileType.Normal)]
    [InlineData(null, TileType.Normal)]
    public void TileTypeNames(string? text, TileType expected) =>
        Assert.Equal(expected, BoardVocabulary.GetTileTypeByString(text));

    [Theory]
    [InlineData("Blue", OrderColor.Blue)]
    [InlineData("Red", OrderColor.Red)]
    [InlineData("Cookie", OrderColor.Cookie)]
    [InlineData("DropToBot", OrderColor.DropToBot)]
    [InlineData("Gold", OrderColor.Gold)]
    [InlineData("Chicken", OrderColor.Chicken)]
    [InlineData("NoColor", OrderColor.NoColor)]
    [InlineData("Cupcake", OrderColor.NoColor)]
    [InlineData(null, OrderColor.NoColor)]
    public void OrderColorNames(string? text, OrderColor expected) =>
        Assert.Equal(expected, BoardVocabulary.GetOrderColorByString(text));

    /// <summary>
    /// Both enumerations are compared as numbers, so inserting or reordering a member in just one
    /// of them fails here even though every name still reads correctly.
    /// </summary>
    [Fact]
    public void GoldOrderIsTwelveAndColourOrdersEqualCakeColours()
    {
        Assert.Equal(12, (int)BoardVocabulary.GetOrderColorByString("Gold"));
        foreach (var name in new[] { "Blue", "Orange", "Violet", "Yellow", "Green", "Red" })
        {
            Assert.Equal((int)BoardVocabulary.GetCakeColorByString(name), (int)BoardVocabulary.GetOrderColorByString(name));
        }
    }

    /// <summary>
    /// Unknown text means Order, so a misspelt mode such as boss plays as an order level and raises
    /// no error.
    /// </summary>
    [Theory]
    [InlineData("Cookie", GameMode.Cookie)]
    [InlineData("BigGoldMiner", GameMode.BigGoldMiner)]
    [InlineData("Chicken", GameMode.Chicken)]
    [InlineData("Boss", GameMode.Boss)]
    [InlineData("boss", GameMode.Order)]
    [InlineData("", GameMode.Order)]
    public void GameModeNames(string? text, GameMode expected) =>
        Assert.Equal(expected, BoardVocabulary.GetGameModeByString(text));

    /// <summary>
    /// Gold belongs to the layer beneath this one, so here it is an unknown name and gives NONE.
    /// The next table shows the reverse with Grass.
    /// </summary>
    [Theory]
    [InlineData("Carousel", BelowCakeType.Carousel)]
    [InlineData("Grass", BelowCakeType.Grass)]
    [InlineData("NONE", BelowCakeType.NONE)]
    [InlineData("Gold", BelowCakeType.NONE)]
    public void BelowNames(string? text, BelowCakeType expected) =>
        Assert.Equal(expected, BoardVocabulary.GetBelowCakeTypeByString(text));

    [Theory]
    [InlineData("Gold", BelowBelowCakeType.Gold)]
    [InlineData("TeleportIn", BelowBelowCakeType.TeleportIn)]
    [InlineData("TeleportOut", BelowBelowCakeType.TeleportOut)]
    [InlineData("Grass", BelowBelowCakeType.NONE)]
    public void BelowBelowNames(string? text, BelowBelowCakeType expected) =>
        Assert.Equal(expected, BoardVocabulary.GetBelowBelowCakeTypeByString(text));

    /// <summary>
    /// The fallback is a real boss, not an empty value: a missing or unknown name cannot be told
    /// from GenLock by the result alone.
    /// </summary>
    [Theory]
    [InlineData("GenMouse", BossType.GenMouse)]
    [InlineData("Boss5", BossType.Boss5)]
    [InlineData("EatCake", BossType.EatCake)]
    [InlineData("Dragon", BossType.GenLock)]
    [InlineData(null, BossType.GenLock)]
    public void BossNames(string? text, BossType expected) =>
        Assert.Equal(expected, BoardVocabulary.GetBossTypeByString(text));

    [Theory]
    [InlineData("Boost1", PreBoost.Boost1)]
    [InlineData("Boost3", PreBoost.Boost3)]
    [InlineData("NONE", PreBoost.NONE)]
    [InlineData("Boost4", PreBoost.NONE)]
    public void PreBoostNames(string? text, PreBoost expected) =>
        Assert.Equal(expected, BoardVocabulary.GetPreBoostByString(text));

    /// <summary>
    /// The order of the checks matters where one name contains another. MoleTile1 also contains
    /// Mole, and ChickenTarget1 also contains Chicken, so the longer name has to be tried first or
    /// both would come back as the shorter kind. The search respects case, which is why ice2 is
    /// Normal.
    /// </summary>
    [Theory]
    [InlineData("Ice2", SpecialItem.Ice)]
    [InlineData("CupCake1", SpecialItem.CupCake)]
    [InlineData("MoleTile1", SpecialItem.MoleTile)]
    [InlineData("Mole1", SpecialItem.Mole)]
    [InlineData("Mouse1", SpecialItem.Mouse)]
    [InlineData("ChickenTarget1", SpecialItem.ChickenTarget)]
    [InlineData("Chicken1", SpecialItem.Chicken)]
    [InlineData("AddMove5", SpecialItem.AddMove)]
    [InlineData("StoneColor3", SpecialItem.StoneColor)]
    [InlineData("TurnToStone2", SpecialItem.TurnToStone)]
    [InlineData("Blue", SpecialItem.Normal)]
    [InlineData("Random", SpecialItem.Normal)]
    [InlineData("ice2", SpecialItem.Normal)]
    public void ObjectTokensAreFoundBySubstringInOrder(string token, SpecialItem expected) =>
        Assert.Equal(expected, BoardVocabulary.GetSpecialItemByToken(token));

    /// <summary>
    /// Codes 1 to 6 stand for the six cake colours; a digit outside that range gives null and not
    /// NoColor.
    /// </summary>
    [Theory]
    [InlineData(1, CakeColor.Blue)]
    [InlineData(3, CakeColor.Violet)]
    [InlineData(6, CakeColor.Red)]
    [InlineData(0, null)]
    [InlineData(7, null)]
    [InlineData(9, null)]
    public void StoneColourCodes(int code, CakeColor? expected) =>
        Assert.Equal(expected, BoardVocabulary.StoneColorFromCode(code));

    /// <summary>
    /// A member added to an enumeration but not to its lookup fails here, because its name comes
    /// back as the fallback value. The fallback members themselves, such as NoColor or None, would
    /// pass either way.
    /// </summary>
    [Fact]
    public void WrittenNamesReadBackToTheSameValue()
    {
        // The writer puts enumeration names into the files; every value with a text must read back.
        foreach (var v in Enum.GetValues<CakeColor>())
        {
            Assert.Equal(v, BoardVocabulary.GetCakeColorByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<CakeType>())
        {
            Assert.Equal(v, BoardVocabulary.GetCakeTypeByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<TileType>())
        {
            Assert.Equal(v, BoardVocabulary.GetTileTypeByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<OrderColor>())
        {
            Assert.Equal(v, BoardVocabulary.GetOrderColorByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<GameMode>())
        {
            Assert.Equal(v, BoardVocabulary.GetGameModeByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<BelowCakeType>())
        {
            Assert.Equal(v, BoardVocabulary.GetBelowCakeTypeByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<BelowBelowCakeType>())
        {
            Assert.Equal(v, BoardVocabulary.GetBelowBelowCakeTypeByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<BossType>())
        {
            Assert.Equal(v, BoardVocabulary.GetBossTypeByString(v.ToString()));
        }
        foreach (var v in Enum.GetValues<PreBoost>())
        {
            Assert.Equal(v, BoardVocabulary.GetPreBoostByString(v.ToString()));
        }
        // Normal is left out because it is the answer for a token that names no object. The added
        // 1 plays the part of the level digit, and a longer name checked too late, such as
        // MoleTile after Mole, would fail here too.
        foreach (var v in Enum.GetValues<SpecialItem>().Where(i => i != SpecialItem.Normal))
        {
            Assert.Equal(v, BoardVocabulary.GetSpecialItemByToken(v + "1"));
        }
    }
}
