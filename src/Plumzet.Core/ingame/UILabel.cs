/*
 * Keeps one on-screen text in step with the game by polling: each Update picks a source by
 * m_LabelName and reads the board, game manager or UI controller. While that source is missing,
 * the text stays as it was. Plain numbers go through Write, which compares strings, while score
 * and level go through Composed, which compares the number with m_LastValue. The LabelScoreAdd
 * case writes no text and only counts down to a despawn.
 */
using System.Globalization;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Ingame;

/// <summary>A text bound to a live value (moves, score, coins, lives, level), rewritten every frame.</summary>
public sealed class UILabel : Component
{
    public LabelName m_LabelName;
    public TextRenderer? m_Text;

    /// <summary>Seconds before a score pop-up's label hands its object back to its pool.</summary>
    public float timeFade = ScorePopups.ShowTime;

    /// <summary>
    /// A despawn leaves timeFade at or below 0, so without this restart a reused label would go
    /// back on its first Update.
    /// </summary>
    public override void OnEnable() => timeFade = ScorePopups.ShowTime;

    public override void Update()
    {
        m_Text ??= GetComponent<TextRenderer>();
        switch (m_LabelName)
        {
            case LabelName.LabelMoves:
                if (Board.Instance is { } b)
                {
                    Write(MovesText(b.m_Moves));
                }
                break;
            case LabelName.LabelScore:
                if (GameManager.Instance is { } gm)
                {
                    Composed(gm.m_Score, ScoreLabel);
                }
                break;
            case LabelName.LabelScoreAdd:
                timeFade -= Time.deltaTime;
                // The parent is what gets despawned, not this label. A parent that carries
                // ScorePopups is left alone.
                if (timeFade <= 0f && transform.Parent is { } parent && parent.gameObject.GetComponent<ScorePopups>() == null)
                {
                    SimplePool.Despawn(parent.gameObject);
                }
                break;
            case LabelName.LabelAllCoin:
                if (UIController.HasInstance)
                {
                    Write(Num(UIController.Instance.m_AllCoin));
                }
                break;
            case LabelName.LabelCurrentLife:
                if (UIController.HasInstance)
                {
                    Write(Num(UIController.Instance.m_CurrentLife));
                }
                break;
            case LabelName.LabelLevel:
                if (Board.Instance is { } lb)
                {
                    Composed(lb.m_CurrentLevel, LevelLabel);
                }
                break;
        }
    }

    /// <summary>Writes a given text.</summary>
    public void SetTextLabel(string text)
    {
        m_Text ??= GetComponent<TextRenderer>();
        Write(text);
        // Forgetting the number makes Composed write again: with score 50 shown and another text
        // set here, the next Update restores the score although it is still 50.
        m_LastValue = int.MinValue;
    }

    /// <summary>Moves left as shown: never below 0.</summary>
    public static string MovesText(int moves) => Num(Math.Max(0, moves));

    private const string ScoreLabel = "Score:";
    private const string LevelLabel = "Level ";

    public static string ScoreText(int score) => ScoreLabel + Num(score);

    // The last number a composed label showed, so its text is given again only on a change.
    private int m_LastValue = int.MinValue;

    private void Composed(int value, string label)
    {
        // The value is recorded only once a renderer exists, so a number arriving earlier is still
        // written later.
        if (value != m_LastValue && m_Text != null)
        {
            m_LastValue = value;
            m_Text.SetLabelAndNumber(label, value);
        }
    }

    private void Write(string text)
    {
        if (m_Text != null && m_Text.text != text)
        {
            m_Text.text = text;
        }
    }

    private static string Num(int n) => NumberText.Of(n);
}
