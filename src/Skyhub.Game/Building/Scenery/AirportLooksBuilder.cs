using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// The airport's five looks, from a one-storey terminal with a stair gate and a small car park to a hub
/// with eight gates, two towers, decks of parking, hangars, helipads, a hotel and a fuel farm. Each look
/// is one object under <see cref="VisualProgress"/>, which shows the one the airport level has reached.
/// Every look stands between the road and the far edge of the view: the terminal's front faces the bus
/// lanes, its gates and the rest reach back from there.
/// </summary>
public static class AirportLooksBuilder
{
    public const float TerminalX = -60f;
    public const float TerminalFront = AirportLayout.TerminalZ - 28f;

    /// <summary>What each look holds: the terminal's width and storeys, gates (how many with a plane
    /// parked), the tower's height, and the bays and row pairs of the open car park.</summary>
    private readonly record struct Plan(float Width, int Storeys, int Gates, int Parked, float TowerHeight, int ParkingBays, int ParkingRows);

    private static readonly Plan[] Plans =
    {
        new(150f, 1, 1, 1, 26f, 8, 1),
        new(230f, 2, 2, 1, 50f, 10, 1),
        new(320f, 3, 4, 2, 70f, 12, 2),
        new(400f, 4, 6, 3, 92f, 10, 2),
        new(500f, 5, 8, 4, 108f, 12, 2),
    };

    public static void Build(Kit kit)
    {
        var root = kit.Scene.CreateObject("Airport");
        var visual = root.AddComponent<VisualProgress>();
        visual.Airports = new GameObject[Plans.Length];
        for (int i = 0; i < Plans.Length; i++)
        {
            var look = kit.Group("Airport" + i, root.Transform, new Vector3(TerminalX, 0f, TerminalFront));
            Look(kit, look, i, Plans[i]);
            look.GameObject.SetActive(false);
            visual.Airports[i] = look.GameObject;
        }
    }

    // Coordinates from here on are from the middle of the terminal's front, +z running back. Things
    // beside the terminal are laid out from its ends outward.
    private static void Look(Kit kit, Transform look, int index, Plan plan)
    {
        var c = kit.Colors;
        float depth = 50f + plan.Storeys * 4f;
        float half = plan.Width / 2f;
        Terminals.Add(kit, look, plan.Width, depth, plan.Storeys, index);
        kit.Box(look, new Vector3(0f, 0.14f, depth + 60f), new Vector3(plan.Width + 60f, 0.28f, 120f), c.Concrete);
        Gate(kit, look, index, plan, depth);
        ApronDecor.ForLook(kit, look, index, -look.LocalPosition);

        var lot = ParkingLots.Size(plan.ParkingBays, plan.ParkingRows);
        float right = half + 14f;
        ParkingLots.Open(kit, look, new Vector3(right + lot.X / 2f, 0f, 4f + lot.Y / 2f), plan.ParkingBays, plan.ParkingRows, index);
        right += lot.X + 16f;

        float left = -half - 26f;
        if (index == 0)
        {
            Towers.Add(kit, look, new Vector3(half - 18f, Terminals.Height(1), depth * 0.7f), plan.TowerHeight);
            Trees.Add(kit, look, new Vector3(left + 6f, 0f, 12f), 18f, Trees.Kind.Round);
            Trees.Add(kit, look, new Vector3(left - 10f, 0f, 40f), 22f, Trees.Kind.Pine);
            Trees.Add(kit, look, new Vector3(right, 0f, 14f), 17f, Trees.Kind.Round);
            return;
        }
        Towers.Add(kit, look, new Vector3(left, 0f, 26f), plan.TowerHeight);
        left -= 26f;

        switch (index)
        {
            case 1:
                Hangars.Add(kit, look, new Vector3(right + 18f, 0f, 60f), 36f, 46f);
                Trees.Add(kit, look, new Vector3(left - 10f, 0f, 16f), 20f, Trees.Kind.Pine);
                break;
            case 2:
                Hangars.Add(kit, look, new Vector3(right + 22f, 0f, 70f), 42f, 56f);
                Helipads.Add(kit, look, new Vector3(left - 16f, 0f, 24f), c.Accent);
                ParkingLots.Open(kit, look, new Vector3(left - 90f, 0f, 40f), 10, 2, 5);
                break;
            case 3:
                ParkingLots.Decks(kit, look, new Vector3(right + 43f, 0f, 24f), 10, 3, 2);
                Hangars.Add(kit, look, new Vector3(right + 30f, 0f, 120f), 46f, 60f);
                Hangars.Add(kit, look, new Vector3(right + 86f, 0f, 120f), 46f, 60f);
                Helipads.Add(kit, look, new Vector3(left - 16f, 0f, 24f), c.Accent);
                ParkingLots.Open(kit, look, new Vector3(left - 100f, 0f, 40f), 12, 2, 4);
                break;
            default:
                ParkingLots.Decks(kit, look, new Vector3(right + 49f, 0f, 24f), 12, 4, 6);
                Towers.Add(kit, look, new Vector3(half + 20f, 0f, depth + 110f), 74f);
                Hangars.Add(kit, look, new Vector3(right + 40f, 0f, 130f), 50f, 64f);
                Hangars.Add(kit, look, new Vector3(right + 100f, 0f, 130f), 50f, 64f);
                Landmarks.Hotel(kit, look, new Vector3(left - 24f, 0f, 20f), 9);
                Helipads.Add(kit, look, new Vector3(left - 24f, 0f, 70f), c.Accent);
                Helipads.Add(kit, look, new Vector3(plan.Width * 0.3f, Terminals.Height(plan.Storeys) + 1.6f, depth * 0.5f), c.Yellow);
                Landmarks.FuelFarm(kit, look, new Vector3(left - 110f, 0f, 60f));
                ParkingLots.Open(kit, look, new Vector3(left - 70f, 0f, 135f), 14, 2, 7);
                break;
        }
    }

    private static void Gate(Kit kit, Transform look, int index, Plan plan, float depth)
    {
        var c = kit.Colors;
        if (index == 0)
        {
            Gates.Stair(kit, look, 0f, depth, c.Paint);
            return;
        }
        float spacing = plan.Width / plan.Gates;
        for (int g = 0; g < plan.Gates; g++)
        {
            float x = -plan.Width / 2f + spacing * (g + 0.5f) - 6f;
            // Planes at every other gate, so the parked ones spread along the building.
            bool parked = g % 2 == 0 && g / 2 < plan.Parked;
            Gates.Bridge(kit, look, x, depth, parked ? (g % 4 == 0 ? c.Paint : c.Cars[(g + index) % c.Cars.Length]) : null);
        }
    }
}
