using System.Globalization;
using System.Numerics;

namespace PowderRush.Game.Tools;

/// <summary>
/// A fingerprint of what happened, built up value by value: two runs with the same fingerprint took the same
/// steps to the last bit of every position fed in. The hash is our own (64-bit FNV-1a over the values' bits),
/// not the runtime's, whose seed is new in every process.
/// </summary>
public sealed class RaceTrace
{
    const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public ulong Value { get; private set; } = Offset;

    public RaceTrace Add(uint bits)
    {
        ulong h = Value;
        for (int i = 0; i < 4; i++, bits >>= 8) h = (h ^ (bits & 0xFF)) * Prime;
        Value = h;
        return this;
    }

    public RaceTrace Add(int value) => Add(unchecked((uint)value));

    public RaceTrace Add(ulong value) => Add((uint)value).Add((uint)(value >> 32));

    /// <summary>The float's own bits: 0.1 + 0.2 and 0.3 are two values here.</summary>
    public RaceTrace Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public RaceTrace Add(Vector3 v) => Add(v.X).Add(v.Y).Add(v.Z);

    public override string ToString() => Value.ToString("x16", CultureInfo.InvariantCulture);
}
