namespace Skyhub.Platform.Services;

/// <summary>A social service that only knows whether it was started.</summary>
public sealed class LocalSocial : ISocial
{
    public int Starts { get; private set; }
    public bool IsInitialised => Starts > 0;

    public void Initialise() => Starts++;
}
