using Skyhub.Platform.Input;
using Skyhub.Platform.Notices;

namespace Skyhub.Platform.Storage;

/// <summary>
/// A preference store that lives in memory and is gone with the process: for tests, and for runs that
/// must touch no save. Values are kept unboxed, so a write allocates nothing once its key exists.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private enum Kind : byte { Int, Float, String }

    private readonly record struct Value(Kind Kind, int Bits, string? Text);

    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);

    public PlayerNotice? SaveProblem => null;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? BitConverter.Int32BitsToSingle(v.Bits) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);
    public void SetInt(string key, int value) => values[key] = new Value(Kind.Int, value, null);
    public void SetFloat(string key, float value) => values[key] = new Value(Kind.Float, BitConverter.SingleToInt32Bits(value), null);
    public void SetString(string key, string value) => values[key] = new Value(Kind.String, 0, value);
    public void DeleteAll() => values.Clear();

    public IReadOnlyList<KeyValuePair<string, object>> Dump()
    {
        var list = new List<KeyValuePair<string, object>>(values.Count);
        foreach (var (key, v) in values)
            list.Add(new(key, v.Kind switch
            {
                Kind.Int => v.Bits,
                Kind.Float => BitConverter.Int32BitsToSingle(v.Bits),
                _ => v.Text!,
            }));
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
