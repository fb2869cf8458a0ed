using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The level-start mode banner: the picture and caption of the level's game mode. When its
/// animation reaches "End" (once), the board pans a wide board to its first window, the level's
/// tutorial starts and the banner hides.
/// </summary>
public sealed class UIPopUpMode : SingleInstance<UIPopUpMode>
{
    public Animator? m_Anim;
    public SpriteRenderer? m_Image;
    public TextRenderer? m_Caption;

    /// <summary>Picture and caption per mode picture index (see <see cref="ModeIndex"/>).</summary>
    public readonly List<string> m_ListSprite = new()
    {
        "cake_red_plain", "cookie1", "cell_a", "cake_yellow_plain", "ui_coin", "cake_violet_plain", "lock2", "cake_green_plain",
    };

    public readonly List<string> m_ListCaption = new(Captions);

    /// <summary>The caption of each mode picture index.</summary>
    public static readonly string[] Captions =
    {
        "Collect the orders!", "Break the cookies!", "Catch the moles!", "Bring them down!",
        "Dig up the gold!", "Stop the mice!", "Beat the boss!", "Free the chickens!",
    };

    /// <summary>True once the end of the banner has been handled.</summary>
    public bool m_Done;

    /// <summary>The mode the banner was set up with.</summary>
    public GameMode m_Mode;

    /// <summary>Picture number of a mode (both gold modes share one).</summary>
    public static int ModeIndex(GameMode mode) => mode switch
    {
        GameMode.Order => 0,
        GameMode.Cookie => 1,
        GameMode.Mole => 2,
        GameMode.DropToBot => 3,
        GameMode.GoldMiner => 4,
        GameMode.BigGoldMiner => 4,
        GameMode.Mouse => 5,
        GameMode.Boss => 6,
        GameMode.Chicken => 7,
        _ => 0,
    };

    public static GameMode ParseMode(string name) => BoardVocabulary.GetGameModeByString(name);

    /// <summary>The caption of a mode, for the banner and the pre-play popup.</summary>
    public static string Caption(GameMode mode) => Captions[ModeIndex(mode)];

    /// <summary>Shows the banner for the level's mode; called by the board when the level starts.</summary>
    public void Setup(GameMode mode)
    {
        m_Mode = mode;
        m_Done = false;
        var k = ModeIndex(mode);
        gameObject.SetActive(true);
        if (m_Image != null)
        {
            m_Image.sprite = k < m_ListSprite.Count ? m_ListSprite[k] : null;
            if (m_Image.sprite is { } s && GameContext.HasInstance)
            {
                var natural = GameContext.Instance.Catalog.NaturalSize(s);
                var f = 1.3f / MathF.Max(natural.X, natural.Y);
                m_Image.size = new Vector2(natural.X * f, natural.Y * f);
            }
        }
        if (m_Caption != null)
        {
            m_Caption.text = k < m_ListCaption.Count ? m_ListCaption[k] : "";
        }
    }

    public override void Update()
    {
        if (m_Done || m_Anim == null || !m_Anim.IsInState("End"))
        {
            return;
        }
        m_Done = true;
        var board = Board.Instance;
        board?.OnModePopupEnded();
        TutorialController.Instance.Action(board?.m_CurrentLevel ?? 0);
        gameObject.SetActive(false);
    }
}
