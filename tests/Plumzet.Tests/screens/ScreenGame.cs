using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Progression;
using Plumzet.Screens;

namespace Plumzet.Tests.Screens;

/// <summary>The whole game without a window, from any scene, with a saved state in memory.</summary>
public sealed class ScreenGame : IDisposable
{
    /// <summary>The game with its save in memory, or kept in a data folder when one is given.</summary>
    public ScreenGame(int seed = 1, IWallClock? clock = null, string? dataFolder = null)
    {
        Host = dataFolder == null
            ? new GameHost(new GameOptions { Headless = true, Seed = seed, InMemoryStore = true, Clock = clock })
            : new GameHost(new GameOptions { Headless = true, Seed = seed, DataFolder = dataFolder, Clock = clock });
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public SettingsStore Store => Host.Settings;

    public UIController UI => UIController.Instance;

    public string Scene => World.Scenes.ActiveScene;

    public ScreenGame Open(string scene)
    {
        Host.OpenScene(scene);
        Frames(2);
        return this;
    }

    public ScreenGame Level(int level)
    {
        Host.StartLevel(level);
        Frames(2);
        return this;
    }

    /// <summary>Level 1 with its moves used up and the continue offer open, the player holding some coins.</summary>
    public static ScreenGame OutOfMoves(int coins)
    {
        var g = new ScreenGame();
        g.Store.SetInt(KeyString.KeyALlCoin, coins);
        g.Level(1);
        g.Seconds(2f);
        g.Board.m_Moves = 0;
        Plumzet.Ingame.UIIngame.Instance!.ShowContinue();
        g.Seconds(0.5f);
        return g;
    }

    public void Frames(int n) => Host.RunFrames(n);

    public void Seconds(float s) => Host.RunFrames((int)MathF.Ceiling(s * 60f));

    public void Back()
    {
        World.Input.PressBack();
        Frames(1);
    }

    /// <summary>Taps a widget through the pointer, as a player would: down on it, then up.</summary>
    public void Tap(GameObject widget)
    {
        var p = widget.transform.Position;
        var vp = World.UICamera.WorldToViewport(new Vector2(p.X, p.Y));
        World.Input.SetPointer(vp, true);
        Frames(1);
        World.Input.SetPointer(vp, false);
        Frames(1);
    }

    /// <summary>The button of that name under an object (a popup or a screen).</summary>
    public static GameObject Child(GameObject root, string path) =>
        root.FindChild(path) ?? throw new InvalidOperationException("no object '" + path + "' under " + root.Name);

    public static UIPopUp Popup(PopUpName name) =>
        UIPopUp.All.FirstOrDefault(p => p.m_PopUpName == name) ?? throw new InvalidOperationException("no popup " + name);

    public int Int(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public Board Board => Board.Instance ?? throw new InvalidOperationException("no board");

    public int SelectMap => Store.GetInt(KeyString.KeySelectMap, 1);

    public void Dispose() => Host.Dispose();
}
