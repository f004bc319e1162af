using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>A short shove burst where a push lands.</summary>
public sealed class PushEffect : Component
{
    public void Show(Vector3 position) => Transform.position = position;
}
