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
}
