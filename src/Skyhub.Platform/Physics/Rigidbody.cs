namespace Skyhub.Platform;

/// <summary>A physics body. Nothing in the game is pushed by forces; a frozen body is also never moved by contacts.</summary>
public sealed class Rigidbody : Component
{
    public bool FreezePosition;
    public bool FreezeRotation;

    public void FreezeAll()
    {
        FreezePosition = true;
        FreezeRotation = true;
    }
}
