namespace Skyhub.Desktop.CommandLine;

/// <summary>A bad command line; the message names the argument.</summary>
public sealed class UsageException(string message) : Exception(message);
