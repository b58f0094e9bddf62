/*
 * Checks that a haptic pulse moves the view by a bounded offset that returns to zero, by asking
 * one ViewShake for its offset at chosen times.
 */
using Skyhub.Desktop.Window;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Desktop;

public class ViewShakeTests
{
    [Theory]
    [InlineData(0, 0.05, false)]   // no pulse, no shake
    [InlineData(1, 0.05, true)]
    [InlineData(1, 0.15, true)]
    [InlineData(1, 0.2, false)]    // over
    public void APulseShakesTheViewALittleForAMoment(int pulses, double after, bool shaken)
    {
        var haptics = new RecordedHaptics();
        var host = new GameHost(new MemoryPrefs(), seed: 1);
        host.AddScene("view", s => s.CreateObject("Camera").AddComponent<Camera>());
        host.LoadSceneNow(0);
        var camera = host.Scene!.FindCamera();
        var shake = new ViewShake();
        // Polled once before the pulses, once after them at the same clock time, then `after`
        // seconds later: at 0.15 the offset must still differ from zero, at 0.2 it must be exactly
        // zero.
        shake.Offset(haptics, camera, 10.0);
        for (int i = 0; i < pulses; i++) haptics.Pulse();

        shake.Offset(haptics, camera, 10.0);
        var offset = shake.Offset(haptics, camera, 10.0 + after);

        Assert.Equal(shaken, offset != Vector3.Zero);
        Assert.InRange(offset.Length(), 0f, ViewShake.Reach * 1.2f);
    }
}
