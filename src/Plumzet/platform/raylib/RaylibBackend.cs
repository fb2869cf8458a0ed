using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plumzet.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The window: runs the world's frames at 60 per second, feeds it the mouse and keys, and draws
/// its renderers through the board camera and the screen camera into a letterboxed 9:16 view.
/// </summary>
internal sealed class RaylibBackend : IDisposable
{
    private static readonly Comparison<Renderer> s_ByDrawOrder = CompareDrawOrder;
    private static readonly Color ClearColor = new(52, 30, 44, 255);

    // PLUMZET_DRAW_WHOLE=1: every frame drawn whole, to compare pictures with.
    private static readonly bool s_DrawWhole = Environment.GetEnvironmentVariable("PLUMZET_DRAW_WHOLE") == "1";
    private World m_World = null!;
    private readonly List<Renderer> m_Renderers = new();
    private readonly Atlas m_Atlas;
    private readonly Font m_Font;
    private readonly bool m_HasFont;
    private readonly bool m_StayHidden;
    private bool m_Shown;
    private bool m_FirstDrawn;
    private SpriteCatalog m_Catalog = null!;
    private readonly WindowStats? m_Stats = WindowStats.FromEnvironment();
    private readonly DirtyRegions m_Dirty = new();
    private readonly KeptPicture m_Kept = new();
    private readonly FrameCheck? m_Check = FrameCheck.FromEnvironment();
    private readonly Action m_DrawWhole;
    private readonly List<ScreenRect> m_Grown = new(DirtyRegions.MaxRects);
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<TextRenderer, TextLayout> m_TextLayouts = new();
    private ulong[] m_States = new ulong[256];
    private long[] m_Ids = new long[256];
    private ScreenRect[] m_Bounds = new ScreenRect[256];
    private ScreenRect m_ViewScissor;
    private ScreenRect? m_BoardScissor;
    // The part of the window being drawn: a dirty rectangle, or the whole window.
    private ScreenRect m_Clip;
    private Rectangle m_View;

    /// <summary>Opens the window for a world.</summary>
    public RaylibBackend(World world, SpriteCatalog catalog, string title, int width = 540, int height = 960, bool hidden = false)
        : this(title, world.Resources.AssetFolder, false, width, height, hidden)
    {
        Attach(world, catalog);
    }

    /// <summary>
    /// Opens the window before the world exists (the game can be made on another thread
    /// meanwhile); <see cref="Attach"/> gives it the world before the first frame.
    /// </summary>
    /// <param name="firstScreenFirst">The first screen is the intro: its pictures are read first, the others after its first frame.</param>
    public RaylibBackend(string title, string assetFolder, bool firstScreenFirst = false, int width = 540, int height = 960, bool hidden = false)
    {
        m_DrawWhole = () => DrawWhole(m_Renderers.Count);
        m_StayHidden = hidden;
        NativeHeap.KeepLargeBlocksApart();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The pictures and the font are read on helper threads while the window opens.
        var atlas = Task.Run(() => new Atlas(SpriteCatalog.Load(assetFolder), assetFolder, firstScreenFirst));
        using var font = new FontLoader(Path.Combine(assetFolder, "fonts", "Comfortaa-Bold.ttf"), 96);
        // The window opens hidden and shows itself with its first frame drawn: never a black window.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        WindowStats.Phase("window-open");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new NoWindowException("there is no display to open the window on (DISPLAY is not set).");
        }
        // Without a display or OpenGL the library would say so in lines of its own, then fail.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        if (WindowProbe.Problem() is { } problem)
        {
            throw new NoWindowException("the window cannot be opened: " + problem);
        }
        RL.InitWindow(width, height, title);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsWindowReady())
        {
            throw new NoWindowException("the window could not be opened on the display " + Environment.GetEnvironmentVariable("DISPLAY") + ".");
        }
        WindowStats.Phase("window-opened");
        SetIcon(assetFolder);
        RL.SetTargetFPS(60);
        RL.SetExitKey(KeyboardKey.Null);
        m_Atlas = atlas.GetAwaiter().GetResult();
        unsafe
        {
            NativeWindowEvents.Hook((nint)RL.GetWindowHandle());
        }
        m_HasFont = font.TryFinish(out m_Font);
        if (!m_HasFont)
        {
            m_Font = RL.GetFontDefault();
        }
        WindowStats.Phase("font");
    }

    // The program's icon on the window's frame and in the task bar.
    private static void SetIcon(string assetFolder)
    {
        var file = Path.Combine(assetFolder, "art", "icon", "plumzet-64.png");
        if (!File.Exists(file))
        {
            return;
        }
        var icon = RL.LoadImage(file);
        if (icon.Width > 0)
        {
            RL.SetWindowIcon(icon);
        }
        RL.UnloadImage(icon);
    }

    /// <summary>The world this window runs and draws, and its catalogue of pictures.</summary>
    public void Attach(World world, SpriteCatalog catalog)
    {
        m_World = world;
        m_Catalog = catalog;
        m_Dirty.Drop();
        UpdateView();
    }

    /// <summary>
    /// The window is to close: quit was asked for, or its close button was pressed and the world
    /// did not hold it open (the close request is reported once a frame and then forgotten).
    /// </summary>
    public bool ShouldClose =>
        m_World.QuitRequested || m_Stats?.Done == true || (RL.WindowShouldClose() && m_World.CloseRequested?.Invoke() != true);

    /// <summary>Where F12 screenshots go.</summary>
    public string? ScreenshotFolder { get; set; }

    /// <summary>
    /// Runs one frame of dt seconds and draws it. With <paramref name="readInput"/> the mouse and
    /// keys are read first; without it the caller has set the pointer (a script's finger).
    /// </summary>
    public void Frame(float dt, bool readInput = true)
    {
        UpdateView();
        if (readInput)
        {
            ReadInput();
        }
        m_World.Step(dt);
        Draw();
        m_Atlas.FirstFrameShown();
        m_Atlas.Pump();
        m_Stats?.FrameShown();
    }

    /// <summary>Frames as fast as they can be drawn (scripted pictures), or held to 60 per second.</summary>
    public void Unthrottled(bool fast) => RL.SetTargetFPS(fast ? 0 : 60);

    /// <summary>
    /// Runs the window until it is closed, with real frame times. While the window is minimised or
    /// has lost the focus the game waits (its last picture stays, drawn a few times a second) and
    /// <see cref="PausedChanged"/> is told; <paramref name="afterFrame"/> runs after every frame played.
    /// </summary>
    public void Run(Action? afterFrame = null)
    {
        var pause = new Plumzet.Screens.FocusPause();
        var paused = false;
        while (!ShouldClose)
        {
            if (pause.Update(RL.IsWindowFocused(), RL.IsWindowMinimized()) != paused)
            {
                paused = pause.Paused;
                RL.SetTargetFPS(paused ? PausedFramesPerSecond : 60);
                PausedChanged?.Invoke(paused);
            }
            if (paused)
            {
                // Only the window's events and the picture as it was.
                UpdateView();
                Draw();
                continue;
            }
            var dt = Math.Clamp(RL.GetFrameTime(), 1f / 240f, 1f / 20f);
            Frame(dt);
            afterFrame?.Invoke();
        }
    }

    private const int PausedFramesPerSecond = 10;

    /// <summary>Told true when the game starts waiting for the player to come back, false when it goes on.</summary>
    public event Action<bool>? PausedChanged;

    private bool m_Fullscreen;
    private Plumzet.Screens.WindowPlacement m_Windowed;

    /// <summary>The window's size, place and full screen now (the size and place it has when not full screen).</summary>
    public Plumzet.Screens.WindowPlacement Placement
    {
        get
        {
            if (!m_Fullscreen)
            {
                var p = RL.GetWindowPosition();
                m_Windowed = new Plumzet.Screens.WindowPlacement((int)p.X, (int)p.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
            }
            return m_Windowed with { Fullscreen = m_Fullscreen };
        }
    }

    /// <summary>Puts the window where a saved placement says, fitted to the monitors there are now.</summary>
    public void Place(Plumzet.Screens.WindowPlacement saved)
    {
        var monitors = new List<(int, int, int, int)>();
        for (var i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        var fitted = saved.FitTo(monitors);
        RL.SetWindowSize(fitted.Width, fitted.Height);
        RL.SetWindowPosition(fitted.X, fitted.Y);
        m_Windowed = fitted with { Fullscreen = false };
        if (fitted.Fullscreen && !m_Fullscreen)
        {
            ToggleFullscreen();
        }
        UpdateView();
    }

    public bool SavePng(string file)
    {
        // Pages still being read at their full size are waited for: the picture saved is the settled one.
        if (m_Atlas.Settle())
        {
            Draw();
        }
        var img = KeptPicture.Capture(RL.GetRenderWidth(), RL.GetRenderHeight());
        try
        {
            return RL.ExportImage(img, file);
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    /// <summary>The window's picture as PNG bytes, or null when it cannot be made.</summary>
    private static unsafe byte[]? PngOfScreen()
    {
        var img = KeptPicture.Capture(RL.GetRenderWidth(), RL.GetRenderHeight());
        try
        {
            var size = 0;
            var type = ".png\0"u8;
            fixed (byte* t = type)
            {
                var data = RL.ExportImageToMemory(img, (sbyte*)t, &size);
                if (data == null)
                {
                    return null;
                }
                try
                {
                    return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
                }
                finally
                {
                    RL.MemFree(data);
                }
            }
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    private void UpdateView()
    {
        float w = RL.GetScreenWidth();
        float h = RL.GetScreenHeight();
        m_World.ScreenWidth = w;
        m_World.ScreenHeight = h;
        // The screen camera's shape: 9:16, or taller once a scene adjusted itself to a tall window.
        var aspect = m_World.UICamera.Aspect;
        if (w / h > aspect)
        {
            var vw = h * aspect;
            m_View = new Rectangle((w - vw) / 2f, 0, vw, h);
        }
        else
        {
            var vh = w / aspect;
            m_View = new Rectangle(0, (h - vh) / 2f, w, vh);
        }
    }

    private void ReadInput()
    {
        var input = m_World.Input;
        var mouse = RL.GetMousePosition();
        var vp = new Vector2((mouse.X - m_View.X) / m_View.Width, (mouse.Y - m_View.Y) / m_View.Height);
        var over = RL.IsCursorOnScreen() && vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f;
        if (NativeWindowEvents.Active)
        {
            while (NativeWindowEvents.TryTakeButton(out var down))
            {
                input.QueueButton(down);
            }
            input.SetPointerFromQueue(vp, over);
            input.AddWheel(NativeWindowEvents.TakeWheel());
        }
        else
        {
            input.SetPointer(vp, RL.IsMouseButtonDown(MouseButton.Left));
            input.SetPointerOver(over);
            input.AddWheel(RL.GetMouseWheelMove());
        }
        // Held now, or let go during this frame together with the key it modified.
        input.CtrlHeld = IsDownThisFrame(KeyboardKey.LeftControl) || IsDownThisFrame(KeyboardKey.RightControl);
        input.ShiftHeld = IsDownThisFrame(KeyboardKey.LeftShift) || IsDownThisFrame(KeyboardKey.RightShift);
        input.AltHeld = IsDownThisFrame(KeyboardKey.LeftAlt) || IsDownThisFrame(KeyboardKey.RightAlt);
        input.SecondaryDownThisFrame = (NativeWindowEvents.Active && NativeWindowEvents.TakeRightPress()) || RL.IsMouseButtonPressed(MouseButton.Right);
        // Keys from the window's queue of presses: a tap shorter than a frame counts too.
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            PressKey(input, key);
        }
        foreach (var key in s_HeldKeys)
        {
            if (RL.IsKeyDown(key))
            {
                input.HoldKey(key.ToString());
            }
        }
        ReadGamepad(input);
    }

    // The keys whose holding matters: the steps repeat and two of them make a diagonal.
    private static readonly KeyboardKey[] s_HeldKeys =
    {
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right,
        KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D,
    };

    private readonly GamepadKeys m_Pad = new();

    /// <summary>The first gamepad, read into the same keys as the keyboard's.</summary>
    private void ReadGamepad(InputState input)
    {
        const int pad = 0;
        if (!RL.IsGamepadAvailable(pad))
        {
            m_Pad.Disconnected();
            return;
        }
        m_Pad.Feed(input, new GamepadReading(
            RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp), RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft), RL.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
            RL.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown), RL.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
            RL.IsGamepadButtonDown(pad, GamepadButton.LeftTrigger1), RL.IsGamepadButtonDown(pad, GamepadButton.RightTrigger1)));
    }

    private static bool IsDownThisFrame(KeyboardKey key) => RL.IsKeyDown(key) || RL.IsKeyReleased(key);

    private void PressKey(InputState input, KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape:
                input.PressBack();
                break;
            case KeyboardKey.Backspace:
                input.PressBack();
                input.PressKey("Backspace");
                break;
            case KeyboardKey.F11:
                ToggleFullscreen();
                break;
            case KeyboardKey.F3:
                input.PressKey("F3");
                break;
            case KeyboardKey.Space:
                input.PressKey("Space");
                break;
            case KeyboardKey.F12:
                SaveScreenshot();
                break;
            default:
                // Letters, digits and the editing keys by their names ("Z", "Five", "PageUp", "Enter", "F5").
                input.PressKey(key.ToString());
                break;
        }
    }

    /// <summary>F12: the picture into the screenshot folder; the saved file, or null.</summary>
    public string? SaveScreenshot()
    {
        if (ScreenshotFolder == null)
        {
            return null;
        }
        var file = Path.Combine(ScreenshotFolder, $"plumzet-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        // Written as every file of the data folder is: whole, and never through a link out of it.
        var fault = "the picture could not be made";
        if (PngOfScreen() is not { } png || !DataFile.TryWriteAll(ScreenshotFolder, file, png, out fault))
        {
            PlatformLog.Warning($"the screenshot could not be saved as '{file}': {fault}");
            return null;
        }
        PlatformLog.Info($"screenshot saved to {file}");
        ScreenshotSaved?.Invoke(file);
        return file;
    }

    /// <summary>Called with the file after an F12 screenshot was saved.</summary>
    public event Action<string>? ScreenshotSaved;

    // Full screen as a borderless window over the whole monitor: the picture is scaled to it and
    // letterboxed like any other window size (a change of the monitor's mode would leave the
    // picture at its old size in a corner where the monitor has no such mode).
    private void ToggleFullscreen()
    {
        if (!m_Fullscreen)
        {
            _ = Placement;
        }
        RL.ToggleBorderlessWindowed();
        m_Fullscreen = !m_Fullscreen;
        UpdateView();
    }

    private void Draw()
    {
        RL.BeginDrawing();
        m_World.CollectRenderers(m_Renderers);
        m_Renderers.Sort(s_ByDrawOrder);
        if (!m_FirstDrawn)
        {
            // The pages this frame draws are read side by side before it waits for the first of them.
            m_FirstDrawn = true;
            foreach (var r in m_Renderers)
            {
                if (r is SpriteRenderer { sprite: { } sprite })
                {
                    m_Atlas.ReadSoon(sprite);
                }
            }
        }
        var n = m_Renderers.Count;
        if (m_States.Length < n)
        {
            var size = Math.Max(n, m_States.Length * 2);
            Array.Resize(ref m_States, size);
            Array.Resize(ref m_Ids, size);
            Array.Resize(ref m_Bounds, size);
        }
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        var window = new ScreenRect(0, 0, width, height);
        m_ViewScissor = ViewScissor();
        m_BoardScissor = BoardScissor();
        for (var i = 0; i < n; i++)
        {
            var r = m_Renderers[i];
            m_States[i] = r.DrawState();
            m_Ids[i] = r.DrawOrderKey;
            m_Bounds[i] = Bounds(r).Intersect(ScissorOf(r));
        }
        // After the bounds: measuring a picture may have made its page a texture.
        var key = FrameKey();
        m_Dirty.Update(m_Ids.AsSpan(0, n), m_States.AsSpan(0, n), m_Bounds.AsSpan(0, n), key, window);
        // A window whose pixels are not its screen size (a scaled desktop) is drawn whole every frame.
        var keep = RL.GetRenderWidth() == width && RL.GetRenderHeight() == height && m_Kept.Ready(width, height);
        keep &= !s_DrawWhole;
        if (m_Dirty.Full || !keep)
        {
            DrawWhole(n);
            if (keep)
            {
                m_Kept.Copy(window);
                m_Dirty.Kept();
            }
        }
        else
        {
            m_Grown.Clear();
            foreach (var rect in m_Dirty.Rects)
            {
                m_Grown.Add(new ScreenRect(rect.X0, rect.Y0, rect.X1 + 1, rect.Y1 + 1).Intersect(window));
            }
            m_Kept.DrawOutside(CollectionsMarshal.AsSpan(m_Grown), window);
            // The multisampled window's scissor can take a few samples of the pixels beside its
            // edges, or leave a few of its last column and row: each part is drawn a pixel wider
            // and taller, then kept as it is, then the ring round it gets its kept picture back.
            // The parts lie apart, so that what one does to its ring never touches another; all
            // are kept at once, for the graphics side finishes its drawing before it copies.
            foreach (var grown in m_Grown)
            {
                m_Clip = grown;
                RL.BeginScissorMode(m_Clip.X0, m_Clip.Y0, m_Clip.Width, m_Clip.Height);
                RL.ClearBackground(ClearColor);
                var clipped = false;
                BeginScissor(clipped);
                for (var i = 0; i < n; i++)
                {
                    if (m_Bounds[i].Intersects(m_Clip))
                    {
                        DrawRenderer(m_Renderers[i], ref clipped);
                    }
                }
                RL.EndScissorMode();
            }
            foreach (var rect in m_Dirty.Rects)
            {
                m_Kept.Copy(rect);
            }
            m_Kept.DrawRings(m_Dirty.Rects, window);
            m_Dirty.Kept();
            m_Check?.Compare(m_Dirty.Rects, m_DrawWhole);
        }
        m_Clip = window;
        if (!m_Shown && !m_StayHidden)
        {
            // Shown just before its first frame goes to the screen.
            m_Shown = true;
            RL.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        RL.EndDrawing();
    }

    // The whole frame: the window cleared and every renderer drawn.
    private void DrawWhole(int n)
    {
        m_Clip = new ScreenRect(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.ClearBackground(ClearColor);
        var clipped = false;
        BeginScissor(clipped);
        for (var i = 0; i < n; i++)
        {
            DrawRenderer(m_Renderers[i], ref clipped);
        }
        RL.EndScissorMode();
    }

    // The view's pixels (the letterboxed 9:16 picture): nothing is drawn outside them.
    private ScreenRect ViewScissor()
    {
        var x = (int)m_View.X;
        var y = (int)m_View.Y;
        return new ScreenRect(x, y, x + (int)MathF.Ceiling(m_View.Width), y + (int)MathF.Ceiling(m_View.Height));
    }

    // The board clip's pixels inside the view (the visible window of a wide board), or none.
    private ScreenRect? BoardScissor()
    {
        if (!m_World.BoardClip.HasValue)
        {
            return null;
        }
        var cam = m_World.MainCamera;
        var c = m_World.BoardClip.Value;
        var a = ToScreen(cam, new Vector3(c.X, c.W, 0));
        var b = ToScreen(cam, new Vector3(c.Z, c.Y, 0));
        var x0 = MathF.Max(a.X, m_View.X);
        var y0 = MathF.Max(a.Y, m_View.Y);
        var x1 = MathF.Min(b.X, m_View.X + m_View.Width);
        var y1 = MathF.Min(b.Y, m_View.Y + m_View.Height);
        var x = (int)x0;
        var y = (int)y0;
        return new ScreenRect(x, y, x + (int)MathF.Max(0, x1 - x0), y + (int)MathF.Max(0, y1 - y0));
    }

    private static bool ClipsToBoard(Renderer r, ScreenRect? board) => r.clipToBoard && r.space == RenderSpace.World && board.HasValue;

    // The pixels a renderer may draw into: the board clip's or the view's, and the row above and
    // the column left of them, whose edge samples the multisampled window can touch through a scissor.
    private ScreenRect ScissorOf(Renderer r)
    {
        var s = ClipsToBoard(r, m_BoardScissor) ? m_BoardScissor!.Value : m_ViewScissor;
        return s with { X0 = s.X0 - 1, Y0 = s.Y0 - 1 };
    }

    // The scissor of the board clip or of the view, within the part of the window being drawn.
    private void BeginScissor(bool board)
    {
        var s = (board ? m_BoardScissor!.Value : m_ViewScissor).Intersect(m_Clip);
        RL.BeginScissorMode(s.X0, s.Y0, s.Width, s.Height);
    }

    private void DrawRenderer(Renderer r, ref bool clipped)
    {
        var cam = r.space == RenderSpace.World ? m_World.MainCamera : m_World.UICamera;
        var wantClip = ClipsToBoard(r, m_BoardScissor);
        if (wantClip != clipped)
        {
            RL.EndScissorMode();
            BeginScissor(wantClip);
            clipped = wantClip;
        }
        switch (r)
        {
            case SpriteRenderer sr:
                DrawSprite(sr, cam);
                break;
            case TextRenderer tr:
                DrawText(tr, cam);
                break;
            case ShapeRenderer sh:
                DrawShape(sh, cam);
                break;
        }
    }

    // Everything outside the renderers that decides the picture: the window, the view, the
    // cameras, the board clip and the pictures loaded so far.
    private ulong FrameKey()
    {
        var h = new DrawHash((ulong)m_Atlas.Generation);
        h.Add(new Vector4(m_View.X, m_View.Y, m_View.Width, m_View.Height));
        h.Add(new Vector4(RL.GetScreenWidth(), RL.GetScreenHeight(), RL.GetRenderWidth(), RL.GetRenderHeight()));
        AddCamera(ref h, m_World.MainCamera);
        AddCamera(ref h, m_World.UICamera);
        h.Add(m_World.BoardClip.HasValue);
        h.Add(m_World.BoardClip ?? Vector4.Zero);
        h.Add((ulong)RuntimeHelpers.GetHashCode(m_World));
        return h.Value;
    }

    private static void AddCamera(ref DrawHash h, Camera cam)
    {
        h.Add(cam.Position);
        h.Add(cam.OrthographicSize);
        h.Add(cam.Aspect);
    }

    // The pixels a renderer may touch, a little more rather than less: its picture's box, turned
    // as it is drawn, with room for the edges' smoothing, a text's glyphs and outline.
    private ScreenRect Bounds(Renderer r)
    {
        var cam = r.space == RenderSpace.World ? m_World.MainCamera : m_World.UICamera;
        return r switch
        {
            SpriteRenderer sr => SpriteBounds(sr, cam),
            TextRenderer tr => TextBounds(tr, cam),
            ShapeRenderer sh => ShapeBounds(sh, cam),
            _ => new ScreenRect(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()),
        };
    }

    private const int EdgeMargin = 2;

    // The box of a w x h rectangle placed with its origin point at p and turned by degrees about it.
    private static ScreenRect TurnedBox(Vector2 p, float w, float h, Vector2 origin, float degrees, float grow = 0f)
    {
        var x0 = -origin.X - grow;
        var y0 = -origin.Y - grow;
        var x1 = w - origin.X + grow;
        var y1 = h - origin.Y + grow;
        if (degrees == 0f)
        {
            return ScreenRect.Around(p.X + x0, p.Y + y0, p.X + x1, p.Y + y1, EdgeMargin);
        }
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var k = 0; k < 4; k++)
        {
            var cx = (k & 1) == 0 ? x0 : x1;
            var cy = (k & 2) == 0 ? y0 : y1;
            var x = cx * cos - cy * sin;
            var y = cx * sin + cy * cos;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        return ScreenRect.Around(p.X + minX, p.Y + minY, p.X + maxX, p.Y + maxY, EdgeMargin);
    }

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        var o = a.sortingOrder.CompareTo(b.sortingOrder);
        if (o != 0)
        {
            return o;
        }
        var s = ((int)a.space).CompareTo((int)b.space);
        if (s != 0)
        {
            return s;
        }
        var za = a.transform.Position.Z;
        var zb = b.transform.Position.Z;
        if (za != zb)
        {
            return zb.CompareTo(za);
        }
        return a.DrawOrderKey.CompareTo(b.DrawOrderKey);
    }

    private Vector2 ToScreen(Camera cam, Vector3 world)
    {
        var v = cam.WorldToViewport(new Vector2(world.X, world.Y));
        return new Vector2(m_View.X + v.X * m_View.Width, m_View.Y + v.Y * m_View.Height);
    }

    private float PixelsPerUnit(Camera cam) => m_View.Height / (2f * cam.OrthographicSize);

    private static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);

    // Where a sprite goes: its picture, its size in pixels, its place, origin, turn and border (zero: none).
    private bool PlaceSprite(SpriteRenderer sr, Camera cam, out Texture2D tex, out Rectangle src, out float texels, out SpritePlace place)
    {
        place = default;
        texels = 1f;
        if (sr.sprite == null || !m_Atlas.TryGet(sr.sprite, out tex, out src, out texels))
        {
            tex = default;
            src = default;
            return false;
        }
        var t = sr.transform;
        var scale = t.LossyScale;
        var size = sr.size == Vector2.Zero ? m_Catalog.NaturalSize(sr.sprite) : sr.size;
        var ppu = PixelsPerUnit(cam);
        var w = size.X * MathF.Abs(scale.X) * ppu;
        var h = size.Y * MathF.Abs(scale.Y) * ppu;
        if (w < 0.5f || h < 0.5f)
        {
            return false;
        }
        var border = sr.border != Vector4.Zero ? sr.border : (m_Catalog.Get(sr.sprite)?.Border ?? Vector4.Zero);
        place = new SpritePlace(ToScreen(cam, t.Position), w, h, new Vector2(sr.pivot.X * w, (1f - sr.pivot.Y) * h),
            -t.Rotation, sr.flipX ^ (scale.X < 0), border, ppu / SpriteCatalog.PixelsPerUnit);
        return true;
    }

    private ScreenRect SpriteBounds(SpriteRenderer sr, Camera cam)
    {
        if (!PlaceSprite(sr, cam, out _, out _, out _, out var at))
        {
            return ScreenRect.Empty;
        }
        // A sprite with a border is drawn in nine parts, never turned.
        return TurnedBox(at.Point, at.Width, at.Height, at.Origin, at.Border != Vector4.Zero ? 0f : at.Degrees);
    }

    private void DrawSprite(SpriteRenderer sr, Camera cam)
    {
        if (!PlaceSprite(sr, cam, out var tex, out var src, out var texels, out var at))
        {
            return;
        }
        var tint = ToColor(sr.EffectiveColor);
        if (at.Border != Vector4.Zero)
        {
            // Borders keep their thickness in world units whatever size the picture is stretched to.
            if (DrawNineSlice(tex, src, at.Border * texels, new Rectangle(at.Point.X - at.Origin.X, at.Point.Y - at.Origin.Y, at.Width, at.Height), at.BorderScale / texels, tint, texels))
            {
                m_Atlas.WantFullSize(sr.sprite!);
            }
            return;
        }
        if (texels < 1f && PictureDetail.NeedsFullSize(at.Width * texels / src.Width, at.Height * texels / src.Height, at.Degrees != 0f))
        {
            m_Atlas.WantFullSize(sr.sprite!);
        }
        var source = at.Flip ? src with { Width = -src.Width } : src;
        RL.DrawTexturePro(tex, source, new Rectangle(at.Point.X, at.Point.Y, at.Width, at.Height), at.Origin, at.Degrees, tint);
    }

    // Draws the nine parts; true when one of them is larger than half its art on a page at half size.
    private static bool DrawNineSlice(Texture2D tex, Rectangle src, Vector4 border, Rectangle dst, float k, Color tint, float texels)
    {
        float l = border.X, t = border.Y, r = border.Z, b = border.W;
        var dl = MathF.Min(l * k, dst.Width / 2f);
        var dr = MathF.Min(r * k, dst.Width / 2f);
        var dt = MathF.Min(t * k, dst.Height / 2f);
        var db = MathF.Min(b * k, dst.Height / 2f);
        Span<float> sx = stackalloc float[] { src.X, src.X + l, src.X + src.Width - r, src.X + src.Width };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + t, src.Y + src.Height - b, src.Y + src.Height };
        Span<float> dx = stackalloc float[] { dst.X, dst.X + dl, dst.X + dst.Width - dr, dst.X + dst.Width };
        Span<float> dy = stackalloc float[] { dst.Y, dst.Y + dt, dst.Y + dst.Height - db, dst.Y + dst.Height };
        var larger = false;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var s = new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                var d = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (s.Width <= 0 || s.Height <= 0 || d.Width <= 0 || d.Height <= 0)
                {
                    continue;
                }
                larger |= texels < 1f && PictureDetail.NeedsFullSize(d.Width * texels / s.Width, d.Height * texels / s.Height, false);
                RL.DrawTexturePro(tex, s, d, Vector2.Zero, 0f, tint);
            }
        }
        return larger;
    }

    // A text's lines laid out at its size in pixels; false when it is too small to draw.
    private bool LayOutText(TextRenderer tr, Camera cam, out TextLayout layout, out float fontPx, out Vector2 centre)
    {
        var ppu = PixelsPerUnit(cam);
        var scale = tr.transform.LossyScale;
        fontPx = tr.fontSize * ppu * MathF.Abs(scale.Y);
        layout = null!;
        centre = default;
        if (fontPx < 2f)
        {
            return false;
        }
        var maxPx = tr.maxWidth > 0 ? tr.maxWidth * ppu * MathF.Abs(scale.X) : 0f;
        layout = m_TextLayouts.GetValue(tr, static _ => new TextLayout());
        layout.Update(m_Font, tr.text, fontPx, fontPx * TextSpacing, maxPx);
        centre = ToScreen(cam, tr.transform.Position);
        return true;
    }

    private const float TextSpacing = 0.02f;
    private const float LineHeight = 1.1f;

    private static float LineLeft(TextAlign align, float centreX, float width) => align switch
    {
        TextAlign.Left => centreX,
        TextAlign.Right => centreX - width,
        _ => centreX - width / 2f,
    };

    private static float OutlineOffset(float fontPx) => MathF.Max(1.5f, fontPx * 0.07f);

    private ScreenRect TextBounds(TextRenderer tr, Camera cam)
    {
        if (!LayOutText(tr, cam, out var layout, out var fontPx, out var centre))
        {
            return ScreenRect.Empty;
        }
        var lineH = fontPx * LineHeight;
        var top = centre.Y - lineH * layout.Count / 2f;
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < layout.Count; i++)
        {
            var x = LineLeft(tr.align, centre.X, layout.Sizes[i].X);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + layout.Sizes[i].X);
        }
        if (layout.Count == 0)
        {
            return ScreenRect.Empty;
        }
        // Glyphs may reach past their advance and their line by the font's padding and a little more.
        var glyphs = (m_Font.GlyphPadding + 1) * fontPx / Math.Max(1, m_Font.BaseSize) + fontPx * 0.25f + OutlineOffset(fontPx);
        return ScreenRect.Around(left - glyphs, top - glyphs, right + glyphs, top + lineH * layout.Count + glyphs, EdgeMargin);
    }

    private void DrawText(TextRenderer tr, Camera cam)
    {
        if (!LayOutText(tr, cam, out var layout, out var fontPx, out var centre))
        {
            return;
        }
        var spacing = fontPx * TextSpacing;
        var lineH = fontPx * LineHeight;
        var top = centre.Y - lineH * layout.Count / 2f;
        var color = ToColor(tr.EffectiveColor);
        var outline = ToColor(tr.outline with { A = (byte)(tr.outline.A * tr.EffectiveColor.A / 255) });
        for (var i = 0; i < layout.Count; i++)
        {
            var size = layout.Sizes[i];
            var pos = new Vector2(LineLeft(tr.align, centre.X, size.X), top + i * lineH + (lineH - size.Y) / 2f);
            if (outline.A > 0)
            {
                var o = OutlineOffset(fontPx);
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4f;
                    TextLayout.Draw(m_Font, layout.Lines[i], pos + new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), fontPx, spacing, outline);
                }
            }
            TextLayout.Draw(m_Font, layout.Lines[i], pos, fontPx, spacing, color);
        }
    }

    private ScreenRect ShapeBounds(ShapeRenderer sh, Camera cam)
    {
        var ppu = PixelsPerUnit(cam);
        var t = sh.transform;
        var scale = t.LossyScale;
        var p = ToScreen(cam, t.Position);
        switch (sh.kind)
        {
            case ShapeKind.Circle:
                var radius = sh.size.X * 0.5f * MathF.Abs(scale.X) * ppu;
                return ScreenRect.Around(p.X - radius, p.Y - radius, p.X + radius, p.Y + radius, EdgeMargin);
            case ShapeKind.Line:
                var end = ToScreen(cam, t.TransformPoint(new Vector3(sh.lineTo, 0)));
                var thick = MathF.Max(1f, sh.thickness * ppu * MathF.Abs(scale.X));
                return ScreenRect.Around(MathF.Min(p.X, end.X) - thick, MathF.Min(p.Y, end.Y) - thick,
                    MathF.Max(p.X, end.X) + thick, MathF.Max(p.Y, end.Y) + thick, EdgeMargin);
            default:
                var w = sh.size.X * MathF.Abs(scale.X) * ppu;
                var h = sh.size.Y * MathF.Abs(scale.Y) * ppu;
                // A ring's line may reach its own width past the size; a plain rectangle is turned.
                var grow = sh.kind == ShapeKind.Ring ? MathF.Max(1f, sh.thickness * ppu * MathF.Abs(scale.X)) : 0f;
                var degrees = sh.kind == ShapeKind.Rect ? -t.Rotation : 0f;
                return TurnedBox(p, w, h, new Vector2(w / 2f, h / 2f), degrees, grow);
        }
    }

    private void DrawShape(ShapeRenderer sh, Camera cam)
    {
        var ppu = PixelsPerUnit(cam);
        var t = sh.transform;
        var scale = t.LossyScale;
        var p = ToScreen(cam, t.Position);
        var c = ToColor(sh.EffectiveColor);
        switch (sh.kind)
        {
            case ShapeKind.Circle:
                RL.DrawCircleV(p, sh.size.X * 0.5f * MathF.Abs(scale.X) * ppu, c);
                break;
            case ShapeKind.Line:
                var end = ToScreen(cam, t.TransformPoint(new Vector3(sh.lineTo, 0)));
                RL.DrawLineEx(p, end, MathF.Max(1f, sh.thickness * ppu * MathF.Abs(scale.X)), c);
                break;
            case ShapeKind.Ring:
                var rw = sh.size.X * MathF.Abs(scale.X) * ppu;
                var rh = sh.size.Y * MathF.Abs(scale.Y) * ppu;
                var line = MathF.Max(1f, sh.thickness * ppu * MathF.Abs(scale.X));
                // The outline lies inside the size: its outer edge is the shape's edge.
                var ring = new Rectangle(p.X - rw / 2f + line / 2f, p.Y - rh / 2f + line / 2f, rw - line, rh - line);
                RL.DrawRectangleRoundedLinesEx(ring, sh.roundness, 16, line, c);
                break;
            case ShapeKind.RoundedRect:
            case ShapeKind.Rect:
                var w = sh.size.X * MathF.Abs(scale.X) * ppu;
                var h = sh.size.Y * MathF.Abs(scale.Y) * ppu;
                var rect = new Rectangle(p.X - w / 2f, p.Y - h / 2f, w, h);
                if (sh.kind == ShapeKind.RoundedRect)
                {
                    RL.DrawRectangleRounded(rect, sh.roundness, 12, c);
                }
                else
                {
                    RL.DrawRectanglePro(new Rectangle(p.X, p.Y, w, h), new Vector2(w / 2f, h / 2f), -t.Rotation, c);
                }
                break;
        }
    }

    public void Dispose()
    {
        m_Check?.Report();
        m_Kept.Dispose();
        m_Atlas.Dispose();
        if (m_HasFont)
        {
            RL.UnloadFont(m_Font);
        }
        RL.CloseWindow();
    }
}
