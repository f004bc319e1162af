using PowderRush.Engine.Input;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;

namespace PowderRush.Game.App;

/// <summary>
/// The whole game without a window, on a stepped clock of 1/60 s frames: tests, bots and benchmarks
/// drive it through the same touch input and fixed-step loop the player uses.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    HeadlessGame(GameRuntime runtime) => Runtime = runtime;

    public GameRuntime Runtime { get; }
    public GameManager Director => GameManager.instance ?? throw new InvalidOperationException("the race director is gone");

    public static HeadlessGame Start(GameOptions options) => new(GameRuntime.Boot(options));

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) RunFrame();
    }

    /// <summary>One frame, and the fresh main scene after it when a screen asked for one.</summary>
    void RunFrame()
    {
        Runtime.Loop.RunFrame(FrameSeconds);
        Runtime.ReloadIfAsked();
    }

    /// <summary>Runs frames until at least n more physics steps have been taken.</summary>
    public void RunSteps(int n)
    {
        int target = Time.fixedStepCount + n;
        int stalled = 0;
        while (Time.fixedStepCount < target)
        {
            // a pausing tip stops game time until the touch answers it; waiting for steps then never ends
            if (Time.timeScale == 0f && ++stalled > 600)
                throw new InvalidOperationException("game time is stopped (a tip waits for the touch); no physics step will come");
            RunFrame();
        }
    }

    /// <summary>Runs frames for this many seconds of real (and, at time scale 1, game) time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Press(float x, float y) => TouchInput.Press(x, y);

    public void MoveTo(float x, float y) => TouchInput.MoveTo(x, y);

    public void Release() => TouchInput.Release();

    /// <summary>A press held for one frame and let go: a tap.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        RunFrames(2);
        Release();
        RunFrames(2);
    }

    public void Dispose() => Runtime.Dispose();
}
