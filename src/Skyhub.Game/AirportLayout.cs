using System.Numerics;

namespace Skyhub.Game;

/// <summary>
/// Where things stand in the airport. Runways are laid along the z axis, runway 0 nearest the terminal
/// (highest z) and each next one a camera step further down; the camera's drag range spans them all.
/// The ground is y = 0; the terminal apron where passengers stand is raised.
/// </summary>
public static class AirportLayout
{
    public const int RunwayCount = 23;

    /// <summary>Camera start; dragging moves it down to <see cref="CameraMinZ"/>.</summary>
    public static readonly Vector3 CameraStart = new(0f, 260f, -682.05f);
    public const float CameraPitchDegrees = 55f;
    public const float CameraFieldOfView = 50f;
    public const float CameraMinZ = -4773.13f;

    /// <summary>Distance between two runways along z: the camera range over the 22 steps between them.</summary>
    public const float RunwaySpacing = (-682.05f - CameraMinZ) / 22f;

    public const float FirstRunwayZ = -560f;

    public static float RunwayZ(int runway) => FirstRunwayZ - RunwaySpacing * runway;

    /// <summary>Height at which passengers stand on the apron.</summary>
    public const float PassengerHeight = 16.1f;

    /// <summary>The terminal stands beyond runway 0; buses pull up in front of it and the arrival
    /// counter faces the apron that leads down to the runway.</summary>
    public const float TerminalZ = FirstRunwayZ + 200f;
    public const float ApronZ = FirstRunwayZ + 55f;
    public static readonly Vector3 CounterPosition = new(-60f, 0f, FirstRunwayZ + 95f);

    /// <summary>Z of the three bus lanes, nearest the terminal first.</summary>
    public static readonly float[] BusLaneZ = { FirstRunwayZ + 155f, FirstRunwayZ + 135f, FirstRunwayZ + 115f };

    /// <summary>Buses enter at this x, stop near the counter and leave at the end x.</summary>
    public const float BusStartX = 220f;
    public const float BusStopX = 10f;
    public const float BusEndX = -420f;

    /// <summary>Where a runway's planes stand to board: on the runway centre line.</summary>
    public static Vector3 BoardingPoint(int runway) => new(-40f, 0f, RunwayZ(runway));

    /// <summary>Head of a runway's queue line, beside the boarding point; the line runs toward -x.</summary>
    public static Vector3 QueueHead(int runway) => new(-60f, PassengerHeight, RunwayZ(runway) + 45f);

    /// <summary>Where passengers dealt to a runway gather before they join its line.</summary>
    public static Vector3 GatheringSpot(int runway) => new(-140f, PassengerHeight, RunwayZ(runway) + 60f);
}
