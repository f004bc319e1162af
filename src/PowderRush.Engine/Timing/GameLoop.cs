using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Timing;

/// <summary>
/// One frame: input, the physics steps game time owes (each: every FixedUpdate, the systems, then the
/// sequences waiting for the step), Start of new components, scheduled calls, Update, sequences,
/// LateUpdate; the host draws; then end-of-frame sequences and destruction. A stall owes at most
/// <see cref="MaxStepsPerFrame"/> steps, so a hitch never spirals.
/// </summary>
public sealed class GameLoop
{
    public const int MaxStepsPerFrame = 5;
    float _stepDebt;

    public GameLoop(GameScene scene)
    {
        Scene = scene;
        Time.Reset();
    }

    public GameScene Scene { get; }

    /// <summary>Everything of a frame up to drawing.</summary>
    public void BeginFrame(float realSeconds)
    {
        GameScene.Active = Scene;
        Time.frameCount++;
        Time.unscaledDeltaTime = realSeconds;
        Time.realtimeSinceStartup += realSeconds;
        float gameSeconds = realSeconds * Time.timeScale;
        TouchInput.BeginFrame();

        Scene.RunStarts();
        _stepDebt = Math.Min(_stepDebt + gameSeconds, Time.fixedDeltaTime * MaxStepsPerFrame);
        while (_stepDebt >= Time.fixedDeltaTime * 0.999f)
        {
            _stepDebt -= Time.fixedDeltaTime;
            FixedStep();
        }

        Time.time += gameSeconds;
        Time.deltaTime = gameSeconds;
        Scene.RunStarts();
        Scene.Scheduler.Tick();
        Scene.Dispatch(CallbackKinds.Update);
        Scene.Sequences.Tick(Sequence.Phase.Frame);
        Scene.Dispatch(CallbackKinds.LateUpdate);
    }

    /// <summary>Everything of a frame after drawing.</summary>
    public void EndFrame()
    {
        Scene.Sequences.Tick(Sequence.Phase.EndOfFrame);
        Scene.FlushDestroyed();
    }

    public void RunFrame(float realSeconds)
    {
        BeginFrame(realSeconds);
        EndFrame();
    }

    void FixedStep()
    {
        Time.inFixedStep = true;
        Time.deltaTime = Time.fixedDeltaTime;
        Scene.RunStarts();
        Scene.Dispatch(CallbackKinds.FixedUpdate);
        foreach (var system in Scene.FixedStepSystems) system.Step(Time.fixedDeltaTime);
        Time.fixedTime += Time.fixedDeltaTime;
        Time.fixedStepCount++;
        Scene.Sequences.Tick(Sequence.Phase.Fixed);
        Time.inFixedStep = false;
    }
}
