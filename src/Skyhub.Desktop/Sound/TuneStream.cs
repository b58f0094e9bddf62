namespace Skyhub.Desktop.Sound;

/// <summary>
/// The background tune, mixed a piece at a time as the audio device asks for it and looped for ever, so
/// only a piece is ever held rather than the whole loop. Each note keeps its place from piece to piece;
/// one that rings past the last bar carries on over the first, as a note does when the loop comes round.
/// </summary>
public sealed class TuneStream
{
    /// <summary>Samples in one time round the loop.</summary>
    public const int Length = (int)(TuneSynth.Seconds * ToneSynth.SampleRate);

    /// <summary>Samples mixed at a time.</summary>
    private const int Piece = 1024;

    private readonly TuneSynth.Part[] parts = TuneSynth.Parts();
    private readonly TuneSynth.Sounding[] sounding;
    private readonly float[] mix = new float[Piece];
    private readonly float loudest = ToneSynth.Faintest;
    private int at;

    /// <summary>Takes the tune once round, to learn its loudest sample: a fifth of a second's work, best off the window's thread.</summary>
    public TuneStream()
    {
        sounding = new TuneSynth.Sounding[parts.Length];
        for (int k = 0; k < parts.Length; k++)
        {
            sounding[k] = TuneSynth.Sounding.Start;
            // The first time round already hears the end of what rang past the last bar.
            if (parts[k].First + parts[k].Count > Length)
                for (int i = parts[k].First; i < Length; i++) sounding[k].Next(parts[k]);
        }
        for (int start = 0; start < Length; start += Piece)
        {
            int count = Math.Min(Piece, Length - start);
            Mix(start, count);
            loudest = ToneSynth.Loudest(mix.AsSpan(0, count), loudest);
        }
        // Round once, every note stands where the loop starts again.
    }

    /// <summary>The tune's next samples, from where the last call stopped.</summary>
    public void Fill(Span<short> into)
    {
        while (into.Length > 0)
        {
            int count = Math.Min(into.Length, Math.Min(Piece, Length - at));
            Mix(at, count);
            ToneSynth.Scale(mix.AsSpan(0, count), loudest, TuneSynth.Peak, into[..count]);
            into = into[count..];
            at = (at + count) % Length;
        }
    }

    /// <summary>Mixes the loop's samples from <paramref name="start"/>, which do not run past its end, into the front of the piece.</summary>
    private void Mix(int start, int count)
    {
        int end = start + count;
        Array.Clear(mix, 0, count);
        for (int k = 0; k < parts.Length; k++)
        {
            ref readonly var part = ref parts[k];
            ref var note = ref sounding[k];
            // What rang past the last bar, heard over the first.
            int carried = Math.Min(end, part.First + part.Count - Length);
            for (int i = start; i < carried; i++) mix[i - start] += note.Next(part);
            if (part.First >= start && part.First < end) note = TuneSynth.Sounding.Start;
            int to = Math.Min(end, Math.Min(part.First + part.Count, Length));
            for (int i = Math.Max(start, part.First); i < to; i++) mix[i - start] += note.Next(part);
        }
    }
}
