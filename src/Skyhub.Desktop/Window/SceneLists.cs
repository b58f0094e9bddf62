using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Desktop.Window;

/// <summary>
/// What a frame draws, gathered from the scene into lists that are reused frame after frame. Gathering
/// every frame is a few thousand type checks and catches looks added to objects that already exist.
/// </summary>
public sealed class SceneLists
{
    public readonly List<MeshRenderer> Renderers = new(1024);
    public readonly List<TrailEffect> Trails = new(64);
    public readonly List<ParticleBurst> Bursts = new(64);
    public readonly List<TextMesh> Texts = new(64);
    public readonly List<Canvas> Canvases = new(8);
    public Camera? Camera;
    public Light? Sun;

    // Optimised from the first frame: the window must not stutter while the runtime warms up.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Gather(Scene scene)
    {
        Renderers.Clear();
        Trails.Clear();
        Bursts.Clear();
        Texts.Clear();
        Canvases.Clear();
        Camera = null;
        Sun = null;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed) continue;
            if (o.Transform.Parent == null)
            {
                var canvas = o.GetComponent<Canvas>();
                if (canvas != null && o.ActiveSelf) InsertCanvas(canvas);
            }
            if (!o.ActiveInHierarchy) continue;
            var renderer = o.GetComponent<MeshRenderer>();
            if (renderer != null && renderer.Visible) Renderers.Add(renderer);
            var trail = o.GetComponent<TrailEffect>();
            if (trail != null) Trails.Add(trail);
            var burst = o.GetComponent<ParticleBurst>();
            if (burst != null) Bursts.Add(burst);
            var text = o.GetComponent<TextMesh>();
            if (text != null && text.Chars.Length > 0) InsertText(text);
            Camera ??= o.GetComponent<Camera>();
            Sun ??= o.GetComponent<Light>();
        }
    }

    // Insertion keeps equal sort keys in scene order and allocates nothing.
    private void InsertCanvas(Canvas canvas)
    {
        int at = Canvases.Count;
        while (at > 0 && Canvases[at - 1].SortOrder > canvas.SortOrder) at--;
        Canvases.Insert(at, canvas);
    }

    private void InsertText(TextMesh text)
    {
        int at = Texts.Count;
        while (at > 0 && Texts[at - 1].SortingOrder > text.SortingOrder) at--;
        Texts.Insert(at, text);
    }
}
