/*
 * Checks the pulse that PlaneAnimation puts on a model's scale: 0.2 s down and 0.2 s back on one
 * axis, while the other two hold still.
 */
using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class PlanesAnimationTests
{
    [Theory]
    [InlineData(Axises.X, 0)]
    [InlineData(Axises.Y, 2)]
    [InlineData(Axises.Z, 2)]
    public void ThePulseShrinksOneAxisToThreeQuartersOfTheXScaleAndBack(Axises axises, int pulsed)
    {
        var game = new GameFixture();
        var model = game.Scene.CreateObject("Model");
        // Three different scales show where the pulse takes its size from. With Y or Z chosen,
        // component 2 is expected to reach 2 x 0.85 = 1.7 and then 2, both worked out from X, not
        // 4.25 and 5 from its own start.
        model.Transform.LocalScale = new Vector3(2f, 3f, 5f);
        model.AddComponent<PlaneAnimation>().axises = axises;
        var start = model.Transform.LocalScale;
        game.Frames(1);

        game.Headless.Step(0.2);
        var shrunk = model.Transform.LocalScale;
        game.Headless.Step(0.2);
        var back = model.Transform.LocalScale;

        for (int axis = 0; axis < 3; axis++)
        {
            float s0 = Component(start, axis);
            // Within a frame of the end of each half: the next half starts from the value it has reached.
            Assert.Equal(axis == pulsed ? 2f * 0.85f : s0, Component(shrunk, axis), 0.05f);
            Assert.Equal(axis == pulsed ? 2f : s0, Component(back, axis), 0.05f);
        }
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
