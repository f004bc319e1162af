/*
 * Checks the effects around a skier by instantiating their registered templates in a private scene
 * and reading the state of the components found on them. A test makes its object through
 * SkierScene, drives it with direct calls such as Emit, UpdateBoost, Show or Play, or by stepping
 * frames, and then compares particle counts, colours, sizes or positions. xUnit creates a new
 * instance of the class for each case, so the scene is built before it and disposed after it. That
 * scene replaces global state such as GameScene.Active, which is why the class belongs to a
 * collection whose tests do not run in parallel with each other.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

[Collection("Global state")]
public sealed class SkierEffectsTests : IDisposable
{
    readonly SkierScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>The skier finds each effect's working part with a look-up in the made object.</summary>
    [Theory]
    [InlineData(SkierTemplates.LandingPartyPath, typeof(ParticleSystem))]
    [InlineData(SkierTemplates.BoostRingPath, typeof(ParticleSystem))]
    [InlineData(SkierTemplates.BoostPartyPath, typeof(ParticleSystem))]
    [InlineData(SkierTemplates.BoostPartyPath, typeof(BoostParty))]
    [InlineData(SkierTemplates.PushEffectPath, typeof(PushEffect))]
    [InlineData(SkierTemplates.SpeedTrailPath, typeof(SpeedTrail))]
    [InlineData(SkierTemplates.SpeedTrailPath, typeof(TrailRenderer))]
    [InlineData(SkierTemplates.GruntsPath, typeof(GruntScript))]
    [InlineData(SkierTemplates.CarpetPath, typeof(BoxCollider))]
    public void Each_effect_template_carries_what_the_skier_looks_for(string path, Type part)
    {
        // The search covers children and inactive objects and accepts derived types, so a part may
        // sit anywhere in the made tree; one match is enough.
        var go = _scene.Make(path);
        Assert.Contains(go.GetComponentsInChildren<Component>(includeInactive: true), c => part.IsInstanceOfType(c));
    }

    [Fact]
    public void The_plate_is_a_held_invisible_slab_on_the_plate_layer()
    {
        var plate = _scene.Make(SkierTemplates.CarpetPath);
        Assert.Equal(GameLayers.Layer(GameLayers.Carpet), plate.Layer);
        Assert.True(plate.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Empty(plate.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        var box = plate.GetComponent<BoxCollider>()!;
        // The slab's thin side is its local Z, so it has to be turned with its forward axis along
        // the ground normal before something can stand on it.
        Assert.True(box.size.Z < 0.5f && box.size.X >= 3f && box.size.Y >= 3f, "thin along the ground normal, wide across");
    }

    [Fact]
    public void The_bursts_stay_quiet_until_told()
    {
        var ring = _scene.Make(SkierTemplates.BoostRingPath).GetComponent<ParticleSystem>()!;
        var puff = _scene.Make(SkierTemplates.LandingPartyPath).GetComponent<ParticleSystem>()!;
        // Thirty frames give a burst that emits by itself time to show. Counts cannot be negative,
        // so a sum of 0 means both systems are empty.
        _scene.Step(30);
        Assert.Equal(0, ring.particleCount + puff.particleCount);
        ring.Emit(20);
        puff.Emit(10);
        // No frame runs between Emit and this check, so no particle can have aged out and the sum
        // is exactly 20 + 10.
        Assert.Equal(30, ring.particleCount + puff.particleCount);
    }

    /// <summary>Steps of (thrust, boost) and the streak speed after each, with its maximum of 100.</summary>
    public static TheoryData<float[], float> BoostSteps => new()
    {
        { new[] { 0.6f, 0f, 0.6f, 0f, 0.6f, 0f }, 3f },
        { new[] { 0.6f, 0f, 0.6f, 0f, 0.3f, 0f }, 1f },
        { new[] { 0.6f, 0f, 0.6f, 0f, 0f, 0f }, 0f },
        { new[] { 0.6f, 0f, 0.2f, 0.1f }, 40f },
        { new[] { 1f, 0.5f }, 200f },
    };

    [Theory]
    [MemberData(nameof(BoostSteps))]
    public void The_streaks_build_up_while_pushing_hard_and_flare_with_a_boost(float[] steps, float speed)
    {
        var trail = _scene.Make(SkierTemplates.SpeedTrailPath).GetComponent<SpeedTrail>()!;
        // The array is flat, thrust then boost, so its length must be even. Thrusts of 0.6, 0.6
        // and 0.3 give speeds 1, 2 and back to 1, while a boost of 0.1 sets 40 whatever was built
        // up before.
        for (int i = 0; i < steps.Length; i += 2) trail.UpdateBoost(steps[i], steps[i + 1]);
        Assert.Equal(speed, trail.speed, 3);
        // The speed itself may pass the maximum; just the share used for the alpha is clamped. A
        // speed of 200 gives p = 1 and alpha 1, a speed of 40 gives 0.4 cubed = 0.064, and a speed
        // of 3 is practically invisible.
        float p = Math.Clamp(speed / trail.maxSpeed, 0f, 1f);
        Assert.Equal(p * p * p, trail.trail!.material!.GetColor("_TintColor").a, 4);
        Assert.Equal(p * p * p, trail.trail.startColor.a, 4);
    }

    [Fact]
    public void A_strong_boost_tints_the_streaks_fully_and_scrolls_them_by_their_speed()
    {
        var trail = _scene.Make(SkierTemplates.SpeedTrailPath).GetComponent<SpeedTrail>()!;
        trail.UpdateBoost(0f, 0.3f);
        var tint = trail.trail!.material!.GetColor("_TintColor");
        // A boost of 0.3 gives speed 120, which is over the maximum of 100, so the alpha reaches
        // exactly 1.
        Assert.Equal(trail.boostColor.WithAlpha(1f), tint);
        // A single update moves the texture by a tenth of the speed, backwards: -12 for a speed of
        // 120. The offset is compared as it is, so wrapping it into 0 to 1 would break this check.
        Assert.Equal(-0.1f * 120f, trail.trail.material.mainTextureOffset.X, 3);
        Assert.Equal(0f, trail.trail.material.mainTextureOffset.Y);
    }

    [Fact]
    public void The_ribbon_records_where_it_went_and_forgets_what_is_older_than_its_time()
    {
        var go = _scene.Make(SkierTemplates.SpeedTrailPath);
        var streaks = go.GetComponent<SpeedTrail>()!;
        var ribbon = streaks.trail!;
        _scene.Step(10);
        // Standing still leaves no points, so the count further down comes from movement alone.
        Assert.Equal(0, ribbon.positionCount);

        // The lifetime is set on the SpeedTrail and not on the ribbon; the point count below
        // depends on it getting through.
        streaks.time = 0.4f;
        for (int i = 0; i < 50; i++)
        {
            // The move comes before the step, so the frame records the new place. After 50 moves
            // of 0.5 m, some 30 of the older points must have expired.
            go.Transform.position += new Vector3(0f, 0f, 0.5f);
            _scene.Step();
        }
        // a point a frame, kept for 0.4 s: 20 frames of them, the newest where the trail is now
        Assert.InRange(ribbon.positionCount, 19, 21);
        Assert.Equal(go.Transform.position, ribbon.points[^1].position);
        // The oldest point kept may lie at most 21 frames of 0.5 m behind, which is 10.5 m. This
        // catches a ribbon that has the right count but dropped the wrong end.
        Assert.All(ribbon.points, pt => Assert.True(pt.position.Z > go.Transform.position.Z - 0.5f * 21f));

        // With emission off the old points still have to age away: 25 steps of 0.02 s make 0.5 s,
        // longer than the 0.4 s lifetime.
        ribbon.emitting = false;
        _scene.Step(25);
        Assert.Equal(0, ribbon.positionCount);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.625f, 0.5f)]
    [InlineData(1f, 0f)]
    public void A_ribbon_width_follows_its_curve_times_its_multiplier(float along, float factor)
    {
        var ribbon = _scene.Make(SkierTemplates.SpeedTrailPath).GetComponent<TrailRenderer>()!;
        ribbon.widthMultiplier = 0.8f;
        // Each key is (place along the ribbon, width). Before the first key its width holds, so
        // 0.25 and below give 1; 0.625 is halfway from 0.25 to 1 and gives 0.5, or 0.4 after the
        // multiplier of 0.8.
        ribbon.widthCurve = new[] { new Vector2(0.25f, 1f), new Vector2(1f, 0f) };
        Assert.Equal(0.8f * factor, ribbon.WidthAt(along), 4);
        // An empty curve falls back to a straight blend from startWidth to endWidth, still scaled
        // by the multiplier.
        ribbon.widthCurve = Array.Empty<Vector2>();
        Assert.Equal(0.8f * (ribbon.startWidth + (ribbon.endWidth - ribbon.startWidth) * along), ribbon.WidthAt(along), 4);
    }

    [Fact]
    public void A_push_flash_pops_at_the_hand_facing_the_camera_and_vanishes()
    {
        var cam = new GameObject("Camera", _scene.Scene) { Tag = "MainCamera" };
        cam.Transform.position = new Vector3(0f, 3f, -8f);
        // The camera has to exist before Show, because the flash turns towards it.
        cam.AddComponent<Camera>();
        var effect = _scene.Make(SkierTemplates.PushEffectPath).GetComponent<PushEffect>()!;
        _scene.Step();
        Assert.False(effect.renderer!.enabled);

        var at = new Vector3(1f, 1.2f, 4f);
        effect.Show(at);
        _scene.Step();

        Assert.True(effect.renderer.enabled);
        Assert.Equal(at, effect.Transform.position);
        Assert.InRange(effect.Transform.localScale.X, 0.25f, 0.5f);
        Assert.True(effect.burst!.particleCount > 0);
        var toCamera = Vector3.Normalize(cam.Transform.position - at);
        // The flash's forward axis points away from the camera, so the dot product is close to -1;
        // the limit allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(effect.Transform.forward, toCamera) < -0.999f, "its face is square to the camera");

        // Nine frames after Show, about 0.18 s, the flash is over. It keeps its final scale of 0.5
        // when hidden, which shows that it grew all the way.
        _scene.Step(8);
        Assert.False(effect.renderer.enabled);
        Assert.Equal(0.5f, effect.Transform.localScale.X, 3);
    }

    [Fact]
    public void The_fever_sparkles_start_when_played()
    {
        var party = _scene.Make(SkierTemplates.BoostPartyPath).GetComponent<BoostParty>()!;
        Assert.False(party.party!.isPlaying);
        // The rate is set by the test: 250 a second over 6 steps of 0.02 s is about 30 particles,
        // so the limit of 20 leaves some slack.
        party.party.emissionRate = 250f;
        party.Play();
        _scene.Step(6);
        Assert.True(party.party.particleCount > 20);
    }
}
