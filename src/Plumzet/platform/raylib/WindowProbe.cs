namespace Plumzet.App.Raylib;

/// <summary>
/// Asks the window library's desktop layer (GLFW, linked into it) for a hidden window with the
/// OpenGL the game draws with, before the library opens its own: where there is none, the
/// library's own start-up stumbles over the missing window and the process dies without a
/// word. Where the layer's functions cannot be found (another build of the library) nothing is
/// asked and the window opens as before.
/// </summary>
internal static unsafe class WindowProbe
{
    private const int Visible = 0x00020004;
    private const int ContextVersionMajor = 0x00022002;
    private const int ContextVersionMinor = 0x00022003;
    private const int OpenGlProfile = 0x00022008;
    private const int OpenGlCoreProfile = 0x00032001;

    /// <summary>Null when a window can be opened (or nobody can tell); else why not, as a sentence.</summary>
    public static string? Problem()
    {
        if (!NativeWindowEvents.TryFind("glfwInit", out var init) || !NativeWindowEvents.TryFind("glfwWindowHint", out var hint)
            || !NativeWindowEvents.TryFind("glfwCreateWindow", out var create) || !NativeWindowEvents.TryFind("glfwDestroyWindow", out var destroy)
            || !NativeWindowEvents.TryFind("glfwDefaultWindowHints", out var defaults))
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
        // The library's start-up initialises the layer again; a second start is allowed and kept.
        if (((delegate* unmanaged[Cdecl]<int>)init)() == 0)
        {
            return "the display " + display + " cannot be reached.";
        }
        var windowHint = (delegate* unmanaged[Cdecl]<int, int, void>)hint;
        windowHint(Visible, 0);
        windowHint(ContextVersionMajor, 3);
        windowHint(ContextVersionMinor, 3);
        windowHint(OpenGlProfile, OpenGlCoreProfile);
        byte title = 0;
        var window = ((delegate* unmanaged[Cdecl]<int, int, byte*, nint, nint, nint>)create)(1, 1, &title, 0, 0);
        ((delegate* unmanaged[Cdecl]<void>)defaults)();
        if (window == 0)
        {
            return "the display " + display + " offers no OpenGL 3.3 to draw the window with.";
        }
        ((delegate* unmanaged[Cdecl]<nint, void>)destroy)(window);
        return null;
    }
}
