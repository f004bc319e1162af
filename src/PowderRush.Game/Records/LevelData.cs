using System.Numerics;
using System.Text.Json.Serialization;

namespace PowderRush.Game.Records;

/// <summary>
/// Everything about one level: its seed, the shape of the slope and the path, gates, ramps, diamonds,
/// obstacles, the decoration mix, the opponents and the boss and snowball flags.
/// </summary>
public sealed partial class LevelData
{
    public int randomSeed;
    public int enemyNum;
    public float enemyDifficulty = 0.7f;
    public int terrainLength;
    public float slopeGradient = 0.2f;
    public float a0 = 5f, w0 = 66.67f, ph0 = 0.59f;
    public float a1 = 0.5f, w1 = 20f, o1 = 0f;
    public float a3 = 2f, ph3 = 0.93f, w3 = 57f;
    public float a4 = 2f;
    public float halfRoadWidth = 2f;
    public float halfGateWidth = 0f;
    public float roadAmplitude = 0.7f;
    public int pathType = 1;
    public int treeNum;
    public int diamondNum;
    public float treeDistMin = 25f, treeDistMax = 45f;
    public float fogStart = 400f, fogEnd = 600f;
    public int gateFreeFinish = 100;
    public List<Vector3> turnPoints = new();
    public List<Vector3> heightPoints = new();
    public List<Gate> gateList = new();
    public List<PathItem> pathItems = new();
    public List<Diamond> diamondList = new();
    public List<EnemyData> enemies = new();
    public float maxScore;
    public List<float>? decorationItems;
    public float snowDepth;
    public bool pathMesh;
    public bool isBossLevel;
    /// <summary>The name the boss of a boss level races under: its posed identity and the boss intro show it.</summary>
    public string? bossName;
    public bool isSnowBallLevel;
    public int maxAirTimeScore;
    /// <summary>Name of the weather template under "Weather/", or none.</summary>
    public string? weather;
    public int snowballAmout;
    public float snowballSpread = 1f;
    public List<Obstacle>? obstacles;
    public float _goalLength;

    /// <summary>Length of the flattened finish zone; 30 m unless authored.</summary>
    [JsonIgnore]
    public float goalLength
    {
        get
        {
            if (_goalLength == 0) _goalLength = 30f;
            return _goalLength;
        }
        set => _goalLength = value;
    }

    /// <summary>For loading from content files; generated levels use the generating constructor.</summary>
    [JsonConstructor]
    public LevelData() { }

    /// <summary>The first value that cannot make a playable level, or none.</summary>
    public (string Field, string Message)? Validate()
    {
        if (terrainLength < 60) return ("terrainLength", "must be at least 60 m");
        if (slopeGradient <= 0) return ("slopeGradient", "must be above 0");
        if (halfRoadWidth <= 0) return ("halfRoadWidth", "must be above 0");
        if (turnPoints.Count > 0 && turnPoints[0].Z != 0) return ("turnPoints[0].z", "the path must start at z = 0");
        for (int i = 1; i < turnPoints.Count; i++)
            if (turnPoints[i].Z <= turnPoints[i - 1].Z) return ($"turnPoints[{i}].z", "must grow along the course");
        if (decorationItems != null && decorationItems.Count > GameGlobals.decorations.Length)
            return ("decorationItems", $"has more than {GameGlobals.decorations.Length} weights");
        return null;
    }
}
