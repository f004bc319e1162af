using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Records;

/// <summary>
/// What of an authored obstacle a skier runs into, seen from above: a rectangle about its foot in its own
/// frame (across its x, along its z) and how high it stands, at scale 1. The numbers are those of the solid
/// parts the obstacle templates build (a test holds them together). Snowmen and banners are ridden through,
/// a lift hangs overhead and an avalanche moves, so none of them has one.
/// </summary>
public readonly record struct ObstacleFootprint(float HalfAcross, float HalfAlong, float Height)
{
    /// <summary>The trunk of the big fir an authored tree line is made of.</summary>
    public const float FirTrunkRadius = 0.44f, FirHeight = 8f;
    public const float SmallRockRadius = 0.62f, SmallRockHeight = 0.8f;
    public const float RockWallHalfLength = 6.5f, RockWallHalfDepth = 1.3f, RockWallHeight = 2.6f;
    public const float TurnSignHalfWidth = 0.7f, TurnSignHalfDepth = 0.1f;

    public static ObstacleFootprint? Of(ObstacleType type) => type switch
    {
        ObstacleType.SmallRock => new(SmallRockRadius, SmallRockRadius, SmallRockHeight),
        ObstacleType.FirTree => new(FirTrunkRadius, FirTrunkRadius, FirHeight),
        // the whole cabin is the trigger that stops the skier
        ObstacleType.SmallHouse => new((HouseModel.Width + 0.3f) * 0.5f, (HouseModel.Depth + 0.3f) * 0.5f, HouseModel.RidgeHeight),
        ObstacleType.RockWall => new(RockWallHalfLength, RockWallHalfDepth, RockWallHeight),
        ObstacleType.TurnSign => new(TurnSignHalfWidth, TurnSignHalfDepth, SignModels.BoardHeight + 0.4f),
        _ => null,
    };

    /// <summary>
    /// The half extents across and down the slope of the obstacle as placed, scaled and turned about the
    /// vertical: the box that holds the turned rectangle.
    /// </summary>
    public (float AcrossSlope, float DownSlope) Extents(float scale, float rotationDegrees)
    {
        float r = rotationDegrees * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
        float across = HalfAcross * scale, along = HalfAlong * scale;
        return (c * across + s * along, s * across + c * along);
    }
}
