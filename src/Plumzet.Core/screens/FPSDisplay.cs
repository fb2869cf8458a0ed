using System.Globalization;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>The frame-rate overlay: a smoothed frame time and rate at the top left, toggled with F3.</summary>
public sealed class FPSDisplay : Component
{
    public float deltaTimeSmoothed;

    public TextRenderer? m_Text;

    public bool m_Visible;

    public override void Awake() => gameObject.DontDestroyOnLoad = true;

    public override void Update()
    {
        var world = gameObject.World;
        if (world.Input.KeysPressed.Contains("F3"))
        {
            m_Visible = !m_Visible;
        }
        deltaTimeSmoothed += (deltaTime - deltaTimeSmoothed) * 0.1f;
        if (m_Text == null)
        {
            return;
        }
        m_Text.enabled = m_Visible;
        if (!m_Visible)
        {
            return;
        }
        m_Text.text = Shown(deltaTimeSmoothed);
        var cam = world.UICamera;
        m_Text.fontSize = cam.OrthographicSize * 2f / 50f;
        m_Text.transform.LocalPosition = new Vector3(cam.Position.X - cam.HalfWidth + 0.15f, cam.Position.Y + cam.OrthographicSize - m_Text.fontSize, 0);
    }

    // Texts already built, by the tenths of milliseconds and the whole frames per second they
    // show: a steady frame rate reuses its text instead of building one every frame.
    private readonly Dictionary<long, string> m_Texts = new();
    private const int MaxTexts = 4096;

    private string Shown(float smoothed)
    {
        var tenths = (long)MathF.Round(smoothed * 10000f);
        var fps = smoothed > 0 ? (long)MathF.Round(1f / smoothed) : 0;
        var key = (tenths << 24) | (fps & 0xffffff);
        if (!m_Texts.TryGetValue(key, out var text))
        {
            text = Format(smoothed);
            if (m_Texts.Count < MaxTexts)
            {
                m_Texts[key] = text;
            }
        }
        return text;
    }

    public static string Format(float smoothed) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", smoothed * 1000f, smoothed > 0 ? 1f / smoothed : 0f);
}
