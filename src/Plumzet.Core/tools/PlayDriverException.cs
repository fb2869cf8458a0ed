namespace Plumzet.Tools;

/// <summary>The driver was asked for something the level cannot do (a cell off the board, a settle that never ends).</summary>
public sealed class PlayDriverException : Exception
{
    public PlayDriverException(string message)
        : base(message)
    {
    }
}
