namespace Skyhub.Desktop.Sound;

/// <summary>
/// The background tune's score and voices: eight bars of soft chords over a plucked bass, with a
/// flute-like melody on top, in C major at an unhurried 80 beats a minute. Every note fades in and out,
/// and what rings past the last bar is laid over the first, so the loop has no seam to hear. <see cref="TuneStream"/> plays it.
/// </summary>
public static class TuneSynth
{
    /// <summary>Seconds a beat: 80 a minute.</summary>
    public const float Beat = 0.75f;
    public const int BeatsPerBar = 4;
    public const int Bars = 8;
    public const float Seconds = Bars * BeatsPerBar * Beat;

    /// <summary>The loudest sample, as a share of full scale: well under the cues, which play over it.</summary>
    public const float Peak = 0.35f;

    /// <summary>A note by its MIDI number, from a beat, lasting some beats.</summary>
    public readonly record struct Note(int Key, float At, float Beats);

    /// <summary>The bass note and the chord above it, a bar each: C, Am, F, G, C, Em, F, G7 back to C.</summary>
    private static readonly (int Bass, int[] Chord)[] Harmony =
    {
        (48, new[] { 55, 60, 64 }), (45, new[] { 57, 60, 64 }), (41, new[] { 57, 60, 65 }), (43, new[] { 55, 59, 62 }),
        (48, new[] { 55, 60, 64 }), (40, new[] { 55, 59, 64 }), (41, new[] { 57, 60, 65 }), (43, new[] { 55, 59, 62, 65 }),
    };

    /// <summary>The melody, beats counted from the first bar; its last D leads back to the first E.</summary>
    private static readonly Note[] Melody =
    {
        new(76, 0, 2), new(79, 2, 1), new(76, 3, 1),
        new(72, 4, 2), new(74, 6, 1), new(76, 7, 1),
        new(77, 8, 1.5f), new(76, 9.5f, 0.5f), new(74, 10, 2),
        new(74, 12, 1), new(71, 13, 1), new(67, 14, 2),
        new(76, 16, 1), new(79, 17, 1), new(84, 18, 2),
        new(83, 20, 1.5f), new(79, 21.5f, 0.5f), new(76, 22, 2),
        new(77, 24, 1), new(81, 25, 1), new(79, 26, 1), new(77, 27, 1),
        new(74, 28, 1), new(72, 29, 1), new(74, 30, 2),
    };

    /// <summary>How a voice sounds: fade in and out (seconds), how fast it dies away, its overtones and vibrato.</summary>
    internal readonly record struct Voice(float Loudness, float Attack, float Release, float Decay, float Second, float Third, float Vibrato);

    /// <summary>A note as the mix plays it: its voice and pitch, its length in seconds, and the samples of the loop it starts at and lasts.</summary>
    internal readonly record struct Part(Voice Voice, float Hz, float Length, int First, int Count)
    {
        /// <summary>How much of its loudness it keeps from one sample to the next.</summary>
        public float FadeStep { get; } = MathF.Exp(-1f / (Voice.Decay * ToneSynth.SampleRate));
    }

    /// <summary>A part partway through: samples in, its phase, and how far it has died away.</summary>
    internal struct Sounding
    {
        private int at;
        private float phase, fade;

        public static Sounding Start => new() { fade = 1f };

        /// <summary>The part's next sample, before the tune is scaled to its peak.</summary>
        public float Next(in Part part)
        {
            var voice = part.Voice;
            float t = (float)at / ToneSynth.SampleRate;
            // The vibrato grows in after the note has started, as a player's would.
            float wobble = voice.Vibrato == 0f ? 0f : voice.Vibrato * MathF.Min(1f, t / 0.4f) * MathF.Sin(TwoPi * 5f * t);
            phase += TwoPi * part.Hz * (1f + wobble) / ToneSynth.SampleRate;
            if (phase > TwoPi) phase -= TwoPi;
            // The overtones from the tone itself: sin 2x = 2 sin x cos x, sin 3x = sin x (3 - 4 sin² x).
            var (sin, cos) = MathF.SinCos(phase);
            float tone = sin + voice.Second * 2f * sin * cos + voice.Third * sin * (3f - 4f * sin * sin);
            float envelope = Ease(t / voice.Attack) * Ease((part.Length - t) / voice.Release) * fade;
            at++;
            fade *= part.FadeStep;
            return voice.Loudness * envelope * tone;
        }
    }

    // The chords swell in slowly and hold; a second tone a hair sharp gives them a slow shimmer.
    private static readonly Voice Pad = new(0.09f, 0.35f, 0.8f, 5f, 0.15f, 0f, 0f);
    private static readonly Voice Bass = new(0.28f, 0.01f, 0.2f, 0.9f, 0.35f, 0f, 0f);
    private static readonly Voice Flute = new(0.3f, 0.03f, 0.25f, 1.1f, 0.2f, 0.05f, 0.0025f);
    private const float PadShimmer = 1.003f;
    private const float TwoPi = 2f * MathF.PI;
    /// <summary>The chord's notes come in an eighth apart, as if strummed.</summary>
    private const float Strum = Beat / 2f;

    /// <summary>Every note of the loop, in the order they are mixed.</summary>
    internal static Part[] Parts()
    {
        var parts = new List<Part>();
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * BeatsPerBar * Beat;
            var (bass, chord) = Harmony[bar];
            // Root on the first beat, the fifth on the third.
            parts.Add(PartOf(Bass, bass, start, 2 * Beat - 0.05f));
            parts.Add(PartOf(Bass, bass + 7, start + 2 * Beat, 2 * Beat - 0.05f));
            for (int v = 0; v < chord.Length; v++)
            {
                float enter = start + v * Strum;
                float length = start + BeatsPerBar * Beat - enter + Pad.Release;
                parts.Add(PartOf(Pad, chord[v], enter, length));
                parts.Add(PartOf(Pad with { Loudness = Pad.Loudness * 0.5f }, chord[v], enter, length, PadShimmer));
            }
        }
        foreach (var n in Melody) parts.Add(PartOf(Flute, n.Key, n.At * Beat, n.Beats * Beat + 0.35f));
        return parts.ToArray();
    }

    private static Part PartOf(in Voice voice, int key, float start, float length, float detune = 1f) =>
        new(voice, Hz(key) * detune, length, (int)(start * ToneSynth.SampleRate), (int)(length * ToneSynth.SampleRate));

    private static float Hz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>0 to 1 along an S-curve, so a note starts and stops without a click.</summary>
    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
