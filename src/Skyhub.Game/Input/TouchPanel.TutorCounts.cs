using Skyhub.Game.Texts;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Input;

public sealed partial class TouchPanel
{
    /// <summary>Taps that pass the bus step and the runway step of the tutorial.</summary>
    public static readonly int[] TutorTaps = { 10, 12 };

    /// <summary>The count on the hint of the bus step and of the runway step.</summary>
    public UIText[] TutorCounts = Array.Empty<UIText>();

    /// <summary>Both hints' counts, as a new language writes them.</summary>
    public void WriteTutorCounts()
    {
        WriteTutorCount(0);
        WriteTutorCount(1);
    }

    // Written at every tap, long after the tutorial is passed: the hint's characters are written on the
    // stack, making no string.
    private void WriteTutorCount(int step)
    {
        int taps = step == 0 ? BusClickCount : RunwayBoostClickCount;
        var culture = StringTable.Current.Culture;
        var pattern = StringTable.Get("Hint.Count");
        Span<char> count = stackalloc char[11], total = stackalloc char[11];
        taps.TryFormat(count, out int c, default, culture);
        TutorTaps[step].TryFormat(total, out int t, default, culture);
        Span<char> text = stackalloc char[pattern.Length + count.Length + total.Length];
        TutorCounts[step].Write(text[..TextPattern.Write(pattern, text, "count", count[..c], "total", total[..t])]);
    }
}
