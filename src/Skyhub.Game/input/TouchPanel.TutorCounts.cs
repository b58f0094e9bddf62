using Skyhub.Platform;

namespace Skyhub.Game.Input;

public sealed partial class TouchPanel
{
    /// <summary>Taps that pass the bus step and the runway step of the tutorial.</summary>
    public static readonly int[] TutorTaps = { 10, 12 };

    /// <summary>The count on the hint of the bus step and of the runway step.</summary>
    public UIText[] TutorCounts = Array.Empty<UIText>();

    // Written on a tap, not every frame: a hint's count changes only then.
    private void WriteTutorCount(int step)
    {
        int taps = step == 0 ? BusClickCount : RunwayBoostClickCount;
        TutorCounts[step].Text = TextPattern.Fill(UiTexts.HintCount, "count", taps.ToString(), "total", TutorTaps[step].ToString());
    }
}
