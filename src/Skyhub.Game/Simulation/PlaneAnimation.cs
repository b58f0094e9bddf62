using System.Collections;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>Pulses a plane model's scale along one axis, to look like a spinning propeller or beating wings.</summary>
public sealed partial class PlaneAnimation : Behaviour
{
    public Axises axises;

    protected override void Start() => StartRoutine(ScaleAnimation());

    private IEnumerator ScaleAnimation()
    {
        float b = Transform.LocalScale.X;
        int axis = axises == Axises.X ? 0 : 2;
        while (true)
        {
            Tweens.ScaleAxis(Transform, axis, b * 0.85f, 0.2f);
            yield return Wait.Seconds(0.2f);
            Tweens.ScaleAxis(Transform, axis, b, 0.2f);
            yield return Wait.Seconds(0.2f);
        }
    }
}
