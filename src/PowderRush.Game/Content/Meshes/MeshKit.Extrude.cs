using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

public sealed partial class MeshKit
{
    /// <summary>
    /// A flat outline drawn in the pose's x–y plane, pushed out along z from −depth/2 to +depth/2
    /// (an arrow sign, a ramp's side profile, a snowflake arm). The outline may run either way round and
    /// may be concave; it must not cross itself.
    /// </summary>
    public MeshKit AddExtrusion(Pose pose, IReadOnlyList<Vector2> outline, float depth, Color color, int slot = 0)
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least 3 points", nameof(outline));
        var ccw = PolygonTriangulator.SignedArea2(outline) >= 0 ? outline.ToArray() : outline.Reverse().ToArray();
        var m = pose.Matrix;
        float zf = depth * 0.5f, zb = -depth * 0.5f;
        for (int i = 0; i < ccw.Length; i++)
        {
            var p = ccw[i];
            var q = ccw[(i + 1) % ccw.Length];
            AddFace(m, new[] { new Vector3(p, zb), new Vector3(q, zb), new Vector3(q, zf), new Vector3(p, zf) }, color, slot);
        }
        foreach (var (a, b, c) in PolygonTriangulator.Triangulate(ccw))
        {
            AddFace(m, new[] { new Vector3(ccw[a], zf), new Vector3(ccw[b], zf), new Vector3(ccw[c], zf) }, color, slot);
            AddFace(m, new[] { new Vector3(ccw[a], zb), new Vector3(ccw[c], zb), new Vector3(ccw[b], zb) }, color, slot);
        }
        return this;
    }
}
