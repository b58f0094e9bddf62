using System.Text;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Keeps the window's title showing the balance as the game writes it; retitled only when the text changes.
/// The balance moves with nearly every payment, so the title is compared and encoded in buffers of its own,
/// making no string.
/// </summary>
public sealed unsafe class WindowTitle
{
    private const string Name = "Skyhub";
    private const string Gap = "  ";
    private char[] shown = new char[TextChars.Capacity];
    // The length of the balance in the title: -1 for none, and not yet titled at all.
    private int shownLength = -1;
    private bool titled;
    private byte[] title = new byte[64];

    public void Update()
    {
        var money = MoneySystem.Instance?.MoneyText;
        var balance = money != null ? money.Chars : default;
        int length = money != null ? balance.Length : -1;
        if (titled && length == shownLength && balance.SequenceEqual(shown.AsSpan(0, Math.Max(length, 0)))) return;
        titled = true;
        shownLength = length;
        if (shown.Length < balance.Length) shown = new char[balance.Length];
        balance.CopyTo(shown);

        int needed = Encoding.UTF8.GetMaxByteCount(Name.Length + Gap.Length + balance.Length) + 1;
        if (title.Length < needed) title = new byte[needed];
        int n = Encoding.UTF8.GetBytes(Name, title);
        if (money != null)
        {
            n += Encoding.UTF8.GetBytes(Gap, title.AsSpan(n));
            n += Encoding.UTF8.GetBytes(balance, title.AsSpan(n));
        }
        title[n] = 0;
        fixed (byte* t = title) SetWindowTitle((sbyte*)t);
    }
}
