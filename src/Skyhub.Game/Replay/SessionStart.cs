using System.Text.Json;
using Skyhub.Game.Driver;
using Skyhub.Platform.Services;

namespace Skyhub.Game.Replay;

/// <summary>
/// What a recorded session started from: the seed, the culture texts are read and written in, the local
/// date and time, the debug switch, how the local advert network answers, and every key of the store.
/// Floats are kept as their 32 bits, so every value comes back exactly.
/// </summary>
public sealed record SessionStart(int Seed, string Culture, DateTime LocalTime, bool Debug, LocalAdSettings Ads, IReadOnlyList<KeyValuePair<string, object>> Store)
{
    /// <summary>The first line of a recording: what it is and the version of its format.</summary>
    public const string FirstLine = "skyhub-session 1";

    public string ToJson() => JsonLine.Write(w =>
    {
        w.WriteNumber("seed", Seed);
        w.WriteString("culture", Culture);
        w.WriteNumber("localTicks", LocalTime.Ticks);
        w.WriteString("localKind", LocalTime.Kind.ToString());
        w.WriteBoolean("debug", Debug);
        w.WriteStartObject("ads");
        w.WriteNumber("fillRate", Bits(Ads.FillRate));
        w.WriteNumber("loadSeconds", Bits(Ads.LoadSeconds));
        w.WriteNumber("advertSeconds", Bits(Ads.AdvertSeconds));
        w.WriteEndObject();
        w.WriteStartArray("store");
        foreach (var (key, value) in Store)
        {
            w.WriteStartArray();
            w.WriteStringValue(key);
            switch (value)
            {
                case int i: w.WriteStringValue("int"); w.WriteNumberValue(i); break;
                case float f: w.WriteStringValue("float"); w.WriteNumberValue(Bits(f)); break;
                default: w.WriteStringValue("string"); w.WriteStringValue((string)value); break;
            }
            w.WriteEndArray();
        }
        w.WriteEndArray();
    });

    /// <summary>Reads the line <see cref="ToJson"/> wrote; anything else throws <see cref="InvalidDataException"/>.</summary>
    public static SessionStart FromJson(string json)
    {
        try
        {
            var root = JsonDocument.Parse(json).RootElement;
            var ads = root.GetProperty("ads");
            var store = new List<KeyValuePair<string, object>>();
            foreach (var entry in root.GetProperty("store").EnumerateArray())
            {
                string key = entry[0].GetString()!;
                object value = entry[1].GetString() switch
                {
                    "int" => entry[2].GetInt32(),
                    "float" => Float(entry[2]),
                    "string" => entry[2].GetString()!,
                    var type => throw new InvalidDataException($"a store value of unknown type '{type}'"),
                };
                store.Add(new(key, value));
            }
            return new SessionStart(
                root.GetProperty("seed").GetInt32(),
                root.GetProperty("culture").GetString()!,
                new DateTime(root.GetProperty("localTicks").GetInt64(), Enum.Parse<DateTimeKind>(root.GetProperty("localKind").GetString()!)),
                root.GetProperty("debug").GetBoolean(),
                new LocalAdSettings(Float(ads.GetProperty("fillRate")), Float(ads.GetProperty("loadSeconds")), Float(ads.GetProperty("advertSeconds"))),
                store);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"the start of the recording cannot be read ({e.Message})");
        }
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static float Float(JsonElement e) => BitConverter.Int32BitsToSingle(e.GetInt32());
}
