using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Data;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

/// <summary>
/// The player's skier turning slowly on a round stand inside the shop's panel. The stand stands far below
/// the course, on a layer only its own camera draws; that camera draws into the picture the panel shows. One
/// figure is kept per skier template, so trying another ride or outfit changes what stands there at once.
/// </summary>
public sealed class ShopPreview : Component
{
    /// <summary>Far below any course, out of reach of the race camera's view.</summary>
    public static readonly Vector3 StandPosition = new(0f, -2000f, 0f);
    /// <summary>Degrees a second the stand turns.</summary>
    public const float TurnSpeed = 28f;

    public RawImage? picture;
    public Text? caption;
    public int textureWidth = 720, textureHeight = 440;

    readonly Dictionary<string, PreviewFigure> _figures = new();
    GameObject? _stand;
    Transform? _turntable;
    Camera? _camera;
    PreviewFigure? _shown;
    float _angle;

    /// <summary>The ride and outfit on the stand now.</summary>
    public Vehicle? vehicle { get; private set; }
    public Skin? skin { get; private set; }
    public bool showing => _camera is { enabled: true };

    public void Show(Vehicle vehicle, Skin skin, TKPlayerData gear)
    {
        EnsureStand();
        var figure = FigureFor(vehicle);
        if (figure != _shown)
        {
            _shown?.Root.SetActive(false);
            figure?.Root.SetActive(true);
            _shown = figure;
        }
        figure?.Dress(skin, gear);
        this.vehicle = vehicle;
        this.skin = skin;
        if (caption != null) caption.text = Texts.Upper(vehicle.title) + "  ·  " + Texts.Upper(skin.title);
        _stand!.SetActive(true);
        _camera!.enabled = true;
    }

    public void Hide()
    {
        if (_camera != null) _camera.enabled = false;
        _stand?.SetActive(false);
    }

    protected internal override void Update()
    {
        if (_warmFrames > 0 && --_warmFrames == 0 && !(GetComponentInParent<ShopView>()?.active ?? false)) Hide();
        if (_turntable == null || !showing) return;
        _angle = (_angle + TurnSpeed * Time.unscaledDeltaTime) % 360f;
        _turntable.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathEx.Deg2Rad);
        _shown?.Flicker();
    }

    protected internal override void OnDestroy()
    {
        _camera?.targetTexture?.Release();
        if (_stand != null) GameObject.Destroy(_stand);
    }

    int _warmFrames;

    /// <summary>
    /// Makes the stand and the figure, and draws them once into the picture, ahead of the first opening: the
    /// skier's template, the picture and the figure's meshes then cost nothing in the frame the shop opens.
    /// </summary>
    public void Warm(Vehicle vehicle, Skin skin, TKPlayerData gear)
    {
        Show(vehicle, skin, gear);
        _warmFrames = 2;
    }

    PreviewFigure? FigureFor(Vehicle v)
    {
        if (_figures.TryGetValue(v.prefab, out var kept)) return kept;
        var template = PrefabManager.instance?.getPrefab(v.prefab);
        if (template == null) return _shown;
        var made = PreviewFigure.Make(template, _turntable!, GameLayers.Layer(GameLayers.Preview));
        if (made == null) return _shown;
        made.Root.SetActive(false);
        _figures[v.prefab] = made;
        return made;
    }

    void EnsureStand()
    {
        if (_stand != null) return;
        int layer = GameLayers.Layer(GameLayers.Preview);
        _stand = new GameObject("ShopStand", GameObject.Scene) { Layer = layer };
        _stand.Transform.position = StandPosition;
        var podium = _stand.CreateChild("Podium");
        podium.Layer = layer;
        podium.AddComponent<MeshRenderer>().Set(PodiumMesh(), new Material("Podium", Color.white), new Material("Podium Rim", Color.white));
        _turntable = _stand.CreateChild("Turntable").Transform;
        _turntable.GameObject.Layer = layer;
        _camera = MakeCamera(layer);
    }

    Camera MakeCamera(int layer)
    {
        var go = _stand!.CreateChild("PreviewCamera", new Vector3(0f, 1.3f, 4.6f));
        go.Layer = layer;
        var target = new Vector3(0f, 0.6f, 0f);
        go.Transform.localRotation = MathEx.LookRotation(target - go.Transform.localPosition);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 31f;
        cam.nearClipPlane = 0.2f;
        cam.farClipPlane = 30f;
        cam.backgroundColor = Color.clear;
        cam.cullingMask = 1 << layer;
        cam.targetTexture = new RenderTexture(textureWidth, textureHeight, "Shop Preview");
        cam.enabled = false;
        if (picture != null) picture.texture = cam.targetTexture;
        return cam;
    }

    /// <summary>A low round stand of packed snow with a blue rim.</summary>
    static Mesh PodiumMesh() => new MeshKit()
        .AddCylinder(new Pose(new Vector3(0f, -0.16f, 0f)), 0.95f, 0.95f, 0.12f, 28, Color.FromHex("#3F8CFF"), 1)
        .AddCylinder(new Pose(new Vector3(0f, -0.05f, 0f)), 0.88f, 0.84f, 0.06f, 28, Color.FromHex("#F4F9FF"))
        .ToMesh("Podium", 2);
}
