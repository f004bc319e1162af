using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The race camera: this object is a pivot that follows a skier on every physics step, and the main camera
/// hangs under it at a local offset with its own pitch. The chosen mode decides where the pivot sits and
/// where it looks; timed effects (high speed, shake, bump, boss fly-over) play on top. This file holds
/// the rig's state, its set-up for a level and the per-step dispatch by race state.
/// </summary>
public sealed partial class CameraScript : Component
{
    public static CameraScript? instance;

    public const string CameraTypeKey = "camera_type";
    const string BossSequence = "BossCamera_CR";
    const string HighSpeedSequence = "HighSpeedEffect_CR";
    const string BumpSequence = "BumpEffect_CR";
    const string ShakeSequence = "Shake_CR";

    /// <summary>The pitch the pivot holds while it follows (and the pitch the boss fly-over ends on).</summary>
    const float PivotPitch = 5f;

    public Camera mainCamera = null!;
    /// <summary>Share of the way the pivot moves toward its goal on each physics step.</summary>
    public float damping = 0.02f;
    public float srcDamping;
    public Vector3 srcPos, boostPos, startPos, mainCamPos, bumpPos, targetEulerAngles;
    public SkierScript? targetSkier;
    public float rotAngle;
    public float rotX = 35f, rotY, rotZ = 10f;
    CameraViewType _cameraType;

    /// <summary>The viewing mode; the player's skier steers by it (from behind by the touch, else along the path).</summary>
    public CameraViewType cameraType
    {
        get => _cameraType;
        set
        {
            _cameraType = value;
            SkierScript.playerView = value;
        }
    }
    public float srcFOV;
    public SkierScript? opponent;
    public SpeedOverlay? speedImage;
    public ParticleSystem? speedParticle;
    /// <summary>The camera whose lens shift the shake moves.</summary>
    public Camera? camEditor;
    /// <summary>Lowest the camera may come above the snow under it, set by the current mode.</summary>
    public float height = 1f;

    Transform CamTransform => mainCamera.Transform;

    /// <summary>A skier is there to follow (a destroyed one no longer counts).</summary>
    public bool HasTarget => targetSkier != null && !targetSkier.GameObject.IsDestroyed;

    static GameState RaceState => GameManager.instance?.state ?? GameState.loading;

    static SkierScript? Player => GameManager.instance?.player;

    protected internal override void Awake()
    {
        instance = this;
        FreeCameraTouches.ResetShared();
        CourseFlyover.suppressed = () => instance != null && instance.HasTarget;
        Listen(true);
    }

    /// <summary>The race director's news and the cues of the course and the skiers move the camera.</summary>
    void Listen(bool on)
    {
        if (on)
        {
            GameManager.LevelSetUp += SetUpForLevel;
            GameManager.BossIntroStarted += BossCamera;
            GameManager.BossIntroCut += Reset;
            GameManager.PlayerFinished += FollowIntoGoal;
            GameManager.FieldRevived += Reset;
            RaceCues.ShakeWanted += CameraShake;
            RaceCues.BumpWanted += BumpToward;
            RaceCues.HighSpeedWanted += StartHighSpeedEffect;
        }
        else
        {
            GameManager.LevelSetUp -= SetUpForLevel;
            GameManager.BossIntroStarted -= BossCamera;
            GameManager.BossIntroCut -= Reset;
            GameManager.PlayerFinished -= FollowIntoGoal;
            GameManager.FieldRevived -= Reset;
            RaceCues.ShakeWanted -= CameraShake;
            RaceCues.BumpWanted -= BumpToward;
            RaceCues.HighSpeedWanted -= StartHighSpeedEffect;
        }
    }

    void SetUpForLevel(LevelData level)
    {
        Reset();
        Setup(level.slopeGradient);
    }

    void FollowIntoGoal(int place) => GoalCamera();

    void BumpToward(Transform opponent)
    {
        if (opponent.GameObject.GetComponent<SkierScript>() is { } skier) BumpEffect(skier);
    }

    protected internal override void Start()
    {
        mainCamera ??= GetComponentInChildren<Camera>()!;
        camEditor ??= mainCamera;
        srcPos = new Vector3(0, 2.5f, -3f);
        boostPos = new Vector3(0, 2.5f, -5f);
        cameraType = (CameraViewType)PlayerPrefs.GetInt(CameraTypeKey, (int)CameraViewType.behind);
        srcFOV = mainCamera.fieldOfView;
        srcDamping = damping;
        if (speedImage != null) speedImage.color = mainCamera.backgroundColor.WithAlpha(0f);
        speedParticle?.Stop();
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        CourseFlyover.suppressed = null;
        SkierScript.playerView = CameraViewType.behind;
        Listen(false);
    }

    /// <summary>Offsets and pitch for a level's slope: steeper slopes put the camera higher and tip it further down.</summary>
    public void Setup(float slopeGradient)
    {
        StopTimedEffects();
        Log.Info("Reset Camera");
        bumpPos = Vector3.Zero;
        float g = slopeGradient;
        srcPos = new Vector3(0, 2f * g + 1f, -2f);
        boostPos = new Vector3(0, 3f * g + 1.7f, -3f);
        startPos = mainCamPos = new Vector3(0, 2.5f * g + 1.5f, -3f);
        float a = MathF.Atan(g) * MathEx.Rad2Deg;
        targetEulerAngles = new Vector3(a + 15f, 0, 0);
        CamTransform.localEulerAngles = new Vector3(0.5f * a + 10f, 0, 0);
        targetSkier = Player;
        Transform.SetPositionAndRotation(Vector3.Zero, MathEx.Euler(PivotPitch, 0, 0));
        CamTransform.localPosition = startPos;
        if (targetSkier != null) Transform.position = targetSkier.Transform.position + new Vector3(0, 0.6f, -3f);
        ClearSpeedLook();
        damping = srcDamping;
    }

    /// <summary>Back to following the player from the start offset (level set-up, race start from the boss intro, revive).</summary>
    public void Reset()
    {
        StopTimedEffects();
        bumpPos = Vector3.Zero;
        targetSkier = Player;
        var at = targetSkier != null ? targetSkier.Transform.position : Transform.position;
        Transform.SetPositionAndRotation(at, MathEx.Euler(PivotPitch, 0, 0));
        CamTransform.localPosition = mainCamPos = startPos;
        CamTransform.localEulerAngles = targetEulerAngles;
        ClearSpeedLook();
        damping = srcDamping;
    }

    /// <summary>In the free mode a tapped skier becomes the one the camera follows.</summary>
    public void DidTapSkier(SkierScript skier)
    {
        if (cameraType == CameraViewType.free) targetSkier = skier;
    }

    protected internal override void FixedUpdate()
    {
        if (!HasTarget) return;
        var skier = targetSkier!;
        float dt = Time.fixedDeltaTime;
        FollowWithSpeedLines(skier);
        switch (RaceState)
        {
            case GameState.bossIntro:
                return;
            case GameState.gameOverCrashed:
                Transform.position = skier.body != null ? skier.body.Transform.position : skier.Transform.position;
                return;
            case GameState.running:
                if (cameraType == CameraViewType.free) FreeStep(skier);
                else ModeStep(skier, dt);
                KeepAboveSlope();
                return;
            default:
                Transform.position = Vector3.Lerp(Transform.position, skier.Transform.position, damping);
                if (RaceState == GameState.levelCompleted) OrbitStep(skier, dt);
                return;
        }
    }

    /// <summary>Speed lines stream past a skier that has been pushing for a while at speed.</summary>
    void FollowWithSpeedLines(SkierScript skier)
    {
        if (speedParticle == null) return;
        speedParticle.Transform.position = skier.Transform.position;
        if (skier.speed > 5f && skier.speedAnim == 1f) speedParticle.Emit(1);
    }

    /// <summary>Ends the boss fly-over and the speed and bump effects; the callers undo what those left behind.</summary>
    void StopTimedEffects()
    {
        StopSequence(BossSequence);
        StopSpeedAndBump();
    }

    void StopSpeedAndBump()
    {
        StopSequence(HighSpeedSequence);
        StopSequence(BumpSequence);
    }

    /// <summary>Undoes the high-speed look: normal field of view, no overlay.</summary>
    void ClearSpeedLook()
    {
        mainCamera.fieldOfView = srcFOV;
        SetOverlayAlpha(0f);
    }

    void SetOverlayAlpha(float alpha)
    {
        if (speedImage != null) speedImage.color = speedImage.color.WithAlpha(alpha);
    }
}
