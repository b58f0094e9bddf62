using Skyhub.Game.State;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Simulation;

/// <summary>The airport's owner of the runway queues and of the places their lines start from.</summary>
public sealed partial class OrderSystem : Behaviour
{
    public PassengersCounter passengersCounter = null!;
    public OrderController[] orderControllers = Array.Empty<OrderController>();
    /// <summary>Per runway: the head of the queue line; its first child is the gathering spot.</summary>
    public GameObject[] TargetPoints = Array.Empty<GameObject>();

    protected override void Start()
    {
        passengersCounter = FindObjectOfType<PassengersCounter>()!;
        StartSpawnCoroutines();
    }

    /// <summary>Starts the queue routine of every open runway that has none yet; open runways are the first StagesNum.</summary>
    public void StartSpawnCoroutines()
    {
        for (int i = 0; i < LevelSystem.StagesNum; i++)
        {
            var controller = orderControllers[i];
            if (!controller.SpawnStarted) controller.StartRoutine(controller.SetPassengersInOrder());
        }
    }
}
