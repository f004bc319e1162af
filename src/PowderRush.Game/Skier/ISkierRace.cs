using PowderRush.Game.Course;
using PowderRush.Game.Data;
using PowderRush.Game.Records;

namespace PowderRush.Game.Skier;

/// <summary>
/// The race a skier rides in, as the skier sees it: what it reads of the race, and where it reports what
/// happened to it. The race director is that race; the skier knows it only through this.
/// </summary>
public interface ISkierRace
{
    GameState state { get; }
    /// <summary>The player's skier; none between levels.</summary>
    SkierScript? player { get; }
    /// <summary>Physics steps since the race started.</summary>
    int frameCounter { get; }
    TKPlayerData playerData { get; }
    LevelData? levelData { get; }
    GameUniverse gameLevel { get; }

    void AddScoreForDistance();
    void AddScoreForPassedGate(Gate gate);
    void AddScoreForAir(float airTime);
    void AddScoreForFlip(int flipNumber);
    void AddScoreForLanding(int type, int flips);
    void AddScoreForTakeDown();
    void AddScoreForDiamond(Diamond diamond);
    void Crashed();
    /// <summary>The player's jump with this many flips (at least one) has landed.</summary>
    void LandedFlips(int flips);
    /// <summary>The player knocked a gate pole over.</summary>
    void KnockedGatePole();
    /// <summary>A skier crossed the goal line; the count of skiers in, this one included.</summary>
    int EnterGoal(SkierScript skier);
}
