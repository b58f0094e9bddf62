using System.Collections;
using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Navigation;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Input;

public sealed partial class TouchPanel
{
    private static readonly Vector3 BoostedArrowScale = new(1.15f);

    /// <summary>The passengers a passenger boost sped up, each with the life of its object then, since
    /// passengers are reused and a later one must not be slowed down.</summary>
    private readonly List<(PassengerController Passenger, int Life)> passengerControllers = new();
    private readonly GlowTwins passengerGlow = new();

    /// <summary>The passenger boost; bus taps start it again and again, so it is made once.</summary>
    private readonly Rerun passengersBoost;

    public TouchPanel() => passengersBoost = new Rerun(PassengersBoost);

    /// <summary>Runway r's boost; taps start it again and again, so each is made once, at its first boost.</summary>
    private Rerun?[] planesBoosted = Array.Empty<Rerun?>();

    /// <summary>
    /// Runway <paramref name="num"/>'s planes fly 2.5 times as fast and its waits are halved until the
    /// boost's real seconds have passed; taps meanwhile lengthen it, so its length is read every frame.
    /// </summary>
    private void StartBoost(int num)
    {
        if (planesBoosted.Length < boosted.Length) Array.Resize(ref planesBoosted, boosted.Length);
        StartRoutine(planesBoosted[num] ??= new Rerun(() => PlanesBoosted(num)));
    }

    private IEnumerator PlanesBoosted(int num)
    {
        while (true)
        {
            boosted[num] = true;
            float coeff = 2.5f, waitCoef = 2f;
            StaticVariables.PlanesSpeedCoefficients[num] *= coeff;
            StaticVariables.WaitTimeCoefficients[num] /= waitCoef;

            var arrow = BoostArrows[num].Transform;
            Tweens.Scale(arrow, BoostedArrowScale, 0.2f);
            var tmp = arrow.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.OwnMaterial.Color;
            SetArrowColor(arrow, SignalColors.Boosted);
            Glow.Set(planesMats[num].materials, true);

            float timer = 0f;
            while (true)
            {
                timer += Time.UnscaledDeltaTime;
                if (timer >= boostWaitTimes[num]) break;
                yield return null;
            }

            Tweens.Scale(arrow, Vector3.One, 0.2f);
            SetArrowColor(arrow, tmp);
            StaticVariables.PlanesSpeedCoefficients[num] /= coeff;
            StaticVariables.WaitTimeCoefficients[num] *= waitCoef;
            boostWaitTimes[num] = RestWait;
            boosted[num] = false;
            Glow.Set(planesMats[num].materials, false);
            yield return Rerun.Done;
        }
    }

    /// <summary>
    /// Every passenger walking now walks 3 times as fast and every bus drives twice as fast until the
    /// passenger boost's real seconds have passed. Passengers that arrive meanwhile walk at their own pace.
    /// </summary>
    private IEnumerator PassengersBoost()
    {
        while (true)
        {
            pasBoosted = true;
            float coeff = 3f, busCoef = 2f;
            passengerControllers.Clear();
            var objects = Scene.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<PassengerController>() is { } p)
                    passengerControllers.Add((p, o.Generation));
            }
            for (int i = 0; i < passengerControllers.Count; i++)
            {
                if (WalkingAgent(i) is not { } agent) continue;
                agent.Speed *= coeff;
                agent.Acceleration *= coeff;
                passengerControllers[i].Passenger.HighLight(true, passengerGlow);
            }
            StaticVariables.BusSpeedCoefficient *= busCoef;
            Glow.Set(BusMaterials, true);

            float timer = 0f;
            while (true)
            {
                timer += Time.UnscaledDeltaTime;
                if (timer >= passBoostWaitTime) break;
                yield return null;
            }

            // Those that reached a runway meanwhile have no agent left and keep their glow until they go.
            for (int i = 0; i < passengerControllers.Count; i++)
            {
                if (WalkingAgent(i) is not { } agent) continue;
                agent.Speed /= coeff;
                agent.Acceleration /= coeff;
                passengerControllers[i].Passenger.HighLight(false, passengerGlow);
            }
            passengerControllers.Clear();
            StaticVariables.BusSpeedCoefficient /= busCoef;
            Glow.Set(BusMaterials, false);
            pasBoosted = false;
            yield return Rerun.Done;
        }
    }

    /// <summary>The walking agent of the i-th passenger of the boost, while it is still that passenger and walks.</summary>
    private NavAgent? WalkingAgent(int i)
    {
        var (p, life) = passengerControllers[i];
        return p.GameObject.IsDestroyed || p.GameObject.Generation != life ? null : p.agent;
    }

    private static void SetArrowColor(Transform arrow, Color color)
    {
        for (int i = 0; i < arrow.ChildCount; i++)
            if (arrow.GetChild(i).GameObject.GetComponent<MeshRenderer>() is { } look) look.OwnMaterial.Color = color;
    }
}
