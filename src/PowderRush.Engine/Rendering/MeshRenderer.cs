using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Rendering;

/// <summary>Draws a mesh with one material per slot, at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material[] materials = Array.Empty<Material>();

    /// <summary>The first material.</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    public MeshRenderer Set(Mesh m, params Material[] mats)
    {
        mesh = m;
        materials = mats;
        return this;
    }
}
