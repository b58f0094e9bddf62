using System.Numerics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>The pulse of a buy button, driven by its animator's "Play" flag.</summary>
public static class Pulse
{
    /// <summary>Flag off, and the button back at its own size, since the pulse may have stopped mid-swell.</summary>
    public static void Stop(Animator anim)
    {
        anim.SetBool("Play", false);
        anim.Transform.LocalScale = new Vector3(1f, 1f, 0f);
    }
}
