namespace Skyhub.Platform.Tweens;

public static class Ease
{
    /// <summary>The one easing of every value animation: quadratic ease-out.</summary>
    public static float Out(float t) => 1f - (1f - t) * (1f - t);
}
