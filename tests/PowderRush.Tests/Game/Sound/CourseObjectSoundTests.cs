/*
 * Checks that objects along the course start the right sound at the right moment and through the
 * right kind of source. Trigger builds the named object in a SoundScene, performs its action and
 * returns the source that should sound; the theories then look at the clip, the mixer group and
 * the spatial blend. The remaining tests work on a single object over time, to cover sounds that
 * must not repeat and a source that was already there.
 */
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Course;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Audible;

[Collection("Global state")]
public class CourseObjectSoundTests : IDisposable
{
    readonly SoundScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>What each object does to make its sound, and the source it should sound from.</summary>
    AudioSource? Trigger(string what)
    {
        // In each case a frame runs between adding the component and using it, so it can set
        // itself up first. The source is read after the action, and a new object needs its own
        // case here.
        switch (what)
        {
            case "gate passed": { var g = _scene.Add<GateScript>(); _scene.RunFrames(1); g.Passed(); return g.audioSource; }
            case "gate knocked": { var g = _scene.Add<GateScript>(); _scene.RunFrames(1); g.PlayKnock(); return g.audioSource; }
            case "snowflake taken": { var d = _scene.Add<DiamondScript>(); _scene.RunFrames(1); d.Pickup(); return d.audioSource; }
            case "tree brushed": { var t = _scene.Add<DecorationScript>(); _scene.RunFrames(1); t.CrashIt(); return t.audioSource; }
            case "push shown": { var p = _scene.Add<PushEffect>(); _scene.RunFrames(1); p.Show(System.Numerics.Vector3.One); return p.audioSource; }
            case "boost played": { var b = _scene.Add<BoostParty>(); _scene.RunFrames(1); b.Play(); return b.audioSource; }
            case "goal party": { var s = _scene.Add<SurroundingScript>(); _scene.RunFrames(1); s.GoalParty(); return s.audioSource; }
            case "grunt": { var g = _scene.Add<GruntScript>(); _scene.RunFrames(1); g.Play(); return g.audioSource; }
            // A misspelt name in the test data ends here with an exception instead of a misleading
            // null source.
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("gate passed", new[] { GameSounds.GatePass1, GameSounds.GatePass2 })]
    [InlineData("gate knocked", new[] { GameSounds.GateKnock1, GameSounds.GateKnock2 })]
    [InlineData("snowflake taken", new[] { GameSounds.Diamond })]
    [InlineData("tree brushed", new[] { GameSounds.Land1, GameSounds.Land2, GameSounds.Land3 })]
    [InlineData("push shown", new[] { GameSounds.Push1, GameSounds.Push2, GameSounds.Push3 })]
    [InlineData("boost played", new[] { GameSounds.Boost })]
    [InlineData("goal party", new[] { GameSounds.CrowdCheer })]
    [InlineData("grunt", new[] { GameSounds.Grunt1, GameSounds.Grunt2, GameSounds.Grunt3, GameSounds.Grunt4 })]
    public void Each_object_starts_its_own_sound_when_its_moment_comes(string what, string[] clips)
    {
        var source = Trigger(what);

        Assert.NotNull(source);
        // No frame has run since the action, so the sound must start within the call itself.
        Assert.True(source!.isPlaying, what + " is heard");
        // Where several clips are listed the object may pick any of them, so membership is checked
        // and not one exact name.
        Assert.Contains(source.clip!.name, clips);
    }

    [Theory]
    [InlineData("gate knocked", 1f)]
    [InlineData("push shown", 1f)]
    [InlineData("goal party", 0f)]
    public void Course_sounds_are_heard_in_the_world_and_the_crowd_everywhere(string what, float spatialBlend)
    {
        var source = Trigger(what)!;
        // A blend of 1 places the sound at its object, 0 makes it equally loud everywhere; the
        // crowd uses 0 but still goes to the effects group.
        Assert.Equal(spatialBlend, source.spatialBlend);
        Assert.Equal(AudioMixer.Effects, source.outputGroup);
    }

    [Fact]
    public void A_tree_thumps_once_however_often_it_is_brushed()
    {
        var tree = _scene.Add<DecorationScript>();
        _scene.RunFrames(1);
        tree.CrashIt();
        var first = tree.audioSource!.clip;
        // Waiting a little past the clip's length makes sure the first thump has ended; otherwise
        // the last check could not tell it from a second one.
        _scene.RunSeconds(first!.length + 0.1f);
        Assert.False(tree.audioSource.isPlaying);

        tree.CrashIt();

        Assert.False(tree.audioSource.isPlaying, "a tree already bare of snow stays quiet");
    }

    [Fact]
    public void A_knocked_pole_never_cracks_the_same_way_twice_running()
    {
        var gate = _scene.Add<GateScript>();
        _scene.RunFrames(1);
        var heard = new List<string>();
        // The knocks follow each other without a frame between them, so each has to replace a clip
        // that is still playing.
        for (int i = 0; i < 8; i++)
        {
            gate.PlayKnock();
            heard.Add(gate.audioSource!.clip!.name);
        }
        // With two knock clips this means strict alternation. A free choice between them would
        // pass all seven comparisons only about once in 128 runs.
        for (int i = 1; i < heard.Count; i++) Assert.NotEqual(heard[i - 1], heard[i]);
    }

    [Fact]
    public void A_sound_the_template_brought_is_kept()
    {
        var go = new GameObject("gate with its own source");
        // The source is added before the gate gets its first frame, so it is already there when
        // the gate looks for one.
        var own = go.AddComponent<AudioSource>();
        var gate = go.AddComponent<GateScript>();
        _scene.RunFrames(1);

        gate.PlayPass();

        Assert.Same(own, gate.audioSource);
        // Exactly one source in the tree shows that the gate did not add a second beside the one
        // it uses.
        Assert.Single(go.GetComponentsInChildren<AudioSource>());
    }
}
