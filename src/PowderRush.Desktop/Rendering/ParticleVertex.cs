using System.Numerics;
using System.Runtime.InteropServices;

namespace PowderRush.Desktop.Rendering;

/// <summary>A corner of a particle billboard: world position, spot coordinate, colour bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct ParticleVertex
{
    public const int Stride = 24;
    public const int PositionOffset = 0, UvOffset = 12, ColorOffset = 20;

    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;
}
