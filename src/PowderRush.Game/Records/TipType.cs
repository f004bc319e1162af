/*
 * Numbers the tips explicitly, with none as the enum's default value.
 */
namespace PowderRush.Game.Records;

public enum TipType
{
    none = 0,
    pressForSpeed = 1,
    jumpStart = 2,
    jumpFlip = 3,
    jumpLand = 4,
    jumpPerfect = 5,
}
