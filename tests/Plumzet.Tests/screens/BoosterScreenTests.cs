/*
 * Checks boosters from gift and purchase to use, on the map, in the popup before a level and on
 * the play screen. Map tests drive a ScreenGame with taps and half-second waits; play tests use a
 * PlayDriver, which steps a real board. Both keep their counts in a settings store under keys such
 * as key_boost_OneShot, and the controllers are reached through static instances, so the game must
 * be built before they are used. The last tests load small levels made for the purpose and look at
 * the cakes that chosen boosters prepare.
 */
using Plumzet.Boards;
using Plumzet.Ingame;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Tests.Objects;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Screens;

public sealed class BoosterScreenTests
{
    /// <summary>
    /// Looked up at each use and not kept, because every test builds a game of its own.
    /// </summary>
    private static BoostController Bc => BoostController.Instance;

    /// <summary>
    /// The third case is a player who has used up the gift: a stored 0 must stay 0 and not be taken
    /// for a first run.
    /// </summary>
    [Theory]
    // first run already given, OneShot stored, OneShot after start
    [InlineData(false, 0, 1)]
    [InlineData(true, 4, 4)]
    [InlineData(true, 0, 0)]
    public void TheFirstRunGivesOneOfEachAndALaterStartLeavesTheCounts(bool given, int stored, int after)
    {
        using var g = new ScreenGame();
        if (given)
        {
            g.Store.SetInt(KeyString.KeyFirstTime, 1);
            g.Store.SetInt("key_boost_OneShot", stored);
        }
        g.Open("ProgMap");
        Assert.Equal(after, Bc.InGameCount(1));
        // The list counts from 0 and booster ids from 1, so id 1 is entry 0.
        Assert.Equal(after, Bc.listBoostInGameNumber[0]);
        Assert.Equal(given ? 0 : 1, Bc.PreBoostCount(3));
        Assert.Equal(1, g.Int(KeyString.KeyFirstTime));
    }

    [Theory]
    // pre-level booster id, last locked level
    [InlineData(1, 17)]
    [InlineData(2, 27)]
    [InlineData(3, 38)]
    public void PreLevelBoostersOpenOnTheirLevel(int id, int locked)
    {
        // The level given is the last one still locked; the next opens the booster, for example 18
        // for booster 1.
        Assert.False(BoostController.IsPreBoostUnlocked(id, locked));
        Assert.True(BoostController.IsPreBoostUnlocked(id, locked + 1));
        Assert.True(BoostController.IsPreBoostUnlocked(id, 200));
    }

    [Theory]
    [InlineData(BoostInGame.OneShot, 11)]
    [InlineData(BoostInGame.AddMove, 14)]
    [InlineData(BoostInGame.Lighting, 24)]
    [InlineData(BoostInGame.Vertical, 43)]
    [InlineData(BoostInGame.Horizontal, 47)]
    public void InGameBoostersOpenOnTheirLevel(BoostInGame boost, int locked)
    {
        Assert.False(BoostController.IsInGameUnlocked((int)boost, locked));
        Assert.True(BoostController.IsInGameUnlocked((int)boost, locked + 1));
    }

    [Theory]
    // type (0 pre-level, 1 in-game), id, price text, added by a purchase
    [InlineData(0, 1, "Buy x3 for 200", 3)]
    [InlineData(0, 3, "Buy x3 for 200", 3)]
    [InlineData(1, 1, "Buy x3 for 200", 3)]
    [InlineData(1, 2, "Buy for 100", 1)]
    [InlineData(1, 3, "Buy for 130", 1)]
    [InlineData(1, 4, "Buy for 130", 1)]
    [InlineData(1, 5, "Buy for 130", 1)]
    public void PricesAndPacks(int type, int id, string text, int pack)
    {
        // The price tables start at 0 while ids start at 1. A pre-level booster comes in threes
        // whatever its id; in-game, only id 1 does among these cases.
        var price = type == 0 ? GlobalConfig.START_BOOST[id - 1] : GlobalConfig.BOOST[id - 1];
        Assert.Equal(text, UIPopupBuyBoost.PriceText(id, type, price));
        Assert.Equal(pack, type == 0 ? BoostController.PreBoostPack : BoostController.InGamePack(id));
    }

    /// <summary>The map with the pre-play popup of a level open.</summary>
    private static UIPopUpPrePlay PrePlay(ScreenGame g, int level)
    {
        // The level must be stored before the map opens, and the popup gets half a second to
        // appear before it is used.
        g.Store.SetInt(KeyString.KeyCurrentLevel, level);
        g.Open("ProgMap");
        UIProgMap.Instance!.OnLevelClicked(level);
        g.Seconds(0.5f);
        return ScreenGame.Popup(PopUpName.PopUpPrePlay).GetComponent<UIPopUpPrePlay>()!;
    }

    [Fact]
    public void ChoosingPaysAtOnceChoosingAgainOrClosingGivesBack()
    {
        // Nothing is stored beforehand, so the first run gives one of each booster; that is the 1
        // the button shows.
        using var g = new ScreenGame();
        Arrival.NothingDue(g.Store);
        var pre = PrePlay(g, 18);
        var button = ScreenGame.Child(pre.gameObject, "Panel/Boost1");
        Assert.Equal("1", pre.m_ListTextBoost[0].text);
        g.Tap(button);
        Assert.True(Bc.boost1Using);
        // The count drops on choosing and not at the start of the level. Each way out of the
        // choice therefore has to give the booster back, as the second tap and the close button do
        // below.
        Assert.Equal(0, g.Int("key_boost_Boost1"));
        Assert.True(pre.m_ListCheckBoostIcon[0].activeSelf);
        Assert.False(pre.m_ListTextNumBoost[0].activeSelf);
        g.Tap(button);
        Assert.False(Bc.boost1Using);
        Assert.Equal(1, g.Int("key_boost_Boost1"));
        Assert.False(pre.m_ListCheckBoostIcon[0].activeSelf);

        g.Tap(button);
        g.Tap(ScreenGame.Child(pre.gameObject, "Panel/Close"));
        g.Seconds(0.5f);
        Assert.False(pre.IsShowing);
        Assert.False(Bc.IsAnyInUse());
        Assert.Equal(1, g.Int("key_boost_Boost1"));
        Assert.True(UIProgMap.Instance!.m_CanTouchMap);
    }

    [Fact]
    public void BelowItsLevelABoosterIsLockedAndItsButtonDoesNothing()
    {
        using var g = new ScreenGame();
        Arrival.NothingDue(g.Store);
        // Level 17 is the last one on which booster 1 is locked. One is in stock, so it is the
        // lock and not an empty stock that stops the tap, and the shop stays closed.
        var pre = PrePlay(g, 17);
        Assert.Equal(UIPopUpPrePlay.LockedSprite, pre.m_ListButton[0].sprite);
        Assert.False(pre.m_ListSquare[0].activeSelf);
        g.Tap(ScreenGame.Child(pre.gameObject, "Panel/Boost1"));
        Assert.False(Bc.boost1Using);
        Assert.Equal(1, g.Int("key_boost_Boost1"));
        Assert.False(ScreenGame.Popup(PopUpName.PopupBuyBoost).IsShowing);
    }

    [Theory]
    // coins, bought
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void BuyingAPreLevelBoosterFromTheMapAddsThreeAndChoosesOne(int coins, bool bought)
    {
        using var g = new ScreenGame();
        Arrival.NothingDue(g.Store);
        // Marking the first run as done keeps the free booster away, so none is held and the
        // button shows a plus, which leads to the shop.
        g.Store.SetInt(KeyString.KeyFirstTime, 1);
        g.Store.SetInt(KeyString.KeyALlCoin, coins);
        var pre = PrePlay(g, 28);
        Assert.Equal("+", pre.m_ListTextBoost[1].text);
        g.Tap(ScreenGame.Child(pre.gameObject, "Panel/Boost2"));
        g.Seconds(0.5f);
        var shop = ScreenGame.Popup(PopUpName.PopupBuyBoost);
        Assert.True(shop.IsShowing);
        Assert.Equal("Buy x3 for 200", shop.GetComponent<UIPopupBuyBoost>()!.m_Price!.text);
        g.Tap(ScreenGame.Child(shop.gameObject, "Panel/Buy"));
        g.Seconds(0.5f);
        if (bought)
        {
            // Three are bought and one of them is chosen at once, which leaves two.
            Assert.Equal(2, g.Int("key_boost_Boost2"));
            Assert.True(Bc.boost2Using);
            Assert.Equal(0, g.Int(KeyString.KeyALlCoin));
            Assert.True(pre.IsShowing);
            Assert.Equal("2", pre.m_ListTextBoost[1].text);
            Assert.True(pre.m_ListCheckBoostIcon[1].activeSelf);
        }
        else
        {
            // With one coin too few the coin shop opens instead, and neither the coins nor the
            // count change.
            Assert.True(ScreenGame.Popup(PopUpName.PopupBuyCoin).IsShowing);
            Assert.Equal(0, g.Int("key_boost_Boost2"));
            Assert.Equal(coins, g.Int(KeyString.KeyALlCoin));
        }
    }

    /// <summary>
    /// Level 48 is past the last locked level of every in-game booster, 47 for Horizontal, so the
    /// tests can press any of them.
    /// </summary>
    private static PlayDriver Level48() => BoosterFlightTests.Level48("Blue Orange",
        "B B O O",
        "O B B O",
        "B O O B",
        "B B O O");

    private static UIButtonBoost Button(BoostInGame b) => UIIngame.Instance!.m_ButtonBoosts.Single(x => x.m_BoostId == (int)b);

    /// <summary>
    /// Arming does not use a booster up: after buying, the count is the whole pack, 3 for OneShot
    /// and 1 for Vertical. With 129 coins Lighting is one short of its price of 130.
    /// </summary>
    [Theory]
    // booster, coins, count after buying, armed, the gold store opened
    [InlineData(BoostInGame.OneShot, 200, 3, true, false)]
    [InlineData(BoostInGame.Lighting, 129, 0, false, true)]
    [InlineData(BoostInGame.Vertical, 130, 1, true, false)]
    public void WithNoneLeftTheButtonOpensTheShopWhichArmsWhatItSells(BoostInGame boost, int coins, int count, bool armed, bool goldStore)
    {
        using var d = Level48();
        d.Host.Settings.SetInt("key_boost_" + boost, 0);
        UIController.Instance.SetCoin(coins);
        Button(boost).OnClick();
        d.Wait(0.5);
        var shop = ScreenGame.Popup(PopUpName.PopupBuyBoost);
        Assert.True(shop.IsShowing);
        shop.GetComponent<UIPopupBuyBoost>()!.OnBuy();
        d.Wait(0.5);
        Assert.Equal(count, BoostController.Instance.InGameCount((int)boost));
        Assert.Equal(armed ? boost : BoostInGame.NONE, GameManager.Instance!.m_BoostSelected);
        Assert.Equal(goldStore, ScreenGame.Popup(PopUpName.PopupBuyCoin).IsShowing);
        // The bought cases start with exactly the price, so nothing is left.
        Assert.Equal(goldStore ? coins : 0, UIController.Instance.GetCoin());
    }

    [Fact]
    public void OneBoosterIsArmedAtATimeAndItsButtonAgainDisarmsIt()
    {
        using var d = Level48();
        Assert.Null(d.PressBooster("Lighting"));
        Assert.Equal(BoostInGame.Lighting, GameManager.Instance!.m_BoostSelected);
        // While one booster is armed, another one's button neither switches to it nor returns a
        // note; the first must be disarmed before.
        Assert.Null(d.PressBooster("Vertical"));
        Assert.Equal(BoostInGame.Lighting, GameManager.Instance.m_BoostSelected);
        Assert.Null(d.PressBooster("Lighting"));
        Assert.Equal(BoostInGame.NONE, GameManager.Instance.m_BoostSelected);
        // The button's animation changes state in a frame, so one has to pass before it is
        // checked.
        d.Step();
        Assert.True(Button(BoostInGame.Lighting).m_Anim!.IsInState("ButtonBoostInGameIdle"));
        // Arming and disarming costs nothing; the booster from the first run is still there.
        Assert.Equal(1, BoostController.Instance.InGameCount((int)BoostInGame.Lighting));
    }

    [Theory]
    // the booster, its tutorial's text
    [InlineData(BoostInGame.OneShot, 5)]
    [InlineData(BoostInGame.Lighting, 9)]
    [InlineData(BoostInGame.Vertical, 13)]
    [InlineData(BoostInGame.Horizontal, 14)]
    public void TheShopTheChestAndTheTutorialCallABoosterByOneName(BoostInGame boost, int tutorial)
    {
        using var g = new ScreenGame();
        g.Level(50);
        g.UI.ShowPopup(PopUpName.PopupBuyBoost);
        var shop = UIPopupBuyBoost.OnScreen()!;
        shop.SetUpInGame((int)boost);
        var name = shop.m_Title!.text;
        // Reward types number the in-game boosters in a row from FirstInGameType, so id 1 is that
        // type itself and id 4 is three further on.
        Assert.Equal(name, RewardPay.BoosterTitle(RewardPay.FirstInGameType + (int)boost - 1));
        Assert.Contains("The " + name.ToLowerInvariant() + " ", TutorialTable.Texts[tutorial]);
    }

    [Fact]
    public void AnArmedBoostersRingShowsUntilItIsDisarmed()
    {
        using var d = Level48();
        var button = Button(BoostInGame.Lighting);
        var ring = button.gameObject.FindChild("Ring")!.GetComponent<ShapeRenderer>()!;
        // Takes the strongest opacity seen over 60 frames, since a single frame of an animated
        // ring could fall on a faint moment.
        float Brightest()
        {
            var most = 0f;
            for (var i = 0; i < 60; i++)
            {
                d.Step();
                button.m_Anim!.Apply();
                most = MathF.Max(most, ring.color.Alpha);
            }
            return most;
        }
        Assert.Equal(0f, Brightest());
        d.PressBooster("Lighting");
        Assert.True(Brightest() > 0.5f);
        d.PressBooster("Lighting");
        // One frame is left out of the measurement so that the ring can go out after the
        // disarming.
        d.Step();
        Assert.Equal(0f, Brightest());
    }

    /// <summary>
    /// With one held, it is spent, five moves arrive and no note comes back. With none held, the
    /// press returns a note and the moves stay as they are. The count is 0 afterwards in both
    /// cases.
    /// </summary>
    [Theory]
    // extra-moves boosters held, moves added
    [InlineData(1, 5)]
    [InlineData(0, 0)]
    public void ExtraMovesFlyToTheCounterOrTheShopOpensWhenNoneIsLeft(int held, int added)
    {
        using var d = Level48();
        d.Host.Settings.SetInt("key_boost_AddMove", held);
        var moves = d.Board.m_Moves;
        var note = d.PressBooster("AddMove");
        // The moves are added when the flight ends, after about 1.43 seconds, so a shorter wait
        // would still see the old number.
        d.Wait(1.5);
        Assert.Equal(moves + added, d.Board.m_Moves);
        Assert.Equal(0, BoostController.Instance.InGameCount((int)BoostInGame.AddMove));
        Assert.Equal(held == 0, note != null);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheExtraMovesBoosterFliesAbout1Point43SecondsBendingLeftWithinTheBoard(int seed)
    {
        using var d = Level48();
        // The seed is set before the press, so each case flies a curve that can be repeated.
        d.Host.World.Random.Reseed(seed);
        var moves = d.Board.m_Moves;
        Assert.Null(d.PressBooster("AddMove"));
        var fly = Assert.Single(UIMoves.Instance!.m_ListAddMoveEarn);
        var curve = fly.vectorData;
        // The curve's middle point must lie left of halfway between its ends, but not beyond the
        // board's left bound; the small tolerance allows for float rounding.
        Assert.True(curve[1].X < (curve[0].X + curve[2].X) / 2f);
        Assert.True(curve[1].X >= UIImgOrderEarn.LeftBound(d.Board) - 1e-4f);
        var frames = 0;
        // The limit of 200 frames ends the loop if the moves never arrive; the assertion after it
        // then fails.
        while (d.Board.m_Moves == moves && frames < 200)
        {
            d.Step();
            frames++;
        }
        Assert.Equal(moves + UIButtonBoost.ADD_MOVES, d.Board.m_Moves);
        // At 60 frames a second this allows 84 to 88 frames.
        Assert.InRange(frames / 60f, 1.40f, 1.47f);
    }

    [Fact]
    public void ABoosterBelowItsLevelIsLockedOnThePlayScreen()
    {
        // Level 11 is the last one on which OneShot is locked. The one from the first run is held,
        // so the refusal comes from the lock, and the count stays at 1.
        using var d = new PlayDriver(11, inMemoryStore: true);
        d.Settle();
        Assert.True(Button(BoostInGame.OneShot).IsLocked);
        Assert.Contains("locked on level 11", d.PressBooster("OneShot"));
        Assert.Equal(BoostInGame.NONE, GameManager.Instance!.m_BoostSelected);
        Assert.Equal(1, BoostController.Instance.InGameCount((int)BoostInGame.OneShot));
    }

    /// <summary>Level 18 from a picture map with a boost file that makes (1, 1) a red horizontal striped cake.</summary>
    private static PlayDriver Level18(params int[] chosen)
    {
        var folder = FixtureLevel.Folder(FixtureLevel.Map("B B O", "O B O", "B O B"), FixtureLevel.Rule(colors: "Blue Orange"));
        // Each line gives a cell, a booster, a colour and a cake type. Only the first line belongs
        // to booster 1; the line for Boost3 shows whether boosters that were not chosen are left
        // out.
        File.WriteAllText(Path.Combine(folder, "1_boost.txt"), "1 1 Boost1 Red Horizontal\n0 0 Boost3 Orange Normal\n2 2 NONE NoColor Normal");
        FixtureLevel.AsLevel(folder, 18);
        // Level 18 is the first on which booster 1 is open, so choosing it raises no error.
        var d = new PlayDriver(18, seed: 2, levelsFolder: folder, inMemoryStore: true, preBoosts: chosen);
        Assert.Null(d.PreBoostError);
        d.Settle();
        return d;
    }

    [Fact]
    public void AChosenPreLevelBoosterPreparesTheCakesItsBoostFileNamesAndIsSpent()
    {
        using var d = Level18(1);
        var c = d.Board.GetCakeFromXY(1, 1)!;
        // The map has a blue cake in the middle and the level's colours are blue and orange, so
        // red can only come from the boost file. Cake and tile must both take it on.
        Assert.Equal(CakeColor.Red, c.m_CakeColor);
        Assert.Equal(CakeType.Horizontal, c.m_CakeType);
        Assert.Equal(CakeColor.Red, d.Board.GetTile(1, 1)!.IdCakeColor);
        // Booster 3 was not chosen: its line changes nothing.
        Assert.False(d.Board.GetCakeFromXY(0, 0)!.m_IsPreBoost3);
        Assert.False(BoostController.Instance.IsAnyInUse());
        // The one from the first run is gone, and achievement 26 has moved on by one; without a
        // chosen booster it stays at 0.
        Assert.Equal(0, BoostController.Instance.PreBoostCount(1));
        Assert.Equal(1, UIController.Instance.m_State.GetAchievementProgress(26));
    }

    [Fact]
    public void WithoutAChosenBoosterTheBoostFileIsNotApplied()
    {
        using var d = Level18();
        var c = d.Board.GetCakeFromXY(1, 1)!;
        Assert.Equal(CakeType.Normal, c.m_CakeType);
        // The same board and boost file as in the test before, but nothing chosen, so the cell
        // keeps the map's blue cake.
        Assert.Equal(CakeColor.Blue, c.m_CakeColor);
        Assert.Equal(0, UIController.Instance.m_State.GetAchievementProgress(26));
    }

    /// <summary>The largest group of neighbouring (eight ways) cells of one colour on the board.</summary>
    private static int LargestGroup(Board b)
    {
        var seen = new HashSet<(int, int)>();
        var best = 0;
        for (var x = 0; x < b.boardWidth; x++)
        {
            for (var y = 0; y < b.boardHeight; y++)
            {
                var color = b.GetTile(x, y)!.IdCakeColor;
                // A cell without colour starts no group, and a cell already counted in an earlier
                // group is passed over.
                if (color == CakeColor.NoColor || !seen.Add((x, y)))
                {
                    continue;
                }
                var size = 0;
                var todo = new Stack<(int X, int Y)>();
                todo.Push((x, y));
                while (todo.Count > 0)
                {
                    var (cx, cy) = todo.Pop();
                    size++;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        for (var dy = -1; dy <= 1; dy++)
                        {
                            var (nx, ny) = (cx + dx, cy + dy);
                            // Adding to the set comes last, so a cell is marked only when it has
                            // the right colour, and marked as it is pushed. A cell reached from
                            // two sides is thus counted once, and the cell itself, at offset 0, 0,
                            // is not pushed again.
                            if (nx >= 0 && ny >= 0 && nx < b.boardWidth && ny < b.boardHeight
                                && b.GetTile(nx, ny)!.IdCakeColor == color && seen.Add((nx, ny)))
                            {
                                todo.Push((nx, ny));
                            }
                        }
                    }
                }
                best = Math.Max(best, size);
            }
        }
        return best;
    }

    /// <summary>
    /// There is no boost file here, so each chosen booster must find its own cells: 1 makes two
    /// striped cakes, 3 two spreading ones, and 2 a link of one colour. The last case shows that
    /// the three do not overwrite each other.
    /// </summary>
    [Theory]
    // chosen boosters, striped cakes, spreading cakes, a link of six at least
    [InlineData(new int[0], 0, 0, false)]
    [InlineData(new[] { 1 }, 2, 0, false)]
    [InlineData(new[] { 3 }, 0, 2, false)]
    [InlineData(new[] { 2 }, 0, 0, true)]
    [InlineData(new[] { 1, 2, 3 }, 2, 2, true)]
    public void ABoosterTheBoostFileGivesNoCellToPreparesCakesOfItsOwn(int[] chosen, int striped, int spreading, bool link)
    {
        // In the first five rows no two neighbours share a letter, not even across corners, so the
        // map by itself has no group of six; such a group must come from booster 2.
        var folder = FixtureLevel.Folder(FixtureLevel.Map(
            "B O G V B O",
            "G V B O G V",
            "B O G V B O",
            "G V B O G V",
            "B O G V B O",
            "R R R V G V"), FixtureLevel.Rule(colors: "Blue Orange Green Violet"));
        FixtureLevel.AsLevel(folder, 40);
        // Level 40 lies past 38, the last level on which booster 3 is locked, so all three can be
        // chosen.
        using var d = new PlayDriver(40, seed: 4, levelsFolder: folder, inMemoryStore: true, preBoosts: chosen);
        d.Settle();
        // Each cake of a link turns (x + y) x 0.2 s after it has appeared.
        d.Wait(3);
        // Cakes whose row is at or above the board's height lie outside it and are left out, as
        // they have no cell to compare with.
        var cakes = d.Board.m_ListCake.Where(c => c.Y < d.Board.boardHeight).ToList();
        Assert.Equal(striped, cakes.Count(c => c.m_CakeType is CakeType.Horizontal or CakeType.Vertical));
        Assert.Equal(spreading, cakes.Count(c => c.m_IsPreBoost3));
        // Compared both ways: the link must be there with booster 2 and must be missing without
        // it.
        Assert.Equal(link, LargestGroup(d.Board) >= Board.DefaultLinkLength);
        // The link's cakes show the colour their cells report once they have appeared.
        Assert.All(cakes, c => Assert.Equal(d.Board.GetTile(c.X, c.Y)!.IdCakeColor, c.m_CakeColor));
        // Each chosen booster was held once, from the first run, and is spent. With none chosen
        // there is nothing to check here.
        Assert.All(chosen, id => Assert.Equal(0, BoostController.Instance.PreBoostCount(id)));
    }
}
