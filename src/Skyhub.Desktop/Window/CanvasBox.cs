using System.Numerics;

namespace Skyhub.Desktop.Window;

/// <summary>A rectangle on the reference canvas: lower-left corner and size, y up.</summary>
public readonly record struct CanvasBox(float X, float Y, float W, float H)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(W, H);
    public Vector2 Centre => new(X + W / 2f, Y + H / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;
}
