/*
 * Follows the golden bird from its arrival to its end, either flying off or being caught for
 * money. NextBird supplies a bird for the flight tests, which measure it in the camera's local
 * space or against the camera's position. The payout tests tap the bird, read the panel it opens
 * and click one of its buttons, comparing the balance before and after.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using Skyhub.Tests.Game.Input;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class GoldenBirdTests
{
    private static List<GameObject> Birds(TapGame game) =>
        game.Game.Scene.Objects.Where(o => !o.IsDestroyed && o.GetComponent<GoldenBirstController>() != null).ToList();

    /// <summary>The next bird to come; birds are reused, so one may come back in a later life.</summary>
    private static GameObject NextBird(TapGame game)
    {
        // Birds already present are remembered with their generation, so only a new object or a
        // new life of an old one ends the wait. The limit of 40 s leaves room beyond the longest
        // gap of 35 s.
        var seen = Birds(game).Select(b => (b, b.Generation)).ToList();
        GameObject? bird = null;
        game.RunUntil(() => (bird = Birds(game).FirstOrDefault(b => !seen.Contains((b, b.Generation)))) != null, 40, "a bird");
        return bird!;
    }

    [Fact]
    public void ABirdComesEveryTwentyFiveToThirtyFiveSecondsHighInFrontOfTheCamera()
    {
        var game = new TapGame();
        var camera = game.Game.Find("Main Camera").Transform;
        double last = 0;
        for (int i = 0; i < 3; i++)
        {
            var bird = NextBird(game);
            double at = game.Host.Time.Time;
            // The extra sixtieth allows for the bird being noticed only once a frame has ended.
            // The first gap is counted from time 0.
            Assert.InRange(at - last, 25.0, 35.0 + 1.0 / 60.0);
            last = at;
            Assert.Same(camera, bird.Transform.Parent);
            var local = bird.Transform.LocalPosition;
            Assert.InRange(local.X, -50f, 50f);
            Assert.Equal(350f, local.Y, 0.001f);
            Assert.Equal(100f, local.Z, 0.001f);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ABirdFliesEightyUnitsARealSecondAndSwings45DegreesEitherWayInGameTime(float timeScale)
    {
        var game = new TapGame();
        var bird = NextBird(game).Transform;
        game.Host.Time.TimeScale = timeScale;
        var start = bird.LocalPosition;
        var heading = bird.LocalRotation;

        game.Run("step 0.5");
        // Half a second at 80 units a second is 40 units at both time scales, so the flight must
        // ignore TimeScale.
        Assert.Equal(40f, Vector3.Distance(start, bird.LocalPosition), 0.01f);

        // The first swing ends 2.5 s of game time after the bird came and holds half a second; the next
        // ends 1.5 s later, the other way.
        Step(game, (2.6 - 0.5 * timeScale) / timeScale);
        // Both cases stand at 2.6 s of game time here: 0.5 + 2.1 at scale 1, and (0.5 + 0.8) x 2
        // at scale 2. That is inside the hold from 2.5 to 3 s.
        Assert.Equal(45f, Swing(heading, bird.LocalRotation), 0.5f);
        Step(game, 1.5 / timeScale);
        // At 4.1 s the bird is just inside the second hold, which begins at 4 s.
        Assert.Equal(-45f, Swing(heading, bird.LocalRotation), 0.5f);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in the command on machines whose language
    /// writes a comma.
    /// </summary>
    private static void Step(TapGame game, double seconds) =>
        game.Run("step " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Degrees the bird turned about its own up axis since <paramref name="from"/>.</summary>
    private static float Swing(Quaternion from, Quaternion now)
    {
        // Undoing the first rotation expresses the new heading in the bird's starting frame. The
        // angle is then 0 for no turn and signed by side, which tells +45 from -45.
        var turn = Quaternion.Inverse(from) * now;
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void ABirdNeverTappedGoesInTheFirstFrameItIsFarFromTheCameraAndBelowIt()
    {
        var game = new TapGame();
        var bird = NextBird(game);
        var camera = game.Game.Find("Main Camera").Transform;
        bool Gone() => Vector3.Distance(bird.Transform.Position, camera.Position) >= 350f && bird.Transform.Position.Y < camera.Position.Y;

        game.RunUntil(() =>
        {
            if (bird.IsDestroyed) return true;
            // A bird still alive after a frame must not meet the condition yet, and the check
            // after the loop demands that a removed one does. Together they pin the removal to the
            // first frame that qualifies.
            Assert.False(Gone());
            return false;
        }, 30, "the bird to fly off");
        Assert.True(Gone());
    }

    /// <summary>
    /// The balance grows by four times the amount on the panel: 4000 shown pays 16000, and 16000
    /// shown pays 64000.
    /// </summary>
    [Theory]
    [InlineData(false, 16000f)]
    [InlineData(true, 64000f)]
    public void ACaughtBirdOfAThousandPaysFourThousandOrSixteenThousandIntoTheIncome(bool advert, float money)
    {
        var game = new TapGame(store: p => p.SetFloat("TargetMoney", 800f));
        Assert.Equal(1000f, StaticVariables.GoldenBirdBonus);
        game.Run("ads ready");
        game.Tap(game.BirdPoint());
        Assert.True(game.Shown("GoldenBirdPanel"));
        Assert.Empty(Birds(game));
        Assert.Equal("+$4.00K", game.Text("GoldenBirdProfitText"));

        game.Frames(1);
        Assert.True(game.Shown("BirdAdButton"));
        Assert.Equal("+$16.00K", game.Game.Find("BirdAdButton").Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text);
        // While the advert is on offer the plain button is grey and moved aside to -215.
        Assert.Equal(("button_grey", -215f), (game.Game.Get<UIImage>("GetBirdBonusBut").Sprite, game.Game.Get<UIRect>("GetBirdBonusBut").AnchoredPosition.X));

        float before = MoneySystem.Money;
        game.Run(advert ? "click BirdAdButton\nadvert watch" : "click GetBirdBonusBut");

        Assert.Equal(before + money, MoneySystem.Money);
        Assert.False(game.Shown("GoldenBirdPanel"));
    }

    [Fact]
    public void AnAdvertClosedEarlyLeavesThePanelWithBothButtonsAndThePlainOneStillPays()
    {
        var game = new TapGame(store: p => p.SetFloat("TargetMoney", 800f));
        game.Run("ads ready");
        game.Tap(game.BirdPoint());
        game.Frames(1);

        game.Run("click BirdAdButton\nadvert close");
        Assert.True(game.Shown("GoldenBirdPanel"));
        Assert.True(game.Shown("BirdAdButton"));
        // The balance is read after the advert is closed, so only the plain button's payment is
        // measured.
        float before = MoneySystem.Money;
        game.Run("click GetBirdBonusBut");
        Assert.Equal(before + 16000f, MoneySystem.Money);

        // Opening the panel again must bring the plain button back to green and centred, so the
        // look of the advert offer does not carry over.
        GameProgress.Instance.GoldenBirdPanelOpen();
        Assert.Equal(("button_green", 0f), (game.Game.Get<UIImage>("GetBirdBonusBut").Sprite, game.Game.Get<UIRect>("GetBirdBonusBut").AnchoredPosition.X));
    }
}
