/*
 * Sends simulated touches through the input and UI layers and checks which widgets react.
 * OverlayFixture supplies the canvas: Tap takes canvas positions, while TouchInput and
 * IsPointerOverUI get window positions converted by Screen. Presses, moves and releases are
 * followed by Frame, which lets the UI process them. Buttons report to a list of names and DragLog
 * records its events in order, so the tests can compare whole sequences.
 */
using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.UI;

namespace PowderRush.Tests.Engine.UI;

[Collection("Global state")]
public sealed class PointerTests
{
    /// <summary>
    /// Widgets created later lie on top, so the order of calls decides which of two overlapping
    /// buttons is hit.
    /// </summary>
    static Button ButtonAt(OverlayFixture f, string name, Vector2 anchor, Vector2 size, List<string> clicks)
    {
        var b = f.Box(name, anchor, size).GameObject.AddComponent<Button>();
        b.onClick += () => clicks.Add(name);
        return b;
    }

    [Fact]
    public void A_tap_clicks_only_the_topmost_widget_that_takes_pointers()
    {
        using var f = new OverlayFixture();
        var clicks = new List<string>();
        ButtonAt(f, "under", new(0.5f, 0.5f), new(400, 400), clicks);
        var over = ButtonAt(f, "over", new(0.5f, 0.5f), new(200, 200), clicks);
        f.Tap(new Vector2(540, 960));
        Assert.Equal(new[] { "over" }, clicks);

        // a group that lets pointers through hands the tap to what lies below
        over.GameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        f.Tap(new Vector2(540, 960));
        Assert.Equal(new[] { "over", "under" }, clicks);

        // outside both, nothing
        f.Tap(new Vector2(100, 100));
        Assert.Equal(2, clicks.Count);
        Assert.False(EventSystem.IsPointerOverUI(f.Screen(new Vector2(100, 100))));
        Assert.True(EventSystem.IsPointerOverUI(f.Screen(new Vector2(540, 960))));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_and_is_drawn_dimmed()
    {
        using var f = new OverlayFixture();
        var clicks = new List<string>();
        var b = ButtonAt(f, "b", new(0.5f, 0.5f), new(200, 200), clicks);
        b.interactable = false;
        f.Tap(new Vector2(540, 960));
        f.canvas.UpdateLayout();
        Assert.Empty(clicks);
        Assert.True(f.canvas.drawList.Single().brightness < 1f);
    }

    /// <summary>
    /// Takes both drag and click callbacks, so a single list shows which of them a press led to.
    /// The deltas are summed to check the total distance.
    /// </summary>
    sealed class DragLog : PowderRush.Engine.Scene.Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public readonly List<string> events = new();
        public Vector2 moved;
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        public void OnDrag(PointerEventData e) { events.Add("drag"); moved += e.delta; }
        public void OnEndDrag(PointerEventData e) => events.Add("end");
        public void OnPointerClick(PointerEventData e) => events.Add("click");
    }

    [Fact]
    public void A_press_that_travels_becomes_a_drag_and_is_no_click()
    {
        using var f = new OverlayFixture();
        var log = f.Box("strip", new(0.5f, 0.5f), new(1000, 600)).GameObject.AddComponent<DragLog>();
        var start = f.Screen(new Vector2(540, 960));
        TouchInput.Press(start.X, start.Y);
        f.Frame();
        // 3 px of the window are 6 canvas units: below the threshold, no drag yet
        TouchInput.MoveTo(start.X + 3, start.Y);
        f.Frame();
        Assert.Empty(log.events);
        // Crossing the threshold yields "begin" and the first "drag" in the same frame, and the
        // next move adds only a "drag".
        TouchInput.MoveTo(start.X + 50, start.Y);
        f.Frame();
        TouchInput.MoveTo(start.X + 100, start.Y);
        f.Frame();
        TouchInput.Release();
        f.Frame();
        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, log.events);
        // 100 px of travel at 2 canvas units each is 200, so deltas are in canvas units and the 6
        // units moved before the threshold are counted too.
        Assert.Equal(200f, log.moved.X, 1);

        // a short tap is a click and no drag
        log.events.Clear();
        f.Tap(new Vector2(540, 960));
        Assert.Equal(new[] { "click" }, log.events);
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_does_not_click()
    {
        using var f = new OverlayFixture();
        var clicks = new List<string>();
        ButtonAt(f, "b", new(0.5f, 0.5f), new(200, 200), clicks);
        var s = f.Screen(new Vector2(540, 960));
        TouchInput.Press(s.X, s.Y);
        f.Frame();
        // 300 px is about 600 canvas units, far beyond the button's half height of 100. The press
        // had a frame of its own, so the button was already the pressed one.
        TouchInput.MoveTo(s.X, s.Y - 300);
        TouchInput.Release();
        f.Frame();
        Assert.Empty(clicks);
    }
}
