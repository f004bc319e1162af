using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Game.Skier;

/// <summary>
/// Turns a crashed skier into loose limbs and loose gear. While the ragdoll is off the limb bodies and
/// their colliders are out of the physics world (kinematic, on the "Hidden" layer) and the limbs simply
/// ride the animated bones; switched on, the limbs join the world from the pose of the moment, the chain
/// leaves the skier, falls on the "Ragdoll" layer held together by its joints, and the skier's own
/// colliders hide. The gear (skis, poles, board) drops off and is put back where it was.
/// </summary>
public sealed class Ragdoll : Component
{
    /// <summary>The limb bodies; the first is the root of the chain (the pelvis).</summary>
    public Rigidbody[] rigidBodies = Array.Empty<Rigidbody>();
    /// <summary>The skier's collider objects, hidden while the limbs are loose.</summary>
    public GameObject[] colliders = Array.Empty<GameObject>();
    /// <summary>Equipment bodies that drop off.</summary>
    public Rigidbody[] vehicleParts = Array.Empty<Rigidbody>();
    /// <summary>The skier's own body.</summary>
    public Rigidbody? rigidBody;
    public SkierAnimator? anim;
    /// <summary>How the limbs hang together.</summary>
    public RagdollJoint[] joints = Array.Empty<RagdollJoint>();

    // where each equipment part sat when set up: parent, local position, local angles
    public Transform?[] vehicleParents = Array.Empty<Transform?>();
    public Vector3[] vehicleP = Array.Empty<Vector3>();
    public Vector3[] vehicleE = Array.Empty<Vector3>();

    public SkierScript? skier;
    /// <summary>A manual switch: when it differs from <see cref="ragdollOn"/> the ragdoll follows it on the next frame.</summary>
    public bool ragdollToggle, ragdollOn;
    public bool isSetup;
    /// <summary>The skier object's layer, which its colliders return to.</summary>
    public int layerIndex;

    readonly List<Joint> _made = new();
    Transform? _chainParent;
    Vector3[] _restPositions = Array.Empty<Vector3>();
    Quaternion[] _restRotations = Array.Empty<Quaternion>();

    /// <summary>The limbs are loose.</summary>
    public bool IsLoose { get; private set; }

    /// <summary>The joints made so far (made when the ragdoll is set up, remade if a limb left the world).</summary>
    public IReadOnlyList<Joint> Joints => _made;

    static int HiddenLayer => PhysicsLayers.Register(GameLayers.Hidden);
    static int LooseLayer => PhysicsLayers.Register(GameLayers.Ragdoll);

    protected internal override void Awake()
    {
        ragdollToggle = false;
        skier = GetComponent<SkierScript>();
        _chainParent = rigidBodies.Length > 0 ? rigidBodies[0].Transform.parent : null;
        _restPositions = rigidBodies.Select(b => b.Transform.localPosition).ToArray();
        _restRotations = rigidBodies.Select(b => b.Transform.localRotation).ToArray();
    }

    protected internal override void Update()
    {
        if (ragdollToggle == ragdollOn) return;
        ragdollOn = ragdollToggle;
        ToggleRagdoll(ragdollToggle);
    }

    /// <summary>Once per object: remembers the layer and where the gear sits, and readies the limbs.</summary>
    public void Setup()
    {
        if (isSetup) return;
        isSetup = true;
        layerIndex = GameObject.Layer;
        vehicleParents = vehicleParts.Select(p => p.Transform.parent).ToArray();
        vehicleP = vehicleParts.Select(p => p.Transform.localPosition).ToArray();
        vehicleE = vehicleParts.Select(p => p.Transform.localEulerAngles).ToArray();
        foreach (var limb in rigidBodies) limb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        if (rigidBody != null) rigidBody.collisionDetectionMode = CollisionDetectionMode.Discrete;
        TakeLimbsOut();
    }

    public void ToggleRagdoll(bool active)
    {
        if (active) Loosen();
        else Gather();
    }

    void Loosen()
    {
        // limbs already flying keep their own motion: the skier's body has stopped by now
        if (IsLoose) return;
        if (rigidBody != null) rigidBody.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var velocity = rigidBody?.velocity ?? Vector3.Zero;
        if (anim != null)
        {
            // the limbs leave from the pose the skier has now, not from where the last step left them
            anim.ApplyPose();
            anim.enabled = false;
        }
        PutLimbsIn();
        EnsureJoints();
        // loose limbs must not be dragged about when the skier object is turned or moved
        if (rigidBodies.Length > 0) rigidBodies[0].Transform.SetParent(null, true);
        foreach (var limb in rigidBodies)
        {
            limb.GameObject.Layer = LooseLayer;
            limb.isKinematic = false;
            limb.velocity = velocity;
            limb.angularVelocity = Vector3.Zero;
        }
        foreach (var c in colliders) c.Layer = HiddenLayer;
        IsLoose = true;
        DropGear();
    }

    void Gather()
    {
        if (rigidBody != null) rigidBody.collisionDetectionMode = CollisionDetectionMode.Discrete;
        foreach (var limb in rigidBodies)
        {
            limb.isKinematic = true;
            limb.velocity = Vector3.Zero;
            limb.angularVelocity = Vector3.Zero;
            limb.GameObject.Layer = HiddenLayer;
        }
        if (rigidBodies.Length > 0 && _chainParent != null && rigidBodies[0].Transform.parent != _chainParent)
            rigidBodies[0].Transform.SetParent(_chainParent, false);
        IsLoose = false;
        if (anim != null)
        {
            anim.enabled = true;
            anim.ApplyPose();
        }
        else PutLimbsAtRest();
        foreach (var c in colliders) c.Layer = layerIndex;
        ResetGear();
        if (isSetup) TakeLimbsOut();
    }

    /// <summary>
    /// Held limbs riding the bones cost every step a pose sync and a kinematic move each; out of the world
    /// they cost nothing. Their joints end with them and are made again when the limbs go loose.
    /// </summary>
    void TakeLimbsOut()
    {
        foreach (var limb in rigidBodies)
        {
            if (limb.GetComponent<Collider>() is { } collider) collider.enabled = false;
            limb.enabled = false;
            limb.velocity = Vector3.Zero;
            limb.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The body first, so the collider finds it as its owner rather than the skier's body above.</summary>
    void PutLimbsIn()
    {
        foreach (var limb in rigidBodies)
        {
            limb.enabled = true;
            if (limb.GetComponent<Collider>() is { } collider) collider.enabled = true;
        }
    }

    /// <summary>The force on every limb (a takedown's fling).</summary>
    public void AddForce(Vector3 force)
    {
        foreach (var limb in rigidBodies) limb.AddForce(force);
    }

    /// <summary>Each limb loses half a percent of its speed and 0.1 m/s more, down to rest.</summary>
    public void SlowDown()
    {
        foreach (var limb in rigidBodies)
        {
            var v = limb.velocity;
            float speed = v.Length();
            if (speed <= 0f) continue;
            limb.velocity = v / speed * MathF.Max(0f, speed * 0.995f - 0.1f);
        }
    }

    /// <summary>The gear falls off with the skier's motion; the skier object stops where it is.</summary>
    public void DropGear()
    {
        var velocity = rigidBody?.velocity ?? Vector3.Zero;
        var spin = rigidBody?.angularVelocity ?? Vector3.Zero;
        foreach (var part in vehicleParts)
        {
            part.Transform.SetParent(null, true);
            part.GameObject.Layer = LooseLayer;
            part.isKinematic = false;
            part.velocity = velocity;
            part.angularVelocity = spin;
        }
        if (rigidBody == null) return;
        rigidBody.isKinematic = true;
        // a kinematic body here still moves by its velocity: standing still means none
        rigidBody.velocity = Vector3.Zero;
        rigidBody.angularVelocity = Vector3.Zero;
    }

    /// <summary>The gear goes back where it was set up, held again; the skier's body moves again.</summary>
    public void ResetGear()
    {
        for (int i = 0; i < vehicleParts.Length && i < vehicleParents.Length; i++)
        {
            var part = vehicleParts[i];
            part.isKinematic = true;
            part.velocity = Vector3.Zero;
            part.angularVelocity = Vector3.Zero;
            part.GameObject.Layer = HiddenLayer;
            part.Transform.SetParent(vehicleParents[i], false);
            part.Transform.localPosition = vehicleP[i];
            part.Transform.localEulerAngles = vehicleE[i];
        }
        if (rigidBody != null) rigidBody.isKinematic = false;
    }

    /// <summary>Destroys the gear, wherever it lies.</summary>
    public void Remove()
    {
        foreach (var part in vehicleParts) GameObject.Destroy(part.GameObject);
    }

    protected internal override void OnDestroy()
    {
        // a loose limb chain is no longer under the skier, so it goes separately
        if (rigidBodies.Length > 0 && IsLoose && !rigidBodies[0].GameObject.IsDestroyed) GameObject.Destroy(rigidBodies[0].GameObject);
    }

    /// <summary>
    /// Makes the joints if they are missing (or a limb left the world and took them along). They are made
    /// from the straight built pose, so the limits read from the way the figure was built.
    /// </summary>
    void EnsureJoints()
    {
        if (_made.Count == joints.Length && _made.All(j => j.IsActive)) return;
        if (IsLoose || !rigidBodies.All(b => b.isActiveAndEnabled)) return;
        foreach (var j in _made) j.Remove();
        _made.Clear();
        var positions = rigidBodies.Select(b => b.Transform.localPosition).ToArray();
        var rotations = rigidBodies.Select(b => b.Transform.localRotation).ToArray();
        PutLimbsAtRest();
        foreach (var link in joints) _made.Add(MakeJoint(link));
        for (int i = 0; i < rigidBodies.Length; i++)
        {
            rigidBodies[i].Transform.localPosition = positions[i];
            rigidBodies[i].Transform.localRotation = rotations[i];
        }
    }

    Joint MakeJoint(in RagdollJoint link)
    {
        var limb = rigidBodies[link.limb];
        var parent = rigidBodies[link.parent];
        var anchor = limb.Transform.position;
        var axis = limb.Transform.TransformDirection(link.axis);
        return link.kind == RagdollJointKind.Hinge
            ? new HingeJoint(parent, limb, anchor, axis, link.min, link.max)
            : new BallSocketJoint(parent, limb, anchor, axis, link.cone, link.min, link.max);
    }

    void PutLimbsAtRest()
    {
        for (int i = 0; i < rigidBodies.Length && i < _restPositions.Length; i++)
        {
            rigidBodies[i].Transform.localPosition = _restPositions[i];
            rigidBodies[i].Transform.localRotation = _restRotations[i];
        }
    }
}
