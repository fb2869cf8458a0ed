using Plumzet.Services.Social;
using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The ranked row of score slots: the player, friends with progress on the level and made-up
/// rivals whose scores lie just above the level's star scores, best first.
/// </summary>
public sealed class FriendsStrip : Component
{
    /// <summary>Achievements that grow when the player beats a rival on the result popup.</summary>
    public const int ACHIEVEMENT_BEAT_FRIEND = 23;
    public const int ACHIEVEMENT_BEAT_FRIEND_TWIN = 24;

    /// <summary>Container of the slots.</summary>
    public Transform? m_Content;

    /// <summary>Anchor of the first slot.</summary>
    public Vector3 m_LeoPos;

    /// <summary>Distance between two slots, in screen units.</summary>
    public float m_SlotSpacing = 2.1f;

    public Template? m_SlotTemplate;

    public readonly List<UIFriendSlot> m_ListFriendSlot = new();

    /// <summary>The rivals made for the last build.</summary>
    public readonly List<FakeFriend> m_FakeFriends = new();

    /// <summary>The level of the strip: the map's selected level, or the board's.</summary>
    public static int CurrentLevel()
    {
        var ui = UIController.Instance;
        return ui.m_UIState switch
        {
            UIState.ProgMap => UIProgMap.Instance?.m_MapSelecting ?? ui.GetSelectMap(),
            UIState.InGame => Board.Instance?.m_CurrentLevel ?? ui.GetSelectMap(),
            _ => ui.GetSelectMap(),
        };
    }

    /// <summary>The star scores of a level (line 3 of its rule file, or of the model's).</summary>
    public static List<int> BaseScores(World world, int level)
    {
        var text = world.Resources.Text.LoadText("Level/" + level + "_rule")
            ?? world.Resources.Text.LoadText("Level/model_rule")
            ?? "";
        var lines = text.Split('\n');
        var result = new List<int>();
        if (lines.Length < 3)
        {
            return result;
        }
        foreach (var piece in lines[2].Split(' '))
        {
            var s = piece.Replace("\r", "").Replace("\n", "");
            if (int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            {
                result.Add(n);
            }
        }
        return result;
    }

    /// <summary>
    /// Rivals for the base scores, last score first, each with a distinct id drawn from 0 to 7. A
    /// level always has the same rivals: they are drawn from a source of their own, seeded by the
    /// level, so opening a popup again does not reshuffle them (nor take draws from the game's source).
    /// </summary>
    public static List<FakeFriend> MakeFakeFriends(int level, IReadOnlyList<int> baseScores, IReadOnlyList<string> names) =>
        MakeFakeFriends(new GameRandom(RivalSeed + level), baseScores, names);

    /// <summary>Added to the level number to seed its rivals.</summary>
    public const int RivalSeed = 7177;

    public static List<FakeFriend> MakeFakeFriends(GameRandom random, IReadOnlyList<int> baseScores, IReadOnlyList<string> names)
    {
        var pool = new List<int> { 0, 1, 2, 3, 4, 5, 6, 7 };
        var fakes = new List<FakeFriend>();
        for (var i = baseScores.Count - 1; i >= 0 && pool.Count > 0; i--)
        {
            var b = baseScores[i];
            var k = random.Range(0, pool.Count);
            var id = pool[k];
            pool.RemoveAt(k);
            var spread = b / 10;
            var r = spread > 0 ? random.Range(0, spread) : 0;
            var name = id < names.Count ? names[id] : "Friend";
            fakes.Add(new FakeFriend(id, name, b + r));
        }
        return fakes;
    }

    /// <summary>Builds the strip for a level.</summary>
    public void Build(FriendsStripKind kind, int level)
    {
        var world = gameObject.World;
        var ui = UIController.Instance;
        var fb = FacebookController.Instance;
        var content = m_Content ?? transform;
        content.LocalPosition = Vector3.Zero;
        foreach (var old in m_ListFriendSlot)
        {
            GameObject.Destroy(old.gameObject);
        }
        m_ListFriendSlot.Clear();

        m_FakeFriends.Clear();
        m_FakeFriends.AddRange(MakeFakeFriends(level, BaseScores(world, level), ui.m_ListNameFriendFake));
        var friendIds = kind == FriendsStripKind.AfterQuit ? fb.GetFriendOnLevel(level) : fb.GetFriendOnLevel2(level);

        var best = ui.GetLevelScore(level);
        var me = NewSlot(content, m_LeoPos);
        if (fb.isLogeedIn)
        {
            // Logged in, the slot carries the player's own name.
            me.SetUp("Me", fb.MyName.Length > 0 ? fb.MyName : "Me", best, 1);
        }
        else
        {
            me.SetUp("none", "Me", best, 1);
        }
        if (kind == FriendsStripKind.Result && m_FakeFriends.Any(f => f.score < best))
        {
            ui.AddProgressAndSaveAchievement(ACHIEVEMENT_BEAT_FRIEND, 1, true);
            ui.AddProgressAndSaveAchievement(ACHIEVEMENT_BEAT_FRIEND_TWIN, 1, true);
        }
        for (var j = 1; j <= friendIds.Count; j++)
        {
            var id = friendIds[j - 1];
            var (name, score) = fb.GetFriendScore(id, level);
            NewSlot(content, m_LeoPos + new Vector3(m_SlotSpacing * j, 0, 0)).SetUp(id, name, score, j + 1);
        }
        if (m_ListFriendSlot.Count <= 3)
        {
            var toAdd = 4 - m_ListFriendSlot.Count;
            for (var k = 0; k < toAdd && k < m_FakeFriends.Count; k++)
            {
                var f = m_FakeFriends[k];
                var slot = NewSlot(content, m_LeoPos + new Vector3(m_SlotSpacing * (friendIds.Count + 1 + k), 0, 0));
                slot.SetUp("none", f.name, f.score, friendIds.Count + 2 + k);
                if (f.id < ui.m_ListSpriteFriendFake.Count)
                {
                    slot.AvatarForFake(ui.m_ListSpriteFriendFake[f.id]);
                }
            }
        }
        var ordered = m_ListFriendSlot.OrderByDescending(s => s.m_Score).ToList();
        for (var k = 0; k < ordered.Count; k++)
        {
            ordered[k].transform.LocalPosition = m_LeoPos + new Vector3(m_SlotSpacing * k, 0, 0);
            ordered[k].SetRank(k + 1);
        }
        m_ListFriendSlot.Clear();
        m_ListFriendSlot.AddRange(ordered);
        UIPopUp.Of(gameObject)?.ApplyOrder();
    }

    private UIFriendSlot NewSlot(Transform content, Vector3 at)
    {
        GameObject go;
        if (m_SlotTemplate != null)
        {
            go = m_SlotTemplate.Instantiate(content);
        }
        else
        {
            go = new GameObject("FriendSlot", content);
        }
        go.transform.LocalPosition = at;
        go.transform.LocalScale = Vector3.One;
        var slot = go.GetComponent<UIFriendSlot>() ?? go.AddComponent<UIFriendSlot>();
        m_ListFriendSlot.Add(slot);
        return slot;
    }
}
