using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// Where a piece goes inside a mesh being built: position, rotation and scale, applied as
/// scale, then rotation, then translation. A bare position converts to a pose.
/// </summary>
public readonly struct Pose
{
    public Pose(Vector3 position) : this(position, Quaternion.Identity, Vector3.One) { }

    /// <summary>A pose turned by Euler angles in degrees (see <see cref="MathEx.Euler(float,float,float)"/>).</summary>
    public Pose(Vector3 position, Vector3 eulerDegrees) : this(position, MathEx.Euler(eulerDegrees), Vector3.One) { }

    public Pose(Vector3 position, Vector3 eulerDegrees, Vector3 scale) : this(position, MathEx.Euler(eulerDegrees), scale) { }

    public Pose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Scale { get; }

    public static Pose Identity => new(Vector3.Zero);

    /// <summary>The same pose, scaled uniformly (handy for one-number sizes).</summary>
    public Pose Scaled(float factor) => new(Position, Rotation, Scale * factor);

    /// <summary>Point-times-matrix transform (the row-vector convention of System.Numerics).</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public static implicit operator Pose(Vector3 position) => new(position);
}
