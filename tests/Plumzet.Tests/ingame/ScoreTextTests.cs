/*
 * Checks how ScoreText lays out a number as a row of digit pictures. The row is centred by the
 * full widths of its pictures, and a one or a seven then pulls the characters after it to the
 * left. The test rebuilds each expected position from those widths and the listed pulls.
 */
using Plumzet.Ingame;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Tests.Screens;
using Xunit;

namespace Plumzet.Tests.Ingame;

public class ScoreTextTests
{
    [Theory]
    [InlineData(17, new[] { "digit_1", "digit_7" }, new[] { 0f, ScoreText.AfterOne })]
    [InlineData(71, new[] { "digit_7", "digit_1" }, new[] { 0f, ScoreText.AfterSeven })]
    [InlineData(-3, new[] { "digit_minus", "digit_3" }, new[] { 0f, 0f })]
    [InlineData(1171, new[] { "digit_1", "digit_1", "digit_7", "digit_1" }, new[] { 0f, ScoreText.AfterOne, 2 * ScoreText.AfterOne, 2 * ScoreText.AfterOne + ScoreText.AfterSeven })]
    public void DigitsAreCentredAndAOneOrASevenPullsTheNextCharacterIn(int number, string[] pictures, float[] pulledIn)
    {
        using var game = new ScreenGame();
        var text = DigitLayout.Number(new GameObject("Holder").transform, "Number", System.Numerics.Vector2.Zero, 0.6f, 10, places: 5);
        text.SetScore(number);
        var shown = text.m_Characters.Where(c => c.gameObject.activeSelf).ToList();
        Assert.Equal(pictures, shown.Select(c => c.sprite));
        var widths = shown.Select(c => text.WidthOf(c.sprite!)).ToArray();
        var total = widths.Sum();
        var plain = -total / 2f;
        for (var i = 0; i < shown.Count; i++)
        {
            // Here plain is the left edge before any pull, and half a width leads to the centre.
            // The pulls add up along the row: in 1171 the last digit moves by two AfterOne and one
            // AfterSeven.
            Assert.Equal(plain + widths[i] / 2f - pulledIn[i], shown[i].transform.LocalPosition.X, 4);
            plain += widths[i];
        }
        Assert.False(text.m_Characters[^1].gameObject.activeSelf);
        // A one is narrower than an eight: the widths follow the pictures.
        Assert.True(text.WidthOf("digit_1") < text.WidthOf("digit_8"));
    }
}
