using Skyhub.Platform.Timing;

namespace Skyhub.Tests.Platform;

/// <summary>How the host cuts a frame into the steps that behaviours, routines and physics see.</summary>
public class FrameStepsTests
{
    [Theory]
    [InlineData(1f / 240, 1f, 1)]
    [InlineData(1f / 60, 1f, 1)]
    [InlineData(1f / 50, 1f, 1)]  // a 50 Hz window, or a late 60 Hz frame
    [InlineData(1f / 30, 1f, 2)]
    [InlineData(0.25f, 1f, 15)]   // the longest frame the window runs
    [InlineData(1f, 1f, 60)]
    [InlineData(1f / 60, 4f, 4)]  // a game-speed boost runs the game on in the same steps
    [InlineData(1f / 60, 0f, 1)]
    [InlineData(0f, 1f, 1)]
    public void AFrameIsCutIntoStepsOfAboutASixtiethOfASecond(float frame, float timeScale, int steps) =>
        Assert.Equal(steps, GameTime.StepsFor(frame, timeScale));

    [Fact]
    public void EveryStepTicksAndOnlyTheFirstSeesTheInput()
    {
        var seen = new List<(float Delta, bool Down)>();
        CoreFixture f = null!;
        f = new CoreFixture(s => s.CreateObject("p").AddComponent<Probe>().OnUpdate = p =>
            seen.Add((p.Clock.DeltaTime, f.Host.Input.PointerDown)));
        double start = f.Host.Time.Time;

        f.Host.Input.PointerDown = true;
        f.Host.Frame(0.25f);

        Assert.Equal(15, seen.Count);
        Assert.All(seen, s => Assert.Equal(1f / 60f, s.Delta, 6));
        Assert.True(seen[0].Down);
        Assert.DoesNotContain(seen.Skip(1), s => s.Down);
        Assert.Equal(start + 0.25, f.Host.Time.Time, 6);
    }

    [Fact]
    public void ASceneLoadAskedForInAStepEndsTheFrameThere()
    {
        int ticks = 0;
        CoreFixture f = null!;
        f = new CoreFixture(s => s.CreateObject("p").AddComponent<Probe>().OnUpdate = _ =>
        {
            if (ticks++ == 2) f.Host.LoadScene(0);
        });
        f.Host.Frame(0.25f);
        Assert.Equal(3, ticks);
    }
}
