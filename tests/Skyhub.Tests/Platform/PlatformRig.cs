using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

/// <summary>A headless host with one scene built by the test, loaded and ready to step.</summary>
public static class PlatformRig
{
    public static HeadlessHost Load(Action<Scene> build, int seed = 1) => new CoreFixture(build, seed: seed).Headless;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void PhysicsSteps(this HeadlessHost headless, int steps)
    {
        for (int i = 0; i < steps; i++) headless.Host.Frame(GameTime.FixedDeltaTime);
    }

    /// <summary>A canvas over the whole screen that lets presses through to what it holds.</summary>
    public static GameObject ScreenCanvas(Scene scene)
    {
        var root = scene.CreateObject("Canvas");
        root.AddComponent<Canvas>();
        var canvas = root.AddComponent<UIRect>();
        canvas.AnchorMin = Vector2.Zero;
        canvas.AnchorMax = Vector2.One;
        canvas.SizeDelta = Vector2.Zero;
        canvas.RaycastTarget = false;
        return root;
    }

    /// <summary>Puts the pointer down <paramref name="x"/> canvas pixels right of the screen's centre and runs that frame.</summary>
    public static void PressAt(this CoreFixture fixture, float x)
    {
        var input = fixture.Host.Input;
        input.PointerDown = true;
        input.PointerHeld = true;
        input.PointerCanvas = new Vector2(540 + x, 960);
        fixture.Host.Frame(fixture.Headless.FrameDuration);
    }
}
