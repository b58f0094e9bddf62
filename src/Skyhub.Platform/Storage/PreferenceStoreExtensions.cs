namespace Skyhub.Platform.Storage;

/// <summary>What every store does the same way, written once over its interface.</summary>
public static class PreferenceStoreExtensions
{
    /// <summary>Sets every entry by its value's type (int, float, else string), as <see cref="IPreferenceStore.Dump"/> gives them.</summary>
    public static void SetAll(this IPreferenceStore store, IEnumerable<KeyValuePair<string, object>> entries)
    {
        foreach (var (key, value) in entries)
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)value); break;
            }
    }
}
