namespace Skyhub.Platform.Looks;

/// <summary>
/// What a text component shows: a string it was given, or characters written into a buffer of its own, so
/// that a text the game rewrites as it plays (a balance, a count) makes no string when it changes. A string
/// of written characters is made only when one is asked for, as scripts and tests do; the window draws
/// <see cref="Chars"/>. The copy a reusable template keeps of its component shares the buffer, which is
/// safe because what is written before the component goes live (while it is built, when that copy is
/// taken) is kept as a string.
/// </summary>
public struct TextChars
{
    /// <summary>The longest text kept in the buffer: a balance in words inside its pattern. A longer one is kept as a string.</summary>
    public const int Capacity = 96;

    private string? given;
    private readonly char[] written;
    private int length;

    public TextChars()
    {
        given = "";
        written = new char[Capacity];
    }

    public string Text
    {
        get => given ??= new string(written, 0, length);
        set => given = value;
    }

    public readonly ReadOnlySpan<char> Chars => given != null ? given.AsSpan() : new ReadOnlySpan<char>(written, 0, length);

    /// <summary>Shows <paramref name="chars"/>; false when they read as the text shown already.</summary>
    public bool Write(ReadOnlySpan<char> chars, bool live)
    {
        if (Chars.SequenceEqual(chars)) return false;
        if (!live || chars.Length > Capacity)
        {
            given = new string(chars);
            return true;
        }
        chars.CopyTo(written);
        length = chars.Length;
        given = null;
        return true;
    }
}
