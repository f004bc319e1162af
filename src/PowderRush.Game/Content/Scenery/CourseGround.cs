namespace PowderRush.Game.Content.Scenery;

/// <summary>What the scenery needs to know of a course to fit around it: its length, its path and its ground.</summary>
public sealed class CourseGround
{
    public CourseGround(float length, Func<float, float> pathX, Func<float, float, float> groundY)
    {
        Length = length;
        PathX = pathX;
        GroundY = groundY;
    }

    /// <summary>Metres from the start line to the goal.</summary>
    public float Length { get; }
    /// <summary>x of the path centre at a distance z.</summary>
    public Func<float, float> PathX { get; }
    /// <summary>Height of the course's ground at (x, z).</summary>
    public Func<float, float, float> GroundY { get; }

    /// <summary>The course's snow surface reaches this far behind the start line...</summary>
    public const float SurfaceBack = -8f;
    /// <summary>...and this far past the goal, 50 m either side of the path.</summary>
    public const float SurfacePastGoal = 30f;
    public const float SurfaceHalfWidth = 50f;

    public float SurfaceEnd => Length + SurfacePastGoal;

    /// <summary>The lowest ground along the surface's edge on one side near z: the valley side tucks in under it.</summary>
    public float EdgeLow(float z, int side, float reach)
    {
        float low = float.MaxValue;
        for (int k = -1; k <= 1; k++)
        {
            float zk = z + k * reach;
            low = MathF.Min(low, GroundY(PathX(zk) + side * SurfaceHalfWidth, zk));
        }
        return low;
    }
}
