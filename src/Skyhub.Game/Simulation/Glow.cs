using Skyhub.Platform.Looks;

namespace Skyhub.Game.Simulation;

/// <summary>The light a tap boost puts on planes, buses and passengers: the material's emission, on or off.</summary>
public static class Glow
{
    private static readonly Color Lit = Color.FromBytes(75, 75, 75);

    public static void Set(Material material, bool on)
    {
        material.EmissionEnabled = on;
        material.EmissionColor = on ? Lit : Color.Black;
    }

    public static void Set(Material[] materials, bool on)
    {
        for (int i = 0; i < materials.Length; i++) Set(materials[i], on);
    }
}
