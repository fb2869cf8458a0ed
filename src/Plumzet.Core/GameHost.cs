using Plumzet.Boards;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;
using Plumzet.Services;
using Plumzet.Services.Ads;
using Plumzet.Services.Social;
using Plumzet.Services.Store;

namespace Plumzet;

/// <summary>
/// Creates the world with its resources, saved state and scenes. The same host runs in the
/// window and headless.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(GameOptions options)
    {
        Options = options;
        var resources = Resources.Create(options.LevelsFolder, options.LevelTexts);
        World = new World(options.Seed, resources) { Headless = options.Headless };
        Catalog = SpriteCatalog.Load(resources.AssetFolder);
        if (options.InMemoryStore || options.DataFolder == null)
        {
            Settings = SettingsStore.InMemory();
        }
        else
        {
            Settings = SettingsStore.Open(options.DataFolder);
        }
        Context = new GameContext(World, Settings, Catalog, options: options) { Headless = options.Headless };
        // The outside services of this machine: the game's own ad cards, analytics in a file of the
        // data folder, logged out, a store that asks for a confirmation and keeps its ledger in the save.
        GameServices.Install(World, GameServices.Local(options.InMemoryStore ? null : options.DataFolder, Context.Clock, Settings, Context.FileNotices));
        Controllers = CreateControllers();
        ServiceScreens.Connect(World, Controllers);
        VolumeSettings.Apply(Controllers.GetComponent<SoundManager>()!, Settings);
        World.Scenes.Register(IntroLayout.SceneName, IntroLayout.Build);
        World.Scenes.Register(MainMenuLayout.SceneName, MainMenuLayout.Build);
        World.Scenes.Register(ProgMapLayout.SceneName, ProgMapLayout.Build);
        World.Scenes.Register(PlaySceneLayout.SceneName, w => PlaySceneLayout.Build(w, SelectedLevel));
        World.Scenes.Register(LevelEditorLayout.SceneName, LevelEditorLayout.Build);
    }

    /// <summary>The object of the long-lived controllers, kept across every scene load.</summary>
    public GameObject Controllers { get; }

    /// <summary>The level the play scene loads: "key_select_map".</summary>
    public int SelectedLevel => Settings.GetInt(KeyString.KeySelectMap, KeyString.DefaultSelectMap);

    // The interface's touch step comes first so buttons take a touch before the board reads it.
    private GameObject CreateControllers()
    {
        var go = new GameObject("Controllers") { DontDestroyOnLoad = true };
        go.AddComponent<UITouch>();
        go.AddComponent<UIFocus>();
        go.AddComponent<TutorialController>();
        go.AddComponent<UIController>();
        go.AddComponent<MySceneManager>();
        go.AddComponent<LoadData>();
        go.AddComponent<SoundManager>();
        go.AddComponent<BoostController>();
        go.AddComponent<PetController>();
        go.AddComponent<AdmobController>();
        go.AddComponent<VideoAdsController>();
        go.AddComponent<FacebookController>();
        go.AddComponent<KestrumController>();
        go.AddComponent<Purchaser>();
        go.AddComponent<Services.Notifications.NotificationExample>();
        var fps = new GameObject("FPSDisplay", go.transform);
        var text = fps.AddComponent<TextRenderer>();
        text.space = RenderSpace.Screen;
        text.align = TextAlign.Left;
        text.sortingOrder = 10000;
        text.enabled = false;
        fps.AddComponent<FPSDisplay>().m_Text = text;
        new GameObject(nameof(NoticeBanner), go.transform).AddComponent<NoticeBanner>();
        return go;
    }

    public GameOptions Options { get; }

    public World World { get; }

    public SpriteCatalog Catalog { get; }

    public SettingsStore Settings { get; }

    public GameContext Context { get; }

    /// <summary>Opens the play scene on a level at once ("key_select_map" is written first).</summary>
    public void StartLevel(int level)
    {
        Settings.SetInt(KeyString.KeySelectMap, level);
        World.Scenes.LoadScene(PlaySceneLayout.SceneName);
    }

    /// <summary>The scenes of the game, in the order a player meets them.</summary>
    public static readonly string[] SceneNames =
    {
        IntroLayout.SceneName, MainMenuLayout.SceneName, ProgMapLayout.SceneName, PlaySceneLayout.SceneName,
    };

    /// <summary>The designers' scenes, which no player meets.</summary>
    public static readonly string[] ToolSceneNames = { LevelEditorLayout.SceneName };

    /// <summary>Opens the level editor on a level ("key_select_map" is written first).</summary>
    public void StartEditor(int level)
    {
        Settings.SetInt(KeyString.KeySelectMap, level);
        World.Scenes.LoadScene(LevelEditorLayout.SceneName);
    }

    /// <summary>Opens a scene for a picture of it: the play scene on a level, or another scene (with the level selected).</summary>
    public void OpenForScreenshot(string scene, int? level)
    {
        if (scene == PlaySceneLayout.SceneName)
        {
            StartLevel(level ?? KeyString.DefaultSelectMap);
            return;
        }
        if (level is { } n)
        {
            Settings.SetInt(KeyString.KeySelectMap, n);
        }
        OpenScene(scene);
    }

    /// <summary>
    /// Opens the map as after a won level ("Next"): the avatar walks from the level before the
    /// progress level to it (to <paramref name="level"/>, when given, which becomes the progress level).
    /// </summary>
    public void OpenMapAfterWin(int? level)
    {
        // The long-lived controllers start first, so that the way in set now is the one the map reads.
        World.Step(0f);
        var ui = UIController.Instance;
        if (level is { } n)
        {
            ui.SetCurrentLevel(n);
        }
        ui.m_GoToProgType = GoToProgType.Next;
        Settings.SetInt(KeyString.KeySelectMap, ui.GetCurrentLevel());
        OpenScene(ProgMapLayout.SceneName);
    }

    /// <summary>
    /// Opens a popup on the screen that shows; the result popup is filled as after a win or a
    /// loss, without saving. False when the screen has no popup of that name.
    /// </summary>
    public bool ShowPopupPreview(PopUpName name, bool won = true)
    {
        var ui = UIController.Instance;
        if (name == PopUpName.PopUpResult && Ingame.UIIngame.Instance?.m_PopupResult?.GetComponent<UIPopUpResult>() is { } result)
        {
            result.FillPreview(won);
        }
        if (name == PopUpName.PopUpPrePlay && UIProgMap.Instance is { } map)
        {
            map.m_MapSelecting = SelectedLevel;
        }
        switch (name)
        {
            case PopUpName.PopupAdCard:
                // The rewarded video for a life, counting down.
                AdmobController.Instance.ShowRewardVideo(RewardVideoType.ADD_LIFE);
                break;
            case PopUpName.PopupConfirmPurchase:
                UIPopupConfirmPurchase.Ask(Services.Store.StoreCredit.Packs[2].Id, _ => { });
                break;
            case PopUpName.PopupOpenChest when Ingame.UIIngame.Instance?.m_PopupOpenChest is { } chest:
                // Opened at once, so the picture shows what it pays.
                ui.ShowPopup(name);
                chest.OnOpen();
                break;
            case PopUpName.PopUpPrePlay:
                // As a tap on the level's button: its map tutorial, when it has one, starts too.
                ui.ShowPopup(name);
                TutorialController.Instance.Action(SelectedLevel);
                break;
            default:
                ui.ShowPopup(name);
                break;
        }
        return UIPopUp.All.Any(p => p.m_PopUpName == name && p.IsShowing);
    }

    /// <summary>Starts the game as a launch does: the intro, then the main menu.</summary>
    public void StartIntro() => World.Scenes.LoadScene(IntroLayout.SceneName);

    /// <summary>Opens a scene by name at once ("Intro", "MainMenu", "ProgMap", "PlayScene").</summary>
    public void OpenScene(string name) => World.Scenes.LoadScene(name);

    /// <summary>Runs frames of the fixed headless length.</summary>
    public void RunFrames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(dt);
        }
    }

    public void Dispose() => Settings.Dispose();
}
