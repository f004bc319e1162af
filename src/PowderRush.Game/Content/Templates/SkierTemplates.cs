/*
 * Hands TemplateRegistry a builder for each path, riders from the Kinds table and effects one by
 * one. A rider is put together in BuildSkier: the root gets its components first, then the figure,
 * the gear, the colliders and the points are made from the same measurements, and only then are
 * the references between them filled in. The gear is built onto the figure and painted from the
 * same materials, so the figure has to come first. Left and right travel between these steps as
 * array positions, left at 0 and right at 1.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// The skiers and their effects, built in code: a low-poly rider on skis, on a board, or a bulkier boss
/// on wide skis, each an articulated figure whose limbs turn into a ragdoll, and the plate, puffs,
/// bursts, streaks and sparkles the skier makes at setup.
/// </summary>
public static partial class SkierTemplates
{
    public const string SkisPath = "Skier/Skis";
    public const string SnowboardPath = "Skier/Snowboard";
    public const string BigSkisPath = "Skier/BigSkis";
    public const string CarpetPath = "Carpet";
    public const string LandingPartyPath = "LandingParty";
    public const string BoostRingPath = "BoostRing";
    public const string PushEffectPath = "PushEffect";
    public const string SpeedTrailPath = "SpeedTrail";
    public const string BoostPartyPath = "BoostParty";
    public const string GruntsPath = "Grunts";

    /// <summary>Metres around a ramp's edge within which a release still takes off.</summary>
    const float JumpMargin = 1.2f;

    /// <summary>
    /// One row per rider. RegisterAll and SkierPaths both loop over this table, so a new row is
    /// registered and listed without further edits. Path must be unique, because it is also the key
    /// of MeshCache: a second row with the same path would get the meshes of whichever was built
    /// first.
    /// </summary>
    static readonly SkierKind[] Kinds =
    {
        new(SkisPath, Board: false, Scale: 1f, Bulk: 1f, SkiWidth: 0.09f),
        new(SnowboardPath, Board: true, Scale: 1f, Bulk: 1f, SkiWidth: 0.28f),
        new(BigSkisPath, Board: false, Scale: 1.3f, Bulk: 1.15f, SkiWidth: 0.12f),
    };

    public static IEnumerable<string> SkierPaths => Kinds.Select(k => k.Path);

    /// <summary>
    /// Kept by hand beside RegisterAll: a new effect has to be added in both places to be
    /// registered and listed.
    /// </summary>
    public static IEnumerable<string> EffectPaths => new[]
    {
        CarpetPath, LandingPartyPath, BoostRingPath, PushEffectPath, SpeedTrailPath, BoostPartyPath, GruntsPath,
    };

    public static void RegisterAll()
    {
        // The loop variable is new on each pass, so each lambda keeps its own kind.
        foreach (var kind in Kinds) TemplateRegistry.Register(kind.Path, () => BuildSkier(kind));
        TemplateRegistry.Register(CarpetPath, Carpet);
        TemplateRegistry.Register(LandingPartyPath, LandingParty);
        TemplateRegistry.Register(BoostRingPath, BoostRing);
        TemplateRegistry.Register(PushEffectPath, PushFlash);
        TemplateRegistry.Register(SpeedTrailPath, SpeedStreaks);
        TemplateRegistry.Register(BoostPartyPath, FeverSparkles);
        TemplateRegistry.Register(GruntsPath, Grunts);
    }

    static GameObject BuildSkier(SkierKind kind)
    {
        // MeshesOf works out its own Measures from the same kind, so cached meshes and these
        // colliders agree only while Measures depends on the kind alone.
        var m = new Measures(kind);
        var root = Root("Skier", GameLayers.Player);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1f;
        // Unlike the debris from HeldBody, this body is not allowed to rest when it lies still.
        body.neverSleep = true;
        var anim = root.AddComponent<SkierAnimator>();
        var ragdoll = root.AddComponent<Ragdoll>();
        var slots = root.AddComponent<SkinSlots>();
        var skier = root.AddComponent<SkierScript>();

        // Fresh materials on each call, so repainting one skier leaves the others as they are.
        var paint = FigurePaint();
        var figure = BuildFigure(root, kind, m, paint);
        var gear = BuildGear(figure, kind, m, paint);
        var colliders = BuildColliders(root, kind, m);
        var points = BuildPoints(root, kind, m);

        anim.rig = figure.Rig;
        anim.board = kind.Board;
        slots.model = figure.Model;
        // ToArray takes a snapshot, so parts added to the figure after this point would not reach
        // the slots.
        slots.parts = figure.Parts.ToArray();
        ragdoll.rigidBodies = figure.Limbs;
        ragdoll.joints = FigureJoints;
        ragdoll.colliders = colliders;
        ragdoll.vehicleParts = gear.Parts.ToArray();
        ragdoll.rigidBody = body;
        ragdoll.anim = anim;
        Dress(skier, figure, gear, colliders, points, anim, ragdoll, body);
        return root;
    }

    /// <summary>The skier's parts, as its template provides them.</summary>
    static void Dress(SkierScript skier, Figure figure, Gear gear, GameObject[] colliders, Points points,
        SkierAnimator anim, Ragdoll ragdoll, Rigidbody body)
    {
        skier.rigidbody = body;
        skier.body = figure.Torso;
        skier.head = figure.Head;
        skier.anim = anim;
        skier.ragdoll = ragdoll;
        skier.colliderLeftSki = colliders[0];
        skier.colliderRightSki = colliders[1];
        skier.colliderBody = colliders[2];
        skier.model = figure.Model;
        skier.mIndex = new[] { ShoesSlot, PantsSlot, GogglesSlot, HelmetSlot, JacketBSlot, JacketASlot };
        skier.leftPoleModel = gear.Poles[0];
        skier.rightPoleModel = gear.Poles[1];
        skier.leftSkiModel = gear.Skis[0];
        skier.rightSkiModel = gear.Skis[1];
        skier.snowboardModel = gear.Board;
        skier.helmet = gear.Helmet;
        skier.leftPad = gear.Pads[0];
        skier.rightPad = gear.Pads[1];
        skier.jetPack = gear.JetPack;
        skier.goldMaterial = GoldMaterial();
        skier.leftSki = points.Skis[0];
        skier.rightSki = points.Skis[1];
        skier.leftHand = figure.HandPoints[0];
        skier.rightHand = figure.HandPoints[1];
        skier.jet = gear.Jet;
        skier.leftParticles = points.Spray[0];
        skier.rightParticles = points.Spray[1];
        skier.crashParty = points.Crash;
        // Read in the centimetre frame of the points' mount: 5 up and 5 back, not metres.
        skier.trailOffset = TrailOffset;
        skier.jumpMargin = JumpMargin;
    }

    /// <summary>
    /// What the skier rides on and bumps with: a slab under each ski (the front and back of a board) whose
    /// bottom is the skier's origin, and a capsule round the body from the knees up.
    /// </summary>
    static GameObject[] BuildColliders(GameObject root, SkierKind kind, Measures m)
    {
        const float slab = 0.06f;
        var left = Child(root, "colliderLeftSki", Vector3.Zero);
        var right = Child(root, "colliderRightSki", Vector3.Zero);
        if (kind.Board)
        {
            // Each box is half the board long and centred a quarter of its length from the origin,
            // so the two meet in the middle. A 1.6 m board gives boxes from 0 to 0.8 and from -0.8
            // to 0; the "left" one is the front.
            var half = new Vector3(m.BoardWidth, slab, m.BoardLength * 0.5f);
            Box(left, new Vector3(0f, slab * 0.5f, m.BoardLength * 0.25f), half);
            Box(right, new Vector3(0f, slab * 0.5f, -m.BoardLength * 0.25f), half);
        }
        else
        {
            var size = new Vector3(m.SkiWidth, slab, m.SkiLength * 0.9f);
            // Raising the centre by half the slab's thickness puts its underside at y = 0.
            Box(left, new Vector3(-m.SkiHalfGap, slab * 0.5f, -0.03f * m.S), size);
            Box(right, new Vector3(m.SkiHalfGap, slab * 0.5f, -0.03f * m.S), size);
        }
        var bodyCollider = Child(root, "colliderBody", Vector3.Zero);
        Capsule(bodyCollider, new Vector3(0f, 0.95f * m.S, 0f), 0.2f * m.G, 1.3f * m.S);
        // Dress reads this array by position, so the order must stay left, right, body.
        return new[] { left, right, bodyCollider };
    }
}
