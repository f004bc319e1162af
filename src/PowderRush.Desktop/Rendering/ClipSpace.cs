using System.Numerics;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The camera's projection puts depth in 0 .. 1 (near .. far); OpenGL clips depth to −1 .. 1, so the
/// host remaps it before drawing. Without this the whole view would squeeze into half the depth buffer.
/// </summary>
public static class ClipSpace
{
    /// <summary>The same projection with clip z mapped from 0 .. w to −w .. w (row-vector convention).</summary>
    public static Matrix4x4 ToOpenGlDepth(Matrix4x4 p)
    {
        p.M13 = 2f * p.M13 - p.M14;
        p.M23 = 2f * p.M23 - p.M24;
        p.M33 = 2f * p.M33 - p.M34;
        p.M43 = 2f * p.M43 - p.M44;
        return p;
    }
}
