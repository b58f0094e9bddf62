/*
 * Keeps ints, floats and strings boxed in one dictionary, so a key has a single value, typed by
 * its last setter.
 */
namespace Skyhub.Tests;

/// <summary>A preference store that lives in memory, for tests.</summary>
public sealed class MemoryPrefs : IPreferenceStore
{
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);

    public string? SaveProblem => null;

    /// <summary>
    /// A value of another type counts as absent: after SetFloat("a", 1f), GetInt("a", 5) returns 5
    /// though HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Copies the pairs in ordinal key order, so later writes leave the list unchanged and
    /// insertion order doesn't show.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, object>> Dump() => values.ToList();
}
