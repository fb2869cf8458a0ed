/*
 * Tests the pets from two sides: the one-time skill a pet gives on the play board, stepped through
 * PlayDriver, and the unlocking and choosing of pets on the map screens, run through ScreenGame.
 * The board test passes the pet in as an option, while the screen tests write progress and choice
 * to the settings store and read the outcome from PetController.Instance and the open popups.
 * Store values have to be written before the map or level is opened.
 */
using Plumzet.Boards;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Tests.Play;
using Plumzet.Tests.Screens;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Progression;

public class PetTests
{
    /// <summary>
    /// An order of 20 blue cakes cannot be met by the single three-cake link these tests make, so
    /// the level is still running afterwards. The fixed seed keeps refills the same on each run,
    /// and the assertion stops a bad fixture here and not later as a puzzling skill failure.
    /// </summary>
    private static PlayDriver WithPet(int pet)
    {
        var folder = FixtureLevel.Folder(FixtureLevel.Map("B O G B", "O G B O", "G B O G", "B O G B"),
            FixtureLevel.Rule(orders: "Blue:20", moves: 20, colors: "Blue Orange Green"));
        var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true, pet: pet);
        Assert.Null(d.LevelError);
        return d;
    }

    public static TheoryData<int, int, bool, bool> Skills => new()
    {
        // pet, moves added, a flying cake, a rainbow one
        { 0, 0, false, false },
        { 1, 1, false, false },
        { 3, 3, false, false },
        { 5, 0, true, false },
        { 7, 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void APetsSkillFiresOnceTwoSecondsAfterTheBoardFirstTakesTouches(int pet, int moves, bool flies, bool rainbow)
    {
        using var d = WithPet(pet);
        var b = d.Board;
        var start = b.m_Moves;
        d.Settle();
        // Collects each flying cake once over the whole run, compared after every step, so a cake
        // that has left m_ListFlyingCake by the time of the assertions is still counted.
        var flights = new List<FlyingCake>();
        void Watch()
        {
            foreach (var f in b.m_ListFlyingCake)
            {
                if (!flights.Contains(f))
                {
                    flights.Add(f);
                }
            }
        }
        // Until two seconds have passed nothing has come.
        for (var i = 0; i < 110; i++)
        {
            d.Step();
            Watch();
        }
        Assert.Empty(flights);
        Assert.Equal(start, b.m_Moves);
        for (var i = 0; i < 180; i++)
        {
            d.Step();
            Watch();
        }
        Assert.Equal(start + moves, b.m_Moves);
        Assert.Equal(flies ? 1 : 0, flights.Count);
        if (flies)
        {
            Assert.Equal(rainbow, flights[0].m_IsRainbow);
            Assert.Contains(flights[0].m_CakeColor, b.m_ListOrderColor);
        }
        // A move later the gate opens again; the skill does not come back.
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 1), new BoardCell(2, 2));
        d.Settle();
        // The diagonal just dragged is three blue cakes when y counts upwards from the last map
        // row, so it is a valid link and costs one move.
        for (var i = 0; i < 240; i++)
        {
            d.Step();
            Watch();
        }
        // The one taken off is the move spent by the drag: pet 3 on a 20-move level ends at 20 + 3
        // - 1 = 22. A second firing would give 25.
        Assert.Equal(start + moves - 1, b.m_Moves);
        Assert.Equal(flies ? 1 : 0, flights.Count);
    }

    [Fact]
    public void ThePetComesFromTheStoredChoiceWithoutAnOptionAndAFreshGameHasPetZero()
    {
        // The block disposes the first game before the second is built, because both are read
        // through the same static PetController.Instance.
        using (var fresh = new ScreenGame())
        {
            fresh.Frames(2);
            Assert.Equal(0, PetController.Instance.m_PetChoosing);
        }
        using var game = new ScreenGame();
        game.Store.SetInt(KeyString.KeyPetChoosing, 6);
        game.Level(1);
        game.Frames(2);
        Assert.Equal(PET_ABILITY.STRIP, PetController.GetPetAbility(PetController.Instance.m_PetChoosing));
    }

    /// <summary>
    /// Sets the progress level one past the last level with a result, since the star total only
    /// counts levels up to the progress level.
    /// </summary>
    private static void Stars(ScreenGame game, int levels, int each)
    {
        game.Store.SetInt(KeyString.KeyCurrentLevel, levels + 1);
        for (var l = 1; l <= levels; l++)
        {
            game.Store.SetInt(KeyString.KeyLevelResult + l, each);
        }
    }

    [Fact]
    public void EachMapVisitAnnouncesOneNewlyUnlockedPetAndChoosingItOpensTheShop()
    {
        using var game = new ScreenGame();
        var pets = PetController.Instance;
        // Fixed thresholds make the result independent of the game's own table: 45 stars pass 30
        // but not 60, so pet 1 is the only one newly unlocked.
        pets.m_ListStarUnlock.Clear();
        pets.m_ListStarUnlock.AddRange(new[] { 0, 30, 60, 90, 120, 150, 180, 210, 240, 270 });
        Stars(game, 15, 3); // 45 stars
        game.UI.m_CurrentLevel = 16;
        game.Open("ProgMap");
        var shown = UIPopUp.All.Single(p => p.m_PopUpName == PopUpName.PopupNewPet && p.IsShowing);
        Assert.Equal(1, shown.GetComponent<UIPopupNewPet>()!.m_id);
        shown.GetComponent<UIPopupNewPet>()!.OnOK();
        game.Frames(20);
        Assert.Equal(1, pets.m_PetChoosing);
        Assert.Equal(1, game.Store.GetInt(KeyString.KeyPetChoosing, 0));
        Assert.True(ScreenGame.Popup(PopUpName.PopupPetShop).IsShowing);
        Assert.True(ScreenGame.Popup(PopUpName.PopupPetShop).GetComponent<UIPopupPetShop>()!.m_ShowPreplay);

        // The total still passes the threshold of 30 on this second visit, so only the record of
        // the earlier visit can keep the popup away.
        game.Open("ProgMap");
        game.Frames(20);
        Assert.DoesNotContain(UIPopUp.All, p => p.m_PopUpName == PopUpName.PopupNewPet && p.IsShowing);
    }

    [Fact]
    public void ALockedSlotShowsTheStarsItNeedsAndCannotBePicked()
    {
        using var game = new ScreenGame();
        // 40 stars are enough for slot 1 but fall short of the 75 that slot 2 asks for, which
        // gives one open and one locked slot.
        Stars(game, 20, 2); // 40 stars
        game.UI.m_CurrentLevel = 21;
        game.Open("ProgMap");
        game.UI.ShowPopup(PopUpName.PopupPetShop);
        game.Frames(20);
        var shop = ScreenGame.Popup(PopUpName.PopupPetShop).GetComponent<UIPopupPetShop>()!;
        var locked = shop.m_ListPetSlot[2];
        var open = shop.m_ListPetSlot[1];
        var pets = PetController.Instance;
        Assert.Equal(75, pets.m_ListStarUnlock[2]);
        Assert.Equal("Reach 75 Stars", locked.m_TextUnlock!.text);
        Assert.True(locked.m_TextUnlock.gameObject.activeSelf);
        Assert.False(locked.m_ButtonPick!.gameObject.activeSelf);
        Assert.Equal(pets.m_ListPetAvatarLock[2], locked.m_ImagePet!.sprite);
        // The pick button is hidden on a locked slot, so the handler is called directly to prove
        // that it refuses by itself.
        locked.OnPick();
        Assert.Equal(0, pets.m_PetChoosing);

        Assert.True(open.m_ButtonPick!.gameObject.activeSelf);
        open.OnPick();
        // One frame lets the slots redraw; the check mark then has to move from slot 0 to slot 1.
        game.Frames(1);
        Assert.Equal(1, pets.m_PetChoosing);
        Assert.False(open.m_ButtonPick.gameObject.activeSelf);
        Assert.True(open.m_ImageCheck!.activeSelf);
        Assert.False(shop.m_ListPetSlot[0].m_ImageCheck!.activeSelf);
    }
}
