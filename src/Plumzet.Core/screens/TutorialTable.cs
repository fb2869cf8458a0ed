/*
 * Pairs level numbers with lessons for TutorialController, which copies the texts into a list of
 * its own and calls Find with a level and its test mode flag. The row that comes back says where
 * the lesson shows, which cells it holds and what ends it; the controller then picks the text by
 * the row's index. Rows point at texts by position, so a text inserted in the middle shifts the
 * later ones and both tables must be renumbered with it.
 */
using Plumzet.Boards;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>The tutorial texts and the two tables of tutorial levels: the players' and the designers' test mode.</summary>
public static class TutorialTable
{
    /// <summary>The tutorial texts by index.</summary>
    public static readonly string[] Texts =
    {
        "Link three cakes of the same kind: drag from one glowing cake to the next (or step there with the arrow keys and Space).",
        "Links can turn corners! Follow the glowing cakes from start to end.",
        "A longer link scores more. Link the three glowing cakes.",
        "A mole! Link the glowing cakes beside it to chase it off. A mole with no free mound left to run to is caught.",
        "Gold lies under the sugar grass. Link cakes on the grass to dig it up, and be quick: every four moves the board moves on.",
        "The " + BoosterNames.InSentence(BoostInGame.OneShot) + " removes any one piece. Tap it, then tap a cake.",
        "Short of moves? Tap here for five more.",
        "Choose the striped start: two striped cakes wait for you on the board.",
        "Link the glowing cakes under the gift: it falls into their place. Bring the gifts down and out at the bottom!",
        "The " + BoosterNames.InSentence(BoostInGame.Lighting) + " clears every cake of one colour. Tap it, then tap a cake.",
        "Choose the long link: your first link may be as long as you like.",
        "Ice blocks its cell. Link cakes right beside the ice to crack it.",
        "Choose the rainbow start: two rainbow cakes wait on the board.",
        "The " + BoosterNames.InSentence(BoostInGame.Vertical) + " clears a whole column. Tap it, then tap a cake.",
        "The " + BoosterNames.InSentence(BoostInGame.Horizontal) + " clears a whole row. Tap it, then tap a cake.",
        "The belts carry moles along after every move. Catch them as they ride past!",
        "The turret turns its row to ice every five moves, and ice stops a falling gift. Break it to clear the way!",
        "Link six or more cakes to bake a striped cake, then link it to clear its line!",
    };

    /// <summary>
    /// Builds the array at once from column and row pairs. TileTutorial is a record struct and
    /// compares by value, so the controller can match a touched cell against these.
    /// </summary>
    private static TileTutorial[] Cells(params (int X, int Y)[] cells) => cells.Select(c => new TileTutorial(c.X, c.Y)).ToArray();

    /// <summary>
    /// Must stand above the two tables: static fields are set in textual order, and rows built
    /// earlier would hold null, on which the controller's AddRange throws.
    /// </summary>
    private static readonly TileTutorial[] None = Array.Empty<TileTutorial>();

    /// <summary>
    /// A row reads level, on map, text, pointer, cells, end, booster. Level 12 shows text 5 with
    /// pointer 5 in play and ends when booster 1 is used; level 18 waits for the map and ends when
    /// pre-level booster 1 is chosen.
    /// </summary>
    public static readonly TutorialRow[] Normal =
    {
        new(1, false, 0, 0, Cells((1, 1), (2, 2), (3, 3)), TutorialEnd.Chain),
        new(2, false, 1, 1, Cells((1, 1), (1, 2), (2, 2), (3, 2), (3, 3), (2, 4)), TutorialEnd.Chain),
        new(3, false, 2, 2, Cells((3, 1), (3, 2), (3, 3)), TutorialEnd.Chain),
        new(4, false, 17, -1, None, TutorialEnd.Tap),
        new(10, false, 4, -1, None, TutorialEnd.Tap),
        new(11, false, 11, -1, None, TutorialEnd.Tap),
        new(12, false, 5, 5, None, TutorialEnd.Booster, 1),
        new(15, false, 6, 6, None, TutorialEnd.Booster, 2),
        new(18, true, 7, 0, None, TutorialEnd.PreBoost, 1),
        new(21, false, 8, 4, Cells((3, 2), (3, 3), (3, 4)), TutorialEnd.Chain),
        new(25, false, 9, 7, None, TutorialEnd.Booster, 3),
        new(28, true, 10, 1, None, TutorialEnd.PreBoost, 2),
        new(31, false, 3, 3, Cells((2, 2), (3, 3), (2, 4)), TutorialEnd.Chain),
        new(39, true, 12, 2, None, TutorialEnd.PreBoost, 3),
        new(44, false, 13, 8, None, TutorialEnd.Booster, 4),
        new(48, false, 14, 9, None, TutorialEnd.Booster, 5),
        new(51, false, 15, -1, None, TutorialEnd.Tap),
        new(65, false, 16, -1, None, TutorialEnd.Tap),
    };

    /// <summary>
    /// No row here is a map row, as test mode shows lessons in play only.
    /// </summary>
    public static readonly TutorialRow[] TestMode =
    {
        new(1, false, 0, 0, Cells((1, 1), (2, 2), (3, 3)), TutorialEnd.Chain),
        new(2, false, 17, -1, None, TutorialEnd.Tap),
        new(3, false, 3, 3, Cells((2, 2), (3, 3), (2, 4)), TutorialEnd.Chain),
        new(5, false, 4, -1, None, TutorialEnd.Tap),
        new(8, false, 8, 4, Cells((3, 2), (3, 3), (3, 4)), TutorialEnd.Chain),
        new(11, false, 11, -1, None, TutorialEnd.Tap),
        new(14, false, 15, -1, None, TutorialEnd.Tap),
        new(16, false, 16, -1, None, TutorialEnd.Tap),
    };

    /// <summary>
    /// The first row of a level wins, so a second one for it would never show. Level 18 gives a row
    /// for players but null in test mode, which callers take as no tutorial.
    /// </summary>
    public static TutorialRow? Find(int level, bool testMode) =>
        (testMode ? TestMode : Normal).FirstOrDefault(r => r.Level == level);
}
