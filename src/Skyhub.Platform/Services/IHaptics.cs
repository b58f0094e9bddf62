namespace Skyhub.Platform.Services;

public interface IHaptics
{
    /// <summary>One short pulse of medium strength.</summary>
    void Pulse();
}
