using System.Numerics;
using System.Runtime.InteropServices;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// What one drawn copy of a mesh needs besides the mesh: its object-to-world matrix and its material
/// colour, so copies of one mesh in differently coloured materials still share a draw.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct InstanceData
{
    public const int Stride = 80;
    public const int ModelOffset = 0, ColorOffset = 64;

    /// <summary>Row-vector matrix as stored by System.Numerics; the shader reads its rows as the columns of a GLSL mat4, which is the same transform.</summary>
    public Matrix4x4 Model;
    public Vector4 Color;
}
