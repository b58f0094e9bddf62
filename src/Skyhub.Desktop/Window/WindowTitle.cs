using Skyhub.Game.State;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Keeps the window's title showing the balance as the game writes it; retitled only when the text changes.</summary>
public sealed class WindowTitle
{
    private string? shown;

    public void Update()
    {
        var balance = MoneySystem.Instance?.MoneyText?.Text;
        if (ReferenceEquals(balance, shown)) return;
        shown = balance;
        SetWindowTitle(balance == null ? "Skyhub" : "Skyhub  " + balance);
    }
}
