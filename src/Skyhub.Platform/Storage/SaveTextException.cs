namespace Skyhub.Platform.Storage;

/// <summary>A save's text that cannot be taken in; the message says why, in words for the player.</summary>
public sealed class SaveTextException(string message) : Exception(message);
