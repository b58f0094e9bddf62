namespace Skyhub.Platform.Services;

/// <summary>Opens a web or store address outside the game. Fire and forget: a failure is no error for the game.</summary>
public interface IAddressOpener
{
    void Open(string address);
}
