using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

/// <summary>
/// One skier on the slope: the player, a computer opponent or the boss. This file holds its parts,
/// identity and state, and how it is set up, dressed, revived, put back and removed. The physics step,
/// jumps, contacts and the gate check live in the other SkierScript files.
/// </summary>
public sealed partial class SkierScript : Component
{
    // parts of the template
    public GameObject? body, head;
    public SkierAnimator? anim;
    public Ragdoll? ragdoll;
    public Rigidbody rigidbody = null!;
    public GameObject? colliderLeftSki, colliderRightSki, colliderBody;
    public MeshRenderer? model;
    /// <summary>Material slots of the figure: shoes, pants, goggles, helmet, second and first jacket colour.</summary>
    public int[] mIndex = { 0, 1, 2, 3, 4, 5 };
    public MeshRenderer? leftPoleModel, rightPoleModel, leftSkiModel, rightSkiModel, snowboardModel;
    public MeshRenderer? helmet, leftPad, rightPad, jetPack;
    public Material? goldMaterial;
    /// <summary>
    /// DressGear clears jet for an opponent and for a player without the jetpack, so code that uses
    /// it must accept null.
    /// </summary>
    public Transform? leftSki, rightSki, leftHand, rightHand, jet;
    public ParticleSystem? leftParticles, rightParticles, crashParty, landParty, boostRing;
    public Vector3 trailOffset;
    /// <summary>Take-off window around a ramp's edge, metres.</summary>
    public float jumpMargin = 1.2f;

    // made at setup
    public Transform? carpet;
    public PushEffect? leftPush, rightPush;
    public SpeedTrail? speedTrail;
    public ParticleSystem? boostParty;
    public GruntScript? grunts;
    public VehicleSoundScript? vehicleSound;

    // identity
    public bool isComputer;
    public Vehicle vehicle = null!;
    public LevelData levelData = null!;
    public int levelID;
    public EnemyData? enemyData;
    public PlayerIOInfo? info;
    /// <summary>An opponent's health changed (a takedown, a respawn, the race start); its name tag shows it.</summary>
    public event Action<float>? HealthChanged;
    public int enemyNum, enemyID;
    /// <summary>
    /// offsetZ keeps the z of the first placing while startZ moves with each revive: with offsetZ
    /// 10, Revive(200) gives startZ 210 and a later Revive(300) gives 310, not 510.
    /// </summary>
    public float startX, startZ, offsetZ;

    // physics layers, looked up by name when the skier is made
    public int layerGate, layerEnemy0, layerEnemy1, layerEnemy2, layerPlayer, layerDiamond, layerCarpet,
        layerDecoration, layerFinish, layerJump, layerSnowball, layerAvalanche;

    // motion
    public float speed, thrust, boost, thrustValue, extraSpeed;
    public bool feverOn;
    public float speedAnim;
    public bool groundContact;
    public Vector3 groundPos, groundNormal = Vector3.UnitY, tUp = Vector3.UnitY;
    /// <summary>
    /// safeZ is the z at which Respawn puts the skier back.
    /// </summary>
    public float distAboveGround, distToPath, distToGoal, safeZ;
    public float steerAngle, lastSteerAngle, steerRot, mouseX, touchStartX, halfScreenHeight, laneX;
    public bool reversedSteering = true;
    public float lastScorePosZ;
    /// <summary>
    /// These set the groove width in UpdateTrails: 0.1 when heading straight along the skis, up to
    /// 0.1 + 0.7 = 0.8 when sliding fully sideways.
    /// </summary>
    public float skiWidth = 0.1f, skiLength = 0.7f;

    // race status
    bool _touching;
    public int stunned;
    public bool crashed;
    public float crashTime;
    public bool isTakenDown;
    public float health = 1f;
    public bool inGoal;
    public bool driveCarefully;
    public int reactionTime;
    public Gate? nextGate;

    // jumps
    public bool prepareJump, jumping, flying;
    public float flyStart;
    public bool stoppedFlip;
    public float flipVelocity;
    public bool flipZone3;
    public int flipCount;
    public PathItem? nextPathItem;
    public int pathItemNumber;
    public Quaternion savedJumpQ = Quaternion.Identity;
    public float savedDistance, bestDistance;

    /// <summary>The race every skier rides in: the race director sets itself here when it wakes.</summary>
    public static ISkierRace? race;
    /// <summary>
    /// The view the player rides in, set by the race camera: in the views from behind the player steers
    /// with the touch, in the others it is steered along the path.
    /// </summary>
    public static CameraViewType playerView = CameraViewType.behind;

    static TerrainScript Terrain => race!.gameLevel.terrain;
    static GameState RaceState => race?.state ?? GameState.loading;

    /// <summary>Holding the touch; setting it restarts the speed build-up, releasing drops it.</summary>
    public bool touching
    {
        get => _touching;
        set
        {
            _touching = value;
            // The running sequence is stopped first, so setting true twice never leaves two of
            // them driving speedAnim, and the zero written on release is not overwritten.
            StopSequence("SpeedAnim_CR");
            if (value) StartSequence(SpeedAnim_CR(), "SpeedAnim_CR");
            else speedAnim = 0f;
        }
    }

    /// <summary>The stored flag: 1 while the player's first jump is still to be guided.</summary>
    public const string JumpTutorialKey = "jumpTutorial";

    /// <summary>The jump tutorial is for the player only, until its first landing with a flip.</summary>
    public bool jumpTutorial
    {
        // A missing key reads as 1, so the tutorial is on until something stores 0.
        get => !isComputer && PlayerPrefs.GetInt(JumpTutorialKey, 1) == 1;
        set => PlayerPrefs.SetInt(JumpTutorialKey, value ? 1 : 0);
    }

    protected internal override void Awake()
    {
        rigidbody = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        rigidbody.centerOfMass = new Vector3(0, 0.1f, 0.2f);
        // skis glide: speed is lost only to drag, turns and deep snow, never to rubbing on the plate
        rigidbody.friction = 0f;
        layerGate = GameLayers.Layer(GameLayers.Gate);
        layerEnemy0 = GameLayers.Layer(GameLayers.Enemy0);
        layerEnemy1 = GameLayers.Layer(GameLayers.Enemy1);
        layerEnemy2 = GameLayers.Layer(GameLayers.Enemy2);
        layerPlayer = GameLayers.Layer(GameLayers.Player);
        layerDiamond = GameLayers.Layer(GameLayers.Diamond);
        layerCarpet = GameLayers.Layer(GameLayers.Carpet);
        layerDecoration = GameLayers.Layer(GameLayers.Decoration);
        layerFinish = GameLayers.Layer(GameLayers.Finish);
        layerJump = GameLayers.Layer(GameLayers.Jump);
        layerSnowball = GameLayers.Layer(GameLayers.Snowball);
        layerAvalanche = GameLayers.Layer(GameLayers.Avalanche);
        halfScreenHeight = PowderRush.Engine.Rendering.Camera.ScreenHeight * 0.5f;
        nextGate = null;
        // The rest positions must be read before UpdateTrails first moves the emitters. It places
        // them at rest plus a snow offset, so a reading taken later would already contain an
        // offset and add it again.
        StoreSprayPositions();
    }

    public void SetupPlayer(int id, Vehicle v, float x, float z)
    {
        vehicle = v;
        EnsureCarpet(null);
        startX = x;
        startZ = offsetZ = z;
        isComputer = false;
        // Setup reads vehicle and isComputer to choose the plate, the trails and the effects, so
        // both are assigned above.
        Setup(id, x, z, true);
        if (speedTrail == null && body != null)
        {
            speedTrail = Attach<SpeedTrail>("SpeedTrail", body.Transform, Vector3.Zero);
            // A life of 0 keeps the ribbon hidden until StartGameLevel gives it 0.4 seconds.
            if (speedTrail != null) { speedTrail.widthMultiplier = skiWidth * 2f; speedTrail.time = 0f; }
        }
        if (boostParty == null)
        {
            var holder = AttachObject("BoostParty", Transform, new Vector3(0, 0.35f, 0));
            if (holder != null)
            {
                // The half turn about the vertical axis points the effect opposite to the skier's
                // heading.
                holder.Transform.localRotation = MathEx.Euler(0, 180, 0);
                boostParty = holder.GetComponentInChildren<ParticleSystem>();
                if (boostParty != null) boostParty.emissionRate = 0f;
            }
        }
        if (grunts == null && head != null) grunts = Attach<GruntScript>("Grunts", head.Transform, Vector3.Zero);
    }

    public void SetupEnemy(int id, Vehicle v, float x, float z, float lane, int enemyId, int enemyCount, EnemyData data)
    {
        vehicle = v;
        enemyData = data;
        enemyNum = enemyCount;
        enemyID = enemyId;
        EnsureCarpet(enemyId);
        startX = x;
        startZ = offsetZ = z;
        isComputer = true;
        info = PlayerIOManager.instance?.GetInfo(enemyId);
        Setup(id, x, z, true);
        touching = false;
        // The cast cuts off the fraction: a draw of 0.5 gives 4.9995 and so 4.
        reactionTime = (int)(Rng.Value * 9.999f);
        if (data.difficulty < 0.75f || enemyCount == 1) reactionTime = 0;
        // Added after the line that zeroes the delay, so a lone large boss with difficulty below
        // 1.2 ends at 15 rather than 0.
        if (levelData.isBossLevel && v.scale > 1.1f && data.difficulty < 1.2f) reactionTime += 15;
        laneX = lane;
        touching = false;
    }

    /// <summary>The common reset: the skier stands still and upright on the snow at (x, z).</summary>
    public void Setup(int id, float x, float z, bool resetPath)
    {
        levelID = id;
        levelData = race!.levelData!;
        var p = Terrain.GetTerrainPos(x, z);
        isTakenDown = false;
        ragdoll?.Setup();
        ragdoll?.ToggleRagdoll(false);
        crashed = false;

        rigidbody.isKinematic = true;
        var start = new Vector3(p.X, p.Y + vehicle.centerY + 0.05f, p.Z);
        Transform.position = start;
        rigidbody.position = start;
        rigidbody.velocity = Vector3.Zero;
        rigidbody.angularVelocity = Vector3.Zero;
        rigidbody.maxAngularVelocity = vehicle.flipSpeed * 7f;
        Transform.rotation = Quaternion.Identity;

        EnsureCarpet(isComputer ? enemyID : null);
        carpet!.position = Vector3.Zero;
        carpet.SetParent(Transform.parent, true);

        rigidbody.drag = 10f;
        mouseX = 0;
        touching = false;
        stoppedFlip = false;
        prepareJump = false;
        driveCarefully = levelData.halfRoadWidth < 2.8f || levelData.treeDistMin < 3.5f
            || (levelData.gateList.Count > 0 && levelData.gateList[0].gateType == Gate.GateType.Poles);
        if (resetPath)
        {
            lastScorePosZ = 0;
            nextGate = levelData.gateList.Count > 0 ? levelData.gateList[0] : null;
            nextPathItem = levelData.pathItems.Count > 0 ? levelData.pathItems[0] : null;
            pathItemNumber = 0;
        }
        inGoal = false;
        groundContact = false;
        reversedSteering = PlayerPrefs.GetInt("ReversedSteering", 0) == 1;
        steerAngle = lastSteerAngle = flipVelocity = 0;
        anim?.Rebind();
        jumping = false;
        foreach (var b in new[] { "Flying", "Jump", "UpsideDown", "Winner", "Loser" }) anim?.SetBool(b, false);
        steerRot = 0;
        flipCount = 0;
        extraSpeed = 0;
        thrustValue = vehicle.thrustValue;
        SetupTrails();
        health = 1f;
        flying = false;
        if (landParty == null) landParty = AttachObject("LandingParty", Transform, Vector3.Zero)?.GetComponentInChildren<ParticleSystem>();
        if (boostRing == null && !isComputer) boostRing = AttachObject("BoostRing", Transform, Vector3.Zero)?.GetComponentInChildren<ParticleSystem>();
        vehicleSound ??= Attach<VehicleSoundScript>(vehicle.soundPrefab, Transform, Vector3.Zero);
        leftPush ??= Attach<PushEffect>("PushEffect", Transform, Vector3.Zero);
        rightPush ??= Attach<PushEffect>("PushEffect", Transform, Vector3.Zero);
        StandUpright(x, z);
        safeZ = Transform.position.Z;
    }

    /// <summary>The ground plate a skier rides on; an opponent's meets only that opponent.</summary>
    void EnsureCarpet(int? enemyId)
    {
        // The first plate wins: a later call with another id changes neither its name nor its
        // layer.
        if (carpet != null) return;
        var plate = PrefabManager.instance?.getPrefab("Carpet")?.Instantiate();
        if (plate == null) return;
        if (enemyId is int id)
        {
            plate.Name = "Carpet" + id;
            // There are three plate layers, so ids 1 and 4 both use Carpet1.
            plate.Layer = GameLayers.Layer("Carpet" + (id % 3));
        }
        var plateBody = plate.GetComponent<Rigidbody>();
        if (plateBody != null) plateBody.friction = 0f;
        carpet = plate.Transform;
    }

    /// <summary>Turned to head straight down the slope with its up axis on the ground normal.</summary>
    void StandUpright(float x, float z)
    {
        Transform.rotation = Quaternion.CreateFromAxisAngle(Transform.up, 0f) * Transform.rotation;
        var n = Terrain.GetTerrainNormal(x, z);
        // Multiplied on the left because both directions are in world space. Only the tilt is
        // added here; the heading is the one the caller left, and flat ground with a normal
        // straight up changes nothing.
        Transform.rotation = FromToRotation(Transform.up, n) * Transform.rotation;
    }

    /// <summary>The shortest rotation that turns one direction onto another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = MathEx.SafeNormalize(from);
        to = MathEx.SafeNormalize(to);
        // Rounding can push the dot product just past 1, for which Acos would return NaN.
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        // The cross product's length is the sine of the angle, so near zero the directions are
        // parallel or opposite and it gives no usable axis.
        if (axis.LengthSquared() < 1e-12f)
        {
            if (dot > 0) return Quaternion.Identity;
            // For opposite directions any perpendicular axis will do. The helper must not be
            // nearly parallel to from: with from straight up, UnitX is taken and the half turn is
            // about -Z.
            var perp = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, perp)), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>Colours the figure and its gear from the skin; gear shows by the player's switches.</summary>
    public void SetupSkin(Skin skin)
    {
        if (model != null)
        {
            // The order must match mIndex, which may hold at most these six entries.
            Color[] slots = { skin.shoeColor, skin.pantsColor, skin.gogglesColor, skin.helmetColor, skin.jacketColorB, skin.jacketColorA };
            for (int i = 0; i < mIndex.Length; i++) Recolor(model, mIndex[i], slots[i]);
        }
        Recolor(leftPoleModel, 1, skin.helmetColor);
        Recolor(rightPoleModel, 1, skin.helmetColor);
        if (isComputer)
        {
            Recolor(leftSkiModel, 1, skin.helmetColor);
            Recolor(rightSkiModel, 1, skin.helmetColor);
            Recolor(snowboardModel, 1, skin.helmetColor);
        }
        // Runs after the opponent colours and overrides their slot 1; on a boss level it also
        // paints the player's skis.
        if (levelData.isBossLevel)
        {
            Recolor(leftSkiModel, 0, skin.helmetColor);
            Recolor(rightSkiModel, 0, skin.helmetColor);
            Recolor(snowboardModel, 0, skin.shoeColor);
            Recolor(leftSkiModel, 1, skin.shoeColor);
            Recolor(rightSkiModel, 1, skin.shoeColor);
            Recolor(snowboardModel, 1, skin.helmetColor);
        }
        // The gold helmet goes on after the skin colours, which would otherwise replace it, and
        // Apply comes last so the limbs copy the finished materials.
        DressGear();
        GetComponent<SkinSlots>()?.Apply();
    }

    void DressGear()
    {
        var pd = race!.playerData;
        bool player = !isComputer;
        leftPad?.GameObject.SetActive(player && pd.pads);
        rightPad?.GameObject.SetActive(player && pd.pads);
        jetPack?.GameObject.SetActive(player && pd.jetpack);
        helmet?.GameObject.SetActive(player && pd.helmet);
        if (!player || !pd.jetpack) jet = null;
        if (player && pd.helmet && model != null && goldMaterial != null && mIndex[3] < model.materials.Length)
            model.materials[mIndex[3]] = goldMaterial;
    }

    /// <summary>
    /// The slot gets a tinted copy, so other renderers sharing the old material, such as the gold
    /// one, keep their colour. A missing renderer or a slot past its materials is skipped.
    /// </summary>
    static void Recolor(MeshRenderer? r, int slot, Color c)
    {
        if (r == null || slot >= r.materials.Length) return;
        r.materials[slot] = new Material(r.materials[slot]) { color = c };
    }

    /// <summary>The race starts: ground drag gives way to the vehicle's own and the body moves.</summary>
    public void StartGameLevel()
    {
        rigidbody.drag = vehicle.drag;
        rigidbody.isKinematic = false;
        if (_pendingStartImpulse != 0)
        {
            rigidbody.AddForce(Transform.forward * _pendingStartImpulse, ForceMode.Impulse);
            _pendingStartImpulse = 0;
        }
        if (speedTrail != null) speedTrail.time = 0.4f;
        if (isComputer) HealthChanged?.Invoke(health);
    }

    /// <summary>
    /// Sum of the boosts earned while the body is frozen; spent and zeroed by StartGameLevel.
    /// </summary>
    float _pendingStartImpulse;

    public void TouchBegan()
    {
        touching = true;
        touchStartX = PowderRush.Engine.Input.TouchInput.Position.X;
        if (isComputer) return;
        var state = RaceState;
        if (state is not (GameState.touchToStart or GameState.revived or GameState.bossIntro)) return;
        float b = race!.playerData.jetpack ? GameGlobals.boostForJetPack : 0f;
        if (state == GameState.revived) b += GameGlobals.boostForRevive;
        if (b <= 0) return;
        PlayBoost();
        boostRing?.Emit(20);
        // the body is still frozen; the push acts once the race start in this same step releases it
        _pendingStartImpulse += b;
        RaceCues.HighSpeed(3f);
    }

    public void TouchEnded() => touching = false;

    /// <summary>
    /// z is measured from the first start, not from the last revive.
    /// </summary>
    public void Revive(float z)
    {
        ClearCrashObstacle();
        startZ = offsetZ + z;
        RemoveTrails();
        SetupTrails();
        // The path's sideways shift is added to the start lane: startX 1 where the path lies at 4
        // puts the skier at x 5.
        Setup(levelID, startX + Terrain.pathAtZ(startZ), startZ, false);
        StandUpright(Transform.position.X, Transform.position.Z);
    }

    /// <summary>A skier that fell through the slope (or a crashed opponent left behind) is put back.</summary>
    public void Respawn()
    {
        if (isComputer)
        {
            health = 1f;
            HealthChanged?.Invoke(health);
            var player = race?.player;
            if (player != null) safeZ = player.safeZ - 5f;
        }
        var p = Terrain.GetTerrainPos(0, safeZ);
        Transform.position = new Vector3(p.X, p.Y + vehicle.centerY + 0.05f, p.Z);
        rigidbody.position = Transform.position;
        Transform.rotation = Quaternion.Identity;
        StandUpright(0, safeZ);
        rigidbody.rotation = Transform.rotation;
        ragdoll?.ToggleRagdoll(false);
        crashed = false;
        SetupTrails();
    }

    public void Remove()
    {
        // A null plate marks a skier already removed, so a second call does nothing.
        if (carpet == null) return;
        GameObject.Destroy(carpet.GameObject);
        RemoveTrails();
        carpet = null;
        nextGate = null;
        ragdoll?.Remove();
    }

    public void Reset()
    {
        RemoveTrails();
        Setup(levelID, 0, 0, true);
        // Setup has just pointed nextGate at the first gate, so it is cleared only afterwards.
        nextGate = null;
    }

    public void BossMove() => anim?.SetTrigger("Boss");

    /// <summary>The boost sparkles with their whoosh.</summary>
    void PlayBoost()
    {
        // The BoostParty component is preferred when the effect has one; otherwise the bare
        // particles play.
        var party = boostParty?.GetComponentInParent<BoostParty>();
        if (party != null) party.Play(); else boostParty?.Play();
    }

    /// <summary>A template hung under a parent at a local position; its component of type T, or none.</summary>
    T? Attach<T>(string path, Transform parent, Vector3 local) where T : Component =>
        AttachObject(path, parent, local)?.GetComponentInChildren<T>(true);

    /// <summary>
    /// Returns null when the manager or the template is missing, which callers pass on as an absent
    /// effect. The position is set after parenting, so that it counts from the new parent.
    /// </summary>
    static GameObject? AttachObject(string path, Transform parent, Vector3 local)
    {
        var go = PrefabManager.instance?.getPrefab(path)?.Instantiate();
        if (go == null) return null;
        go.Transform.SetParent(parent, false);
        go.Transform.localPosition = local;
        return go;
    }
}
