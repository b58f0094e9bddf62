using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Instances of one mesh gathered over a frame and drawn in one call; the buffer is reused.</summary>
public sealed class InstanceBatch
{
    private Matrix4x4[] items = new Matrix4x4[256];
    private int count;

    public void Add(in Matrix4x4 packed)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = packed;
    }

    public unsafe void Draw(Mesh mesh, Material material)
    {
        if (count == 0) return;
        fixed (Matrix4x4* p = items) DrawMeshInstanced(mesh, material, p, count);
        count = 0;
    }
}
