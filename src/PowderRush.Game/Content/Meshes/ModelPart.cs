using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// One loose piece of a breakable model: its mesh around its own centre, where it sits in the whole, the
/// box that collides for it and its mass.
/// </summary>
public sealed record ModelPart(string Name, MeshKit Kit, Pose Pose, Vector3 ColliderSize, float Mass)
{
    public Mesh Mesh { get; } = Kit.ToMesh(Name);

    /// <summary>Every part joined in place: the object as it looks before it breaks.</summary>
    public static Mesh Combine(string name, IEnumerable<ModelPart> parts)
    {
        var whole = new MeshKit();
        foreach (var part in parts) whole.Append(part.Kit, part.Pose);
        return whole.ToMesh(name);
    }
}
