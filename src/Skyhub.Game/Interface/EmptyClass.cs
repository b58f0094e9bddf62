namespace Skyhub.Game.Interface;

/// <summary>A plain class with nothing in it, kept so every name of the scenery has its home.</summary>
public sealed class EmptyClass
{
}
