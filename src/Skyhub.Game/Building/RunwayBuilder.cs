using System.Numerics;
using Skyhub.Game.Building.Scenery;
using Skyhub.Game.Interface;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Paths;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Building;

/// <summary>
/// Everything under one runway object: the strip with its arrow marker, the path its planes fly with the
/// landing and pay triggers and the fleet spawner, the plane template, and the tap target.
/// </summary>
public static class RunwayBuilder
{
    private const float StripLength = 460f;
    private const float StripWidth = 34f;
    private const float MarkSpacing = 36f;

    /// <summary>The plane model's size; the window draws every shape in a unit box.</summary>
    private static readonly Vector3 PlaneSize = new(24f, 4f, 26f);
    /// <summary>The collision box in the plane's own space: a little wider than the model and reaching
    /// 18 units past nose and tail, so two planes touch before they overlap on screen. A fully upgraded
    /// plane closes in by up to two frames' flight (about 35 units) before the contact stops it.</summary>
    private static readonly Vector3 PlaneBox = new(1.1f, 1.5f, 2.4f);

    public static BuiltRunway Build(Scene scene, Transform runway, int index, SceneryPalette palette)
    {
        var kit = new Kit(scene, palette);
        Strip(kit, runway);
        BoardingRamp(kit, runway, AirportLayout.BoardingPoint(index).X);
        var arrow = Arrow(scene, runway);
        TapTarget(scene, runway, index);

        var pathObject = scene.CreateObject("Path", runway);
        pathObject.AddComponent<PathCreator>().Path = new VertexPath(RunwayPath.ControlPoints(index));
        var board = AirportLayout.BoardingPoint(index);
        // Touch-down: the glide's last stretch down to the runway, before the boarding point, well away
        // from the spawn place (x 250, on the ground), where a new plane spends its first physics step.
        Trigger(scene, pathObject.Transform, Tags.LandingTrigger, board + new Vector3(-152f, 30f, 0f), new Vector3(125f, 60f, 50f));
        // Pay point: the lift-off, on screen so that the "+$" shows where the player is looking.
        Trigger(scene, pathObject.Transform, Tags.PayTrigger, board + new Vector3(195f, 53f, 0f), new Vector3(170f, 90f, 50f));

        var material = new Material(PlaneColor(index));
        var mats = new PlanesMats { materials = new[] { material } };
        var spawnerObject = scene.CreateObject("PathSpawner", pathObject.Transform);
        var spawner = spawnerObject.AddComponent<PathSpawner>();
        spawner.RunwayNum = index;
        spawner.PlanePrefab = PlaneTemplate(index, material);
        return new BuiltRunway(spawner, mats, arrow);
    }

    // Markings as a real runway has them: edge lines, threshold bars at both ends, aiming and touchdown
    // marks, the dashed centre line, and edge lights along the shoulders.
    private static void Strip(Kit kit, Transform runway)
    {
        var c = kit.Colors;
        const float half = StripLength / 2f, side = StripWidth / 2f;
        kit.Box(runway, new Vector3(0f, 0.15f, 0f), new Vector3(StripLength, 0.3f, StripWidth), c.Asphalt);
        kit.Box(runway, new Vector3(0f, 0.13f, 0f), new Vector3(StripLength + 8f, 0.26f, StripWidth + 6f), c.ConcreteEdge);
        for (int s = -1; s <= 1; s += 2)
        {
            kit.Box(runway, new Vector3(0f, 0.33f, s * (side - 1.4f)), new Vector3(StripLength - 6f, 0.06f, 0.8f), c.Paint);
            for (int end = -1; end <= 1; end += 2)
            {
                for (int k = 0; k < 4; k++)
                    kit.Box(runway, new Vector3(end * (half - 10f), 0.33f, s * (2.6f + k * 3.4f)), new Vector3(12f, 0.06f, 2f), c.Paint);
                kit.Box(runway, new Vector3(end * (half - 62f), 0.33f, s * 6.5f), new Vector3(26f, 0.06f, 3.2f), c.Paint);
                kit.Box(runway, new Vector3(end * (half - 100f), 0.33f, s * 8.5f), new Vector3(14f, 0.06f, 1.4f), c.Paint);
            }
            for (float x = -half + 4f; x <= half; x += 46f)
                kit.Box(runway, new Vector3(x, 0.6f, s * (side + 1.6f)), new Vector3(1.2f, 1.2f, 1.2f), c.Yellow);
        }

        int marks = (int)((StripLength - 150f) / MarkSpacing);
        for (int k = 0; k < marks; k++)
            kit.Box(runway, new Vector3((k - (marks - 1) / 2f) * MarkSpacing, 0.34f, 0f), new Vector3(16f, 0.06f, 1.2f), c.Paint);
    }

    /// <summary>The walkway from the raised apron down to where the planes stand to board.</summary>
    private static void BoardingRamp(Kit kit, Transform runway, float x)
    {
        var c = kit.Colors;
        float top = AirportLayout.PassengerHeight, apronEdge = 35f, foot = StripWidth / 2f + 1f;
        float run = apronEdge - foot, length = MathF.Sqrt(run * run + top * top);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(top, run));
        var centre = new Vector3(x, top / 2f, (apronEdge + foot) / 2f);
        kit.Box(runway, centre, new Vector3(7f, 0.8f, length), c.Metal).LocalRotation = tilt;
        for (int s = -1; s <= 1; s += 2)
            kit.Box(runway, centre + new Vector3(s * 3.6f, 2.2f, 0f), new Vector3(0.4f, 0.5f, length), c.Accent).LocalRotation = tilt;
    }

    /// <summary>
    /// Two chevrons on the strip pointing the way the planes take off; a tap boost turns them green and
    /// larger. Each bar is a child with a look of its own, since the boost colours them one by one.
    /// </summary>
    private static GameObject Arrow(Scene scene, Transform runway)
    {
        var arrow = scene.CreateObject("BoostArrow", runway);
        // Just past the boarding point, toward take-off: clear of a boarding plane, in view beside the runway list.
        arrow.Transform.LocalPosition = new Vector3(-22f, 0.45f, 0f);
        var material = new Material(new Color(1f, 1f, 1f, 0.9f));
        var bar = new Vector3(12f, 0.2f, 2.6f);
        for (int c = 0; c < 2; c++)
        {
            float x = c * 11f;
            // Turned so the two bars meet at the chevron's tip, toward +x.
            ChevronBar(scene, arrow.Transform, new Vector3(x, 0f, 3.4f), bar, 35f, material);
            ChevronBar(scene, arrow.Transform, new Vector3(x, 0f, -3.4f), bar, -35f, material);
        }
        return arrow;
    }

    private static void ChevronBar(Scene scene, Transform arrow, Vector3 position, Vector3 size, float degrees, Material material)
    {
        var look = LookFactory.Part(scene, "ArrowBar", arrow, MeshShape.Cube, position, size, material);
        look.Transform.LocalRotation = Rotations.Yaw(degrees);
    }

    private static void TapTarget(Scene scene, Transform runway, int index)
    {
        var tap = scene.CreateObject("RunwayTap", runway);
        tap.Layer = PhysicsLayers.RunwayTaps;
        var box = tap.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 10f, 0f);
        box.IsStatic = true;
        box.Size = new Vector3(StripLength, 20f, 80f);
        tap.AddComponent<GetRunwayNum>().RunwayNumber = index;
    }

    private static void Trigger(Scene scene, Transform parent, string tag, Vector3 centre, Vector3 size)
    {
        var trigger = scene.CreateObject(tag, parent);
        trigger.Tag = tag;
        trigger.Layer = PhysicsLayers.Planes;
        trigger.Transform.Position = centre;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.IsStatic = true;
    }

    private static Template PlaneTemplate(int index, Material material)
    {
        var smoke = Burst("SmokeParticle", new Color(0.85f, 0.85f, 0.85f, 0.8f), 8, 5f, 8f, 1.2f);
        var loaded = Burst("LoadedParticle", new Color(1f, 0.84f, 0.3f, 0.9f), 12, 3f, 14f, 0.8f);
        var moneyText = MoneyTextTemplate();
        var trailMaterialColor = new Color(1f, 1f, 1f, 0.55f);
        var barMaterial = new Material(SignalColors.Boarding);
        var propellerMaterial = new Material(Color.FromBytes(60, 60, 66));

        return new Template("Plane" + index, scene =>
        {
            var root = scene.CreateObject("Plane" + index);
            root.Tag = Tags.Plane;
            root.Layer = PhysicsLayers.Planes;
            root.Transform.LocalScale = PlaneSize;
            var look = root.AddComponent<MeshRenderer>();
            look.Model = Models.Airliner;
            look.SharedMaterial = material;
            root.AddComponent<BoxCollider>().Size = PlaneBox;
            root.AddComponent<Rigidbody>().FreezeAll();

            WingTip(scene, root.Transform, "WingTipL", -0.5f, trailMaterialColor);
            WingTip(scene, root.Transform, "WingTipR", 0.5f, trailMaterialColor);
            LoadBar(scene, root.Transform, barMaterial);
            Propeller(scene, root.Transform, propellerMaterial);

            var plane = root.AddComponent<PlaneController>();
            plane.RunwayNum = index;
            plane.SmokeParticle = smoke;
            plane.LoadedParticle = loaded;
            plane.AddedMoneyText = moneyText;
            return root;
        });
    }

    private static void WingTip(Scene scene, Transform plane, string name, float side, Color color)
    {
        var tip = scene.CreateObject(name, plane);
        tip.Transform.LocalPosition = new Vector3(side, 0f, -0.1f);
        var trail = tip.AddComponent<TrailEffect>();
        trail.Color = color;
        trail.Width = 1.5f;
    }

    /// <summary>The boarding bar over the plane: hidden until the plane stands at the boarding point.</summary>
    private static void LoadBar(Scene scene, Transform plane, Material material)
    {
        var holder = scene.CreateObject("PlaneLoadProgress", plane);
        holder.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        holder.Transform.LocalScale = new Vector3(0.12f, 4f, 0.12f);
        LookFactory.Part(scene, "Bar", holder.Transform, MeshShape.Cube, Vector3.Zero, new Vector3(1f, 0f, 1f), material);
        holder.SetActive(false);
    }

    private static void Propeller(Scene scene, Transform plane, Material material)
    {
        var propeller = LookFactory.Part(scene, "Propeller", plane, MeshShape.Cube, new Vector3(0f, 0f, 0.55f), new Vector3(0.45f, 0.8f, 0.04f), material);
        propeller.GameObject.AddComponent<PlaneAnimation>().axises = Axises.X;
    }

    // Effects and income texts are made on every flight and gone a second later, so their copies are reused.
    private static Template Burst(string name, Color color, int count, float size, float spread, float lifetime) =>
        new(name, scene =>
        {
            var root = scene.CreateObject(name);
            var burst = root.AddComponent<ParticleBurst>();
            burst.Color = color;
            burst.Count = count;
            burst.Size = size;
            burst.Spread = spread;
            burst.Lifetime = lifetime;
            return root;
        }, reusable: true);

    private static Template MoneyTextTemplate() =>
        new("AddedMoneyText", scene =>
        {
            var root = scene.CreateObject("AddedMoneyText");
            var text = root.AddComponent<TextMesh>();
            text.Color = SignalColors.Income;
            text.Size = 12f;
            root.AddComponent<TextMove>();
            return root;
        }, reusable: true);

    /// <summary>Runway colours: hues a golden angle apart, so neighbours never look alike.</summary>
    public static Color PlaneColor(int index)
    {
        float h = index * 0.618034f % 1f * 6f;
        const float s = 0.55f, v = 0.92f;
        int sector = (int)h;
        float f = h - sector;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
