using System.Numerics;

namespace Skyhub.Platform;

/// <summary>
/// What the pointer and keyboard did this frame. The window or the script fills it before the frame;
/// the host clears the one-frame flags after it.
/// </summary>
public sealed class InputState
{
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown;
    /// <summary>The pointer is held.</summary>
    public bool PointerHeld;
    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp;
    /// <summary>Pointer on the reference canvas (1080x1920, y up).</summary>
    public Vector2 PointerCanvas;
    /// <summary>Pointer on the 3D view, 0 to 1 from the lower-left corner.</summary>
    public Vector2 PointerViewport;
    /// <summary>Drag movement this frame in reference pixels.</summary>
    public Vector2 DragDelta;
    /// <summary>
    /// The interface caught the press the pointer is held for: set by the host on the frame of the press
    /// and kept through the frame of the release, so that press is neither a touch on the scene behind
    /// nor the start of a drag.
    /// </summary>
    public bool PointerTakenByUI { get; internal set; }
    private readonly HashSet<Key> keysDown = new();

    public bool KeyDown(Key key) => keysDown.Contains(key);

    public void PressKey(Key key) => keysDown.Add(key);

    internal void EndFrame()
    {
        if (!PointerHeld) PointerTakenByUI = false;
        PointerDown = false;
        PointerUp = false;
        DragDelta = Vector2.Zero;
        if (keysDown.Count > 0) keysDown.Clear();
    }
}
