using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>
/// The figure is several renderers (one per limb) painted from one set of materials: those of the main
/// renderer, <see cref="model"/>. Whenever a slot of <see cref="model"/> gets a new material (a skin, the
/// gold helmet), every part shows it too: <see cref="Apply"/> copies the slots at once, and each frame
/// catches any change made since.
/// </summary>
public sealed class SkinSlots : Component
{
    public MeshRenderer? model;
    /// <summary>Renderers that wear the model's materials, slot for slot.</summary>
    public MeshRenderer[] parts = Array.Empty<MeshRenderer>();

    public void Apply()
    {
        if (model == null) return;
        var source = model.materials;
        foreach (var part in parts)
        {
            if (part.materials.Length != source.Length) part.materials = new Material[source.Length];
            for (int i = 0; i < source.Length; i++) part.materials[i] = source[i];
        }
    }

    protected internal override void LateUpdate()
    {
        if (model != null && !Matches()) Apply();
    }

    bool Matches()
    {
        var source = model!.materials;
        foreach (var part in parts)
        {
            var mats = part.materials;
            if (mats.Length != source.Length) return false;
            for (int i = 0; i < source.Length; i++)
                if (!ReferenceEquals(mats[i], source[i])) return false;
        }
        return true;
    }
}
