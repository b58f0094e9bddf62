namespace Skyhub.Game.Driver;

/// <summary>A script line that cannot be done.</summary>
public sealed class ScriptException(string message) : Exception(message);
