using System.Globalization;
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>
/// The progress map: a road of level buttons over the tiled map background that scrolls
/// vertically, the top bar with coins, lives and stars, the settings button and the map's popups.
/// </summary>
public static class ProgMapLayout
{
    public const string SceneName = "ProgMap";

    /// <summary>Screen y of level 1 when the road is at its lowest.</summary>
    public const float FirstLevelY = -5.2f;

    public const float TileHeight = 19.2f;

    public static void Build(World world)
    {
        var root = new GameObject("UIProgMap");
        var map = root.AddComponent<UIProgMap>();
        var scaler = root.AddComponent<CameraScaler>();
        var count = LevelCount(world);

        var scrollGo = UiKit.Node("Scroll", root.transform, Vector2.Zero);
        UiKit.Touch(scrollGo, new Vector2(12f, 40f));
        var scroll = scrollGo.AddComponent<UIScrollArea>();
        var content = UiKit.Node("Content", scrollGo.transform, Vector2.Zero);
        scroll.m_Content = content.transform;
        scroll.m_MaxY = 0f;
        scroll.m_MinY = -(count - 1) * map.m_LevelSpacing;
        map.m_Scroll = scroll;

        var top = (count - 1) * map.m_LevelSpacing + FirstLevelY + TileHeight;
        var tiles = (int)MathF.Ceiling((top + TileHeight / 2f) / TileHeight) + 1;
        for (var k = 0; k < tiles; k++)
        {
            UiKit.Image(content.transform, "Map" + k, "bg_map", new Vector2(0, k * TileHeight), new Vector2(10.8f, TileHeight), Layouts.DrawOrder.Background);
        }
        for (var level = 1; level <= count; level++)
        {
            BuildLevelButton(content.transform, map, level);
        }
        BuildRoadEnd(content.transform, map, count);
        BuildLockedNote(content.transform, map);
        BuildAvatar(content.transform, map, count);
        map.m_FocusY = FirstLevelY;

        BuildTopBar(root.transform, map, scaler);
        var quit = UiKit.Button(root.transform, "Quit", "ui_button_orange", new Vector2(-4.05f, -8.85f), new Vector2(2.3f, 1.0f), "Quit", 102)
            .On(() => map.ShowPopup(PopUpName.PopupQuit));
        scaler.m_DownObjects.Add(quit.transform);
        map.m_QuitMessage = MainMenuLayout.QuitMessage(root.transform, scaler);
        // The friends' log-in and log-out, shown only while the social features are on.
        var login = UiKit.Button(root.transform, "Connect", "ui_button_blue", new Vector2(3.7f, -8.85f), new Vector2(2.6f, 1.0f), "Friends", 102).Named(ButtonName.ProgFacebook);
        var logout = UiKit.Button(root.transform, "Logout", "ui_button_orange", new Vector2(3.7f, -8.85f), new Vector2(2.6f, 1.0f), "Log out", 102).Named(ButtonName.LogoutFacebook);
        scaler.m_DownObjects.Add(login.transform);
        scaler.m_DownObjects.Add(logout.transform);
        map.m_ButtonFBLogin = login.gameObject;
        map.m_ButtonFBLogout = logout.gameObject;

        PopupCatalogue.Build(UIState.ProgMap, root.transform);
        TutorialLayout.Build(root.transform, onMap: true);
    }

    /// <summary>The levels that ship: level n exists while "Level/n" can be read (at most the map's size).</summary>
    public static int LevelCount(World world)
    {
        var n = 0;
        // Counting stops at the first text that cannot be loaded, so a gap hides everything after
        // it: with levels 1, 2 and 4 present the result is 2. The invariant culture keeps the
        // resource name the same on every device.
        while (n < GlobalConfig.MAX_LEVEL && world.Resources.Text.LoadText("Level/" + (n + 1).ToString(CultureInfo.InvariantCulture)) != null)
        {
            n++;
        }
        // At least 1 even when nothing loads, so the scroll range cannot turn upside down and the
        // map still has one button.
        return Math.Max(1, n);
    }

    /// <summary>Where level n sits on the road, in the content's space.</summary>
    public static Vector2 LevelPosition(int level, float spacing)
    {
        // Level 1 gives y = -5.2, and x = -2.5 * sin(-195 degrees), about -0.65. The wave repeats
        // every 9.6, half a tile, so each tile carries two full waves and the road meets the
        // picture the same way on every tile. Changing TileHeight or the picture means changing
        // this formula too.
        var y = FirstLevelY + (level - 1) * spacing;
        // The road's centre line of the map picture: x = 2.5 sin(2 pi y / 9.6), mirrored.
        var x = -2.5f * MathF.Sin(2f * MathF.PI * y / 9.6f);
        return new Vector2(x, y);
    }

    private static void BuildLevelButton(Transform content, UIProgMap map, int level)
    {
        var go = UiKit.Node("Level" + level.ToString(CultureInfo.InvariantCulture), content, LevelPosition(level, map.m_LevelSpacing));
        var lb = go.AddComponent<UIMapLevelButton>();
        lb.m_Level = level;
        lb.m_Node = go.AddComponent<SpriteRenderer>();
        lb.m_Node.sprite = "map_node";
        lb.m_Node.size = new Vector2(1.45f, 1.45f);
        lb.m_Node.space = RenderSpace.Screen;
        lb.m_Node.sortingOrder = 10;
        UiKit.Touch(go, new Vector2(1.45f, 1.45f));
        var button = go.AddComponent<UIButton>();
        button.m_OnClick = lb.OnClick;
        var number = DigitLayout.Number(go.transform, "Number", new Vector2(0, 0.04f), 0.62f, 12, places: 3);
        lb.m_Digits = number.gameObject.AddComponent<Ingame.ChesireLabel>();
        lb.m_Digits.m_ScoreText = number;
        UiKit.Circle(go.transform, "ModeBack", new Vector2(0.66f, 0.5f), 0.62f, new Color32(255, 255, 255, 235), 13);
        lb.m_ModeIcon = UiKit.Image(go.transform, "Mode", "cake_red_plain", new Vector2(0.66f, 0.5f), new Vector2(0.5f, 0.5f), 14);
        for (var k = 0; k < 3; k++)
        {
            var x = (k - 1) * 0.48f;
            var y = k == 1 ? -0.72f : -0.62f;
            lb.m_Stars.Add(UiKit.Image(go.transform, "Star" + k, "ui_star_off", new Vector2(x, y), new Vector2(0.5f, 0.5f), 13));
        }
        map.m_LevelButtons.Add(lb);
    }

    /// <summary>The avatar over the road's nodes, drawn over the level buttons.</summary>
    private static void BuildAvatar(Transform content, UIProgMap map, int count)
    {
        var go = UiKit.Node("PlayerAvatar", content, LevelPosition(1, map.m_LevelSpacing));
        var avatar = go.AddComponent<PlayerAvatar>();
        for (var level = 1; level <= count; level++)
        {
            // Index n - 1 holds level n, from the same function that places the buttons, so the
            // avatar's stops coincide with them.
            avatar.nodes.Add(new Vector3(LevelPosition(level, map.m_LevelSpacing), 0f));
        }
        // Lowered by the avatar's lift, less 0.05, so the shadow lies near the node while the
        // picture floats above it.
        UiKit.Image(go.transform, "Shadow", "glow", new Vector2(0, -PlayerAvatar.Lift + 0.05f), new Vector2(1.3f, 0.5f), 19).color = new Color32(107, 47, 90, 90);
        avatar.m_Avatar = UiKit.Image(go.transform, "Picture", "map_avatar", new Vector2(0, 0.15f), new Vector2(1.25f, 1.56f), 20);
        map.m_PAvatar = avatar;
    }

    /// <summary>A friend's small avatar beside their level's button, the k-th of that level, with the first letter of their name.</summary>
    public static GameObject FriendMarker(Transform button, string name, int k)
    {
        // On the road's side away from the nearer edge of the screen.
        var side = button.LocalPosition.X < -1f ? 1f : -1f;
        var go = UiKit.Node("Friend" + k.ToString(CultureInfo.InvariantCulture), button, new Vector2(side * (1.05f + 0.62f * k), 0.25f));
        UiKit.Circle(go.transform, "Ring", Vector2.Zero, 0.78f, new Color32(255, 255, 255, 240), 15);
        UiKit.Image(go.transform, "Picture", "map_avatar", new Vector2(0, 0.04f), new Vector2(0.56f, 0.7f), 16).color = new Color32(190, 225, 255, 255);
        var initial = string.IsNullOrEmpty(name) ? "?" : char.ToUpperInvariant(name[0]).ToString();
        UiKit.Text(go.transform, "Initial", initial, new Vector2(0.28f, -0.28f), 0.3f, 17);
        return go;
    }

    /// <summary>Where the road's levels end: a signpost above the last level.</summary>
    private static void BuildRoadEnd(Transform content, UIProgMap map, int count)
    {
        var last = LevelPosition(count, map.m_LevelSpacing);
        var go = UiKit.Node("RoadEnd", content, new Vector2(0, last.Y + 2.9f));
        UiKit.Rect(go.transform, "Post", new Vector2(0, -0.75f), new Vector2(0.22f, 1.3f), Color32.Hex("#a0674a"), 9, 0.4f);
        UiKit.Rect(go.transform, "Board", Vector2.Zero, new Vector2(5.4f, 1.35f), Color32.Hex("#fff3f8"), 10, 0.5f);
        UiKit.Rect(go.transform, "Edge", Vector2.Zero, new Vector2(5.6f, 1.55f), Color32.Hex("#e86fa0"), 9, 0.5f);
        UiKit.Text(go.transform, "Text", "More levels are baking!", new Vector2(0, 0.22f), 0.36f, 11, light: false);
        UiKit.Text(go.transform, "Count", "The road ends here for now.", new Vector2(0, -0.25f), 0.28f, 11, light: false);
        map.m_RoadEnd = go;
    }

    /// <summary>The short note a locked level shows over itself when clicked.</summary>
    private static void BuildLockedNote(Transform content, UIProgMap map)
    {
        var go = UiKit.Node("LockedNote", content, Vector2.Zero);
        map.m_LockedNoteBack = UiKit.Rect(go.transform, "Back", Vector2.Zero, new Vector2(6.2f, 0.86f), new Color32(107, 47, 90, 224), 30, 1f);
        map.m_LockedNoteText = UiKit.Text(go.transform, "Text", UIProgMap.LockedText(1), new Vector2(0, 0.03f), 0.4f, 31);
        // Built with the text for level 1 as a filler and left inactive, so the note stays hidden
        // until it is activated.
        go.SetActive(false);
        map.m_LockedNote = go;
    }

    private static void BuildTopBar(Transform root, UIProgMap map, CameraScaler scaler)
    {
        var bar = UiKit.Node("TopBar", root, new Vector2(0, 8.55f));
        scaler.m_TopBar.Add(bar.transform);
        UiKit.Touch(bar, new Vector2(10.8f, 2.1f));
        UiKit.Rect(bar.transform, "Back", new Vector2(0, 0.15f), new Vector2(10.8f, 2.1f), new Color32(255, 240, 246, 235), 100);
        UiKit.Rect(bar.transform, "Edge", new Vector2(0, -0.9f), new Vector2(10.8f, 0.12f), Color32.Hex("#e86fa0"), 101);

        map.m_LifeText = Counter(bar.transform, "Lives", "ui_life", -3.85f, ButtonName.ButtonAddLife, out var addLife);
        map.m_ButtonAddLives = addLife.gameObject;
        // During an unlimited-lives period the pill says so instead of the count; the countdown under it is the period's.
        var unlimited = UiKit.Text(map.m_LifeText.transform.Parent, "Unlimited", "Unlimited", new Vector2(0.5f, 0.02f), 0.3f, 103);
        unlimited.gameObject.SetActive(false);
        map.m_TextUnlimitedLives = unlimited.gameObject;
        map.m_TextTimer = UiKit.Text(bar.transform, "LifeTimer", "FULL", new Vector2(-3.4f, -0.66f), 0.3f, 103, light: false);
        map.m_CoinText = Counter(bar.transform, "Coins", "ui_coin", -0.7f, ButtonName.ButtonAddCoin, out _);
        var stars = UiKit.Node("Stars", bar.transform, new Vector2(2.3f, 0));
        UiKit.Rect(stars.transform, "Pill", new Vector2(0.35f, 0), new Vector2(1.8f, 0.9f), new Color32(107, 47, 90, 230), 102, 1f);
        UiKit.Image(stars.transform, "Icon", "ui_star_on", new Vector2(-0.55f, 0.02f), new Vector2(0.95f, 0.95f), 103);
        map.m_StarText = UiKit.Text(stars.transform, "Count", "0", new Vector2(0.5f, 0.02f), 0.48f, 103);
        UiKit.RoundButton(bar.transform, "Settings", "ui_icon_settings", new Vector2(4.5f, 0), 1.25f, 102).Named(ButtonName.ProgSetting);
        // The achievements button hangs under the settings; its red dot says a reward waits.
        var achievement = UiKit.RoundButton(bar.transform, "Achievements", "ui_star_on", new Vector2(4.5f, -1.7f), 1.1f, 102).Named(ButtonName.ProgAchievement);
        var dot = UiKit.Circle(achievement.transform, "Badge", new Vector2(0.4f, 0.4f), 0.36f, Color32.Hex("#e8323c"), 104);
        dot.gameObject.SetActive(false);
        map.m_NotiAchievement = dot.gameObject;

        // Under the achievements: the pets (showing the chosen one) and the daily gift.
        var pets = UiKit.RoundButton(bar.transform, "PetShop", "pet_0", new Vector2(4.5f, -3.05f), 1.1f, 102).Named(ButtonName.PetShop);
        pets.m_Icon!.size = new Vector2(0.82f, 0.82f);
        map.m_PetShopIcon = pets.m_Icon;
        UiKit.RoundButton(bar.transform, "DailyGift", "ui_icon_gift", new Vector2(4.5f, -4.4f), 1.1f, 102).Named(ButtonName.ProgDailyGift);

        // On the left, the friends' mail (its dot says two or more requests wait) and the like button.
        var mail = UiKit.RoundButton(bar.transform, "Mail", "ui_icon_mail", new Vector2(-4.5f, -1.7f), 1.1f, 102).Named(ButtonName.ProgMail);
        var mailDot = UiKit.Circle(mail.transform, "Badge", new Vector2(0.4f, 0.4f), 0.36f, Color32.Hex("#e8323c"), 104);
        mailDot.gameObject.SetActive(false);
        map.m_ButtonMail = mail.gameObject;
        map.m_NotiMail = mailDot.gameObject;
        UiKit.RoundButton(bar.transform, "LikeShare", "ui_icon_like", new Vector2(-4.5f, -3.05f), 1.1f, 102).Named(ButtonName.ProgLikeShare);
    }

    /// <summary>
    /// Makes one pill with icon, count and add button. The count text is returned for later updates
    /// and the button comes back through the out parameter, which the coin counter discards.
    /// </summary>
    private static TextRenderer Counter(Transform bar, string name, string icon, float x, ButtonName add, out UIButton plus)
    {
        var go = UiKit.Node(name, bar, new Vector2(x, 0));
        UiKit.Rect(go.transform, "Pill", new Vector2(0.45f, 0), new Vector2(2.5f, 0.9f), new Color32(107, 47, 90, 230), 102, 1f);
        UiKit.Image(go.transform, "Icon", icon, new Vector2(-0.65f, 0.02f), new Vector2(1.0f, 1.0f), 103);
        var text = UiKit.Text(go.transform, "Count", "0", new Vector2(0.45f, 0.02f), 0.48f, 103);
        plus = UiKit.RoundButton(go.transform, "Add", "ui_icon_next", new Vector2(1.55f, 0), 0.75f, 104).Named(add);
        // A plus sign reads better than an arrow on the add buttons.
        plus.m_Icon!.sprite = null;
        // Stands in for the icon cleared just above, one order over the button's own 104.
        UiKit.Text(plus.transform, "Plus", "+", new Vector2(0, 0.04f), 0.62f, 105);
        return text;
    }
}
