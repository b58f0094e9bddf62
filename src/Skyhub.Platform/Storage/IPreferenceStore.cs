using Skyhub.Platform.Notices;

namespace Skyhub.Platform.Storage;

/// <summary>
/// The saved progress: a map from key to one int, float or string. Every write reaches permanent storage
/// before the call returns, unless the storage refuses it: then the value is kept, read back as written and
/// saved once the storage takes writes again. Reading a key that holds another type gives the default.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Why writes are not reaching permanent storage, in words for the player; null while they are.</summary>
    PlayerNotice? SaveProblem { get; }

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    bool HasKey(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteAll();

    /// <summary>Every key with its value (int, float or string), in key order.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Dump();
}
