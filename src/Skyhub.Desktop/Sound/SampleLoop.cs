namespace Skyhub.Desktop.Sound;

/// <summary>Samples played round and round as the audio device asks for them, with no gap where the loop comes round.</summary>
public sealed class SampleLoop(short[] samples)
{
    private int at;

    /// <summary>The loop's next samples, from where the last call stopped.</summary>
    public void Fill(Span<short> into)
    {
        while (into.Length > 0)
        {
            int count = Math.Min(into.Length, samples.Length - at);
            samples.AsSpan(at, count).CopyTo(into);
            into = into[count..];
            at = (at + count) % samples.Length;
        }
    }
}
