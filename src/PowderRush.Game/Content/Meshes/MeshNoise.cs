namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// A tiny seeded generator for shape variation (rock bumps, crooked branches). It is separate from the
/// course generator so building a mesh never shifts the course's random sequence.
/// </summary>
public struct MeshNoise
{
    uint _state;

    public MeshNoise(int seed) => _state = (((uint)seed * 0x9E3779B9u) ^ 0x85EBCA6Bu) | 1u;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    /// <summary>A float in [−1, 1).</summary>
    public float Signed() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
