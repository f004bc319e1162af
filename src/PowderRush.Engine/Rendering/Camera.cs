using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis (+z), y up. The world has x to the right
/// of a viewer looking down +z, so the projection mirrors x: hosts draw with clockwise front faces.
/// A camera with a <see cref="targetTexture"/> draws into that picture (a preview inside a panel) before
/// the main camera draws the screen; it sees only the layers of its <see cref="cullingMask"/>.
/// </summary>
public sealed class Camera : Component
{
    static Camera? _main;
    static readonly List<Camera> _enabled = new();

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.69f, 0.87f, 1f);
    /// <summary>Shifts the image on screen (fractions of the half screen), as a lens shift does.</summary>
    public Vector2 lensShift;
    /// <summary>Where this camera draws; none is the screen (the main camera).</summary>
    public RenderTexture? targetTexture;
    /// <summary>The object layers this camera draws, one bit per layer; every layer by default.</summary>
    public int cullingMask = ~0;

    /// <summary>The enabled cameras on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => _enabled;

    /// <summary>Whether this camera draws objects of a layer.</summary>
    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>The camera of the object tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            if (_main != null && !_main.Destroyed && _main.isActiveAndEnabled && _main.GameObject.Scene == GameScene.Active) return _main;
            _main = null;
            foreach (var c in GameScene.Active.FindObjectsOfType<Camera>())
                if (c.GameObject.Tag == "MainCamera") { _main = c; break; }
            return _main;
        }
    }

    public static int ScreenWidth => Input.TouchInput.ScreenWidth;
    public static int ScreenHeight => Input.TouchInput.ScreenHeight;
    public float aspect => targetTexture != null
        ? (float)targetTexture.width / targetTexture.height
        : ScreenHeight > 0 ? (float)ScreenWidth / ScreenHeight : 1f;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var p = Transform.position;
            // the game's cameras look along +z; the matrix below maps that to the usual −z view direction
            return Matrix4x4.CreateLookAt(p, p + Transform.forward, Transform.up);
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var proj = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathEx.Deg2Rad, aspect, nearClipPlane, farClipPlane);
            proj.M11 = -proj.M11;
            proj.M31 += lensShift.X;
            proj.M32 += lensShift.Y;
            return proj;
        }
    }

    /// <summary>Screen pixels (x right, y down from the top) and depth along the view; z below 0 means behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix);
        float w = clip.W;
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        float x = (clip.X / w * 0.5f + 0.5f) * ScreenWidth;
        float y = (1f - (clip.Y / w * 0.5f + 0.5f)) * ScreenHeight;
        return new Vector3(x, y, w);
    }

    protected internal override void OnEnable()
    {
        if (!_enabled.Contains(this)) _enabled.Add(this);
    }

    protected internal override void OnDisable() => _enabled.Remove(this);

    protected internal override void OnDestroy()
    {
        _enabled.Remove(this);
        if (_main == this) _main = null;
    }
}
