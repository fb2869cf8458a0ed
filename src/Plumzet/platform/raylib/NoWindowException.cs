namespace Plumzet.App.Raylib;

/// <summary>The window could not be opened: no display, or none with the OpenGL the game draws with.</summary>
internal sealed class NoWindowException : Exception
{
    public NoWindowException(string sentence)
        : base(sentence)
    {
    }
}
