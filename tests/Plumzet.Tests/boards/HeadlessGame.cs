using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Boards;
using Plumzet.Tools;

namespace Plumzet.Tests.Play;

/// <summary>A game without a window on a fixture level, driven frame by frame by the tools' own driver.</summary>
public sealed class HeadlessGame : IDisposable
{
    private HeadlessGame(PlayDriver driver)
    {
        Driver = driver;
    }

    /// <summary>The driver the replay and autoplay tools use: its finger, frames and settle.</summary>
    public PlayDriver Driver { get; }

    public GameHost Host => Driver.Host;

    public World World => Host.World;

    public Board Board => Board.Instance ?? throw new InvalidOperationException("no board");

    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    /// <summary>Starts a level of the shipped levels.</summary>
    public static HeadlessGame Shipped(int level, int seed = 1) =>
        new(new PlayDriver(level, new GameOptions { Headless = true, Seed = seed, InMemoryStore = true, SeenAllTutorials = true }));

    /// <summary>Starts level 1 of an inline fixture: the map and rule texts (other files from the models).</summary>
    public static HeadlessGame Fixture(string map, string rule, int seed = 1) =>
        new(new PlayDriver(1, new GameOptions { Headless = true, Seed = seed, InMemoryStore = true, LevelsFolder = FixtureLevel.Folder(map, rule), SeenAllTutorials = true }));

    /// <summary>Frames with the input as the test left it (the driver's finger moves only in its own steps).</summary>
    public void Frames(int n) => Host.RunFrames(n);

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Driver.Dispose();
}
