/*
 * Walks a scene's objects in their order and returns the first camera found, throwing when there
 * is none.
 */
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Desktop;

internal static class DesktopTestScene
{
    public static Camera FindCamera(this Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.GetComponent<Camera>() is { } c) return c;
        throw new InvalidOperationException("no camera");
    }
}
