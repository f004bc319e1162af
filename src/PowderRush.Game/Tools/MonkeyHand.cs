using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.UI;

namespace PowderRush.Game.Tools;

/// <summary>
/// A random player: taps anywhere, holds, drags across the screen, taps whatever button is showing and presses
/// Esc, in gestures of a few frames to a few seconds, from a seeded generator so a run can be repeated.
/// </summary>
public sealed class MonkeyHand
{
    readonly Random _random;
    readonly int _width, _height;
    int _framesLeft;
    Vector2 _from, _to;
    int _length;
    bool _holding;

    public MonkeyHand(int seed, int width, int height)
    {
        _random = new Random(seed);
        _width = width;
        _height = height;
    }

    public int Gestures { get; private set; }
    public int ButtonTaps { get; private set; }
    public int EscPresses { get; private set; }

    /// <summary>Moves the hand on by one frame: goes on with the gesture under way or starts the next one.</summary>
    public void Frame()
    {
        TouchInput.SetKey("Escape", false);
        if (_framesLeft > 0)
        {
            _framesLeft--;
            float t = _length <= 1 ? 1f : 1f - _framesLeft / (float)_length;
            var at = Vector2.Lerp(_from, _to, t);
            TouchInput.MoveTo(at.X, at.Y);
            if (_framesLeft == 0 && _holding)
            {
                TouchInput.Release();
                _holding = false;
            }
            return;
        }
        Start();
    }

    void Start()
    {
        Gestures++;
        int roll = _random.Next(100);
        if (roll < 5)
        {
            EscPresses++;
            TouchInput.SetKey("Escape", true);
            Rest(_random.Next(2, 20));
        }
        else if (roll < 25 && ShownButton() is Vector2 button)
        {
            ButtonTaps++;
            Touch(button, button, 2);
        }
        else if (roll < 55)
        {
            var p = Anywhere();
            Touch(p, p, _random.Next(1, 4));
        }
        else if (roll < 75)
        {
            var p = Anywhere();
            Touch(p, p + new Vector2(_random.Next(-30, 31), _random.Next(-30, 31)), _random.Next(10, 180));
        }
        else if (roll < 92)
        {
            Touch(Anywhere(), Anywhere(), _random.Next(5, 60));
        }
        else
        {
            Rest(_random.Next(10, 90));
        }
    }

    void Touch(Vector2 from, Vector2 to, int frames)
    {
        _from = from;
        _to = to;
        _length = _framesLeft = frames;
        _holding = true;
        TouchInput.MoveTo(from.X, from.Y);
        TouchInput.Press(from.X, from.Y);
    }

    void Rest(int frames)
    {
        _from = _to = TouchInput.Position;
        _length = _framesLeft = frames;
        _holding = false;
    }

    Vector2 Anywhere() => new(_random.Next(0, _width), _random.Next(0, _height));

    /// <summary>The screen point of a random button that is showing and can be pressed, or none.</summary>
    Vector2? ShownButton()
    {
        var canvas = Canvas.main;
        if (canvas == null) return null;
        var buttons = canvas.GameObject.Scene.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled && b.IsInteractable()).ToList();
        if (buttons.Count == 0) return null;
        var centre = buttons[_random.Next(buttons.Count)].rectTransform.canvasCenter;
        return new Vector2(centre.X * canvas.scaleFactor, TouchInput.ScreenHeight - centre.Y * canvas.scaleFactor);
    }
}
