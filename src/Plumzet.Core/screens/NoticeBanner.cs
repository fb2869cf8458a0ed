using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// A one-line note across the top of the screen for a few seconds, over every scene: "Screenshot
/// saved", a save that was damaged or cannot be written, a data file that could not be used. Anyone may <see cref="Show"/> a sentence;
/// notes wait their turn, and a note already showing or waiting is not repeated. The saved
/// state's own notices are fetched every frame.
/// </summary>
public sealed class NoticeBanner : LongLivedInstance<NoticeBanner>
{
    /// <summary>How long a note stays, fades included.</summary>
    public const float ShowSeconds = 3.5f;

    private const float FadeSeconds = 0.25f;
    private const float Height = 0.95f;
    private const float LargestFont = 0.42f;
    private const float SmallestFont = 0.3f;

    private static readonly Color32 Fill = Color32.Hex("#6b2f5a");
    private static readonly Color32 Ink = Color32.White;

    private readonly Queue<string> m_Waiting = new();
    private float m_Age;
    private ShapeRenderer? m_Back;
    private TextRenderer? m_Text;

    /// <summary>The note on the screen now, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Notes waiting for the one on the screen to go.</summary>
    public IReadOnlyCollection<string> Waiting => m_Waiting;

    /// <summary>Puts a sentence on the banner of the running game.</summary>
    public static void Show(string sentence) => Instance.Add(sentence);

    public void Add(string sentence)
    {
        if (sentence.Length == 0 || sentence == Current || m_Waiting.Contains(sentence))
        {
            return;
        }
        m_Waiting.Enqueue(sentence);
    }

    public override void Update()
    {
        if (GameContext.HasInstance)
        {
            var game = GameContext.Instance;
            while (game.Settings.TryTakeNotice(out var notice))
            {
                Add(notice);
            }
            while (game.FileNotices.TryTake(out var notice))
            {
                Add(notice);
            }
        }
        if (Current != null)
        {
            m_Age += Time.unscaledDeltaTime;
            if (m_Age >= ShowSeconds)
            {
                Current = null;
            }
        }
        if (Current == null && m_Waiting.Count > 0)
        {
            Current = m_Waiting.Dequeue();
            m_Age = 0f;
        }
        Draw();
    }

    private void Draw()
    {
        if (Current == null)
        {
            if (m_Back != null && m_Text != null)
            {
                m_Back.enabled = m_Text.enabled = false;
            }
            return;
        }
        if (m_Back == null || m_Text == null)
        {
            Build();
        }
        var cam = gameObject.World.UICamera;
        var width = cam.HalfWidth * 2f - 0.5f;
        // The font shrinks for a long sentence (a letter is about half a line high wide), down to a
        // size still easy to read; a sentence longer than that takes more lines.
        var room = width - 0.6f;
        var font = Math.Clamp(room / MathF.Max(1f, Current.Length * 0.52f), SmallestFont, LargestFont);
        var lines = Math.Max(1, (int)MathF.Ceiling(Current.Length * 0.52f * font / room));
        var alpha = Math.Clamp(MathF.Min(m_Age, ShowSeconds - m_Age) / FadeSeconds, 0f, 1f);
        transform.LocalPosition = new Vector3(cam.Position.X, cam.Position.Y + cam.OrthographicSize - 2.1f - (lines - 1) * font * 0.6f, 0);
        m_Back!.enabled = m_Text!.enabled = true;
        m_Back.size = new Vector2(MathF.Min(width, Current.Length * font * 0.52f + 1.2f), Height + (lines - 1) * font * 1.25f);
        m_Text.maxWidth = lines > 1 ? room : 0f;
        m_Back.color = Fill.WithAlpha(0.92f * alpha);
        m_Text.text = Current;
        m_Text.fontSize = font;
        m_Text.color = Ink.WithAlpha(alpha);
    }

    private void Build()
    {
        var back = new GameObject("NoticeBack", transform);
        m_Back = back.AddComponent<ShapeRenderer>();
        m_Back.kind = ShapeKind.RoundedRect;
        m_Back.roundness = 0.9f;
        m_Back.space = RenderSpace.Screen;
        m_Back.sortingOrder = SortingOrder;
        var text = new GameObject("NoticeText", transform);
        m_Text = text.AddComponent<TextRenderer>();
        m_Text.space = RenderSpace.Screen;
        m_Text.sortingOrder = SortingOrder + 1;
        m_Text.outline = Color32.Clear;
    }

    // Over every popup and the frame-rate overlay.
    private const int SortingOrder = 20000;
}
