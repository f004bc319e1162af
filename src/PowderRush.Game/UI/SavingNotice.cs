using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// A band at the top of the screen that tells the player, once, that a store of the game stopped taking writes
/// and the game plays on without saving. It shows for a few seconds and lets every touch through.
/// </summary>
public sealed class SavingNotice : Component
{
    /// <summary>How long the notice stays, in seconds of real time.</summary>
    public const float ShownSeconds = 6f;

    public static SavingNotice? instance;

    public Image? band;
    public Text? label;
    float _hideAt = -1f;
    bool _shown;

    public static void Build(Transform canvas)
    {
        // under the menu's title and level, over the course: it must not hide what the player came for
        var root = Widgets.Node(canvas, "SavingNotice").At(0.5f, 1f, 1040f, 140f, 0f, -790f);
        var band = Widgets.Panel(root.Transform, "Band", UiTheme.PanelDark);
        band.GetComponent<RectTransform>()!.Stretch();
        band.raycastTarget = false;
        var label = Widgets.Label(band.Transform, "Text", "", UiTheme.Small, Color.white);
        label.GetComponent<RectTransform>()!.Stretch(24f);
        label.raycastTarget = false;
        var notice = root.GameObject.AddComponent<SavingNotice>();
        notice.band = band;
        notice.label = label;
    }

    /// <summary>True while the notice is on screen.</summary>
    public bool isShowing => band != null && band.GameObject.activeSelf;

    protected internal override void Awake()
    {
        instance ??= this;
        SetVisible(false);
        StoreTrouble.SavingStopped += OnSavingStopped;
        if (StoreTrouble.UnwritableStores.Count > 0) OnSavingStopped("", "");
    }

    protected internal override void OnDestroy()
    {
        StoreTrouble.SavingStopped -= OnSavingStopped;
        if (instance == this) instance = null;
    }

    void OnSavingStopped(string store, string reason)
    {
        if (_shown) return;
        _shown = true;
        if (label != null) label.text = Texts.Localized("Progress cannot be saved on this device. The game plays on without saving.");
        SetVisible(true);
        _hideAt = -1f;
    }

    protected internal override void Update()
    {
        if (!isShowing) return;
        if (_hideAt < 0f) _hideAt = Time.realtimeSinceStartup + ShownSeconds;
        else if (Time.realtimeSinceStartup >= _hideAt) SetVisible(false);
    }

    void SetVisible(bool on) => band?.GameObject.SetActive(on);
}
