/*
 * Walks an agent through a headless scene and checks its timing, ramp, stopping distance and
 * removal. Each test calls LoadWalker first, which sets the agent field and puts the walker at
 * height 2 with speed 4 and acceleration 8.
 */
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Navigation;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Platform;

public class NavAgentTests
{
    private NavAgent agent = null!;

    private HeadlessHost LoadWalker()
    {
        var run = PlatformRig.Load(scene =>
        {
            var walker = scene.CreateObject("Walker");
            walker.Transform.Position = new Vector3(0, 2, 0);
            agent = walker.AddComponent<NavAgent>();
            agent.Speed = 4;
            agent.Acceleration = 8;
        });
        run.Frames(1);
        return run;
    }

    // 12 units at top speed 4 after a ramp of 0.5 s over 1 unit: 3.25 scaled seconds.
    [Theory]
    [InlineData(1f, 3.2, 3.3)]
    [InlineData(2f, 1.6, 1.65)]
    public void WalksToTheDestinationInTheExpectedTimeAndKeepsItsHeight(float timeScale, double notYet, double arrived)
    {
        var run = LoadWalker();
        run.Host.Time.TimeScale = timeScale;
        // The height of 7 is to be ignored: the walker ends at 2, where it began.
        var destination = new Vector3(12, 7, 0);
        agent.SetDestination(destination);

        run.Step(notYet);
        // After 3.2 scaled seconds it has covered 1 unit in the ramp and 2.7 s at speed 4, so it
        // is at 11.8. At time scale 2 the same point comes after 1.6 s.
        Assert.InRange(agent.Transform.Position.X, 11, 11.99f);
        run.Step(arrived - notYet);

        var p = agent.Transform.Position;
        Assert.Equal(12f, p.X, 4);
        Assert.Equal(2f, p.Y);
        Assert.Equal(0f, p.Z, 4);
        Assert.Equal(1f, Vector3.Dot(agent.Transform.TransformDirection(Vector3.UnitZ), Vector3.UnitX), 3);
    }

    [Fact]
    public void SpeedRampsUpFromRest()
    {
        var run = LoadWalker();
        agent.SetDestination(new Vector3(0, 0, -100));
        run.Step(0.25); // half the ramp: a quarter of a unit, at a quarter of the distance top speed would cover
        // The exact ramp gives 0.25. Summed in steps of a sixtieth it gives about 0.267 if speed
        // rises before each move and 0.233 if after, and the range allows both.
        Assert.InRange(agent.Transform.Position.Z, -0.3f, -0.23f);
    }

    [Fact]
    public void StopsShortByTheStoppingDistance()
    {
        var run = LoadWalker();
        agent.StoppingDistance = 2;
        agent.SetDestination(new Vector3(0, 0, 10));
        run.Step(5);
        Assert.Equal(8f, agent.Transform.Position.Z, 3);
    }

    [Fact]
    public void ARemovedAgentStaysWhereItIsForGood()
    {
        var run = LoadWalker();
        agent.SetDestination(new Vector3(20, 0, 0));
        run.Step(1);
        // About 3 units along, so the agent is removed in mid-walk.
        var where = agent.Transform.Position;

        agent.Remove();
        // Neither enabling it again nor a new destination may set a removed agent moving.
        agent.Enabled = true;
        agent.SetDestination(new Vector3(-20, 0, 0));
        run.Step(1);

        Assert.Equal(where, agent.Transform.Position);
        Assert.Null(agent.Destination);
    }
}
