using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Util;

namespace PowderRush.Game.Course;

/// <summary>
/// One figure of the crowd. When it first appears it dresses itself from the colour lists (material 0 the
/// hat, 1 the jacket, 2 the skin, 4 the jacket's second colour) and joins the bobbing and cheering at a
/// random point of the cycle, so the crowd never moves in step. Only the figure's body moves, so the
/// figure itself can be stood anywhere.
/// </summary>
public sealed class SpectatorScript : Component
{
    public List<Color> skinColors = new();
    public List<Color> hatColors = new();
    public List<Color> jacketColorsA = new();
    public List<Color> jacketColorsB = new();

    /// <summary>Seconds of one bob.</summary>
    public float cycleLength = 0.9f;
    /// <summary>How high a bob lifts the figure, metres.</summary>
    public float bobHeight = 0.08f;
    /// <summary>Degrees the figure sways from side to side.</summary>
    public float swayDegrees = 4f;
    /// <summary>Where in the cycle this figure is, seconds.</summary>
    public float phase;

    /// <summary>Beyond this many metres from the main camera a bob is too small to see and is not played.</summary>
    public const float BobDistance = 120f;

    public const int HatSlot = 0, JacketSlotA = 1, SkinSlot = 2, JacketSlotB = 4;

    MeshRenderer? _body;
    Vector3 _restPosition;
    Quaternion _restRotation;

    protected internal override void Awake()
    {
        _body = GetComponentInChildren<MeshRenderer>(true);
        Dress();
        if (_body != null)
        {
            _restPosition = _body.Transform.localPosition;
            _restRotation = _body.Transform.localRotation;
        }
        phase = Rng.Range(0f, 1f) * cycleLength;
    }

    void Dress()
    {
        if (_body == null) return;
        // the figure's own list of materials, so dressing it leaves every other figure as it was
        var materials = _body.materials = (Material[])_body.materials.Clone();
        Paint(materials, HatSlot, hatColors);
        Paint(materials, JacketSlotA, jacketColorsA);
        Paint(materials, SkinSlot, skinColors);
        Paint(materials, JacketSlotB, jacketColorsB);
    }

    /// <summary>A slot gets its own copy of its material in a colour from the list; an empty list draws nothing.</summary>
    static void Paint(Material[] materials, int slot, List<Color> colors)
    {
        if (colors.Count == 0 || slot >= materials.Length) return;
        var color = colors[TKRandom.Range(0, colors.Count, false)];
        materials[slot] = new Material(materials[slot]) { color = color };
    }

    protected internal override void Update()
    {
        if (_body == null) return;
        phase += Time.deltaTime;
        if (!Drawing.SceneIsDrawn) return;
        if (Camera.main is { } camera
            && Vector3.DistanceSquared(camera.Transform.position, _body.Transform.position) > BobDistance * BobDistance) return;
        float t = phase / cycleLength * MathF.Tau;
        // a hop is always upward: the feet never sink into the stand
        float lift = bobHeight * MathF.Abs(MathF.Sin(t));
        _body.Transform.localPosition = _restPosition + new Vector3(0f, lift, 0f);
        _body.Transform.localRotation = _restRotation * MathEx.Euler(0f, 0f, swayDegrees * MathF.Sin(t * 0.5f));
    }
}
