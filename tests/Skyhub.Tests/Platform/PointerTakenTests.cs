using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

/// <summary>Whether a press lands on the interface, so the scene behind can leave it alone.</summary>
public class PointerTakenTests
{
    private static (CoreFixture Fixture, Func<int> Clicks) Screen()
    {
        int clicks = 0;
        var f = new CoreFixture(scene =>
        {
            var root = PlatformRig.ScreenCanvas(scene);
            Widget(scene, root.Transform, "Button", -300).AddComponent<UIButton>().OnClick.Add(() => clicks++);
            Widget(scene, root.Transform, "Locked", -150).AddComponent<UIButton>().Interactable = false;
            Widget(scene, root.Transform, "Picture", 0);
            Widget(scene, root.Transform, "Glass", 150).GetComponent<UIRect>()!.RaycastTarget = false;
            var hidden = scene.CreateObject("Hidden", root.Transform);
            hidden.AddComponent<UIRect>();
            hidden.SetActive(false);
            Widget(scene, hidden.Transform, "HiddenButton", 300).AddComponent<UIButton>().OnClick.Add(() => clicks++);
        });
        return (f, () => clicks);
    }

    // An image 100 wide centred x pixels right of the canvas centre.
    private static GameObject Widget(Scene scene, Transform parent, string name, float x)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UIRect>().AnchoredPosition = new Vector2(x, 0);
        o.AddComponent<UIImage>();
        return o;
    }

    [Theory]
    [InlineData(-300, true, 1)]  // a pressable button
    [InlineData(-150, true, 0)]  // a button that cannot be pressed still catches the press
    [InlineData(0, true, 0)]     // so does a plain picture
    [InlineData(150, false, 0)]  // a picture that lets presses through
    [InlineData(300, false, 0)]  // a button under a hidden parent
    [InlineData(450, false, 0)]  // nothing there
    public void APressIsTakenByWhatCatchesIt(float x, bool taken, int clicks)
    {
        var (f, clicked) = Screen();
        f.PressAt(x);
        Assert.Equal(taken, f.Host.Input.PointerTakenByUI);
        Assert.Equal(clicks, clicked());
    }

    [Fact]
    public void ATakenPressStaysTakenUntilTheFrameOfItsRelease()
    {
        var (f, _) = Screen();
        bool seenOnRelease = false;
        var input = f.Host.Input;
        f.PressAt(0);
        input.PointerDown = false;
        input.PointerCanvas = new Vector2(1000, 100); // dragged off the widget
        f.Headless.Frames(3);
        Assert.True(input.PointerTakenByUI);

        input.PointerHeld = false;
        input.PointerUp = true;
        var probe = f.Scene.CreateObject("probe").AddComponent<Probe>();
        probe.OnUpdate = _ => seenOnRelease |= input.PointerTakenByUI;
        f.Headless.Frames(1);
        Assert.True(seenOnRelease);
        Assert.False(input.PointerTakenByUI);

        f.PressAt(450);
        Assert.False(input.PointerTakenByUI);
    }
}
