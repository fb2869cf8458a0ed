using System.Globalization;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// A number drawn from pictures, one renderer per character, centred on the own position; a "1"
/// and a "7" pull the next character in a little, as hand-set digits do.
/// </summary>
public sealed class ScoreText : Component
{
    public int m_Score;

    /// <summary>One picture renderer per character position.</summary>
    public readonly List<SpriteRenderer> m_Characters = new();

    /// <summary>14 pictures: "," "-" "." "/" and "0" to "9", in the order of their character codes from 44.</summary>
    public readonly List<string> m_SpriteList = new();

    /// <summary>The own renderer, whose colour the characters take.</summary>
    public SpriteRenderer? m_Renderer;

    /// <summary>Drawn height of a character; widths follow each picture's shape.</summary>
    public float m_Height = 0.5f;

    public const float AfterOne = 0.05f;
    public const float AfterSeven = 0.12f;

    public override void Start() => m_Renderer ??= GetComponent<SpriteRenderer>();

    /// <summary>Width of a character's picture at the drawn height.</summary>
    public float WidthOf(string sprite)
    {
        if (GameContext.HasInstance && GameContext.Instance.Catalog.Get(sprite) is { Height: > 0 } info)
        {
            return m_Height * info.Width / info.Height;
        }
        return m_Height * 0.7f;
    }

    public void SetScore(int score)
    {
        m_Score = score;
        foreach (var r in m_Characters)
        {
            r.gameObject.SetActive(false);
        }
        var text = score.ToString(CultureInfo.InvariantCulture);
        var n = Math.Min(text.Length, m_Characters.Count);
        Span<float> widths = stackalloc float[Math.Max(1, n)];
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var index = text[i] - 44;
            if (index < 0 || index >= m_SpriteList.Count)
            {
                continue;
            }
            var r = m_Characters[i];
            r.gameObject.SetActive(true);
            r.sprite = m_SpriteList[index];
            widths[i] = WidthOf(r.sprite);
            r.size = new Vector2(widths[i], m_Height);
            total += widths[i];
        }
        var x = -total / 2f;
        for (var i = 0; i < n; i++)
        {
            m_Characters[i].transform.LocalPosition = new Vector3(x + widths[i] / 2f, 0f, 0f);
            x += widths[i];
            x -= text[i] switch { '1' => AfterOne, '7' => AfterSeven, _ => 0f };
        }
    }

    public override void Update()
    {
        if (m_Renderer == null)
        {
            return;
        }
        foreach (var r in m_Characters)
        {
            r.color = m_Renderer.color;
        }
    }
}
