using Skyhub.Platform.Looks;

namespace Skyhub.Game.Simulation;

/// <summary>
/// A glowing twin of each material, made the first time it is asked for. What a boost lights for a moment on
/// things that are reused, passengers above all, takes its twin and gives it back: a material of its own
/// would be made again at every boost of every life.
/// </summary>
public sealed class GlowTwins
{
    private readonly Dictionary<Material, Material> twins = new();
    private readonly Dictionary<Material, Material> originals = new();

    public Material Lit(Material material)
    {
        if (originals.ContainsKey(material)) return material;
        if (!twins.TryGetValue(material, out var twin))
        {
            twin = material.Clone();
            Glow.Set(twin, true);
            twins[material] = twin;
            originals[twin] = material;
        }
        return twin;
    }

    public Material Unlit(Material material) => originals.TryGetValue(material, out var original) ? original : material;
}
