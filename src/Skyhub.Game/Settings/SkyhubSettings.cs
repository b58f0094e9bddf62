using System.Globalization;
using Skyhub.Game.Texts;

namespace Skyhub.Game.Settings;

/// <summary>
/// Skyhub's own settings, beside the game's rules: number notation, text size, motion, palette, volumes and
/// key bindings. Each is set by its name and a value as text (the driver's and the file's words), takes
/// effect at once and is written to <c>settings.json</c> when the settings have a file.
/// </summary>
public sealed class SkyhubSettings
{
    public static readonly int[] TextScales = { 100, 125, 150, 200 };

    /// <summary>A key binding's setting name is this prefix and the action: "key.levelUp".</summary>
    public const string KeyPrefix = "key.";

    /// <summary>What <c>language</c> is when the player has picked none: the desktop's language follows.</summary>
    public const string SystemLanguage = "system";

    public Notation Notation { get; private set; }
    /// <summary>
    /// The language texts and money are written in. It is also the thread's UI culture, which is how the
    /// string table and .NET's resources know it; the thread's culture stays the device's, for dates.
    /// </summary>
    public Language Language { get; private set; } = Language.English;
    /// <summary>Whether the player picked the language; until then each start takes the desktop's.</summary>
    public bool LanguagePicked { get; private set; }
    /// <summary>Text size in percent, one of <see cref="TextScales"/>.</summary>
    public int TextScale { get; private set; } = 100;
    public bool ReducedMotion { get; private set; }
    public Palette Palette { get; private set; }
    /// <summary>Volumes in percent, 0 to 100.</summary>
    public int MasterVolume { get; private set; } = 100;
    public int MusicVolume { get; private set; } = 100;
    public int EffectsVolume { get; private set; } = 100;
    public int AmbienceVolume { get; private set; } = 100;
    /// <summary>Sound on; M and the settings panel switch it.</summary>
    public bool Sound { get; private set; } = true;
    /// <summary>Whether sound goes on while the window is in the background.</summary>
    public bool BackgroundSound { get; private set; }

    /// <summary>The window's place and size as it was last left; none before the first window closed.</summary>
    public WindowPlace? Window { get; private set; }

    /// <summary>Key bindings the player changed: action to key name, or <see cref="Input.KeyBindings.NoKey"/>. Others keep their default.</summary>
    public IReadOnlyDictionary<string, string> Keys => keys;

    /// <summary>The file the settings are kept in; none keeps them in memory.</summary>
    public SkyhubSettingsFile? File { get; }

    /// <summary>Told the setting's name after a setting changed; the few that show a setting listen, none asks each frame.</summary>
    public event Action<string>? Changed;

    /// <summary>The names <see cref="Set"/> takes, besides key bindings.</summary>
    public static readonly string[] Names =
        { "notation", "textScale", "reducedMotion", "palette", "masterVolume", "musicVolume", "effectsVolume", "ambienceVolume", "sound", "backgroundSound", "language" };

    private readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);
    private readonly Language system;

    /// <param name="system">The desktop's language (<see cref="Language.FromEnvironment()"/>); English unless told.</param>
    public SkyhubSettings(SkyhubSettingsFile? file = null, Language? system = null)
    {
        File = file;
        this.system = system ?? Language.English;
        Use(this.system);
    }

    /// <summary>
    /// Sets a setting by name from its text and keeps it in the file. Returns null, or a sentence naming
    /// what is wrong, in which case nothing changed. A file that cannot be written leaves the setting in
    /// effect for this run and says so.
    /// </summary>
    public string? Set(string name, string value)
    {
        if (Apply(name, value) is { } fault) return fault;
        Changed?.Invoke(name);
        return File?.Save(this);
    }

    /// <summary>Keeps where the window is; returns null, or what went wrong for the player to read.</summary>
    public string? SetWindow(WindowPlace place)
    {
        if (Window == place) return null;
        Window = place;
        return File?.Save(this);
    }

    /// <summary>The window's place as the file had it, not written back.</summary>
    internal void ApplyWindow(WindowPlace? place) => Window = place;

    /// <summary>Sets without saving or telling anyone: how the file's entries are read.</summary>
    internal string? Apply(string name, string value)
    {
        switch (name)
        {
            case "language": return PickLanguage(value);
            case "notation": return Choice(name, value, out Notation n) ?? Done(() => Notation = n);
            case "palette": return Choice(name, value, out Palette p) ?? Done(() => Palette = p);
            case "textScale":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int s) && Array.IndexOf(TextScales, s) >= 0
                    ? Done(() => TextScale = s)
                    : $"textScale takes {string.Join(", ", TextScales)}";
            case "reducedMotion": return Switch(name, value, out bool r) ?? Done(() => ReducedMotion = r);
            case "sound": return Switch(name, value, out bool o) ?? Done(() => Sound = o);
            case "backgroundSound": return Switch(name, value, out bool b) ?? Done(() => BackgroundSound = b);
            case "masterVolume": return Volume(name, value, out int m) ?? Done(() => MasterVolume = m);
            case "musicVolume": return Volume(name, value, out int mu) ?? Done(() => MusicVolume = mu);
            case "effectsVolume": return Volume(name, value, out int e) ?? Done(() => EffectsVolume = e);
            case "ambienceVolume": return Volume(name, value, out int a) ?? Done(() => AmbienceVolume = a);
        }
        if (name.StartsWith(KeyPrefix, StringComparison.Ordinal) && name.Length > KeyPrefix.Length)
        {
            // Key names are words such as L, PageUp or Shift+Tab; a bare number says nothing about which key.
            if (value.Length == 0 || int.TryParse(value, out _) || !IsKeyName(value))
                return $"{name} takes a key name such as L, Space, PageUp or Shift+Tab, or {Input.KeyBindings.NoKey}";
            if (Input.KeyBindings.Refusal(keys, name[KeyPrefix.Length..], value) is { } refusal) return $"{name}: {refusal}";
            keys[name[KeyPrefix.Length..]] = value;
            return null;
        }
        return $"unknown setting '{name}': use {string.Join(", ", Names)} or {KeyPrefix}ACTION";
    }

    /// <summary>The setting's value as the file and the driver write it.</summary>
    public string ValueOf(string name) => name switch
    {
        "language" => LanguagePicked ? Language.Code : SystemLanguage,
        "notation" => Word(Notation),
        "palette" => Word(Palette),
        "textScale" => TextScale.ToString(CultureInfo.InvariantCulture),
        "reducedMotion" => ReducedMotion ? "on" : "off",
        "sound" => Sound ? "on" : "off",
        "backgroundSound" => BackgroundSound ? "on" : "off",
        "masterVolume" => MasterVolume.ToString(CultureInfo.InvariantCulture),
        "musicVolume" => MusicVolume.ToString(CultureInfo.InvariantCulture),
        "effectsVolume" => EffectsVolume.ToString(CultureInfo.InvariantCulture),
        "ambienceVolume" => AmbienceVolume.ToString(CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"no setting named {name}", nameof(name)),
    };

    /// <summary>An enum value as a setting word: its name in lower case ("colourblind").</summary>
    public static string Word<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    private static string? Choice<T>(string name, string value, out T chosen) where T : struct, Enum
    {
        foreach (var v in Enum.GetValues<T>())
            if (Word(v) == value) { chosen = v; return null; }
        chosen = default;
        var words = new List<string>();
        foreach (var v in Enum.GetValues<T>()) words.Add(Word(v));
        return $"{name} takes {string.Join(", ", words)}";
    }

    private string? PickLanguage(string value)
    {
        var picked = value == SystemLanguage ? system : Language.Find(value);
        if (picked == null)
        {
            var codes = new List<string> { SystemLanguage };
            foreach (var l in Language.All) codes.Add(l.Code);
            return $"language takes {string.Join(", ", codes)}";
        }
        LanguagePicked = value != SystemLanguage;
        Use(picked);
        return null;
    }

    private void Use(Language language)
    {
        Language = language;
        CultureInfo.CurrentUICulture = language.Culture;
    }

    private static string? Switch(string name, string value, out bool on)
    {
        on = value is "on" or "true";
        return on || value is "off" or "false" ? null : $"{name} takes on or off";
    }

    private static string? Volume(string name, string value, out int percent) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out percent) && percent <= 100
            ? null
            : $"{name} takes a percentage from 0 to 100";

    private static bool IsKeyName(string value)
    {
        foreach (char c in value)
            if (!char.IsAsciiLetterOrDigit(c) && c != '+') return false;
        return true;
    }

    private static string? Done(Action set)
    {
        set();
        return null;
    }
}
