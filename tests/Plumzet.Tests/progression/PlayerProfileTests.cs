/*
 * Tests PlayerProfile as a copy of the player's progress that is filled from a SavedState, written
 * as JSON and read back. Every number travels as a JSON string, and lookups turn it into an int,
 * giving zero where that fails. One example text is shared by the writing and the reading tests,
 * so a change to the format shows up in both directions.
 */
using Plumzet.Platform;
using Plumzet.Progression;
using Xunit;

namespace Plumzet.Tests.Progression;

public class PlayerProfileTests
{
    /// <summary>
    /// List entries go by position, with level n at index n - 1. Level 3 is the progress level and
    /// has not been won yet, hence its zero score and stars.
    /// </summary>
    private const string Example =
        "{\"m_CurrentLevel\":\"3\",\"m_LevelScore\":[\"1520\",\"980\",\"0\"],\"m_LevelStars\":[\"3\",\"2\",\"0\"],\"m_Coin\":\"40\",\"m_FacebookID\":null}";

    /// <summary>
    /// The keys are spelled out as text so that renaming a stored key fails here. Load comes last
    /// because it takes coins and progress level from the store as it is at that moment.
    /// </summary>
    private static SavedState ThreeLevelsPlayed()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("key_current_level", 3);
        store.SetInt("key_all_coin", 40);
        store.SetInt("key_level_score_1", 1520);
        store.SetInt("key_level_score_2", 980);
        store.SetInt("key_level_result_1", 3);
        store.SetInt("key_level_result_2", 2);
        store.SetInt("key_level_score_5", 50); // beyond the progress level: not in the profile
        var state = new SavedState(store);
        state.Load();
        return state;
    }

    [Fact]
    public void TheLocalProfileHasOneEntryPerLevelAndTheExactJsonForm()
    {
        var profile = new PlayerProfile();
        profile.LoadLocalProfile(ThreeLevelsPlayed());
        Assert.Equal(Example, profile.ToJsonString());
    }

    [Fact]
    public void LoadingTheLocalProfileAgainDoesNotDoubleTheLists()
    {
        var state = ThreeLevelsPlayed();
        var profile = new PlayerProfile();
        profile.LoadLocalProfile(state);
        // The win raises the progress level from 3 to 4, so four entries are expected. Appending
        // to the lists of the first load would leave seven.
        state.SaveLevelWin(3, 640, 1);
        profile.LoadLocalProfile(state);

        Assert.Equal(new[] { "1520", "980", "640", "0" }, profile.m_LevelScore);
        Assert.Equal(new[] { "3", "2", "1", "0" }, profile.m_LevelStars);
        Assert.Equal(4, profile.GetCurrentLevel());
    }

    [Fact]
    public void TheJsonFormReadsBack()
    {
        // The Facebook id is the only null in the example, so the replacement touches nothing
        // else. The error text is passed along to be shown if the parse fails.
        Assert.True(PlayerProfile.TryFromJson(Example.Replace("null", "\"10203\""), out var profile, out var error), error);
        Assert.Equal(3, profile.GetCurrentLevel());
        Assert.Equal(40, profile.Getcoin());
        Assert.Equal(980, profile.GetLevelScore(2));
        Assert.Equal(2, profile.GetLevelStar(2));
        Assert.Equal("10203", profile.m_FacebookID);
        Assert.Equal(Example.Replace("null", "\"10203\""), profile.ToJsonString());
    }

    /// <summary>
    /// Levels count from 1: level 3 is inside the list and holds a zero, 4 is the first one past
    /// it, and 0 and -1 lie before it. None of them may throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 3)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(1000, 0)]
    public void LevelLookupsOutsideTheListGiveZero(int level, int stars)
    {
        Assert.True(PlayerProfile.TryFromJson(Example, out var profile, out _));
        Assert.Equal(stars, profile.GetLevelStar(level));
    }

    [Fact]
    public void MissingOrDamagedValuesReadAsZero()
    {
        Assert.True(PlayerProfile.TryFromJson(
            "{\"m_CurrentLevel\":\"x7\",\"m_LevelScore\":null,\"m_LevelStars\":[\"three\"],\"m_Coin\":null}",
            out var profile, out var error), error);
        Assert.Equal(0, profile.GetCurrentLevel());
        Assert.Equal(0, profile.Getcoin());
        Assert.Equal(0, profile.GetLevelScore(1));
        Assert.Equal(0, profile.GetLevelStar(1));
        Assert.Null(profile.m_FacebookID);
        // Unreadable strings are written back as they came, while the null list turns into an
        // empty one and the null coin into "0".
        Assert.Equal("{\"m_CurrentLevel\":\"x7\",\"m_LevelScore\":[],\"m_LevelStars\":[\"three\"],\"m_Coin\":\"0\",\"m_FacebookID\":null}",
            profile.ToJsonString());
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("null", "not an object")]
    [InlineData("[1, 2]", "line 1")]
    [InlineData("{\"m_CurrentLevel\": 3}", "$.m_CurrentLevel")]
    [InlineData("{\n\"m_Coin\": \"4\",\n\"m_LevelScore\": \"12\"}", "line 3")]
    [InlineData("{\"m_CurrentLevel\":\"3\",", "player profile")]
    public void BadTextIsRefusedWithTheReasonAndPlace(string json, string mention)
    {
        Assert.False(PlayerProfile.TryFromJson(json, out _, out var error));
        Assert.StartsWith("player profile", error);
        Assert.Contains(mention, error);
        // Capture starts after TryFromJson has returned, so the single warning must come from
        // FromJson, which reports the same text through the log and returns null.
        using var log = PlatformLog.Capture();
        Assert.Null(PlayerProfile.FromJson(json));
        Assert.Equal(error, Assert.Single(log.Messages(PlatformLog.Level.Warning)));
    }
}
