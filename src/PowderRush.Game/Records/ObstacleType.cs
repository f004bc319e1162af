/*
 * Names the obstacle kinds; ObstacleFootprint.Of gives snowmen, banners, lifts and avalanches no
 * footprint.
 */
namespace PowderRush.Game.Records;

public enum ObstacleType
{
    SmallRock = 0,
    SmallHouse = 1,
    Snowman = 2,
    Banner = 3,
    FirTree = 4,
    Lift = 5,
    Avalanche = 6,
    RockWall = 7,
    TurnSign = 8,
}
