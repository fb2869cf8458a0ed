namespace Plumzet.Boards;

/// <summary>A level that could not be saved; the message is a sentence naming the folder or the file, and nothing was changed.</summary>
public sealed class LevelSaveException : Exception
{
    public LevelSaveException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
