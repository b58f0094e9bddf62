using System.Text;

namespace Skyhub.Game.Texts;

/// <summary>
/// The pseudo-language's form of an English text: every letter accented, two fifths longer, in brackets,
/// with the names of its values left as they are so the pattern still fills.
/// </summary>
public static class PseudoText
{
    private const string Plain = "aceinouyAEIOUCNY";
    private const string Accented = "áçéîñöûýÅÉÎÖÛÇÑÝ";

    public static string Of(string english)
    {
        if (english.Length == 0) return english;
        var text = new StringBuilder("[", english.Length * 2);
        bool inName = false;
        foreach (char c in english)
        {
            inName = c == '{' || (inName && c != '}');
            int i = inName ? -1 : Plain.IndexOf(c);
            text.Append(i < 0 ? c : Accented[i]);
        }
        text.Append('~', (english.Length * 2 + 4) / 5);
        return text.Append(']').ToString();
    }
}
