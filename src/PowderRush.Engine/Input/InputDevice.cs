namespace PowderRush.Engine.Input;

/// <summary>What the player last touched: the on-screen hints show a tap, key caps or a pad's buttons for it.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
