/*
 * Builds one JSON object in memory and returns it as text; the caller's callback writes the
 * properties between the braces, with the Number extensions for floats that may not be finite.
 */
using System.Text;
using System.Text.Json;

namespace Skyhub.Game.Driver;

/// <summary>Writes one JSON object as one line.</summary>
public static class JsonLine
{
    public static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes what it still buffers, so this block must end before the
        // stream is read, or the text would be missing.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static string Error(string message) => Write(w => w.WriteString("error", message));

    /// <summary>A float as its shortest exact decimal; infinities and NaN, which JSON lacks, as strings.</summary>
    public static void Number(this Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// For an array element, which has no name: NaN is written as "NaN", where WriteNumberValue
    /// would throw.
    /// </summary>
    public static void Number(this Utf8JsonWriter w, float value)
    {
        if (float.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
