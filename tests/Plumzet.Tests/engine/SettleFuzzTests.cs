using System.Globalization;
using System.Text;
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Engine;

/// <summary>
/// Small random boards (narrow, short, with holes, locks, cookies, board objects, wide or not) played by the bot:
/// every settle must end, whatever the shape.
/// </summary>
public class SettleFuzzTests
{
    // Game time a settle may take on a board this small before it counts as frozen.
    private const int SettleFrames = 60 * 40;

    // Boards that once froze (a reshuffle cut short by another animation: 85, 317) or ended at
    // -1 moves (256), then a run of fresh ones. PLUMZET_FUZZ_BOARDS=N plays boards 1 to N instead.
    private static readonly int[] s_Known = { 85, 256, 317 };

    public static TheoryData<int, bool> Seeds()
    {
        var data = new TheoryData<int, bool>();
        if (int.TryParse(Environment.GetEnvironmentVariable("PLUMZET_FUZZ_BOARDS"), out var n) && n > 0)
        {
            foreach (var s in Enumerable.Range(1, n))
            {
                data.Add(s, s % 2 == 0);
            }
            return data;
        }
        foreach (var s in s_Known.Concat(Enumerable.Range(1, 60)).Distinct())
        {
            data.Add(s, false);
        }
        foreach (var s in Enumerable.Range(1, 60))
        {
            data.Add(s, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryRandomSmallBoardSettlesAfterEveryMove(int seed, bool withObjects)
    {
        var level = RandomLevel(seed, withObjects);
        var folder = FixtureLevel.Folder(level.Map, level.Rule);
        using var d = new PlayDriver(1, seed, folder, null, inMemoryStore: true);
        if (d.LevelError is { } error)
        {
            // A board that cannot be played is refused when it is read, with a message.
            Assert.Contains("Level/1", error);
            return;
        }
        var bot = new AutoplayBot();
        var turns = 0;
        while (true)
        {
            Assert.True(Settle(d), $"seed {seed}: frozen after {turns} turns, moves {d.Board.m_Moves}\n{level.Map}\n{level.Rule}");
            if (d.HasEnded)
            {
                break;
            }
            if (d.State == PlayState.ContinueOffer)
            {
                d.AnswerContinue(false, out _);
                continue;
            }
            Assert.True(++turns < 60, $"seed {seed}: the level never ended\n{level.Map}\n{level.Rule}");
            var chain = bot.Choose(d.Board, GameManager.Instance);
            if (chain != null)
            {
                d.Drag(chain);
            }
            else
            {
                d.Wait(0.5);
            }
        }
        Assert.True(d.Board.m_Moves >= 0, $"seed {seed}: moves went below 0");
    }

    private static bool Settle(PlayDriver d)
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            d.Step();
            if (d.IsSettled())
            {
                return true;
            }
        }
        return false;
    }

    private static (string Map, string Rule) RandomLevel(int seed, bool withObjects)
    {
        var r = new Random(seed);
        // Objects are drawn apart, so that a seed's board without them stays what it always was.
        var ro = new Random(seed * 7919 + 1);
        var w = r.Next(3) == 0 ? r.Next(1, 3) : r.Next(1, 9);
        var h = r.Next(3) == 0 ? r.Next(1, 4) : r.Next(1, 10);
        var walls = r.NextDouble() * 0.45;
        // Objects of every kind the board builds from a map cell, now and as kinds are added.
        var objects = withObjects ? Enum.GetValues<SpecialItem>().Where(MapObjectTokens.IsBuilt).ToArray() : Array.Empty<SpecialItem>();
        var objectShare = ro.NextDouble() * 0.25;
        var sb = new StringBuilder();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var wall = r.NextDouble() < walls;
                var color = wall || r.Next(10) == 0 ? "NoColor" : "Random";
                var type = !wall && r.Next(15) == 0 ? (r.Next(2) == 0 ? "Lock" : "Lock2") : "Normal";
                var tile = wall ? "Block" : r.Next(12) == 0 ? "HaveCookie" : "Normal";
                if (!wall && objects.Length > 0 && ro.NextDouble() < objectShare)
                {
                    sb.Append(CultureInfo.InvariantCulture, $"{x} {y} {objects[ro.Next(objects.Length)]}{ro.Next(1, 4)} None {tile}\n");
                    continue;
                }
                sb.Append(CultureInfo.InvariantCulture, $"{x} {y} {color} {type} {tile}\n");
            }
        }
        sb.Append(CultureInfo.InvariantCulture, $"{w} {h}");
        var palette = new[] { "Blue", "Orange", "Violet", "Yellow", "Green", "Red" };
        var colors = string.Join(' ', palette.Take(r.Next(2, 6)));
        var rule = FixtureLevel.Rule(orders: "Blue:8", moves: r.Next(3, 9), colors: colors, stars: "100 200 300",
            bigMap: r.Next(5) == 0);
        return (sb.ToString(), rule);
    }
}
