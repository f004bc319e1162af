using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.Settings;

/// <summary>
/// A testers' gesture on its area: a touch held there for 8 seconds opens the administration menu. Letting
/// go, or sliding off the area, before then calls it off.
/// </summary>
public sealed class TriggerAdminMenu : Component, IPointerDownHandler, IPointerUpHandler
{
    public float holdSeconds = 8f;

    RectTransform? _area;

    public bool holding => IsInvoking(nameof(ShowAdminMenu));

    protected internal override void Awake() => _area = GetComponent<RectTransform>();

    public void OnPointerDown(PointerEventData e)
    {
        CancelInvoke(nameof(ShowAdminMenu));
        Invoke(ShowAdminMenu, holdSeconds);
    }

    public void OnPointerUp(PointerEventData e) => CancelInvoke(nameof(ShowAdminMenu));

    /// <summary>The touch leaving the area lets go of the gesture too.</summary>
    protected internal override void Update()
    {
        if (!holding) return;
        if (!TouchInput.IsDown || !Over(TouchInput.Position)) CancelInvoke(nameof(ShowAdminMenu));
    }

    bool Over(Vector2 screen) => _area != null && Canvas.main is { } canvas && _area.Contains(canvas.ScreenToCanvas(screen));

    public void ShowAdminMenu() => SettingsView.instance?.ShowAdmin();
}
