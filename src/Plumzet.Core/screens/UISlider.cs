using System.Globalization;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// A slider from 0 to 100: press anywhere on its track and drag, the value follows the finger
/// (the interface's touch step feeds it while the finger is held). It shows its value as a
/// filled part of the track, a knob and a number, and reads the value it stands for every frame
/// it is not held, so it always shows what is saved.
/// </summary>
public sealed class UISlider : Component
{
    /// <summary>The track's length in screen units, centred on the slider.</summary>
    public float m_Length = 4f;

    public ShapeRenderer? m_Fill;
    public Transform? m_Knob;
    public TextRenderer? m_Number;

    /// <summary>Where the value comes from (the saved state).</summary>
    public Func<int>? m_Source;

    /// <summary>Told every new value while the finger moves it.</summary>
    public Action<int>? m_OnChange;

    public int Value { get; private set; } = -1;

    /// <summary>The finger holds the slider.</summary>
    public bool Held { get; private set; }

    public override void Start() => Refresh();

    public override void Update()
    {
        if (!Held)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (m_Source != null)
        {
            Show(m_Source());
        }
    }

    /// <summary>The finger at a point of the screen (held), or let go: the value under it, told when it changed.</summary>
    public void Follow(Vector2 screenPoint, bool released)
    {
        Held = !released;
        var scale = transform.LossyScale.X;
        if (scale <= 0f || m_Length <= 0f)
        {
            return;
        }
        var along = (screenPoint.X - transform.Position.X) / scale + m_Length / 2f;
        Change((int)MathF.Round(Math.Clamp(along / m_Length, 0f, 1f) * 100f));
    }

    /// <summary>The value moved by a step (the keys' left and right), told when it changed.</summary>
    public void Nudge(int delta)
    {
        Change(Math.Clamp((Value < 0 ? 0 : Value) + delta, 0, 100));
    }

    /// <summary>The player set a value: shown, and told when it changed.</summary>
    private void Change(int value)
    {
        if (value != Value)
        {
            Show(value);
            m_OnChange?.Invoke(value);
        }
    }

    private void Show(int value)
    {
        value = Math.Clamp(value, 0, 100);
        if (value == Value)
        {
            return;
        }
        Value = value;
        var filled = m_Length * value / 100f;
        if (m_Fill != null)
        {
            m_Fill.size = m_Fill.size with { X = MathF.Max(filled, 0.001f) };
            m_Fill.transform.LocalPosition = new Vector3(-m_Length / 2f + filled / 2f, 0f, 0f);
            m_Fill.enabled = value > 0;
        }
        if (m_Knob != null)
        {
            m_Knob.LocalPosition = new Vector3(-m_Length / 2f + filled, 0f, 0f);
        }
        if (m_Number != null)
        {
            m_Number.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
