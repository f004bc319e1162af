using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

/// <summary>The bot reads a tree's or rock's solid core with the scale the course gave it.</summary>
[Collection("Global state")]
public sealed class AutoplayObstacleSizeTests
{
    [Theory]
    [InlineData("capsule", 1f, 1f, 0.4f)]
    [InlineData("capsule", 1.3f, 1f, 0.52f)]  // an authored rock grown by 1.3
    [InlineData("capsule", 0.5f, 2f, 0.8f)]   // the wider of the two axes across the slope counts
    [InlineData("sphere", 2f, 2f, 1.2f)]
    public void The_core_grows_with_the_objects_scale(string shape, float scaleX, float scaleZ, float expected)
    {
        var obj = new GameObject("Obstacle");
        obj.Transform.localScale = new Vector3(scaleX, 1f, scaleZ);
        if (shape == "capsule") obj.AddComponent<CapsuleCollider>().radius = 0.4f;
        else obj.AddComponent<SphereCollider>().radius = 0.6f;
        Assert.Equal(expected, AutoplayBot.CoreRadius(obj), 3);
    }
}
