using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// The keyboard's and the pad's way through the menus: the arrows move a visible ring between the buttons
/// that a tap could reach (the topmost at their centre), confirm taps the one in the ring. The ring goes
/// away when the pointer is used, and in a running race, where the arrows steer.
/// </summary>
public sealed class MenuFocus : Component
{
    public static MenuFocus? instance;

    /// <summary>The ring drawn round the focused button, over everything else.</summary>
    public Image? ring;

    public Button? focused { get; private set; }

    static readonly (string key, Vector2 direction)[] Directions =
    {
        (InputKeys.Left, -Vector2.UnitX), (InputKeys.Right, Vector2.UnitX), (InputKeys.Up, Vector2.UnitY), (InputKeys.Down, -Vector2.UnitY),
    };

    protected internal override void Awake()
    {
        instance = this;
        MouseManager.keysTakenByMenu = () => instance?.focused != null;
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        MouseManager.keysTakenByMenu = null;
    }

    /// <summary>Puts the ring on a button (a panel opened from the keyboard focuses its first choice).</summary>
    public void Focus(Button? button) => focused = button;

    protected internal override void Update()
    {
        if (Canvas.main is not { } canvas) return;
        if (TouchInput.LastDevice == InputDevice.Pointer || SteeringRace()) focused = null;
        else
        {
            var buttons = Reachable(canvas);
            DropUnreachable(buttons);
            foreach (var (key, direction) in Directions)
                if (TouchInput.GetKeyDown(key)) focused = focused == null ? First(buttons) : Next(buttons, focused, direction) ?? focused;
            if (focused != null && TouchInput.GetKeyDown(InputKeys.Confirm)) focused.Click();
        }
    }

    protected internal override void LateUpdate() => PlaceRing();

    int _unreachableFrames;

    /// <summary>
    /// A focused button that a tap could no longer reach (covered, hidden) loses the focus. A panel that has
    /// just opened has not been laid out yet, so its button gets a frame before it counts as unreachable.
    /// </summary>
    void DropUnreachable(List<Button> buttons)
    {
        if (focused == null || buttons.Contains(focused)) { _unreachableFrames = 0; return; }
        if (!focused.isActiveAndEnabled || !focused.IsInteractable() || ++_unreachableFrames > 1)
        {
            focused = null;
            _unreachableFrames = 0;
        }
    }

    /// <summary>In a running race the arrows steer, unless the pause panel is over it.</summary>
    static bool SteeringRace() => GameManager.instance is { state: GameState.running } && PauseView.instance is not { isOpen: true };

    void PlaceRing()
    {
        if (ring == null) return;
        bool on = focused != null && focused.isActiveAndEnabled;
        ring.GameObject.SetActive(on);
        if (!on) return;
        var bounds = Canvas.CanvasBounds(focused!.rectTransform);
        const float margin = 14f;
        var rt = ring.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = bounds.min - new Vector2(margin, margin);
        rt.sizeDelta = bounds.size + new Vector2(2f * margin, 2f * margin);
        ring.cornerRadius = MathF.Min(UiTheme.Radius + margin, 0.5f * MathF.Min(rt.sizeDelta.X, rt.sizeDelta.Y));
    }

    /// <summary>The buttons a tap at their centre would press now, in drawing order.</summary>
    public static List<Button> Reachable(Canvas canvas)
    {
        var found = new List<Button>();
        foreach (var item in canvas.drawList)
        {
            if (FindButton(item.graphic.GameObject) is not { } button || found.Contains(button)) continue;
            if (!button.isActiveAndEnabled || !button.IsInteractable() || !button.rectTransform.receivesPointer) continue;
            var centre = Canvas.CanvasBounds(button.rectTransform).center;
            if (EventSystem.Raycast(canvas, centre) is { } top && FindButton(top.GameObject) == button) found.Add(button);
        }
        return found;
    }

    static Button? FindButton(GameObject start)
    {
        for (var t = start.Transform; t != null; t = t.parent)
            if (t.GameObject.GetComponent<Button>() is { } b) return b;
        return null;
    }

    /// <summary>The first choice: the lowest button in the middle of the screen, where the main action sits.</summary>
    static Button? First(List<Button> buttons)
    {
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            var c = Canvas.CanvasBounds(b.rectTransform).center;
            float score = MathF.Abs(c.X - (Canvas.main?.size.X ?? 0f) * 0.5f) + c.Y * 0.5f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    /// <summary>The nearest button that lies in the direction, favouring the ones straight ahead.</summary>
    static Button? Next(List<Button> buttons, Button from, Vector2 direction)
    {
        var origin = Canvas.CanvasBounds(from.rectTransform).center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = Canvas.CanvasBounds(b.rectTransform).center - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }
}
