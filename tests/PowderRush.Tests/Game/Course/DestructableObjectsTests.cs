/*
 * Checks how breakable course objects, a house and a snowman, react when a skier's collider enters
 * their trigger. Each test makes the object in a fresh CourseObjectScene, runs one frame, and the
 * hit tests then call OnTriggerEnter directly with a collider from the Skier helper, so no physics
 * contact is needed. A break shows in the parts' kinematic flags, in which renderers and colliders
 * are enabled, and in the particle count. The snowman test also runs on in time to follow the
 * parts until the object is gone.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Course;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because Skier writes to the shared GameUniverse.instance.
/// </summary>
[Collection("Global state")]
public class DestructableObjectsTests
{
    /// <summary>
    /// A skier with one collider on the given layer, moving down the slope. Its own reactions to what it
    /// touches are switched off: these tests watch the broken object, not the skier.
    /// </summary>
    static Collider Skier(bool computer, string layer, Vector3 at)
    {
        var skier = new GameObject(computer ? "Opponent" : "Player");
        skier.Transform.position = at;
        skier.AddComponent<Rigidbody>().velocity = new Vector3(0f, 0f, 12f);
        var script = skier.AddComponent<SkierScript>();
        script.isComputer = computer;
        script.enabled = false;
        // the race tells the course which skier is the player's
        if (!computer) (GameUniverse.instance ?? new GameObject("GameUniverse").AddComponent<GameUniverse>()).player = skier.Transform;
        var limb = skier.CreateChild("limb");
        // The layer goes on the child that carries the collider, while the rigidbody and the
        // SkierScript sit on its parent, so the two conditions for a break are read from different
        // objects.
        limb.Layer = GameLayers.Layer(layer);
        var collider = limb.AddComponent<CapsuleCollider>();
        collider.isTrigger = false;
        return collider;
    }

    static List<MeshRenderer> PartRenderers(DestructableObjects o) => o.rigidbodies.Select(r => r.GetComponent<MeshRenderer>()!).ToList();

    [Fact]
    public void A_house_shows_its_intact_model_over_hidden_parts_until_it_breaks()
    {
        using var scene = new CourseObjectScene();
        var house = scene.Make("DestructibleHouse").GetComponent<DestructableObjects>()!;

        scene.RunFrames(1);

        // Assert.All passes on an empty list, so this count is what gives the next check its
        // meaning.
        Assert.True(house.rigidbodies.Count >= 5);
        Assert.All(PartRenderers(house), r => Assert.False(r.enabled));
        Assert.True(house.GetComponent<MeshRenderer>()!.enabled);
        Assert.NotNull(house.particleSystem);
    }

    /// <summary>
    /// Each row fails one condition only: the first has the right layer but a computer skier, the
    /// other two have the human skier on a wrong layer.
    /// </summary>
    [Theory]
    [InlineData(true, GameLayers.Player)]
    [InlineData(false, GameLayers.Default)]
    [InlineData(false, GameLayers.Enemy0)]
    public void A_computer_skier_or_a_collider_off_the_player_layers_leaves_it_intact(bool computer, string layer)
    {
        using var scene = new CourseObjectScene();
        var house = scene.Make("DestructibleHouse").GetComponent<DestructableObjects>()!;
        scene.RunFrames(1);

        house.OnTriggerEnter(Skier(computer, layer, new Vector3(0f, 1f, -2f)));

        Assert.All(house.rigidbodies, r => Assert.True(r.isKinematic));
        Assert.True(house.GetComponent<Collider>()!.enabled);
        Assert.Equal(0, house.particleSystem!.particleCount);
    }

    [Theory]
    [InlineData(GameLayers.Player)]
    [InlineData(GameLayers.Ragdoll)]
    public void The_player_or_its_ragdoll_bursts_a_house_apart_once(string layer)
    {
        using var scene = new CourseObjectScene();
        var house = scene.Make("DestructibleHouse").GetComponent<DestructableObjects>()!;
        scene.RunFrames(1);
        var hit = new Vector3(0.5f, 1f, -2f);
        var player = Skier(false, layer, hit);

        house.OnTriggerEnter(player);
        // The second hit must change nothing; a second burst would raise the particle count above
        // BurstParticles below.
        house.OnTriggerEnter(player);

        Assert.All(house.rigidbodies, r => Assert.False(r.isKinematic));
        Assert.All(PartRenderers(house), r => Assert.True(r.enabled));
        Assert.False(house.GetComponent<MeshRenderer>()!.enabled);
        Assert.False(house.GetComponent<Collider>()!.enabled);
        Assert.Equal(DestructableObjects.BurstParticles, house.particleSystem!.particleCount);
        Assert.Equal(hit, house.particleSystem.Transform.position);
    }

    [Fact]
    public void A_snowman_is_swept_along_with_the_player_and_shrinks_away_within_seven_seconds()
    {
        using var scene = new CourseObjectScene();
        var snowman = scene.Make("DestructibleSnowman").GetComponent<DestructableObjects>()!;
        scene.RunFrames(1);
        // Unlike the house, the snowman shows its parts from the start and has no intact model
        // laid over them.
        Assert.All(PartRenderers(snowman), r => Assert.True(r.enabled));

        snowman.OnTriggerEnter(Skier(false, GameLayers.Player, new Vector3(0f, 1f, -1f)));

        Assert.All(snowman.rigidbodies, r =>
        {
            Assert.False(r.isKinematic);
            // The 12 is the velocity the Skier helper gave its rigidbody. No frame has run since
            // the hit, so gravity cannot have altered it and exact equality holds.
            Assert.Equal(new Vector3(0f, 0f, 12f), r.velocity);
        });
        scene.RunSeconds(2.5f);
        // The range leaves out both full size and zero, so the parts have to be midway through
        // shrinking.
        Assert.All(snowman.rigidbodies, r => Assert.InRange(r.Transform.localScale.X, 0.05f, 0.95f));
        scene.RunSeconds(2.4f);
        // The running times add up to 2.5, 4.9 and 7.1 seconds, so the object must vanish between
        // the last two.
        Assert.False(snowman.GameObject.IsDestroyed);
        scene.RunSeconds(2.2f);
        Assert.True(snowman.GameObject.IsDestroyed);
    }
}
