/*
 * Plain data for one opponent; the two-argument constructor leaves skinIndex at its default of 1.
 */
namespace PowderRush.Game.Records;

/// <summary>One computer opponent of a level.</summary>
public sealed class EnemyData
{
    public float difficulty = 0.7f;
    public int vehicleIndex;
    public int skinIndex = 1;

    public EnemyData() { }

    public EnemyData(float difficulty, int vehicleIndex)
    {
        this.difficulty = difficulty;
        this.vehicleIndex = vehicleIndex;
    }
}
