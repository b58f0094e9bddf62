namespace Skyhub.Platform.Storage;

/// <summary>The data folder cannot be used: unwritable, unreadable, or in use by another copy of the game.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? inner = null) : base(message, inner) { }
}
