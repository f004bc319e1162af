using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Turns a trail into a ribbon facing the camera: two vertices per recorded point (and one more pair at
/// the object itself, the ribbon's head), spread across the trail by its width there, tinted by the
/// material colour and the trail's colour along it. Texture u runs from the head (0) to the tail (1).
/// </summary>
public static class RibbonBuilder
{
    /// <summary>Vertices nudged this far towards the camera, plus a share of the distance, so a trail lying on the snow never flickers into it.</summary>
    const float LiftMetres = 0.03f, LiftPerMetre = 0.001f;

    /// <summary>Appends the ribbon's vertices and triangles; returns how many indices it added (0 for a trail too short to show).</summary>
    public static int Append(TrailRenderer trail, Vector3 cameraPosition, List<ParticleVertex> vertices, List<ushort> indices)
    {
        var points = Points(trail);
        if (points.Count < 2 || vertices.Count + points.Count * 2 > MeshChunker.MaxVertices) return 0;
        var tint = trail.material?.color ?? PowderRush.Engine.Color.white;
        int first = vertices.Count;
        for (int i = 0; i < points.Count; i++)
        {
            var (position, along) = points[i];
            var tangent = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var toCamera = cameraPosition - position;
            float distance = toCamera.Length();
            var side = Vector3.Cross(tangent, toCamera);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            var lifted = position + (distance > 1e-6f ? toCamera / distance * (LiftMetres + LiftPerMetre * distance) : Vector3.Zero);
            var half = side * (trail.WidthAt(along) * 0.5f);
            uint color = GpuVertex.PackColor(tint * trail.ColorAt(along));
            vertices.Add(new ParticleVertex { Position = lifted - half, Uv = new Vector2(along, 0), Color = color });
            vertices.Add(new ParticleVertex { Position = lifted + half, Uv = new Vector2(along, 1), Color = color });
        }
        int start = indices.Count;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            int a = first + 2 * i;
            indices.Add((ushort)a); indices.Add((ushort)(a + 1)); indices.Add((ushort)(a + 2));
            indices.Add((ushort)(a + 1)); indices.Add((ushort)(a + 3)); indices.Add((ushort)(a + 2));
        }
        return indices.Count - start;
    }

    /// <summary>The object's own position first, then the recorded points from the newest to the oldest.</summary>
    static List<(Vector3 Position, float Along)> Points(TrailRenderer trail)
    {
        var list = new List<(Vector3, float)>(trail.positionCount + 1);
        var recorded = trail.points;
        var head = trail.Transform.position;
        if (trail.emitting && (recorded.Count == 0 || Vector3.DistanceSquared(recorded[^1].position, head) > 1e-8f)) list.Add((head, 0f));
        for (int i = recorded.Count - 1; i >= 0; i--) list.Add((recorded[i].position, trail.AlongOf(recorded[i])));
        return list;
    }
}
