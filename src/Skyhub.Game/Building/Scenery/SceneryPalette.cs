using Skyhub.Platform.Looks;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// The colours of everything built to look at, one material each and shared by every part that wears
/// it: soft, sunny and a little warm, so the planes' own colours stand out against the airport.
/// </summary>
public sealed class SceneryPalette
{
    public readonly Material Asphalt = Make(78, 84, 96);
    public readonly Material AsphaltWorn = Make(92, 98, 110);
    public readonly Material Concrete = Make(194, 196, 198);
    public readonly Material Platform = Make(214, 206, 192);
    public readonly Material PlatformTile = Make(200, 192, 180);
    public readonly Material ConcreteEdge = Make(168, 170, 176);
    public readonly Material Paving = Make(212, 204, 186);
    public readonly Material Paint = Make(246, 246, 240);
    public readonly Material Yellow = Make(250, 206, 64);
    public readonly Material Wall = Make(244, 240, 230);
    public readonly Material WallWarm = Make(236, 216, 188);
    public readonly Material Glass = Make(122, 186, 226);
    public readonly Material GlassDeep = Make(70, 120, 170);
    public readonly Material Frame = Make(226, 230, 236);
    public readonly Material Roof = Make(96, 150, 210);
    public readonly Material RoofDark = Make(64, 96, 140);
    public readonly Material Accent = Make(244, 120, 92);
    public readonly Material Metal = Make(170, 178, 190);
    public readonly Material Steel = Make(120, 128, 142);
    public readonly Material Trunk = Make(138, 98, 66);
    public readonly Material Leaf = Make(96, 170, 84);
    public readonly Material LeafDeep = Make(62, 138, 80);
    public readonly Material Flowers = Make(250, 150, 170);
    public readonly Material Plot = Make(150, 196, 96);
    public readonly Material Hazard = Make(250, 140, 50);
    /// <summary>Clouds glow a little, so the side away from the sun stays white rather than grey.</summary>
    public readonly Material Cloud = new(new Color(1f, 1f, 1f, 0.5f)) { EmissionEnabled = true, EmissionColor = new Color(0.7f, 0.7f, 0.7f) };
    public readonly Material Rotor = Make(52, 56, 66);

    /// <summary>Car bodies, picked by place so a car park has a mix.</summary>
    public readonly Material[] Cars =
    {
        Make(232, 84, 76), Make(80, 150, 230), Make(250, 250, 246), Make(250, 200, 70), Make(70, 76, 90),
        Make(120, 200, 150), Make(190, 196, 206),
    };

    private static Material Make(byte r, byte g, byte b) => new(Color.FromBytes(r, g, b));
}
