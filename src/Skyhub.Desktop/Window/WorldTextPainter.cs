using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Game.Settings;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Desktop.Window;

/// <summary>3D texts drawn flat over the scene where their world position shows, sized by depth.</summary>
public static class WorldTextPainter
{
    /// <param name="skipFloating">Leaves out the texts that rise and fade, such as the payments over the planes.</param>
    public static void Draw(TextDrawer text, Camera camera, List<TextMesh> texts, int width, int height, bool skipFloating, Palette palette)
    {
        float tanHalf = camera.HalfHeightTan;
        for (int i = 0; i < texts.Count; i++)
        {
            var mesh = texts[i];
            if (skipFloating && mesh.GameObject.GetComponent<TextMove>() != null) continue;
            var view = camera.WorldToViewportPoint(mesh.Transform.Position);
            if (view.Z <= camera.Near) continue;
            float pixels = mesh.Size / (2f * view.Z * tanHalf) * height;
            if (pixels < 3f) continue;
            var centre = new Vector2(view.X * width, (1f - view.Y) * height);
            text.DrawCentred(mesh.Chars, centre, pixels, Colors.ToRaylib(WorldPalette.Safe(mesh.Color, palette)));
        }
    }
}
