using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Data;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Shop;

/// <summary>
/// One ride's skier made for the stand from the template the race makes it from, with everything that would
/// race taken out (its bodies, colliders and scripts), so it only stands, wears an outfit and shows its gear.
/// </summary>
public sealed class PreviewFigure
{
    readonly SkierScript _parts;
    readonly Material? _helmetPaint;
    readonly Random _flicker = new(77);

    PreviewFigure(GameObject root, SkierScript parts)
    {
        Root = root;
        _parts = parts;
        var model = parts.model;
        int helmetSlot = parts.mIndex[3];
        if (model != null && helmetSlot < model.materials.Length) _helmetPaint = model.materials[helmetSlot];
    }

    public GameObject Root { get; }

    /// <summary>The ride's skier on the given layer under <paramref name="parent"/>, or none when its template is missing.</summary>
    public static PreviewFigure? Make(Template template, Transform parent, int layer)
    {
        var root = template.Instantiate();
        var parts = root.GetComponent<SkierScript>();
        if (parts == null)
        {
            GameObject.Destroy(root);
            return null;
        }
        StillAndQuiet(root);
        root.Name = "PreviewFigure";
        root.Transform.SetParent(parent, false);
        root.Transform.localPosition = System.Numerics.Vector3.Zero;
        root.Transform.localRotation = System.Numerics.Quaternion.Identity;
        PutOnLayer(root.Transform, layer);
        return new PreviewFigure(root, parts);
    }

    /// <summary>Nothing of the figure races: no body in the physics world, no collider, no skier or ragdoll script.</summary>
    static void StillAndQuiet(GameObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Rigidbody>(true)) c.enabled = false;
        foreach (var c in root.GetComponentsInChildren<Collider>(true)) c.enabled = false;
        foreach (var c in root.GetComponentsInChildren<Ragdoll>(true)) c.enabled = false;
        foreach (var c in root.GetComponentsInChildren<SkierScript>(true)) c.enabled = false;
    }

    static void PutOnLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.children) PutOnLayer(child, layer);
    }

    /// <summary>The outfit's six colours on the figure's slots, and the player's gear as it is switched on.</summary>
    public void Dress(Skin skin, TKPlayerData gear)
    {
        var p = _parts;
        if (p.model is { } model)
        {
            Color[] colours = { skin.shoeColor, skin.pantsColor, skin.gogglesColor, skin.helmetColor, skin.jacketColorB, skin.jacketColorA };
            if (_helmetPaint != null && p.mIndex[3] < model.materials.Length)
                model.materials[p.mIndex[3]] = gear.helmet && p.goldMaterial != null ? p.goldMaterial : _helmetPaint;
            for (int i = 0; i < p.mIndex.Length && i < colours.Length; i++)
                if (i != 3 || !gear.helmet) Paint(model, p.mIndex[i], colours[i]);
        }
        Paint(p.leftPoleModel, 1, skin.helmetColor);
        Paint(p.rightPoleModel, 1, skin.helmetColor);
        p.helmet?.GameObject.SetActive(gear.helmet);
        p.leftPad?.GameObject.SetActive(gear.pads);
        p.rightPad?.GameObject.SetActive(gear.pads);
        p.jetPack?.GameObject.SetActive(gear.jetpack);
        Root.GetComponent<SkinSlots>()?.Apply();
    }

    static void Paint(MeshRenderer? r, int slot, Color c)
    {
        if (r != null && slot < r.materials.Length) r.materials[slot].color = c;
    }

    /// <summary>The jetpack's small flame flickers while it stands.</summary>
    public void Flicker()
    {
        if (_parts.jet is not { } jet || _parts.jetPack is not { } pack || !pack.GameObject.activeSelf) return;
        float length = 0.35f + 0.5f * _flicker.NextSingle(), width = 0.85f + 0.3f * _flicker.NextSingle();
        jet.localScale = new System.Numerics.Vector3(width, length, width);
    }
}
