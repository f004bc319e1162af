/*
 * Checks that a skin put on the skier's model spreads to the other parts of the figure, and that
 * skis and poles keep their own paint. The tests write new materials into the model's slots, let
 * SkinSlots copy them by a direct Apply or by one frame, and then compare material instances slot
 * by slot.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>
/// Each case builds a SkierScene, which changes static state, so these tests take turns with the
/// rest of the collection.
/// </summary>
[Collection("Global state")]
public sealed class SkinSlotsTests : IDisposable
{
    readonly SkierScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>Every renderer painted in the figure's slots but the model itself (gear has its own two-slot paint).</summary>
    static List<MeshRenderer> FigureParts(SkierScript skier) =>
        skier.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r != skier.model && r.materials.Length == skier.model!.materials.Length)
            .ToList();

    /// <summary>Repaints the model the way a skin does: a fresh material in each skin slot.</summary>
    static Material[] Repaint(SkierScript skier)
    {
        // Every entry is a new instance, so the tests can tell by reference whether it arrived.
        // All copies are made before the first slot is overwritten.
        var fresh = skier.mIndex.Select(i => new Material(skier.model!.materials[i]) { color = new Color(0.1f * i, 0.5f, 0.9f) }).ToArray();
        // Entry k belongs in slot mIndex[k], not in slot k. The write goes straight into the array
        // with no call to tell anyone, so the parts change only when SkinSlots next applies.
        for (int k = 0; k < fresh.Length; k++) skier.model!.materials[skier.mIndex[k]] = fresh[k];
        return fresh;
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath, true)]
    [InlineData(SkierTemplates.SkisPath, false)]
    [InlineData(SkierTemplates.SnowboardPath, true)]
    [InlineData(SkierTemplates.BigSkisPath, false)]
    public void A_skin_put_on_the_model_shows_on_every_part_of_the_figure(string path, bool applyAtOnce)
    {
        var skier = _scene.Skier(path);
        var parts = FigureParts(skier);
        // the hidden extras too, so they come out dressed when the player owns them
        Assert.Contains(skier.head!.GetComponent<MeshRenderer>()!, parts);
        Assert.Contains(skier.helmet!, parts);
        Assert.Contains(skier.jetPack!, parts);
        Assert.Contains(skier.leftPad!, parts);
        Assert.Contains(skier.rightPad!, parts);

        var fresh = Repaint(skier);
        // The direct call covers code that needs the skin shown within the same frame; the step
        // covers a change that is picked up by the frame itself.
        if (applyAtOnce) skier.GetComponent<SkinSlots>()!.Apply();
        else _scene.Step();

        foreach (var part in parts)
            for (int k = 0; k < fresh.Length; k++)
                Assert.Same(fresh[k], part.materials[skier.mIndex[k]]);
    }

    [Fact]
    public void The_gold_helmet_in_the_helmet_slot_gilds_the_head_and_the_helmet_shell()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        // Only the slot at mIndex[3] is changed, and both the bare head and the hidden helmet must
        // follow it.
        skier.model!.materials[skier.mIndex[3]] = skier.goldMaterial!;
        _scene.Step();
        Assert.Same(skier.goldMaterial, skier.head!.GetComponent<MeshRenderer>()!.materials[skier.mIndex[3]]);
        Assert.Same(skier.goldMaterial, skier.helmet!.materials[skier.mIndex[3]]);
    }

    [Fact]
    public void Gear_keeps_its_own_paint()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        var skiPaint = skier.leftSkiModel!.materials;
        Repaint(skier);
        _scene.Step();
        // Compares the array itself, so swapping in a new array for the skis would fail even with
        // equal materials.
        Assert.Same(skiPaint, skier.leftSkiModel.materials);
        Assert.DoesNotContain(skier.leftPoleModel!.materials, m => skier.model!.materials.Contains(m));
    }
}
