namespace PowderRush.Desktop.Input;

/// <summary>Where the window's input comes from: the window itself, or a test's scripted frames.</summary>
public interface IInputSource
{
    /// <summary>The input of the frame about to run.</summary>
    InputSnapshot Poll();
}
