using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Race;
using PowderRush.Game.Shop;

namespace PowderRush.Tests.Game.Shop;

/// <summary>
/// A whole headless game on its menu with a balance and a star sum of the test's choosing, and the shop's
/// buttons tapped where a player taps them: in screen pixels, after the list has scrolled them into view.
/// </summary>
public sealed class ShopScene : IDisposable
{
    public readonly GameFixture Fixture = new();

    public HeadlessGame Game { get; private set; } = null!;
    public GameManager Director => Game.Director;
    public ShopView Shop => ShopView.instance!;

    /// <summary>Starts the game with this balance and this many stars won (three a level from the first on).</summary>
    public ShopScene Start(int diamonds = 0, int stars = 0, Action? prefs = null)
    {
        Fixture.Prefs(() =>
        {
            PlayerPrefs.SetInt("diamonds", diamonds);
            // the balance is in the current unit already
            PlayerPrefs.SetInt("snowflakesPerDiamond", 10);
            prefs?.Invoke();
        });
        Game = Fixture.Start();
        for (int level = 0; stars > 0; level++, stars -= 3) Director.localDB.UpdateLevelStats(level, 0, Math.Min(3, stars));
        Game.RunFrames(2);
        return this;
    }

    /// <summary>A new game on the same data folder, as after the app was killed and started again.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = Fixture.Start();
        Game.RunFrames(2);
    }

    /// <summary>Opens the shop from the menu's button and lets its entry and any unlock play out.</summary>
    public void OpenFromMenu()
    {
        var button = Object<ShopButton>().GetComponentInChildren<Button>()!;
        TapOn(button);
        Game.RunSeconds(1.5f);
    }

    public T Object<T>() where T : Component => Director.GameObject.Scene.FindObjectsOfType<T>().First(c => c.isActiveAndEnabled);

    public VehicleButton RideButton(string title) => Shop.vehicleButtons.Single(b => b.vehicle.title == title);

    public SkinButton OutfitButton(string title) => Shop.skinButtons.Single(b => b.skin.title == title);

    /// <summary>A press and release on the widget's middle, once the list shows it.</summary>
    public void TapOn(Component widget)
    {
        var rect = widget.GetComponent<RectTransform>()!;
        ScrollIntoView(rect);
        var canvas = Canvas.main!;
        canvas.UpdateLayout();
        var centre = rect.canvasCenter * canvas.scaleFactor;
        Game.Tap(centre.X, TouchInput.ScreenHeight - centre.Y);
    }

    /// <summary>Scrolls the shop's list so the widget, when it lies in the list, sits in the middle of its window.</summary>
    void ScrollIntoView(RectTransform rect)
    {
        if (Shop.scroll?.content is not { } content || !IsUnder(rect.Transform, content.Transform)) return;
        Canvas.main!.UpdateLayout();
        var window = content.parentRect!;
        float windowMiddle = window.canvasCenter.Y;
        float shift = windowMiddle - rect.canvasCenter.Y;
        float room = MathF.Max(0f, content.rect.height - window.rect.height);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Clamp(content.anchoredPosition.Y + shift, 0f, room));
        Game.RunFrames(1);
    }

    static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent) if (p == ancestor) return true;
        return false;
    }

    public void Dispose()
    {
        Fixture.Dispose();
    }
}
