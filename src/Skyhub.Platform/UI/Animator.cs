using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>Named flags that drive an object's looping animation; "Play" makes the window pulse it.</summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, bool> flags = new();

    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;
}
