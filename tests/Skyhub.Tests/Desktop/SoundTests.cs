using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Skyhub.Desktop.Sound;
using Skyhub.Game;
using Skyhub.Game.Settings;

namespace Skyhub.Tests.Desktop;

public class SoundTests
{
    [Fact]
    public void EveryCueIsMadeAsAWavThatPeaksBelowFullScale()
    {
        foreach (var cue in SoundCues.All)
        {
            var samples = ToneSynth.Render(ToneSynth.NotesOf(cue));
            Assert.InRange(samples.Length, ToneSynth.SampleRate / 50, ToneSynth.SampleRate);
            int peak = samples.Max(s => Math.Abs((int)s));
            Assert.InRange(peak, (int)(0.75f * short.MaxValue), (int)(ToneSynth.Peak * short.MaxValue));
            var wav = ToneSynth.Wav(samples);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
            Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
            Assert.Equal(samples.Length * 2, BitConverter.ToInt32(wav, 40));
        }
    }

    [Fact]
    public void TheHumLoopsWithoutASeam()
    {
        var hum = ToneSynth.Hum();
        Assert.Equal((int)(ToneSynth.HumSeconds * ToneSynth.SampleRate), hum.Length);
        // The step from the last sample round to the first is no bigger than any step inside the loop.
        int largest = 0;
        for (int i = 1; i < hum.Length; i++) largest = Math.Max(largest, Math.Abs(hum[i] - hum[i - 1]));
        Assert.InRange(Math.Abs(hum[0] - hum[^1]), 0, largest);
    }

    [Fact]
    public void TheTuneLoopsWithoutAClickAndStaysWellUnderTheCues()
    {
        var tune = OnceRound(new TuneStream());
        Assert.Equal((int)(TuneSynth.Seconds * ToneSynth.SampleRate), tune.Length);
        int peak = tune.Max(s => Math.Abs((int)s));
        int quietestCue = SoundCues.All.Min(cue => ToneSynth.Render(ToneSynth.NotesOf(cue)).Max(s => Math.Abs((int)s)));
        Assert.InRange(peak, 1, quietestCue / 2);
        // A click is a jump: no step between neighbours, the one round the loop included, comes near the
        // tune's own loudness.
        for (int i = 0; i < tune.Length; i++)
            Assert.InRange(Math.Abs(tune[i] - tune[(i + 1) % tune.Length]), 0, peak / 8);
        // It starts and ends sounding: the chords ring over the seam rather than stopping at it.
        Assert.True(tune[..2000].Max(s => Math.Abs((int)s)) > peak / 10);
        Assert.True(tune[^2000..].Max(s => Math.Abs((int)s)) > peak / 10);
    }

    /// <summary>
    /// The SHA-256 of the loop's samples (16-bit, little-endian) as it was made whole, in one buffer, before
    /// it was streamed: the player hears what they heard.
    /// </summary>
    private const string TuneAsMadeWhole = "59e04ec157ef3c7bad0f258abeedc8c1e193a88cb4df89963853307f918592ee";

    [Theory]
    [InlineData(1)]
    [InlineData(441)]      // a period of 10 ms
    [InlineData(1470)]     // raylib's stream buffer of a thirtieth of a second
    [InlineData(4099)]     // pieces that never meet the loop's end evenly
    [InlineData(TuneStream.Length + 7)]
    public void TheStreamedTuneIsTheTuneAsMadeWholeHoweverTheDeviceAsksForIt(int asked)
    {
        var stream = new TuneStream();
        var heard = new short[2 * TuneStream.Length];
        for (int at = 0; at < heard.Length; at += asked) stream.Fill(heard.AsSpan(at, Math.Min(asked, heard.Length - at)));
        var first = heard.AsSpan(0, TuneStream.Length);
        Assert.Equal(TuneAsMadeWhole, Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(first))));
        // The second time round is the first again, the notes that ring over the seam included.
        Assert.True(first.SequenceEqual(heard.AsSpan(TuneStream.Length)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]    // the whole loop at a time
    [InlineData(10)]   // more than the loop: it comes round inside one piece
    public void TheHumStreamsRoundAndRoundWithNothingBetween(int asked)
    {
        short[] loop = [1, 2, 3, 4, 5, 6, 7];
        var stream = new SampleLoop(loop);
        var heard = new short[30];
        for (int at = 0; at < heard.Length; at += asked) stream.Fill(heard.AsSpan(at, Math.Min(asked, heard.Length - at)));
        Assert.Equal(Enumerable.Range(0, heard.Length).Select(i => loop[i % loop.Length]), heard);
    }

    private static short[] OnceRound(TuneStream stream)
    {
        var tune = new short[TuneStream.Length];
        stream.Fill(tune);
        return tune;
    }

    [Theory]
    [InlineData(100, 100, "on", false, "off", 1f)]
    [InlineData(50, 40, "on", false, "off", 0.2f)]    // master times music
    [InlineData(0, 100, "on", false, "off", 0f)]
    [InlineData(100, 100, "off", false, "off", 0f)]   // muted
    [InlineData(100, 100, "on", true, "off", 0f)]     // in the background
    [InlineData(80, 50, "on", true, "on", 0.4f)]      // in the background, sound asked for there
    [InlineData(80, 50, "off", true, "on", 0f)]
    public void TheTunePlaysAtMasterTimesMusicUnlessSilenced(int master, int music, string sound, bool away, string background, float heard)
    {
        var settings = new SkyhubSettings();
        Assert.Null(settings.Set("masterVolume", master.ToString()));
        Assert.Null(settings.Set("musicVolume", music.ToString()));
        Assert.Null(settings.Set("effectsVolume", "10"));
        Assert.Null(settings.Set("backgroundSound", background));
        var mix = SoundMix.Of(settings, muted: sound == "off", away);
        Assert.Equal(heard, mix.Gate * mix.Music, 4);
        // The volumes stand while the gate is shut, for when sound comes back.
        Assert.Equal(master / 100f * music / 100f, mix.Music, 4);
        Assert.Equal(master / 100f * 0.1f, mix.Effects, 4);
    }

    [Theory]
    [InlineData(0.01, 4, 0.35f)]   // a hundred payments a second: four chimes, as quiet as they go
    [InlineData(0.05, 4, 0.455f)]  // twenty: four unheard between chimes
    [InlineData(0.25, 4, 1f)]      // four a second: each rings, none held back
    [InlineData(0.5, 2, 1f)]
    public void ThePaymentChimeRingsAtMostFourTimesASecondQuieterInACrowd(double every, int rung, float lastLoudness)
    {
        var gate = new CueGate(seed: 7);
        int played = 0;
        float loudness = 0f;
        for (double t = 0; t < 1 - 1e-9; t += every)
            if (gate.Pass(SoundCues.Payment, t, out float pitch, out float l))
            {
                played++;
                loudness = l;
                Assert.InRange(pitch, 1f - CueGate.PitchSpread, 1f + CueGate.PitchSpread);
            }
        Assert.Equal(rung, played);
        Assert.Equal(lastLoudness, loudness, 3);
    }

    [Fact]
    public void OtherCuesPassAsRaised()
    {
        var gate = new CueGate();
        for (int i = 0; i < 10; i++)
        {
            Assert.True(gate.Pass(SoundCues.Tap, 0.0, out float pitch, out float loudness));
            Assert.Equal((1f, 1f), (pitch, loudness));
        }
    }
}
