/*
 * Checks the scene's tweens by skipping a core fixture to chosen times and reading the animated
 * values. The tests cover the easing curve and the exact end value, that finished tweens and those
 * of destroyed objects leave the list, and what happens when two tweens write the same value.
 */
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

public class TweenTests
{
    [Fact]
    public void FloatEasesOutAndLandsExactlyAtItsEnd()
    {
        Probe p = null!;
        var f = new CoreFixture(s => p = s.CreateObject("p").AddComponent<Probe>());
        float v = 0;
        f.Scene.Tweens.Float(0, 10, 0.5f, x => v = x);
        f.SkipTo(0.25);
        Assert.Equal(7.5f, v, 3); // ease-out: three quarters of the way at half time
        f.SkipTo(0.5);
        // Compared without a tolerance, so the last write must be the end value itself and not an
        // eased approximation.
        Assert.Equal(10f, v);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Fact]
    public void MoveScaleAxisAndFillReachTheirTargetsAndStopWithTheirObject()
    {
        GameObject o = null!, gone = null!;
        UIImage img = null!;
        var f = new CoreFixture(s =>
        {
            o = s.CreateObject("o");
            gone = s.CreateObject("gone");
            img = s.CreateObject("img").AddComponent<UIImage>();
        });
        img.FillAmount = 0;
        f.Scene.Tweens.Move(o.Transform, new Vector3(10, 0, 0), 0.2f);
        // Axis 1 is Y, so X and Z must stay at 1.
        f.Scene.Tweens.ScaleAxis(o.Transform, 1, 0.5f, 0.2f);
        f.Scene.Tweens.Fill(img, 3f, 0.15f); // a fill is kept within 0..1
        // This would last 1 s, so if destroying its object did not drop it, the count at 0.2 s
        // would be 1.
        f.Scene.Tweens.Move(gone.Transform, new Vector3(5, 5, 5), 1f);
        f.Scene.Destroy(gone);
        f.SkipTo(0.2);
        Assert.Equal(new Vector3(10, 0, 0), o.Transform.Position);
        Assert.Equal(new Vector3(1, 0.5f, 1), o.Transform.LocalScale);
        Assert.Equal(1f, img.FillAmount);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Fact]
    public void ANewerAnimationOfTheSameValueWritesLast()
    {
        var f = new CoreFixture(_ => { });
        float v = 0;
        Action<float> set = x => v = x;
        f.Scene.Tweens.Float(0, 1, 1f, set);
        f.SkipTo(0.5);
        // Started at 0.5 s and lasting 0.1 s, this ends at 0.6 s. The older tween writes in that
        // frame too, so reading 100 shows that the newer one writes after it.
        f.Scene.Tweens.Float(v, 100, 0.1f, set);
        f.SkipTo(0.6);
        Assert.Equal(100f, v, 3);
        f.SkipTo(1.0);
        Assert.Equal(1f, v); // the older one runs on and ends last
    }
}
