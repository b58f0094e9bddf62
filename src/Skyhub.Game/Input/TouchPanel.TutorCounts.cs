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

    // Written on a tap, not every frame: a hint's count changes only then.
    private void WriteTutorCount(int step)
    {
        int taps = step == 0 ? BusClickCount : RunwayBoostClickCount;
        var culture = StringTable.Current.Culture;
        TutorCounts[step].Text = TextPattern.Fill(StringTable.Get("Hint.Count"), "count", taps.ToString(culture), "total", TutorTaps[step].ToString(culture));
    }
}
