using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Input;

/// <summary>
/// The full-screen surface under the interface that turns the player's finger into actions. A drag moves
/// the camera along the airport and scrolls the runway list with it.
/// </summary>
public sealed class TouchPanel : Behaviour, IDragHandler
{
    /// <summary>Camera units per screen width of finger travel.</summary>
    public float Sensitivity;
    /// <summary>The interface layer that scrolls with the camera.</summary>
    public UIRect DynamicUI = null!;
    private Transform cam = null!;
    private readonly float minZPos = -4773.13f;
    private float maxZPos;

    private const float LayerTop = 8386.707f;

    protected override void Start()
    {
        cam = Camera.Main(Scene)!.Transform;
        maxZPos = cam.Position.Z;
    }

    public void OnDrag(PointerEventData eventData)
    {
        float m = Sensitivity * eventData.Delta.Y / UIRect.CanvasWidth;

        var p = cam.Position;
        cam.Position = new Vector3(p.X, p.Y, Math.Clamp(p.Z - m, minZPos, maxZPos));

        // The layer moves on even when the camera is held at an end.
        float y = Math.Clamp(DynamicUI.AnchoredPosition.Y + m * 2.05f, 0f, LayerTop);
        DynamicUI.AnchoredPosition = new Vector2(0f, y);
    }
}
