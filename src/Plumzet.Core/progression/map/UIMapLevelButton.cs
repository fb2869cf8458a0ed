using System.Globalization;
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A level's button on the map: its number, its best stars and whether it is open.</summary>
public sealed class UIMapLevelButton : Component
{
    public int m_Level;
    public SpriteRenderer? m_Node;
    public TextRenderer? m_Number;

    /// <summary>The level number in picture digits (when the layout gives one instead of a text).</summary>
    public Ingame.ChesireLabel? m_Digits;
    public readonly List<SpriteRenderer> m_Stars = new();

    public bool m_Locked;

    /// <summary>The small picture of the level's mode beside the node.</summary>
    public SpriteRenderer? m_ModeIcon;

    public GameMode m_GameMode;

    /// <summary>The look of a mode on the map ("mode1" for plain orders).</summary>
    public static string ModeSkin(GameMode mode) => mode switch
    {
        GameMode.GoldMiner or GameMode.BigGoldMiner => "mode2",
        GameMode.Cookie => "mode3",
        GameMode.Boss => "mode4",
        GameMode.Mole => "mode5",
        GameMode.Mouse => "mode6",
        GameMode.DropToBot => "mode7",
        GameMode.Chicken => "mode8",
        _ => "mode1",
    };

    /// <summary>The skin of a level: its mode's, or "mode1" for a level outside the mode list.</summary>
    public static string SkinOf(int level, string[] modeList) =>
        level >= 1 && level <= modeList.Length ? ModeSkin(UIPopUpMode.ParseMode(modeList[level - 1])) : "mode1";

    /// <summary>The picture of each skin.</summary>
    public static string ModeSprite(string skin) => skin switch
    {
        "mode2" => "order_gold",
        "mode3" => "cookie1",
        "mode4" => "mode_boss",
        "mode5" => "order_mole",
        "mode6" => "order_mouse",
        "mode7" => "order_droptobot",
        "mode8" => "order_chicken",
        _ => "cake_red_plain",
    };

    /// <summary>Shows the level's mode.</summary>
    public void ShowMode(string[] modeList)
    {
        var skin = SkinOf(m_Level, modeList);
        m_GameMode = m_Level >= 1 && m_Level <= modeList.Length ? UIPopUpMode.ParseMode(modeList[m_Level - 1]) : GameMode.Order;
        if (m_ModeIcon != null)
        {
            m_ModeIcon.sprite = ModeSprite(skin);
        }
    }

    /// <summary>Shows the saved state: locked above the progress level, the current one marked.</summary>
    public void Refresh(int progressLevel, int bestStars)
    {
        m_Locked = m_Level > progressLevel;
        if (m_Node != null)
        {
            m_Node.sprite = m_Locked ? "map_node_locked" : m_Level == progressLevel ? "map_node_current" : "map_node";
        }
        if (m_Number != null)
        {
            m_Number.text = m_Level.ToString(CultureInfo.InvariantCulture);
            m_Number.enabled = !m_Locked;
        }
        if (m_Digits != null)
        {
            m_Digits.SetTurnLeft(m_Level);
            m_Digits.gameObject.SetActive(!m_Locked);
        }
        for (var k = 0; k < m_Stars.Count; k++)
        {
            m_Stars[k].sprite = bestStars >= k + 1 ? "ui_star_on" : "ui_star_off";
            m_Stars[k].enabled = !m_Locked && m_Level < progressLevel;
        }
    }

    /// <summary>Seconds a locked level shakes when it is clicked, and how far (screen units).</summary>
    public const float ShakeTime = 0.45f;
    public const float ShakeWidth = 0.14f;

    /// <summary>Seconds of shaking left.</summary>
    public float m_Shake;

    private Vector3 m_RestPosition;

    public void OnClick()
    {
        if (m_Locked && UIProgMap.Instance is { m_CanTouchMap: true } map)
        {
            Shake();
            map.ShowLockedNote(this);
            return;
        }
        UIProgMap.Instance?.OnLevelClicked(m_Level);
    }

    /// <summary>A quick side-to-side shake: this level cannot be opened yet.</summary>
    public void Shake()
    {
        if (m_Shake <= 0f)
        {
            m_RestPosition = transform.LocalPosition;
        }
        m_Shake = ShakeTime;
    }

    public override void Update()
    {
        if (m_Shake <= 0f)
        {
            return;
        }
        m_Shake -= deltaTime;
        var x = 0f;
        if (m_Shake > 0f)
        {
            var t = ShakeTime - m_Shake;
            x = ShakeWidth * MathF.Sin(t * 40f) * (m_Shake / ShakeTime);
        }
        transform.LocalPosition = m_RestPosition + new Vector3(x, 0f, 0f);
    }
}
