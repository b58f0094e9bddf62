namespace Skyhub.Game.Simulator;

/// <summary>Income credited over the last game minute, kept frame by frame.</summary>
public sealed class IncomeMeter
{
    private readonly double[] frames;
    private int next;
    private double sum;

    public IncomeMeter(float framesPerSecond) => frames = new double[(int)MathF.Round(60f * framesPerSecond)];

    /// <summary>Income of the last minute (less while the run is younger than a minute).</summary>
    public double PerMinute => sum;

    public double PerSecond => sum / 60.0;

    public void Add(double income)
    {
        sum += income - frames[next];
        frames[next] = income;
        next = (next + 1) % frames.Length;
        // Once a round the running sum is taken afresh, so rounding cannot pile up over hours.
        if (next == 0)
        {
            sum = 0;
            foreach (var f in frames) sum += f;
        }
    }
}
