using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Game.Course;

/// <summary>A rider on a lift chair, dressed in a random skin of the pack; some chairs ride empty.</summary>
public sealed class LiftManScript : Component
{
    /// <summary>A random value above this leaves the chair empty (about one chair in four).</summary>
    public const float EmptyChairAbove = 0.75f;

    /// <summary>The rider's figure: slot 0 skin, then helmet, shoes, pants, jacket, helmet trim, goggles, second jacket colour.</summary>
    public MeshRenderer? model;

    protected internal override void Start()
    {
        if (Rng.Value > EmptyChairAbove)
        {
            GameObject.SetActive(false);
            return;
        }
        var skins = GameUniverse.instance?.skinPack?.skinList;
        if (model == null || skins == null || skins.Count == 0) return;
        Dress(skins[Rng.Range(0, skins.Count)]);
    }

    void Dress(Skin skin)
    {
        Paint(1, skin.helmetColor);
        Paint(2, skin.shoeColor);
        Paint(3, skin.pantsColor);
        Paint(4, skin.jacketColorA);
        Paint(5, skin.helmetColor);
        Paint(6, skin.gogglesColor);
        Paint(7, skin.jacketColorB);
    }

    void Paint(int slot, Color c)
    {
        var materials = model!.materials;
        if (slot < materials.Length) materials[slot].color = c;
    }
}
