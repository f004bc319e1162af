/*
 * Compares the sizes that the lint uses for obstacles with the colliders of the objects the game
 * builds. One test builds each template and measures its solid part, so changing a template
 * without its footprint, or the other way round, fails here. The others cover the kinds that have
 * no footprint and the effect of turning an obstacle.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Records;

/// <summary>The lint's footprints hold what the obstacle templates really build: a skier meets the solid part, not a guess.</summary>
[Collection("Global state")]
public sealed class ObstacleFootprintTests
{
    static GameObject Build(ObstacleType type)
    {
        string path = GameUniverse.ObstacleTemplate(type);
        // The obstacle templates are spread over three sets, so all are searched. Single makes a
        // missing path fail, and also a path listed twice.
        var all = DecorationTemplates.Templates.Concat(DestructibleTemplates.Templates).Concat(ObstacleTemplates.Templates);
        return all.Single(t => t.Path == path).Build();
    }

    /// <summary>Half the size across (x) and along (z) of what stops a skier: the solid core, or for a cabin the trigger that ends the race.</summary>
    static Vector2 SolidHalfSize(GameObject obj)
    {
        // A round collider has one radius, which the one-argument Vector2 puts into both x and z.
        if (obj.GetComponent<CapsuleCollider>() is { } capsule) return new Vector2(capsule.radius);
        if (obj.GetComponent<SphereCollider>() is { } sphere) return new Vector2(sphere.radius);
        // GetComponentsInChildren also returns the boxes of child objects, so these are filtered
        // out. A solid box is preferred; if there is none, the object must have exactly one box,
        // its trigger. Sizes are full lengths, hence the halving.
        var boxes = obj.GetComponentsInChildren<BoxCollider>().Where(b => b.GameObject == obj).ToList();
        var box = boxes.FirstOrDefault(b => !b.isTrigger) ?? boxes.Single();
        return new Vector2(box.size.X / 2f, box.size.Z / 2f);
    }

    [Theory]
    [InlineData(ObstacleType.SmallRock)]
    [InlineData(ObstacleType.FirTree)]
    [InlineData(ObstacleType.SmallHouse)]
    [InlineData(ObstacleType.RockWall)]
    [InlineData(ObstacleType.TurnSign)]
    public void Footprint_matches_the_solid_part_of_the_template(ObstacleType type)
    {
        // The footprint is taken at its own size, unturned, and may differ from the collider only
        // by rounding to two decimals.
        var footprint = ObstacleFootprint.Of(type)!.Value;
        var half = SolidHalfSize(Build(type));

        Assert.Equal(half.X, footprint.HalfAcross, 2);
        Assert.Equal(half.Y, footprint.HalfAlong, 2);
    }

    [Theory]
    [InlineData(ObstacleType.Snowman)]
    [InlineData(ObstacleType.Banner)]
    [InlineData(ObstacleType.Lift)]
    [InlineData(ObstacleType.Avalanche)]
    public void What_a_skier_rides_through_or_under_has_no_footprint(ObstacleType type) => Assert.Null(ObstacleFootprint.Of(type));

    /// <summary>
    /// A quarter turn swaps the wall's 6.5 m and 1.3 m. The half turn must give the first result
    /// again, with no negative extents although the cosine is -1 there.
    /// </summary>
    [Theory]
    [InlineData(0f, 6.5f, 1.3f)]
    [InlineData(90f, 1.3f, 6.5f)]
    [InlineData(180f, 6.5f, 1.3f)]
    public void A_turned_wall_spans_the_slope_the_other_way(float rotation, float across, float down)
    {
        var (a, d) = ObstacleFootprint.Of(ObstacleType.RockWall)!.Value.Extents(1f, rotation);

        Assert.Equal(across, a, 3);
        Assert.Equal(down, d, 3);
    }
}
