using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PhysicsApi = PowderRush.Engine.Physics.Physics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// A held body on a layer that meets nothing (a ski riding with its skier) is not moved in the engine each
/// step, yet everything that could tell finds it where it rides: its pose, a query, the body set loose,
/// a layer that comes to meet it. Let go, it flies exactly as if it had been carried along every step.
/// </summary>
[Collection("Global state")]
public sealed class HeldGearTests
{
    /// <summary>How far the rider moves down the z axis each step.</summary>
    const float Stride = 0.3f;
    const int RideSteps = 20;

    sealed class Ride : IDisposable
    {
        public readonly PhysicsScene Physics = new();
        public readonly GameObject Rider;
        public readonly Rigidbody Ski;
        public readonly int GearLayer;

        /// <param name="meetsFarLayer">Whether the gear's layer meets the layer of a post far away (it is then carried along every step).</param>
        public Ride(bool meetsFarLayer = false)
        {
            GearLayer = PhysicsLayers.Register("Gear");
            int far = PhysicsLayers.Register("Far");
            PhysicsLayers.IgnoreLayerCollision(GearLayer, PhysicsLayers.DefaultLayer);
            PhysicsLayers.IgnoreLayerCollision(GearLayer, GearLayer);
            PhysicsLayers.IgnoreLayerCollision(GearLayer, far, !meetsFarLayer);
            Physics.Ground();
            var post = Physics.Object("Far Post", new Vector3(500f, 0f, 0f));
            post.Layer = far;
            post.AddComponent<BoxCollider>();

            Rider = Physics.Object("Rider", new Vector3(0f, 2f, 0f));
            var ski = Physics.Object("Ski", Vector3.Zero);
            ski.Transform.SetParent(Rider.Transform, false);
            ski.Transform.localPosition = new Vector3(0.5f, 0f, 0f);
            ski.Transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
            ski.Layer = GearLayer;
            ski.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.1f, 1.5f);
            Ski = ski.AddComponent<Rigidbody>();
            Ski.isKinematic = true;
        }

        /// <summary>The rider goes on down the slope, turning as it goes.</summary>
        public void Go(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                Rider.Transform.position += new Vector3(0f, 0f, Stride);
                Rider.Transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
                Physics.Step();
            }
        }

        public void LetGo()
        {
            Ski.GameObject.Layer = PhysicsLayers.DefaultLayer;
            Ski.isKinematic = false;
        }

        public void Dispose() => Physics.Dispose();
    }

    public static TheoryData<string> Lookers => new() { "pose", "query", "let go", "layer meets it" };

    [Theory]
    [MemberData(nameof(Lookers))]
    public void Held_gear_that_meets_nothing_is_found_where_it_rides(string looker)
    {
        using var ride = new Ride();
        ride.Go(RideSteps);
        var riding = ride.Ski.Transform.position;
        Assert.True(riding.Z > RideSteps * Stride - 0.5f, $"the ski was left at {riding}");

        switch (looker)
        {
            case "pose":
                Assert.True(Vector3.Distance(riding, ride.Ski.position) < 1e-4f, $"the ski reads {ride.Ski.position}, rides at {riding}");
                Assert.True(MathF.Abs(Quaternion.Dot(ride.Ski.Transform.rotation, ride.Ski.rotation)) > 1f - 1e-6f);
                break;
            case "query":
                Assert.True(PhysicsApi.Raycast(riding + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var hit, 5f, 1 << ride.GearLayer));
                Assert.Same(ride.Ski, hit.collider.attachedRigidbody);
                break;
            case "let go":
                ride.LetGo();
                ride.Physics.Step(60);
                var landed = ride.Ski.Transform.position;
                Assert.True(MathF.Abs(landed.Z - riding.Z) < 0.5f && landed.Y < 0.5f, $"let go at {riding}, the ski came down at {landed}");
                break;
            case "layer meets it":
                PhysicsLayers.IgnoreLayerCollision(ride.GearLayer, PhysicsLayers.DefaultLayer, false);
                var ball = ride.Physics.SphereBody("Ball", riding + new Vector3(0f, 1f, 0f), 0.2f);
                ride.Physics.Step(40);
                Assert.True(ball.position.Y > riding.Y, $"the ball fell through the ski to {ball.position}");
                break;
        }
    }

    [Fact]
    public void Gear_let_go_flies_as_if_it_had_been_carried_along_every_step()
    {
        (Vector3, Quaternion) Flight(bool carried)
        {
            using var ride = new Ride(meetsFarLayer: carried);
            // long enough for a body left alone to fall asleep: a sleeping one would miss the first step's fall
            ride.Go(3 * RideSteps);
            ride.LetGo();
            ride.Ski.velocity = new Vector3(1f, 2f, 3f);
            ride.Physics.Step(30);
            return (ride.Ski.position, ride.Ski.rotation);
        }

        Assert.Equal(Flight(carried: true), Flight(carried: false));
    }
}
