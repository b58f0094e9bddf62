using System.Collections;
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Interface;

/// <summary>A floating income text: drifts left for half a second, stands, and is gone at 0.8 s.</summary>
public sealed partial class TextMove : Behaviour
{
    public bool move = true;

    private const float DriftSpeed = 70f;
    /// <summary>Income texts are reused, each life starting it again: made once.</summary>
    private readonly Rerun stopDrift;

    public TextMove() => stopDrift = new Rerun(StopDrift);

    protected override void Start()
    {
        // Above the scenery.
        GameObject.GetComponent<TextMesh>()!.SortingOrder = 9;
        Destroy(GameObject, 0.8f);
        StartRoutine(stopDrift);
    }

    private IEnumerator StopDrift()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            move = false;
            yield return Rerun.Done;
        }
    }

    protected override void Update()
    {
        if (move) Transform.Position -= new Vector3(DriftSpeed * Time.DeltaTime, 0f, 0f);
    }
}
