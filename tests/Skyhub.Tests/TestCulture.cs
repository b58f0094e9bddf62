using System.Globalization;
using System.Runtime.CompilerServices;

namespace Skyhub.Tests;

/// <summary>Money texts follow the current culture; the tests expect a point, whatever the machine's locale.</summary>
internal static class TestCulture
{
    [ModuleInitializer]
    internal static void UseInvariant()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
