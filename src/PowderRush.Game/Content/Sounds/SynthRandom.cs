namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// The synthesiser's own seeded generator (xorshift): every sound comes out the same on every run, and
/// building sounds never disturbs the game's generator.
/// </summary>
public struct SynthRandom
{
    uint _state;

    public SynthRandom(int seed) => _state = (uint)seed * 2654435761u | 1u;

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16_777_216f);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Bipolar() => Value() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Value();

    public int Range(int min, int maxExclusive) => min + (int)(Value() * (maxExclusive - min));
}
