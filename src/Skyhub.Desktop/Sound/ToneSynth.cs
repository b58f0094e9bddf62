using System.Buffers.Binary;
using Skyhub.Game;

namespace Skyhub.Desktop.Sound;

/// <summary>
/// The game's cues made from sine tones at start, so no sound file ships: each a few notes with a quick
/// attack and a decay, written as 16-bit mono WAV for the audio device to load.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;
    /// <summary>The loudest sample, as a share of full scale: room for cues that overlap.</summary>
    public const float Peak = 0.8f;

    /// <summary>A tone from <paramref name="Hz"/> gliding to <paramref name="ToHz"/>, starting and lasting in seconds.</summary>
    public readonly record struct Note(float Hz, float ToHz, float Start, float Length);

    public static Note[] NotesOf(string cue) => cue switch
    {
        // Two bright notes, as a coin dropping in.
        SoundCues.Payment => new[] { new Note(1319f, 1319f, 0f, 0.09f), new Note(1760f, 1760f, 0.05f, 0.14f) },
        // Up a major arpeggio, the last note held.
        SoundCues.LevelUp => new[] { new Note(523f, 523f, 0f, 0.14f), new Note(659f, 659f, 0.09f, 0.14f), new Note(784f, 784f, 0.18f, 0.14f), new Note(1047f, 1047f, 0.27f, 0.4f) },
        // A chord that swells and rings.
        SoundCues.RunwayOpened => new[] { new Note(392f, 392f, 0f, 0.7f), new Note(523f, 523f, 0.06f, 0.7f), new Note(659f, 659f, 0.12f, 0.7f), new Note(784f, 784f, 0.18f, 0.7f) },
        SoundCues.Tap => new[] { new Note(880f, 660f, 0f, 0.05f) },
        // Two rising chirps.
        SoundCues.Bird => new[] { new Note(2000f, 3200f, 0f, 0.09f), new Note(2200f, 3400f, 0.13f, 0.09f) },
        _ => throw new ArgumentException($"no sound for cue '{cue}'", nameof(cue)),
    };

    public static short[] Render(Note[] notes)
    {
        float end = 0f;
        foreach (var n in notes) end = MathF.Max(end, n.Start + n.Length);
        var mix = new float[(int)MathF.Ceiling(end * SampleRate)];
        foreach (var n in notes)
        {
            int first = (int)(n.Start * SampleRate), count = (int)(n.Length * SampleRate);
            double phase = 0;
            for (int i = 0; i < count && first + i < mix.Length; i++)
            {
                float t = (float)i / SampleRate, along = (float)i / count;
                phase += 2 * Math.PI * (n.Hz + (n.ToHz - n.Hz) * along) / SampleRate;
                // 5 ms in, then a fall to silence by the note's end.
                float envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-5f * along) * (1f - along);
                mix[first + i] += envelope * (float)Math.Sin(phase);
            }
        }
        return Normalised(mix, Peak);
    }

    /// <summary>A mix scaled so its loudest sample stands at <paramref name="peak"/> of full scale.</summary>
    public static short[] Normalised(float[] mix, float peak)
    {
        var samples = new short[mix.Length];
        Scale(mix, Loudest(mix, Faintest), peak, samples);
        return samples;
    }

    /// <summary>The loudest a mix is taken to be, so silence scales to silence.</summary>
    public const float Faintest = 1e-6f;

    /// <summary>The loudest of <paramref name="mix"/>'s samples, or <paramref name="soFar"/> if none is louder.</summary>
    public static float Loudest(ReadOnlySpan<float> mix, float soFar)
    {
        foreach (var s in mix) soFar = MathF.Max(soFar, MathF.Abs(s));
        return soFar;
    }

    /// <summary>A mix as 16-bit samples, scaled so <paramref name="loudest"/> stands at <paramref name="peak"/> of full scale.</summary>
    public static void Scale(ReadOnlySpan<float> mix, float loudest, float peak, Span<short> into)
    {
        for (int i = 0; i < mix.Length; i++) into[i] = (short)(mix[i] / loudest * peak * short.MaxValue);
    }

    /// <summary>Seconds of the airport's hum, which loops without a seam: every tone fits it a whole number of times.</summary>
    public const float HumSeconds = 2f;

    /// <summary>The airport's hum: low engine tones that swell and ebb once a loop, quiet beside the cues.</summary>
    public static short[] Hum()
    {
        var samples = new short[(int)(HumSeconds * SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / SampleRate;
            double swell = 0.75 + 0.25 * Math.Sin(2 * Math.PI * t / HumSeconds);
            double tone = 0.5 * Math.Sin(2 * Math.PI * 55 * t) + 0.3 * Math.Sin(2 * Math.PI * 110 * t) + 0.2 * Math.Sin(2 * Math.PI * 165 * t);
            samples[i] = (short)(swell * tone * 0.3 * short.MaxValue);
        }
        return samples;
    }

    /// <summary>Samples as the bytes of a WAV file.</summary>
    public static byte[] Wav(short[] samples)
    {
        int data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], samples[i]);
        return bytes;
    }
}
