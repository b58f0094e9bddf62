namespace Skyhub.Tests.Desktop;

/// <summary>Preferences the window tests never read.</summary>
internal sealed class NoPrefs : IPreferenceStore
{
    public int GetInt(string key, int defaultValue = 0) => defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => defaultValue;
    public string GetString(string key, string defaultValue = "") => defaultValue;
    public bool HasKey(string key) => false;
    public void SetInt(string key, int value) { }
    public void SetFloat(string key, float value) { }
    public void SetString(string key, string value) { }
    public void DeleteAll() { }
    public IReadOnlyList<KeyValuePair<string, object>> Dump() => Array.Empty<KeyValuePair<string, object>>();
}

internal static class DesktopTestScene
{
    public static Camera FindCamera(this Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.GetComponent<Camera>() is { } c) return c;
        throw new InvalidOperationException("no camera");
    }
}
