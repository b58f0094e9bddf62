namespace Skyhub.Platform.Services;

/// <summary>A settings file that cannot be used; the message says where and why, never what a value was.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message) : base(message) { }
}
