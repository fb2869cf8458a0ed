using System.Numerics;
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
    private World m_World = null!;
    private readonly List<Renderer> m_Renderers = new();
    private readonly Atlas m_Atlas;
    private readonly Font m_Font;
    private readonly bool m_HasFont;
    private readonly bool m_StayHidden;
    private bool m_Shown;
    private SpriteCatalog m_Catalog = null!;
    private readonly WindowStats? m_Stats = WindowStats.FromEnvironment();
    private readonly StablePrefix m_Backdrop = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<TextRenderer, TextLayout> m_TextLayouts = new();
    private ulong[] m_States = new ulong[256];
    private Texture2D m_BackdropTexture;
    private bool m_HasBackdropTexture;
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
        var img = RL.LoadImageFromScreen();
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
        var img = RL.LoadImageFromScreen();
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
        var n = m_Renderers.Count;
        if (m_States.Length < n)
        {
            Array.Resize(ref m_States, Math.Max(n, m_States.Length * 2));
        }
        for (var i = 0; i < n; i++)
        {
            m_States[i] = m_Renderers[i].DrawState();
        }
        m_Backdrop.Update(m_States.AsSpan(0, n), FrameKey());
        var from = 0;
        if (m_Backdrop.Kept > 0)
        {
            // The kept picture covers the whole window: no clearing under it.
            DrawBackdrop();
            from = m_Backdrop.Kept;
        }
        else
        {
            RL.ClearBackground(ClearColor);
        }
        var take = m_Backdrop.Take;
        BeginViewScissor();
        var clipped = false;
        for (var i = from; i < n; i++)
        {
            if (i == take)
            {
                KeepBackdrop();
            }
            DrawRenderer(m_Renderers[i], ref clipped);
        }
        if (take > 0 && take == n)
        {
            KeepBackdrop();
        }
        RL.EndScissorMode();
        if (!m_Shown && !m_StayHidden)
        {
            // Shown just before its first frame goes to the screen.
            m_Shown = true;
            RL.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        RL.EndDrawing();
    }

    private void BeginViewScissor() =>
        RL.BeginScissorMode((int)m_View.X, (int)m_View.Y, (int)MathF.Ceiling(m_View.Width), (int)MathF.Ceiling(m_View.Height));

    private void DrawRenderer(Renderer r, ref bool clipped)
    {
        var cam = r.space == RenderSpace.World ? m_World.MainCamera : m_World.UICamera;
        var wantClip = r.clipToBoard && r.space == RenderSpace.World && m_World.BoardClip.HasValue;
        if (wantClip != clipped)
        {
            RL.EndScissorMode();
            if (wantClip)
            {
                var c = m_World.BoardClip!.Value;
                var a = ToScreen(cam, new Vector3(c.X, c.W, 0));
                var b = ToScreen(cam, new Vector3(c.Z, c.Y, 0));
                var x0 = MathF.Max(a.X, m_View.X);
                var y0 = MathF.Max(a.Y, m_View.Y);
                var x1 = MathF.Min(b.X, m_View.X + m_View.Width);
                var y1 = MathF.Min(b.Y, m_View.Y + m_View.Height);
                RL.BeginScissorMode((int)x0, (int)y0, (int)MathF.Max(0, x1 - x0), (int)MathF.Max(0, y1 - y0));
            }
            else
            {
                BeginViewScissor();
            }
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
        h.Add(new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
        AddCamera(ref h, m_World.MainCamera);
        AddCamera(ref h, m_World.UICamera);
        h.Add(m_World.BoardClip.HasValue);
        h.Add(m_World.BoardClip ?? Vector4.Zero);
        return h.Value;
    }

    private static void AddCamera(ref DrawHash h, Camera cam)
    {
        h.Add(cam.Position);
        h.Add(cam.OrthographicSize);
        h.Add(cam.Aspect);
    }

    // The picture drawn so far (the bottom run of unchanged renderers), read back as shown,
    // edges smoothed by the window's multisampling included, to stand in for that run later.
    private void KeepBackdrop()
    {
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        try
        {
            if (img.Width <= 0 || img.Height <= 0)
            {
                m_Backdrop.Drop();
                return;
            }
            if (m_HasBackdropTexture && (m_BackdropTexture.Width != img.Width || m_BackdropTexture.Height != img.Height))
            {
                RL.UnloadTexture(m_BackdropTexture);
                m_HasBackdropTexture = false;
            }
            if (!m_HasBackdropTexture)
            {
                m_BackdropTexture = RL.LoadTextureFromImage(img);
                RL.SetTextureFilter(m_BackdropTexture, TextureFilter.Point);
                m_HasBackdropTexture = true;
            }
            else
            {
                unsafe
                {
                    RL.UpdateTexture(m_BackdropTexture, img.Data);
                }
            }
            m_Backdrop.Took();
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    // The kept picture, pixel for pixel, over the whole window (no blending: it is opaque).
    private void DrawBackdrop()
    {
        var w = m_BackdropTexture.Width;
        var h = m_BackdropTexture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(m_BackdropTexture, new Rectangle(0, 0, w, h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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

    private void DrawSprite(SpriteRenderer sr, Camera cam)
    {
        if (sr.sprite == null || !m_Atlas.TryGet(sr.sprite, out var tex, out var src, out var texels))
        {
            return;
        }
        var t = sr.transform;
        var scale = t.LossyScale;
        var size = sr.size == Vector2.Zero ? m_Catalog.NaturalSize(sr.sprite) : sr.size;
        var ppu = PixelsPerUnit(cam);
        var w = size.X * MathF.Abs(scale.X) * ppu;
        var h = size.Y * MathF.Abs(scale.Y) * ppu;
        if (w < 0.5f || h < 0.5f)
        {
            return;
        }
        var flip = sr.flipX ^ (scale.X < 0);
        var source = flip ? src with { Width = -src.Width } : src;
        var p = ToScreen(cam, t.Position);
        var origin = new Vector2(sr.pivot.X * w, (1f - sr.pivot.Y) * h);
        var tint = ToColor(sr.EffectiveColor);
        var border = sr.border != Vector4.Zero ? sr.border : (m_Catalog.Get(sr.sprite)?.Border ?? Vector4.Zero);
        if (border != Vector4.Zero)
        {
            // Borders keep their thickness in world units whatever size the picture is stretched to.
            var k = ppu / SpriteCatalog.PixelsPerUnit;
            if (DrawNineSlice(tex, src, border * texels, new Rectangle(p.X - origin.X, p.Y - origin.Y, w, h), k / texels, tint, texels))
            {
                m_Atlas.WantFullSize(sr.sprite);
            }
            return;
        }
        if (texels < 1f && PictureDetail.NeedsFullSize(w * texels / src.Width, h * texels / src.Height, t.Rotation != 0f))
        {
            m_Atlas.WantFullSize(sr.sprite);
        }
        RL.DrawTexturePro(tex, source, new Rectangle(p.X, p.Y, w, h), origin, -t.Rotation, tint);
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

    private void DrawText(TextRenderer tr, Camera cam)
    {
        var ppu = PixelsPerUnit(cam);
        var scale = tr.transform.LossyScale;
        var fontPx = tr.fontSize * ppu * MathF.Abs(scale.Y);
        if (fontPx < 2f)
        {
            return;
        }
        var spacing = fontPx * 0.02f;
        var maxPx = tr.maxWidth > 0 ? tr.maxWidth * ppu * MathF.Abs(scale.X) : 0f;
        var layout = m_TextLayouts.GetValue(tr, static _ => new TextLayout());
        layout.Update(m_Font, tr.text, fontPx, spacing, maxPx);
        var centre = ToScreen(cam, tr.transform.Position);
        var lineH = fontPx * 1.1f;
        var top = centre.Y - lineH * layout.Count / 2f;
        var color = ToColor(tr.EffectiveColor);
        var outline = ToColor(tr.outline with { A = (byte)(tr.outline.A * tr.EffectiveColor.A / 255) });
        for (var i = 0; i < layout.Count; i++)
        {
            var size = layout.Sizes[i];
            var x = tr.align switch
            {
                TextAlign.Left => centre.X,
                TextAlign.Right => centre.X - size.X,
                _ => centre.X - size.X / 2f,
            };
            var pos = new Vector2(x, top + i * lineH + (lineH - size.Y) / 2f);
            if (outline.A > 0)
            {
                var o = MathF.Max(1.5f, fontPx * 0.07f);
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4f;
                    TextLayout.Draw(m_Font, layout.Lines[i], pos + new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), fontPx, spacing, outline);
                }
            }
            TextLayout.Draw(m_Font, layout.Lines[i], pos, fontPx, spacing, color);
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
        if (m_HasBackdropTexture)
        {
            RL.UnloadTexture(m_BackdropTexture);
        }
        m_Atlas.Dispose();
        if (m_HasFont)
        {
            RL.UnloadFont(m_Font);
        }
        RL.CloseWindow();
    }
}
