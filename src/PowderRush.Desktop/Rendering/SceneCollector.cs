using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Walks the scene once per frame and fills the draw list: every enabled renderer on an active object
/// whose bounds touch the view, one entry per material slot and chunk, plus the live trails and particle systems.
/// Whatever lies wholly past the end of the fog is left out: it would come out in the flat fog colour,
/// which is the colour of the sky's horizon behind it. Far off, pieces of big meshes and whole detailed
/// meshes take a coarser level. Objects on layers the camera does not see are passed over, and scenery
/// ends nearer where the quality step asks for it.
/// </summary>
public sealed class SceneCollector
{
    readonly IMeshLayouts _layouts;

    public SceneCollector(IMeshLayouts layouts) => _layouts = layouts;

    /// <param name="visibleDistance">How far anything can be seen (the fog's end distance); beyond it nothing is drawn.</param>
    /// <param name="pixelsPerUnit">Screen pixels one unit covers one unit away, for picking detail levels; infinity keeps full detail.</param>
    /// <param name="layerMask">The layers drawn, one bit per layer (a camera's culling mask).</param>
    /// <param name="scenery">The layers of scenery and how far they are drawn; by default no layer ends early.</param>
    public void Collect(GameScene scene, in Frustum frustum, Vector3 cameraPosition, float visibleDistance, float pixelsPerUnit, DrawList list,
        int layerMask = ~0, SceneryCut scenery = default)
    {
        var view = new View(frustum, cameraPosition, visibleDistance, pixelsPerUnit);
        list.Clear();
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if ((layerMask & (1 << go.Layer)) == 0) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.isActiveAndEnabled:
                        AddRenderer(r, view with { VisibleDistance = scenery.For(go.Layer, visibleDistance) }, list);
                        break;
                    case ParticleSystem p when p.particleCount > 0 && p.isActiveAndEnabled:
                        list.Particles.Add(p);
                        break;
                    case TrailRenderer t when t.positionCount > 0 && t.isActiveAndEnabled:
                        list.Trails.Add(t);
                        break;
                }
            }
        }
        list.SortOpaque();
        list.SortTransparent();
    }

    void AddRenderer(MeshRenderer r, in View view, DrawList list)
    {
        var mesh = r.mesh;
        if (mesh == null || mesh.IsDisposed || r.materials.Length == 0) return;
        list.RenderersSeen++;
        var layout = _layouts.Layout(mesh);
        if (layout == null) return;
        var world = r.Transform.localToWorldMatrix;
        var (center, radius) = WorldBounds.Sphere(mesh.boundsCenter, mesh.boundsRadius, world);
        if (!view.Sees(center, radius)) { list.RenderersCulled++; return; }
        float distance = Vector3.Distance(center, view.CameraPosition);
        int slots = Math.Min(mesh.subMeshCount, r.materials.Length);
        float scale = WorldBounds.MaxScale(world);
        for (int chunk = 0; chunk < layout.Chunks.Length; chunk++)
        {
            var (cc, cr) = layout.Chunks.Length == 1 ? (center, radius) : WorldBounds.Sphere(layout.Centers[chunk], layout.Radii[chunk], world);
            if (layout.Chunks.Length > 1 && !view.Sees(cc, cr)) continue;
            int level = layout.LevelsOf(chunk) == 1 ? 0 : DetailLevel.For(layout.LevelSizes, scale, Vector3.Distance(cc, view.CameraPosition) - cr, view.PixelsPerUnit);
            for (int s = 0; s < slots; s++)
            {
                var material = r.materials[s];
                if (material == null || layout.Range(chunk, level, s).Count == 0) continue;
                var key = new BatchKey(mesh, chunk, level, s, MaterialState.Of(material));
                var instance = new InstanceData { Model = world, Color = material.color.ToVector4() };
                if (material.transparent) list.AddTransparent(key, instance, distance);
                else list.AddOpaque(key, instance, distance);
            }
        }
    }

    readonly record struct View(Frustum Frustum, Vector3 CameraPosition, float VisibleDistance, float PixelsPerUnit)
    {
        public bool Sees(Vector3 center, float radius) =>
            Frustum.Intersects(center, radius) && Vector3.Distance(center, CameraPosition) - radius <= VisibleDistance;
    }
}
