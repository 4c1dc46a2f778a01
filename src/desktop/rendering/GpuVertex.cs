using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadworks.Desktop.Rendering;

/// <summary>A vertex as the surface shader reads it: position, normal, texture coordinate and an sRGB colour in bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct GpuVertex
{
    public const int Size = 36;

    public Vector3 position;
    public Vector3 normal;
    public Vector2 uv;
    public uint color;

    /// <summary>Packs a colour as bytes red to alpha in memory order.</summary>
    public static uint Pack(Roadworks.Platform.Rendering.Color c)
    {
        static uint B(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return B(c.r) | (B(c.g) << 8) | (B(c.b) << 16) | (B(c.a) << 24);
    }
}
