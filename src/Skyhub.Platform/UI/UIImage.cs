using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A picture on the canvas: a sprite id (drawn by the window), a tint and an optional fill.</summary>
public sealed partial class UIImage : Component
{
    public string Sprite = "";
    public Color Color = Color.White;
    public FillMethod FillMethod;
    private float fillAmount = 1f;

    /// <summary>Shown fraction for filled images, kept within 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
