using Skyhub.Desktop.Sound;
using Skyhub.Game;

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
