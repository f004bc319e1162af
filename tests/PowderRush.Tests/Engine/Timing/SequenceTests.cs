/*
 * Checks sequences, which are iterators that a component runs across frames, and calls scheduled
 * by Invoke. The constructor builds a world with one Host component, and the tests advance it with
 * Frames, mostly in steps of 0.01 s. Sequences and Ping leave their marks in the host's log and
 * counter, and the tests compare these after a known amount of time.
 */
using System.Collections;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Tests.Engine.Timing;

[Collection("Global state")]
public sealed class SequenceTests
{
    sealed class Host : Component
    {
        public readonly List<string> log = new();
        public int calls;
        public void Ping() => calls++;
    }

    readonly GameLoop _loop;
    readonly Host _host;

    public SequenceTests()
    {
        var scene = new GameScene();
        GameScene.Active = scene;
        _loop = new GameLoop(scene);
        _host = new GameObject("host").AddComponent<Host>();
        // One frame runs first so that the host is awake and started before any test. It also
        // leaves 0.01 s of physics debt, half a step.
        _loop.RunFrame(0.01f);
    }

    void Frames(int n, float dt = 0.01f)
    {
        for (int i = 0; i < n; i++) _loop.RunFrame(dt);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not()
    {
        IEnumerator Game() { yield return new WaitForSeconds(0.1f); _host.log.Add("game"); }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.1f); _host.log.Add("real"); }
        Time.timeScale = 0.5f;
        _host.StartSequence(Game());
        _host.StartSequence(Real());
        Frames(15); // 0.15 s real, 0.075 s game
        Assert.Equal(new[] { "real" }, _host.log);
        // That makes 0.25 s of real time and 0.125 s of game time, so the game wait of 0.1 s is
        // now over as well.
        Frames(10);
        Assert.Equal(new[] { "real", "game" }, _host.log);
        Time.timeScale = 1f;
    }

    [Fact]
    public void A_physics_step_wait_resumes_right_after_the_next_step()
    {
        int stepAtResume = -1;
        IEnumerator AfterStep() { yield return WaitForFixedUpdate.Instance; stepAtResume = Time.fixedStepCount; }
        // The step counter is compared with its value at the start, so the test does not depend on
        // earlier steps.
        int before = Time.fixedStepCount;
        _host.StartSequence(AfterStep());
        Frames(1, 0.005f); // not enough for a step
        Assert.Equal(-1, stepAtResume);
        // The debt was 0.01 + 0.005 = 0.015 s; adding 0.02 s gives 0.035 s, enough for exactly one
        // step.
        Frames(1, 0.02f);
        Assert.Equal(before + 1, stepAtResume);
    }

    [Fact]
    public void A_named_sequence_stops_by_name_and_others_go_on()
    {
        // Yielding null waits for one frame, so each running sequence adds its name once per
        // frame.
        IEnumerator Count(string name) { while (true) { _host.log.Add(name); yield return null; } }
        _host.StartSequence(Count("a"), "a");
        _host.StartSequence(Count("b"), "b");
        Frames(2);
        _host.StopSequence("a");
        // Entries from before the stop are dropped, leaving two frames that only "b" can write to.
        _host.log.Clear();
        Frames(2);
        Assert.Equal(new[] { "b", "b" }, _host.log);
    }

    [Fact]
    public void A_sequence_waits_for_a_nested_one()
    {
        IEnumerator Inner() { yield return new WaitForSeconds(0.05f); _host.log.Add("inner"); }
        // Yielding an iterator suspends the outer sequence until the inner one has ended. The
        // inner wait takes about five frames, so ten leave a margin.
        IEnumerator Outer() { yield return Inner(); _host.log.Add("outer"); }
        _host.StartSequence(Outer());
        Frames(10);
        Assert.Equal(new[] { "inner", "outer" }, _host.log);
    }

    [Fact]
    public void Disabling_the_owner_stops_its_sequences()
    {
        IEnumerator Forever() { while (true) { _host.log.Add("tick"); yield return null; } }
        _host.StartSequence(Forever());
        _host.enabled = false;
        // The sequence may have written a tick before it was stopped, so the log is emptied before
        // the frames that count.
        _host.log.Clear();
        Frames(3);
        Assert.Empty(_host.log);
    }

    [Fact]
    public void Scheduled_calls_run_once_when_due_and_cancel_by_method_name()
    {
        _host.Invoke(_host.Ping, 0.05f);
        // Four frames make 0.04 s, just short of the delay; two more make 0.06 s and the call is
        // due.
        Frames(4);
        Assert.Equal(0, _host.calls);
        Assert.True(_host.IsInvoking(nameof(Host.Ping)));
        Frames(2);
        Assert.Equal(1, _host.calls);
        // Ten more frames are twice the delay, so a call that repeated itself would show up here.
        Frames(10);
        Assert.Equal(1, _host.calls);

        _host.Invoke(_host.Ping, 0.05f);
        // The pending call is found by its method name, so the counter stays at the 1 left by the
        // first part.
        _host.CancelInvoke(nameof(Host.Ping));
        Frames(10);
        Assert.Equal(1, _host.calls);
    }
}
