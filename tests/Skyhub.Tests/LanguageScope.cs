using System.Globalization;
using Skyhub.Game.Texts;

namespace Skyhub.Tests;

/// <summary>Texts and money in a language for the length of a test, as the settings would set it.</summary>
public sealed class LanguageScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentUICulture;

    public LanguageScope(string code) => CultureInfo.CurrentUICulture = Language.Find(code)!.Culture;

    public void Dispose() => CultureInfo.CurrentUICulture = previous;
}
