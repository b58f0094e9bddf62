namespace Skyhub.Platform.Services;

/// <summary>Notes the addresses asked for and opens nothing: headless runs never start a browser.</summary>
public sealed class RecordedOpener : IAddressOpener
{
    public readonly List<string> Opened = new();

    public void Open(string address) => Opened.Add(address);
}
