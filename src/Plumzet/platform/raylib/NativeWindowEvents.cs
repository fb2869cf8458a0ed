using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumzet.App.Raylib;

/// <summary>
/// The window library's own mouse-button and wheel events, in the order they came. The window
/// library keeps only the button's state at the end of a frame, so a press and a lift within one
/// frame (a touchpad tap, a remote desktop's click) would never be seen; and it keeps only the
/// last wheel step of a frame. Its desktop layer (GLFW, linked into the library) lets us put our
/// own handlers in front of the library's: they note the event and pass it on unchanged.
/// The layer's functions are not exported, so they are found through the library's symbol table.
/// When that fails (another build of the library), <see cref="Active"/> stays false and the
/// backend reads the state as before.
/// </summary>
internal static unsafe class NativeWindowEvents
{
    private const int LeftButton = 0;
    private const int RightButton = 1;
    private static bool s_RightPressed;
    private const int Release = 0;

    private static readonly Queue<bool> s_Button = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_NextButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_NextScroll;
    private static double s_Wheel;

    public static bool Active { get; private set; }

    /// <summary>Puts the handlers in front of the library's, on the window just opened.</summary>
    public static void Hook(nint window)
    {
        if (Active || window == 0)
        {
            return;
        }
        try
        {
            if (!TryFind("glfwSetMouseButtonCallback", out var setButton) || !TryFind("glfwSetScrollCallback", out var setScroll))
            {
                return;
            }
            var button = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setButton;
            var scroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setScroll;
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> onButton = &OnButton;
            delegate* unmanaged[Cdecl]<nint, double, double, void> onScroll = &OnScroll;
            s_NextButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)button(window, (nint)onButton);
            s_NextScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)scroll(window, (nint)onScroll);
            Active = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Active = false;
        }
    }

    /// <summary>The presses (true) and lifts (false) of the left button since the last call.</summary>
    public static bool TryTakeButton(out bool down) => s_Button.TryDequeue(out down);

    /// <summary>Whether the right button went down since the last call (a click shorter than a frame counts).</summary>
    public static bool TakeRightPress()
    {
        var pressed = s_RightPressed;
        s_RightPressed = false;
        return pressed;
    }

    /// <summary>Wheel steps since the last call (positive away from the player).</summary>
    public static float TakeWheel()
    {
        var w = s_Wheel;
        s_Wheel = 0;
        return (float)w;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && s_Button.Count < 64)
        {
            s_Button.Enqueue(action != Release);
        }
        if (button == RightButton && action != Release)
        {
            s_RightPressed = true;
        }
        if (s_NextButton != null)
        {
            s_NextButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnScroll(nint window, double x, double y)
    {
        s_Wheel += y;
        if (s_NextScroll != null)
        {
            s_NextScroll(window, x, y);
        }
    }

    // The address of a function of the loaded library that its export table does not list:
    // its offset in the file's symbol table, moved by the distance between an exported
    // function's address and its own offset.
    internal static bool TryFind(string name, out nint address)
    {
        address = 0;
        var file = LoadedLibraryFile();
        if (file == null || !NativeLibrary.TryLoad(file, out var handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out var anchor))
        {
            return false;
        }
        var symbols = ElfSymbols.Read(file, "InitWindow", name);
        if (!symbols.TryGetValue("InitWindow", out var anchorOffset) || !symbols.TryGetValue(name, out var offset) || offset == 0)
        {
            return false;
        }
        address = anchor - (nint)anchorOffset + (nint)offset;
        return true;
    }

    private static string? LoadedLibraryFile()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/proc/self/maps"))
        {
            return null;
        }
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && Path.GetFileName(line[at..]).StartsWith("libraylib.so", StringComparison.Ordinal))
            {
                return line[at..];
            }
        }
        return null;
    }
}
