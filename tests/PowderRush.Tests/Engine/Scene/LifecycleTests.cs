/*
 * Checks the order and number of lifecycle calls that the game loop makes on components. Each test
 * builds a fresh world through NewWorld, attaches a Recorder that appends the name of every
 * callback to a list, runs frames of a chosen length and then compares that list. The active scene
 * and the clock are static, which is why the class belongs to a collection whose tests run one
 * after another.
 */
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Tests.Engine.Scene;

[Collection("Global state")]
public sealed class LifecycleTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> calls = new();
        public string? tag;
        /// <summary>
        /// The tag is read at the moment of the call, so the entry shows whether it was set before
        /// waking. A null tag adds nothing and leaves "Awake:".
        /// </summary>
        protected internal override void Awake() => calls.Add("Awake:" + tag);
        protected internal override void OnEnable() => calls.Add("OnEnable");
        protected internal override void Start() => calls.Add("Start");
        protected internal override void FixedUpdate() => calls.Add("FixedUpdate");
        protected internal override void Update() => calls.Add("Update");
        protected internal override void LateUpdate() => calls.Add("LateUpdate");
        protected internal override void OnDisable() => calls.Add("OnDisable");
        protected internal override void OnDestroy() => calls.Add("OnDestroy");
    }

    /// <summary>
    /// The scene must be made active before any object is created, because the GameObject
    /// constructor is given no scene.
    /// </summary>
    static (GameScene scene, GameLoop loop) NewWorld()
    {
        var scene = new GameScene();
        GameScene.Active = scene;
        return (scene, new GameLoop(scene));
    }

    [Fact]
    public void A_frame_runs_start_then_the_owed_physics_steps_then_update_and_late_update()
    {
        var (_, loop) = NewWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        loop.RunFrame(0.05f); // owes two 0.02 s steps, keeps 0.01 s of debt
        Assert.Equal(new[] { "Awake:", "OnEnable", "Start", "FixedUpdate", "FixedUpdate", "Update", "LateUpdate" }, r.calls);
    }

    [Fact]
    public void A_stall_owes_at_most_five_physics_steps()
    {
        var (_, loop) = NewWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        // At 0.02 s a step, two seconds would owe 100 steps; the cap cuts that down to
        // MaxStepsPerFrame.
        loop.RunFrame(2f);
        Assert.Equal(GameLoop.MaxStepsPerFrame, r.calls.Count(c => c == "FixedUpdate"));
    }

    [Fact]
    public void Time_scale_zero_stops_physics_steps_and_game_time_but_not_real_time()
    {
        var (_, loop) = NewWorld();
        var r = new GameObject("r").AddComponent<Recorder>();
        // The scale is static, so it is set back to 1 at the end. The exact clock values below
        // count on both clocks standing at zero when the frame starts.
        Time.timeScale = 0;
        loop.RunFrame(0.1f);
        Assert.DoesNotContain("FixedUpdate", r.calls);
        Assert.Equal(0f, Time.time);
        Assert.Equal(0.1f, Time.realtimeSinceStartup, 5);
        Time.timeScale = 1;
    }

    [Fact]
    public void A_template_wakes_its_components_only_after_the_whole_tree_is_built()
    {
        NewWorld();
        string? seenAtAwake = null;
        var t = new Template("T", () =>
        {
            var go = new GameObject("root");
            var rec = go.AddComponent<Recorder>();
            rec.tag = "set by the factory";
            // This runs inside the factory, after the component was added and tagged. An empty
            // list here proves that AddComponent did not wake it at once, as it does for objects
            // built outside a template.
            seenAtAwake = rec.calls.Count == 0 ? "not awake yet" : "woke too early";
            return go;
        });
        var made = t.Instantiate();
        Assert.Equal("not awake yet", seenAtAwake);
        Assert.Equal("Awake:set by the factory", made.GetComponent<Recorder>()!.calls[0]);
        Assert.Equal("T", made.Name);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        var (scene, loop) = NewWorld();
        var parent = new GameObject("parent");
        var child = parent.CreateChild("child");
        var rec = child.AddComponent<Recorder>();
        // The first frame lets the child wake and start, so that its last two calls can only come
        // from the destruction.
        loop.RunFrame(0.02f);
        GameObject.Destroy(parent);
        // Destroy has only marked the parent, so the child can still be found until the next frame
        // has run.
        Assert.NotNull(scene.Find("child"));
        loop.RunFrame(0.02f);
        Assert.Null(scene.Find("child"));
        Assert.True(child.IsDestroyed);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, rec.calls.TakeLast(2));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_does_not_wake_twice()
    {
        var (_, loop) = NewWorld();
        var parent = new GameObject("parent");
        var rec = parent.CreateChild("child").AddComponent<Recorder>();
        loop.RunFrame(0.02f);
        parent.SetActive(false);
        loop.RunFrame(0.02f);
        // Counted before the parent is switched on again: one Update from the first frame and none
        // from the second.
        int updatesWhileOff = rec.calls.Count(c => c == "Update");
        parent.SetActive(true);
        loop.RunFrame(0.02f);
        Assert.Equal(1, updatesWhileOff);
        Assert.Equal(1, rec.calls.Count(c => c.StartsWith("Awake")));
        // One OnEnable comes from creation and one from reactivation, while Awake and Start stay
        // at one call each.
        Assert.Equal(2, rec.calls.Count(c => c == "OnEnable"));
        Assert.Equal(1, rec.calls.Count(c => c == "Start"));
    }

    [Fact]
    public void Components_on_an_inactive_object_wake_when_it_first_becomes_active()
    {
        var (_, loop) = NewWorld();
        var go = new GameObject("off");
        // The object must be switched off before the component is added, or the component would
        // wake straight away.
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        loop.RunFrame(0.02f);
        Assert.Empty(rec.calls);
        go.SetActive(true);
        loop.RunFrame(0.02f);
        Assert.Equal("Awake:", rec.calls[0]);
        Assert.Contains("Start", rec.calls);
    }
}
