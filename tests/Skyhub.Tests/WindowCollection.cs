namespace Skyhub.Tests;

/// <summary>
/// The tests that play the real window, one at a time: each draws in software on a screen of its own, and
/// several at once on a busy machine starve one another's frames.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
