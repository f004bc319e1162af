/*
 * Builds a scene, a game loop and a canvas with an event system for the UI tests, and offers
 * helpers to add nodes, run frames and tap. Tests speak in canvas units, which Tap turns into
 * window pixels before feeding the static touch input. Dispose restores the input, window size and
 * time scale that tests may have changed.
 */
using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;

namespace PowderRush.Tests.Engine.UI;

/// <summary>A scene with a canvas and the pointer events, on a window of a chosen size.</summary>
sealed class OverlayFixture : IDisposable
{
    public readonly GameScene scene = new();
    public readonly GameLoop loop;
    public readonly Canvas canvas;

    public OverlayFixture(int width = 540, int height = 960)
    {
        // The scene is made active before the first object is created, and the window size is set
        // before the canvas is laid out from it.
        GameScene.Active = scene;
        loop = new GameLoop(scene);
        TouchInput.Reset();
        TouchInput.ScreenWidth = width;
        TouchInput.ScreenHeight = height;
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>();
        canvas = root.AddComponent<Canvas>();
        root.AddComponent<EventSystem>();
        // This first layout makes scaleFactor valid, so that a test can convert points before any
        // frame has run.
        canvas.UpdateLayout();
    }

    public RectTransform Node(string name, RectTransform? parent = null)
    {
        var go = new GameObject(name);
        // Without a given parent the node hangs directly below the canvas. False keeps its local
        // pose instead of a world pose.
        go.Transform.SetParent((parent ?? canvas.rectTransform).Transform, false);
        return go.AddComponent<RectTransform>();
    }

    public Image Box(string name, Vector2 anchor, Vector2 size, RectTransform? parent = null)
    {
        var rt = Node(name, parent).Anchor(anchor, size);
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>Screen pixels (y down) of a canvas point.</summary>
    public Vector2 Screen(Vector2 canvasPoint) =>
        new(canvasPoint.X * canvas.scaleFactor, TouchInput.ScreenHeight - canvasPoint.Y * canvas.scaleFactor);

    public void Frame() => loop.RunFrame(1f / 60f);

    public void Tap(Vector2 canvasPoint)
    {
        // In the default window the scale is 0.5, so canvas point (100, 100) becomes pixel (50,
        // 960 - 50) = (50, 910).
        var s = Screen(canvasPoint);
        TouchInput.Press(s.X, s.Y);
        // Press and release each get a frame of their own, so the event system sees the pointer
        // down before it goes up.
        Frame();
        TouchInput.Release();
        Frame();
    }

    public void Dispose()
    {
        TouchInput.Reset();
        TouchInput.ScreenWidth = 540;
        TouchInput.ScreenHeight = 960;
        Time.timeScale = 1f;
    }
}
