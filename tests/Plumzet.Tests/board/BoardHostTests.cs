using Plumzet.Boards;
using Plumzet.Services.Sound;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Boards;

/// <summary>
/// The rules ask the game around them only through the board's host: a host written here, put in
/// place of the game's, hears the chain's sounds and the chain taken, and its tutorial answers
/// decide what a drag does.
/// </summary>
public class BoardHostTests
{
    private sealed class RecordingHost : NoBoardHost
    {
        public RecordingHost(LevelFileReader levels) : base(levels)
        {
        }

        public bool AllowsCells { get; init; } = true;

        public bool AcceptsChains { get; init; } = true;

        public readonly List<(int Length, bool Grew)> Links = new();

        public readonly List<string> Sounds = new();

        public readonly List<List<(int X, int Y)>> Chains = new();

        public readonly List<List<(int X, int Y)>> Asked = new();

        public override void PlayLink(int length, bool grew) => Links.Add((length, grew));

        public override void PlaySound(string name) => Sounds.Add(name);

        public override bool TutorialAllowsCell(int x, int y) => AllowsCells;

        public override bool TutorialAcceptsChain(IEnumerable<(int X, int Y)> chain)
        {
            Asked.Add(chain.ToList());
            return AcceptsChains;
        }

        public override void ChainTaken(IReadOnlyList<TileSprite> chain, double pressedAt) =>
            Chains.Add(chain.Select(t => (t.X, t.Y)).ToList());
    }

    private static readonly (int X, int Y)[] BlueRow = { (0, 0), (1, 0), (2, 0) };

    [Theory]
    // A game without a tutorial: the chain ticks up link by link and is taken, for a move.
    [InlineData(true, true, 3, true)]
    // A tutorial that refuses the chain released: the links still tick, nothing is taken.
    [InlineData(true, false, 3, false)]
    // A tutorial that allows none of these cells: no chain starts at all.
    [InlineData(false, true, 0, false)]
    public void ADragAsksTheHostAndTellsItWhatItTook(bool allowsCells, bool acceptsChains, int links, bool taken)
    {
        var folder = FixtureLevel.Folder(
            FixtureLevel.Map("G O G O G", "O G O G O", "O G O B G", "B B B G O"),
            FixtureLevel.Rule(orders: "Blue:999", moves: 20, colors: "Blue Orange Green"));
        using var d = new PlayDriver(1, seed: 3, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        var host = new RecordingHost(d.Board.Host.Levels) { AllowsCells = allowsCells, AcceptsChains = acceptsChains };
        d.Board.Host = host;
        d.Settle();
        var moves = d.Board.m_Moves;

        d.Drag(BlueRow.Select(c => new BoardCell(c.X, c.Y)).ToArray());
        d.Settle();

        Assert.Equal(Enumerable.Range(1, links).Select(n => (n, true)), host.Links);
        Assert.Equal(links > 0 ? new[] { BlueRow.ToList() } : Array.Empty<List<(int, int)>>(), host.Asked);
        Assert.Equal(taken ? new[] { BlueRow.ToList() } : Array.Empty<List<(int, int)>>(), host.Chains);
        Assert.Equal(taken ? moves - 1 : moves, d.Board.m_Moves);
    }

    [Fact]
    public void EverySoundABossLevelAsksForIsAnEffectOfTheGame()
    {
        var reader = new LevelFileReader(ShippedLevels.Resources());
        var level = ShippedLevels.Numbers().First(n => reader.ReadRule(n).Mode == GameMode.Boss);
        using var d = new PlayDriver(level, seed: 1, inMemoryStore: true);
        var host = new RecordingHost(d.Board.Host.Levels);
        d.Board.Host = host;
        var bot = new AutoplayBot();
        for (var move = 0; move < 200 && !d.HasEnded; move++)
        {
            if (bot.Choose(d.Board, GameManager.Instance) is not { } chain)
            {
                break;
            }
            d.Drag(chain);
            d.Settle();
        }

        Assert.True(d.HasEnded, $"level {level} did not end");
        // The boss laughs at its attacks and cries or cheers at the end.
        Assert.Contains("BossLaugh", host.Sounds);
        Assert.Contains(host.Sounds, n => n is "DogLose" or "DogWin");
        Assert.All(host.Sounds, n => Assert.True(Enum.TryParse<SoundName>(n, out var sound) && Enum.IsDefined(sound), $"no sound effect is named '{n}'"));
    }
}
