using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Screens;
using Plumzet.Tests.Boards;

namespace Plumzet.Tests.Play;

/// <summary>A game without a window on a fixture level, driven frame by frame.</summary>
public sealed class HeadlessGame : IDisposable
{
    private HeadlessGame(GameHost host)
    {
        Host = host;
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public Board Board => Board.Instance ?? throw new InvalidOperationException("no board");

    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    /// <summary>Starts a level of the shipped levels.</summary>
    public static HeadlessGame Shipped(int level, int seed = 1)
    {
        var host = new GameHost(new GameOptions { Headless = true, Seed = seed, InMemoryStore = true });
        host.StartLevel(level);
        host.RunFrames(1);
        return new HeadlessGame(host);
    }

    /// <summary>Starts level 1 of an inline fixture: the map and rule texts (other files from the models).</summary>
    public static HeadlessGame Fixture(string map, string rule, int seed = 1)
    {
        var folder = FixtureLevel.Folder(map, rule);
        var host = new GameHost(new GameOptions { Headless = true, Seed = seed, InMemoryStore = true, LevelsFolder = folder });
        host.StartLevel(1);
        host.RunFrames(1);
        return new HeadlessGame(host);
    }

    public void Frames(int n) => Host.RunFrames(n);

    public void Seconds(float s) => Host.RunFrames((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Host.Dispose();
}
