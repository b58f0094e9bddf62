namespace Skyhub.Platform.Services;

/// <summary>A social platform service; the game only starts it.</summary>
public interface ISocial
{
    bool IsInitialised { get; }
    void Initialise();
}
