using BenchmarkDotNet.Attributes;
using Plumzet.Boards;
using Plumzet.Tools;

namespace Plumzet.Benchmarks;

/// <summary>
/// Headless play speed on the 8 x 9 level 1: frames of a resting board, starting a level, the
/// bot's choice of chain, and a whole bot game (20 moves or the level's end).
/// </summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    /// <summary>Frames per idle invocation: ten seconds of game time.</summary>
    public const int IdleFrames = 600;

    private PlayDriver? m_Driver;
    private readonly AutoplayBot m_Bot = new();

    [GlobalSetup]
    public void Setup()
    {
        m_Driver = new PlayDriver(1, 1, inMemoryStore: true);
        m_Driver.Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Driver?.Dispose();

    /// <summary>Ten seconds of game time on a settled 8 x 9 board.</summary>
    [Benchmark(OperationsPerInvoke = IdleFrames)]
    public void IdleFrame()
    {
        for (var i = 0; i < IdleFrames; i++)
        {
            m_Driver!.Step();
        }
    }

    /// <summary>Creating the game and building level 1 (the fixed cost of every bot game).</summary>
    [Benchmark]
    public int StartLevel()
    {
        using var d = new PlayDriver(1, 1, inMemoryStore: true);
        return d.Board.boardWidth;
    }

    /// <summary>The bot's choice on the settled board.</summary>
    [Benchmark]
    public BoardCell[]? BotChoose() => m_Bot.Choose(m_Driver!.Board, GameManager.Instance);

    /// <summary>A whole bot game of level 1 with seed 1.</summary>
    [Benchmark]
    public long BotGame() => AutoplayCommand.PlayOne(1, 1, null, m_Bot).Frames;
}
