using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// Where the window was and how large, and whether it filled the screen, as kept in the saved
/// state so the next start opens it the same way. A saved place is fitted to the monitors there
/// are now: a window is never larger than its monitor, nor out of its reach.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window kept.</summary>
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    /// <summary>How much of the window's top stays on a monitor, so it can be taken and moved.</summary>
    public const int Grip = 64;

    /// <summary>The saved placement, or null when none is saved or what is saved is not one.</summary>
    public static WindowPlacement? Load(SettingsStore store)
    {
        if (!store.HasKey(KeyString.KeyWindowWidth) || !store.HasKey(KeyString.KeyWindowHeight))
        {
            return null;
        }
        var w = store.GetInt(KeyString.KeyWindowWidth, 0);
        var h = store.GetInt(KeyString.KeyWindowHeight, 0);
        if (w < MinWidth || h < MinHeight || w > 100_000 || h > 100_000)
        {
            return null;
        }
        return new WindowPlacement(store.GetInt(KeyString.KeyWindowX, int.MinValue), store.GetInt(KeyString.KeyWindowY, int.MinValue),
            w, h, store.GetInt(KeyString.KeyWindowFullscreen, 0) == 1);
    }

    /// <summary>Writes the placement into the saved state, in one step.</summary>
    public void Save(SettingsStore store)
    {
        using var batch = store.Batch();
        store.SetInt(KeyString.KeyWindowWidth, Width);
        store.SetInt(KeyString.KeyWindowHeight, Height);
        store.SetInt(KeyString.KeyWindowX, X);
        store.SetInt(KeyString.KeyWindowY, Y);
        store.SetInt(KeyString.KeyWindowFullscreen, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement on the monitors there are (x, y, width, height each): on the monitor that
    /// holds its centre, else the first; no larger than that monitor and with its top on it.
    /// A placement without a position (never saved) is centred.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        if (monitors.Count == 0)
        {
            return this;
        }
        var m = monitors[0];
        var hasPlace = X != int.MinValue && Y != int.MinValue;
        if (hasPlace)
        {
            long cx = (long)X + Width / 2, cy = (long)Y + Height / 2;
            foreach (var candidate in monitors)
            {
                if (cx >= candidate.X && cx < (long)candidate.X + candidate.Width && cy >= candidate.Y && cy < (long)candidate.Y + candidate.Height)
                {
                    m = candidate;
                    break;
                }
            }
        }
        var w = Math.Clamp(Width, Math.Min(MinWidth, m.Width), Math.Max(Math.Min(MinWidth, m.Width), m.Width));
        var h = Math.Clamp(Height, Math.Min(MinHeight, m.Height), Math.Max(Math.Min(MinHeight, m.Height), m.Height));
        int x, y;
        if (!hasPlace)
        {
            x = m.X + (m.Width - w) / 2;
            y = m.Y + (m.Height - h) / 2;
        }
        else
        {
            // Some of the window across, and its top edge, on the monitor.
            x = (int)Math.Clamp((long)X, (long)m.X - w + Grip, (long)m.X + m.Width - Grip);
            y = (int)Math.Clamp((long)Y, m.Y, Math.Max(m.Y, (long)m.Y + m.Height - Grip));
        }
        return new WindowPlacement(x, y, w, h, Fullscreen);
    }
}
