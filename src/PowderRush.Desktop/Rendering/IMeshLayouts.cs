using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>Hands out the current layout of a mesh (uploading it when it is new or changed).</summary>
public interface IMeshLayouts
{
    /// <summary>The mesh's layout, or none when it has nothing to draw.</summary>
    MeshLayout? Layout(Mesh mesh);
}
