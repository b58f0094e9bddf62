using System.Text.Json.Nodes;

namespace Skyhub.Game.Settings;

/// <summary>
/// Where the window was on the desktop when the player last left it: its place and size out of fullscreen,
/// in the desktop's coordinates, and whether it was fullscreen. Kept in <c>settings.json</c> as "window".
/// </summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>No desktop is this large; a value beyond it is a file written by hand, not a window.</summary>
    private const int Reach = 1 << 16;

    public JsonObject ToJson() => new()
    {
        ["x"] = X, ["y"] = Y, ["width"] = Width, ["height"] = Height, ["fullscreen"] = Fullscreen,
    };

    /// <summary>The entry as the file has it; null when any part is missing or out of reach.</summary>
    public static WindowPlace? FromJson(JsonNode? node)
    {
        if (node is not JsonObject o) return null;
        if (Whole(o["x"], -Reach) is not { } x || Whole(o["y"], -Reach) is not { } y
            || Whole(o["width"], 1) is not { } w || Whole(o["height"], 1) is not { } h
            || o["fullscreen"] is not JsonValue f || !f.TryGetValue(out bool full)) return null;
        return new WindowPlace(x, y, w, h, full);
    }

    private static int? Whole(JsonNode? node, int least) =>
        node is JsonValue v && v.TryGetValue(out int n) && n >= least && n <= Reach ? n : null;
}
