/*
 * Plays boss levels and checks the countdown, the kinds of attack, the damage that wins the level
 * and the boss entry in snapshots. Fight builds a settled board for a named boss. AttackNow then
 * forces an attack by emptying the countdown, or a test plays moves until one comes by itself.
 * Projectiles sit in m_ListBossPower only while they fly, so tests look at them through
 * AttackNow's callback and check the board after landing.
 */
using Plumzet.Boards;
using Plumzet.Tests.Play;
using Plumzet.Tools;
using Xunit;

namespace Plumzet.Tests.Objects;

public class BossTests
{
    private static PlayDriver Fight(string boss, string orders, string colors, int seed, params string[] rows)
    {
        var folder = FixtureLevel.Folder(ObjectMap.Map(rows),
            FixtureLevel.Rule(orders: orders, moves: 30, colors: colors, mode: "Boss", boss: boss));
        var d = new PlayDriver(1, seed: seed, levelsFolder: folder, inMemoryStore: true);
        Assert.Null(d.LevelError);
        d.Settle();
        return d;
    }

    private static Boss TheBoss(PlayDriver d) => d.Board.m_Boss ?? throw new InvalidOperationException("no boss");

    /// <summary>The countdown has run out: the next turn gate lets the boss attack; the projectiles land.</summary>
    private static void AttackNow(PlayDriver d, Action<Board>? whileFlying = null)
    {
        // Setting the countdown by hand spares the test the moves that would run it down, so the
        // board is still as the map drew it when the attack starts.
        TheBoss(d).m_CountDown = 0;
        d.Step();
        // The callback runs after a single step, when the projectiles have been launched but have
        // not landed; it is the one moment at which a test can see them.
        whileFlying?.Invoke(d.Board);
        d.Wait(1.2);
        d.Settle();
    }

    private static readonly string[] AllBlue = { "B B B B", "B B B B", "B B B B", "B B B B" };

    // Two plain cakes; the others are locked or striped and never targets.
    private static readonly string[] TwoPlain = { "BL B| BL", "B- B BL", "BL B BL" };

    /// <summary>
    /// The number is how many projectiles are expected. TwoPlain offers only the cakes at (1, 1)
    /// and (1, 0), so the usual three shrink to two, while GenMouse throws one even on a full
    /// board.
    /// </summary>
    public static TheoryData<string, string[], int> Throws => new()
    {
        { "GenIce", AllBlue, 3 },
        { "GenIce", TwoPlain, 2 },
        { "GenCupCake", AllBlue, 3 },
        { "GenCupCake", TwoPlain, 2 },
        { "GenLock", AllBlue, 3 },
        { "GenLock", TwoPlain, 2 },
        { "GenMouse", AllBlue, 1 },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void AnAttackTurnsUpToThreeDistinctPlainCakesIntoOnePointPieces(string boss, string[] rows, int expected)
    {
        using var d = Fight(boss, "Blue:999", "Orange", 3, rows);
        var b = d.Board;
        // Taken before the attack, because landing replaces or locks the very cakes that were
        // plain.
        var plainBefore = b.m_ListCake.Where(c => c.m_CakeType == CakeType.Normal && !c.isHaveLock).Select(c => (c.X, c.Y)).ToHashSet();
        var targets = new List<(int, int)>();
        AttackNow(d, board =>
        {
            Assert.Equal(expected, board.m_ListBossPower.Count);
            // The turn gate must stay shut during the flight, or a move could change the cakes
            // being aimed at.
            Assert.False(d.GateOpen);
            targets.AddRange(board.m_ListBossPower.Select(p => (p.m_Cake!.X, p.m_Cake.Y)));
        });
        // Counting distinct cells proves that no two projectiles chose the same cake.
        Assert.Equal(expected, targets.Distinct().Count());
        Assert.All(targets, t => Assert.Contains(t, plainBefore));
        Assert.Empty(b.m_ListBossPower);
        foreach (var (x, y) in targets)
        {
            switch (boss)
            {
                case "GenIce":
                    Assert.Equal(1, b.GetIceFromXY(x, y)!.m_HP);
                    Assert.Null(b.GetCakeFromXY(x, y));
                    // A cell under an ice has no colour and does not ask for a refill, which would
                    // otherwise drop a cake onto an occupied cell.
                    Assert.Equal(CakeColor.NoColor, b.board[x, y].IdCakeColor);
                    Assert.False(b.board[x, y].IsNeedFill);
                    break;
                case "GenCupCake":
                    Assert.Equal(1, b.GetCupCakeFromXY(x, y)!.m_HP);
                    Assert.Null(b.GetCakeFromXY(x, y));
                    break;
                case "GenMouse":
                    Assert.Single(b.m_ListMouse, m => m.X == x && m.Y == y);
                    Assert.Null(b.GetCakeFromXY(x, y));
                    break;
                // GenLock is the case left over: its cake stays in the cell and gains a lock of
                // one point.
                default:
                    var cake = b.GetCakeFromXY(x, y)!;
                    Assert.True(cake.isHaveLock);
                    Assert.Equal(1, cake.haveLockHP);
                    break;
            }
        }
        Assert.Equal(Boss.AttackEvery, TheBoss(d).m_CountDown);
        Assert.Equal(Boss.MaxHP, TheBoss(d).m_HP);
    }

    /// <summary>
    /// The countdown starts at 4 and falls by one a move. At 1 the boss shows PreAttack; the fourth
    /// move brings it to 0, the attack runs while the board settles, and the value read afterwards
    /// is 4 again.
    /// </summary>
    [Fact]
    public void TheAttackComesAfterEveryFourthMoveAndTheMoveBeforeItShowsPreAttack()
    {
        using var d = Fight("GenIce", "Blue:999", "Orange", 2, "O O O O", "O O O O", "O O O O", "O O O O");
        var boss = TheBoss(d);
        var states = new List<string>();
        var ices = new List<int>();
        var countdowns = new List<int>();
        var bot = new AutoplayBot();
        for (var move = 0; move < 8; move++)
        {
            var moves = d.Board.m_Moves;
            d.Drag(bot.Choose(d.Board, GameManager.Instance)!);
            Assert.Equal(moves - 1, d.Board.m_Moves);
            d.Settle();
            d.Wait(1.5);
            d.Settle();
            states.Add(boss.m_Anim!.CurrentState);
            ices.Add(d.Board.m_ListIce.Count);
            countdowns.Add(boss.m_CountDown);
        }
        Assert.Equal(new[] { "Idle", "Idle", "PreAttack", "Idle", "Idle", "Idle", "PreAttack", "Idle" }, states);
        Assert.Equal(new[] { 3, 2, 1, 4, 3, 2, 1, 4 }, countdowns);
        // Only the first four counts are fixed: later chains may run beside an ice and break it
        // before the next attack.
        Assert.Equal(new[] { 0, 0, 0, 3 }, ices.Take(4));
    }

    [Fact]
    public void ADamageEndingTheMoveBeforeAnAttackGoesBackToPreAttack()
    {
        using var d = Fight("Boss5", "Blue:999", "Orange", 2, "O O O O", "O O O O", "O O O O", "O O O O");
        var boss = TheBoss(d);
        // One move takes the countdown from 2 to 1, the value at which PreAttack is shown. After
        // the Damaged animation the boss must return to that state and not to Idle.
        boss.m_CountDown = 2;
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
        d.Settle();
        Assert.Equal("PreAttack", boss.m_Anim!.CurrentState);
        boss.TakeDamage(1);
        Assert.Equal("Damaged", WaitForStateAfter(d, boss, "Damaged"));
        d.Wait(0.6);
        Assert.Equal("PreAttack", boss.m_Anim.CurrentState);
    }

    /// <summary>
    /// Steps at most ten frames and returns the state it ended in, so a failed wait shows the
    /// actual state in the caller's assertion.
    /// </summary>
    private static string WaitForStateAfter(PlayDriver d, Boss boss, string state)
    {
        for (var i = 0; i < 10 && boss.m_Anim!.CurrentState != state; i++)
        {
            d.Step();
        }
        return boss.m_Anim!.CurrentState;
    }

    // Four striped cakes in a chain explode the whole 4 x 3 board: 12 blue cakes.
    private static readonly string[] TwelveBlue = { "B B B B", "B B B B", "B| B| B| B|" };

    /// <summary>
    /// Twelve pictures take 100 to 88 and 12 to exactly 0. Starting from 5, seven are left over and
    /// must not push the points below 0.
    /// </summary>
    [Theory]
    [InlineData(100, 88, false)]
    [InlineData(12, 0, true)]
    [InlineData(5, 0, true)]
    public void EveryArrivingPictureTakesOnePointAndTheLevelIsWonAtZero(int startHp, int endHp, bool won)
    {
        using var d = Fight("Boss5", "Blue:999", "Orange", 4, TwelveBlue);
        var boss = TheBoss(d);
        boss.m_HP = startHp;
        d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0), new BoardCell(3, 0));
        // The explosion itself costs the boss nothing; points go when the pictures arrive, hence
        // the waits that follow.
        Assert.Equal(startHp, boss.m_HP);
        d.Wait(3);
        d.Settle();
        d.Wait(3);
        Assert.Equal(endHp, boss.m_HP);
        Assert.Equal(won, boss.comp);
        Assert.Equal(won, d.State == PlayState.Won);
        if (won)
        {
            // The Win animation may already have moved on to Gone after the long wait, so both are
            // accepted; any other state is reported by its name.
            Assert.Equal("Win", boss.m_Anim!.CurrentState is "Win" or "Gone" ? "Win" : boss.m_Anim.CurrentState);
            // Pictures still arriving after the win do nothing.
            boss.TakeDamage(1);
            Assert.Equal(0, boss.m_HP);
        }
    }

    [Fact]
    public void TheEaterTakesTheWholeDiagonalGroupOfTheChosenColourWithoutScoringAndTheCellsRefill()
    {
        // Red cells touching only by corners form one group; the orange cake between them is not eaten.
        using var d = Fight("EatCake", "Red:999", "Orange", 1,
            "R O O O",
            "O R O O",
            "O O R O",
            "O R O O");
        var b = d.Board;
        var score = GameManager.Instance!.m_Score;
        var eaten = new List<(int, int)>();
        AttackNow(d, board =>
        {
            Assert.Equal(4, board.m_ListBossPower.Count);
            // The filter keeps just the cells found empty, so a count of four below proves that
            // the whole group was gone one step after the attack began.
            eaten.AddRange(new[] { (0, 3), (1, 2), (2, 1), (1, 0) }.Where(c => board.GetCakeFromXY(c.Item1, c.Item2) == null));
        });
        Assert.Equal(4, eaten.Count);
        Assert.Equal(score, GameManager.Instance!.m_Score);
        Assert.Equal(Boss.MaxHP, TheBoss(d).m_HP);
        Assert.All(eaten, c => Assert.NotNull(b.GetCakeFromXY(c.Item1, c.Item2)));
        // A full 4 x 4 board again: the four eaten cells were refilled and no cake was added
        // twice.
        Assert.Equal(16, b.m_ListCake.Count(c => c.Y < b.boardHeight));
    }

    [Fact]
    public void TheEaterFindsNothingWhenNoCakeHasAnOrderColour()
    {
        using var d = Fight("EatCake", "Red:999", "Orange", 1, "O O O", "O O O", "O O O");
        var cells = d.Board.m_ListCake.Select(c => (c, c.X, c.Y)).ToList();
        AttackNow(d, board => Assert.Empty(board.m_ListBossPower));
        // Comparing object identity and not colour also rules out a cake that was eaten and
        // replaced by another orange one.
        Assert.All(cells, e => Assert.Same(e.c, d.Board.GetCakeFromXY(e.X, e.Y)));
    }

    [Fact]
    public void SnapshotsOfBossLevelsCarryTheBossAndOthersNone()
    {
        using (var d = Fight("GenIce", "Blue:999", "Orange", 1, AllBlue))
        {
            var json = SnapshotJson.ToJson(d.Snapshot());
            Assert.EndsWith(",\"boss\":{\"type\":\"GenIce\",\"hp\":100,\"countdown\":4}}", json);
            TheBoss(d).m_HP = 37;
            // The countdown drops as soon as the move is taken, so the snapshot shows 3 without a
            // settle.
            d.Drag(new BoardCell(0, 0), new BoardCell(1, 0), new BoardCell(2, 0));
            Assert.Contains("\"boss\":{\"type\":\"GenIce\",\"hp\":37,\"countdown\":3}", SnapshotJson.ToJson(d.Snapshot()));
        }
        // The same map without a boss mode must leave the key out of the JSON altogether, not
        // write it as null.
        var folder = FixtureLevel.Folder(ObjectMap.Map(AllBlue), FixtureLevel.Rule(orders: "Blue:5", colors: "Orange"));
        using var plain = new PlayDriver(1, seed: 1, levelsFolder: folder, inMemoryStore: true);
        plain.Settle();
        Assert.DoesNotContain("\"boss\"", SnapshotJson.ToJson(plain.Snapshot()));
    }
}
