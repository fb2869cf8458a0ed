namespace Plumzet.Platform;

/// <summary>
/// A gamepad as keys: the d-pad and the left stick (in eight directions, past a dead zone) are
/// the arrow keys, A is Enter, the shoulder buttons are themselves, B is the back key. Held
/// buttons are held keys; a button going down is a key press. The window feeds it one reading a
/// frame, so everything after it sees only keys.
/// </summary>
public sealed class GamepadKeys
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float DeadZone = 0.5f;

    private readonly HashSet<string> m_WasHeld = new();
    private readonly List<string> m_Held = new();
    private bool m_WasBack;

    /// <summary>Adds one reading to the coming frame's keys.</summary>
    public void Feed(InputState input, GamepadReading pad)
    {
        m_Held.Clear();
        var (sx, sy) = StickStep(pad.StickX, pad.StickY);
        Add(pad.DpadUp || sy > 0, NavKeys.Up);
        Add(pad.DpadDown || sy < 0, NavKeys.Down);
        Add(pad.DpadLeft || sx < 0, NavKeys.Left);
        Add(pad.DpadRight || sx > 0, NavKeys.Right);
        Add(pad.A, NavKeys.Enter);
        Add(pad.LeftShoulder, NavKeys.LeftShoulder);
        Add(pad.RightShoulder, NavKeys.RightShoulder);
        foreach (var key in m_Held)
        {
            input.HoldKey(key);
            if (!m_WasHeld.Contains(key))
            {
                input.PressKey(key);
            }
        }
        m_WasHeld.Clear();
        m_WasHeld.UnionWith(m_Held);
        if (pad.B && !m_WasBack)
        {
            input.PressBack();
            input.UsingKeys = true;
        }
        m_WasBack = pad.B;
    }

    /// <summary>No gamepad this frame: whatever it held is let go.</summary>
    public void Disconnected()
    {
        m_WasHeld.Clear();
        m_WasBack = false;
    }

    /// <summary>
    /// The stick's direction as a step (x right, y up) in one of eight sectors of 45 degrees, or
    /// (0, 0) inside the dead zone. The stick's own y points down.
    /// </summary>
    public static (int X, int Y) StickStep(float x, float y)
    {
        if (float.IsNaN(x) || float.IsNaN(y) || x * x + y * y < DeadZone * DeadZone)
        {
            return (0, 0);
        }
        var angle = MathF.Atan2(-y, x);
        var sector = (int)MathF.Round(angle / (MathF.PI / 4f));
        var a = sector * MathF.PI / 4f;
        return ((int)MathF.Round(MathF.Cos(a)), (int)MathF.Round(MathF.Sin(a)));
    }

    private void Add(bool down, string key)
    {
        if (down)
        {
            m_Held.Add(key);
        }
    }
}
