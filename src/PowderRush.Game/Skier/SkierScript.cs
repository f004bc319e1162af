using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Core;
using PowderRush.Game.Course;

namespace PowderRush.Game.Skier;

/// <summary>
/// One skier on the slope: the player, a computer opponent or the boss. This file holds its identity,
/// set-up on the slope, revive and removal; motion, jumps, contacts and effects live beside it.
/// </summary>
public sealed partial class SkierScript : Component
{
    public Rigidbody? rigidbody;
    public MeshRenderer? model;
    /// <summary>Material slots of the figure: shoes, pants, goggles, helmet, second and first jacket colour.</summary>
    public int[] mIndex = { 0, 1, 2, 3, 4, 5 };

    public bool isComputer;
    public Vehicle vehicle = null!;
    public LevelData levelData = null!;
    public int levelID;
    public float startX, startZ, offsetZ;
    public float safeZ;
    public int flipCount;
    public bool inGoal;
    public bool crashed;

    bool _touching;

    public bool touching
    {
        get => _touching;
        set => _touching = value;
    }

    static TerrainScript Terrain => GameManager.instance!.gameLevel.terrain;

    protected internal override void Awake() => rigidbody = GetComponent<Rigidbody>();

    public void SetupPlayer(int id, Vehicle v, float x, float z)
    {
        vehicle = v;
        startX = x;
        startZ = offsetZ = z;
        isComputer = false;
        Setup(id, x, z, true);
    }

    /// <summary>The common reset: the skier stands still on the snow at (x, z), upright on the slope.</summary>
    public void Setup(int id, float x, float z, bool resetPath)
    {
        levelID = id;
        levelData = GameManager.instance!.levelData!;
        var p = Terrain.GetTerrainPos(x, z);
        crashed = false;
        if (rigidbody != null)
        {
            rigidbody.isKinematic = true;
            rigidbody.velocity = Vector3.Zero;
            rigidbody.angularVelocity = Vector3.Zero;
        }
        Transform.position = new Vector3(p.X, p.Y + vehicle.centerY + 0.05f, p.Z);
        Transform.rotation = Quaternion.Identity;
        touching = false;
        inGoal = false;
        flipCount = 0;
        if (resetPath) safeZ = z;
        StandUpright(x, z);
    }

    /// <summary>Heading straight down the slope, with its up axis on the ground normal.</summary>
    void StandUpright(float x, float z)
    {
        var n = Terrain.GetTerrainNormal(x, z);
        var tilt = FromToRotation(Vector3.UnitY, n);
        Transform.rotation = tilt * Quaternion.Identity;
    }

    static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>Colours the figure's material slots from the skin.</summary>
    public void SetupSkin(Skin skin)
    {
        if (model == null) return;
        var mats = model.materials;
        Color[] colors = { skin.shoeColor, skin.pantsColor, skin.gogglesColor, skin.helmetColor, skin.jacketColorB, skin.jacketColorA };
        for (int i = 0; i < mIndex.Length && i < colors.Length; i++)
            if (mIndex[i] < mats.Length) mats[mIndex[i]] = new Material(mats[mIndex[i]]) { color = colors[i] };
    }

    public void StartGameLevel()
    {
        if (rigidbody != null) rigidbody.isKinematic = false;
    }

    public void TouchBegan() => touching = true;

    public void TouchEnded() => touching = false;

    public void Revive(float z)
    {
        startZ = offsetZ + z;
        Setup(levelID, startX + Terrain.pathAtZ(startZ), startZ, false);
    }

    public void Remove() { }
}
