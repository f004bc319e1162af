using PowderRush.Engine;

namespace PowderRush.Game.Records;

/// <summary>The identity an opponent wears: a colour for its label and trails, a country flag and a name.</summary>
public sealed class PlayerIOInfo
{
    public Color color;
    /// <summary>The flag's two-letter name; the name tag draws its picture.</summary>
    public string flag = "";
    public string name = "";
}
