using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Tools;

/// <summary>
/// Picks the bot's line beside the path for the next seconds. Each candidate is a lane to ride now and
/// a lane to ride after that; the planner rides both in a simple model of the skis (the motion bends toward
/// where the skis point only a little each step) and keeps the pair that stays clear of every tree core and
/// rolling snowball, nearest the path and nearest the lane it rode before. The skier is its two skis: a
/// narrow strip along where they point, so skis turned across the motion sweep wider than the body.
/// Over a crest the model flies (no steering until it lands), so the lane for a jump is chosen before the
/// take-off; a ramp's lip throws it up (its speed kept, or the guided jump's fixed launch) into a flight under
/// the ramp's air drag, so the lane for the landing is picked before the ramp. One more candidate lets go for
/// a while, slowing the skier so a bump throws it less far.
/// </summary>
public sealed class AutoplayLinePlanner
{
    /// <summary>A tree or rock: where it stands and the radius of its solid core.</summary>
    public readonly record struct Obstacle(float X, float Z, float Radius);

    /// <summary>
    /// A hole sunk into the snow: its rim drops away almost straight down, so skis running onto it meet a
    /// near-vertical slope and tip over. The skis keep off it while on the snow; a flight may pass over it.
    /// </summary>
    public readonly record struct Pit(float X, float Z, float Radius);

    /// <summary>
    /// A ramp: the skier leaves its lip (x, edge z, edge height) in flight, along the lip's climb (the rise per
    /// metre run), if it crosses the edge within the half width of its centre. On its run-up (the metres
    /// before the lip) the skis ride the ramp, not the snow: they do not grip, but the ramp's push along them
    /// turns the motion their way, and they stay on the ramp to its lip.
    /// </summary>
    public readonly record struct Ramp(float X, float EdgeZ, float EdgeY, float HalfWidth, float LipClimb, float RunUp = 0f)
    {
        public bool Holds(float x, float z) => z < EdgeZ && z > EdgeZ - RunUp && MathF.Abs(x - X) <= HalfWidth;
    }

    /// <summary>
    /// A rolling snowball or a piece of a loose trunk as seen now: where it is, how it moves, its radius and how
    /// high its centre is above the snow. A snowball (one with a <paramref name="Spin"/>) rolls on down the snow
    /// (see <see cref="AutoplayBallTracks"/>); a trunk sliding in the snow slows down under its drag instead
    /// (<paramref name="SettleSeconds"/> its time constant, none for no drag): it comes to rest a short way on,
    /// where the skier may meet it. A trunk's piece meets only a skier whose height above the snow overlaps its
    /// own; a snowball bounces and is met at any height.
    /// </summary>
    public readonly record struct Mover(float X, float Z, float VelocityX, float VelocityZ, float Radius,
        float SettleSeconds = 0f, float? Height = null, BallSpin? Spin = null)
    {
        public bool Rolls => Spin != null;

        /// <summary>Where a sliding piece has come to t seconds from now.</summary>
        public (float x, float z) SlidTo(float t)
        {
            float run = SettleSeconds > 0f ? SettleSeconds * (1f - MathF.Exp(-t / SettleSeconds)) : t;
            return (X + VelocityX * run, Z + VelocityZ * run);
        }

        /// <summary>
        /// At most how far down or up the slope it can have gone after t seconds, or be found from where it is
        /// foreseen (a settling run never goes farther than its start speed takes it).
        /// </summary>
        public float TravelAlongSlope(float t) =>
            MathF.Abs(VelocityZ) * t + (Rolls ? 0.5f * AutoplayBallTracks.MostAcceleration * t * t : 0f) + Stray(t);

        /// <summary>How far from its foreseen place it may be found t seconds from now: a rolling ball strays from its track.</summary>
        public float Stray(float t) => Rolls ? BallDrift * t : 0f;
    }

    /// <summary>
    /// How a snowball's spin is held back: it spins no faster than a rolling ball at <paramref name="LimitSpeed"/>
    /// would, so beyond that speed it slides, rubbing the snow with <paramref name="Friction"/>.
    /// </summary>
    public readonly record struct BallSpin(float LimitSpeed, float Friction)
    {
        /// <summary>A ball whose spin nothing holds back: it rolls at any speed.</summary>
        public static readonly BallSpin Free = new(float.PositiveInfinity, 0f);
    }

    /// <summary>
    /// What the skis do: how much of the motion turns toward the heading per physics step, on and off the
    /// road, and how the speed changes: the push and the slope's pull speed the skier up, the air's drag
    /// slows it, and deep snow beside the road brakes it hard.
    /// </summary>
    /// <param name="Thrust">The push's acceleration along the skis.</param>
    /// <param name="SnowDepth">How deep the snow beside the road is (0 to 1).</param>
    /// <param name="SlowDownInTurns">The share of the speed skis turned well across the motion give up each step.</param>
    public readonly record struct Skis(float Grip, float HalfRoadWidth, bool DeepOffRoad, float Drag = 0f, float Thrust = 0f,
        float SnowDepth = 0f, float SlowDownInTurns = 0f);

    /// <summary>The skis reach this far ahead of and behind the skier's origin, and this far to either side.</summary>
    public const float SkiFront = 0.8f, SkiBack = 0.85f, SkiHalfWidth = 0.22f;
    /// <summary>In the air the skis don't turn the motion: they are kept within this of it, ready for the landing.</summary>
    const float AirHeadingLimit = 20f;
    const float PhysicsStep = 0.02f;
    /// <summary>The planner's step: two physics steps.</summary>
    const float StepSeconds = 2f * PhysicsStep;
    const float FirstLaneSeconds = 0.7f;
    /// <summary>Letting go is tried for this long before pushing again: slowing down takes time to pay off.</summary>
    const float HoldBackSeconds = 1.4f;
    const float HorizonSeconds = 3f;
    const float WantedClearance = 0.7f;
    const float FlyingHeight = 0.15f;
    const float Gravity = 9.81f;
    /// <summary>How far the snow must drop below a free fall in one step before the model lets the skier fly: the snow's samples are not perfectly smooth.</summary>
    const float LeaveMargin = 0.003f;
    /// <summary>
    /// Letting go costs time; it is worth this much of the line's cost, so the bot only holds back when
    /// every pushed line runs into something or lands badly.
    /// </summary>
    const float HoldBackCost = 8f;
    /// <summary>
    /// Skis that leave the snow keep the slope's tilt they had at the take-off, but for its roll (see
    /// <see cref="RolledInFlight"/>); landing on snow tilted more than this away from it (cosine) risks
    /// catching the tails and tipping over.
    /// </summary>
    const float SmoothLanding = 0.92f;
    const float RoughLandingCost = 400f;
    /// <summary>
    /// A skier leaving a lip too far from the path flies without its jump: no flip, no righting itself in the
    /// air. The line keeps this margin inside that limit.
    /// </summary>
    const float JumpPathMargin = 0.5f;
    const float OffPathJumpCost = 400f;
    static readonly float[] NearLanes = Lanes(6f, 0.4f);
    static readonly float[] FarLanes = Lanes(6f, 1f);

    readonly AutoplayObstacleRows _obstacles = new();
    readonly List<Mover> _movers = new();
    readonly AutoplayBallTracks _ballTracks = new(StepSeconds, HorizonSeconds);
    readonly List<Rival> _rivals = new();
    readonly List<Pit> _pits = new();
    readonly List<Ramp> _ramps = new();
    Func<float, float, float>? _groundAt;

    /// <summary>
    /// The smallest gap between the skier and a tree core the chosen line keeps (negative: a hit); a line that keeps
    /// more than the gap it wants is told as keeping just that.
    /// </summary>
    public float PlannedClearance { get; private set; }

    /// <summary>Whether the chosen line starts by letting go: skis along the motion, the skier slowing.</summary>
    public bool HoldBack { get; private set; }

    static float[] Lanes(float half, float step)
    {
        var lanes = new List<float>();
        for (float l = -half; l <= half + 1e-3f; l += step) lanes.Add(MathF.Round(l, 2));
        return lanes.ToArray();
    }

    public void SetObstacles(IEnumerable<Obstacle> obstacles) => _obstacles.Set(obstacles);

    public void SetRamps(IEnumerable<Ramp> ramps)
    {
        _ramps.Clear();
        _ramps.AddRange(ramps);
    }

    /// <summary>
    /// The first jump of a new player is the guided one: the skier leaves the lip at 10 m/s along its skis
    /// and 4 m/s up from them, whatever it rode up the ramp with.
    /// </summary>
    public bool GuidedJump { get; set; }

    const float GuidedSpeed = SkierScript.GuidedThrowSpeed, GuidedLift = SkierScript.GuidedThrowLift;

    public void SetPits(IEnumerable<Pit> pits)
    {
        _pits.Clear();
        _pits.AddRange(pits);
    }

    /// <summary>The snowballs rolling now and the pieces of loose trunks; their paths are foreseen from how they move.</summary>
    public void SetMovers(IEnumerable<Mover> movers)
    {
        _movers.Clear();
        _movers.AddRange(movers);
        // sorted down the slope, so a look takes only those that can come within reach before the horizon
        _movers.Sort((a, b) => a.Z.CompareTo(b.Z));
        _moverReach = 0f;
        foreach (var m in _movers) _moverReach = MathF.Max(_moverReach, m.Radius + m.TravelAlongSlope(HorizonSeconds + StepSeconds));
    }

    /// <summary>
    /// Another skier as seen now: how far beside the path it rides, where it is down the slope and how fast it
    /// comes down. It is foreseen riding on down its lane at that speed, as opponents follow the path.
    /// </summary>
    public readonly record struct Rival(float Lane, float Z, float SpeedDown);

    /// <summary>
    /// The other skiers. The guided jump's throw slows the skier to 10 m/s, and those riding in behind it
    /// catch it up in the air: the knock turns it askew and it lands off its line, among the trees or on its
    /// side. That flight keeps clear of them. (Over a crest they fly along at the skier's own speed and only brush it.)
    /// </summary>
    public void SetRivals(IEnumerable<Rival> rivals)
    {
        _rivals.Clear();
        _rivals.AddRange(rivals);
    }

    /// <summary>A flight passing another skier closer than this (between their origins) is knocked.</summary>
    const float RivalGap = 1.2f;
    /// <summary>What a flight costs per metre its deepest pass comes inside the gap: a knock is a risk, not a crash.</summary>
    const float RivalCost = 25f;

    /// <summary>How far inside the gap to the nearest other skier a skier flying at (x, z) is, <paramref name="t"/> seconds from now.</summary>
    float RivalIntrusion(float x, float z, float t)
    {
        float deepest = 0f;
        foreach (var r in _rivals)
        {
            float rz = r.Z + r.SpeedDown * t;
            if (MathF.Abs(rz - z) > RivalGap) continue;
            float rx = _pathAt!(rz) + r.Lane;
            float dx = rx - x, dz = rz - z;
            if (MathF.Abs(dx) > RivalGap) continue;
            float d = MathF.Sqrt(dx * dx + dz * dz);
            deepest = MathF.Max(deepest, RivalGap - d);
        }
        return deepest;
    }

    /// <summary>
    /// The heading (degrees, 0 straight down the course) that takes the skier at (x, z), moving at
    /// <paramref name="moving"/> degrees, toward the given lane beside the path: on the snow pointing past the
    /// wanted direction by what the motion still lags behind it; in the air close along the motion, so the
    /// skis meet the snow without catching an edge.
    /// </summary>
    public static float HeadingFor(Func<float, float> pathAt, float x, float z, float moving, float speed, float lane, bool onSnow = true,
        bool nearRamp = false)
    {
        float ahead = MathF.Max(5f, 0.6f * speed);
        float lineX = pathAt(z + ahead) + lane;
        float wanted = MathF.Atan2(lineX - x, ahead) * MathEx.Rad2Deg;
        if (!onSnow) return Math.Clamp(wanted, moving - AirHeadingLimit, moving + AirHeadingLimit);
        float heading = Math.Clamp(wanted + 3f * (wanted - moving), -75f, 75f);
        return nearRamp ? Math.Clamp(heading, moving - RampApproachLimit, moving + RampApproachLimit) : heading;
    }

    /// <summary>The lane to ride now, from the skier's place and horizontal motion.</summary>
    /// <param name="groundAt">The snow's height at (x, z): the skis only turn the motion while they touch it.</param>
    /// <param name="aboveGround">How high the skier flies over the snow now.</param>
    /// <remarks>
    /// Lanes are tried from the one ridden now outward, and a ride is given up as soon as what it has cost so
    /// far (its stray, its tightest gap, a hit) already beats the best line found: most candidates end early.
    /// </remarks>
    /// <param name="offRamp">The skier is flying off a ramp now (the ramp's air drag, no rough landing to fear: it rights itself).</param>
    public float Plan(Func<float, float> pathAt, Func<float, float, float> groundAt, Vector3 pos, Vector3 velocity, float aboveGround,
        Skis skis, float currentLane, bool offRamp = false)
    {
        var flat = new Vector2(velocity.X, velocity.Z);
        float speed = MathF.Max(flat.Length(), 3f);
        float moving = flat.LengthSquared() > 1f ? MathF.Atan2(flat.X, flat.Y) * MathEx.Rad2Deg : 0f;
        _pathAt = pathAt;
        _groundAt = groundAt;
        _shareOnRoad = StepShare(skis.Grip);
        _shareOffRoad = StepShare(skis.Grip * SkierScript.DeepSnowGrip);
        _airSlowing = MathF.Pow(1f + skis.Drag * PhysicsStep, -StepSeconds / PhysicsStep);
        _rampAirSlowing = MathF.Pow(1f + SkierScript.AirDrag * PhysicsStep, -StepSeconds / PhysicsStep);
        _skis = skis;
        _ballTracks.Reset(_movers, groundAt);
        float y = groundAt(pos.X, pos.Z) + MathF.Max(0f, aboveGround);
        var start = new Ride(pos.X, pos.Z, moving, speed, y, velocity.Y, float.MaxValue, -1f, 0f,
            offRamp ? null : FlightStart(groundAt, pos.X, pos.Z, aboveGround), offRamp && aboveGround > FlyingHeight);
        OrderByDistance(NearLanes, currentLane, _nearOrder);
        float bestLane = currentLane, bestCost = float.MaxValue, bestClearance = 0f;
        bool bestHoldsBack = false;
        // the pushed lanes first, then letting go on the lane ridden now
        for (int i = 0; i <= _nearOrder.Length; i++)
        {
            bool holdBack = i == _nearOrder.Length;
            float near = holdBack ? currentLane : _nearOrder[i];
            float nearCost = 0.6f * MathF.Abs(near - currentLane) + 0.3f * MathF.Abs(near) + (holdBack ? HoldBackCost : 0f);
            if (nearCost >= bestCost) continue;
            float firstSeconds = holdBack ? HoldBackSeconds : FirstLaneSeconds;
            var first = Simulate(start, near, 0f, firstSeconds, bestCost - nearCost, !holdBack);
            if (LowerBound(first) + nearCost >= bestCost) continue;
            OrderByDistance(FarLanes, near, _farOrder);
            foreach (float far in _farOrder)
            {
                float extra = nearCost + 0.15f * MathF.Abs(far - near);
                if (extra >= bestCost) break;
                var whole = Simulate(first, far, firstSeconds, HorizonSeconds, bestCost - extra, true);
                float cost = LowerBound(whole) + extra;
                if (cost < bestCost) { bestCost = cost; bestLane = near; bestClearance = whole.MinClearance; bestHoldsBack = holdBack; }
            }
        }
        PlannedClearance = bestClearance;
        HoldBack = bestHoldsBack;
        return bestLane;
    }

    /// <summary>The snow's tilt where a skier now flying left it, taken as the snow under it; none on the snow.</summary>
    static Vector3? FlightStart(Func<float, float, float> groundAt, float x, float z, float aboveGround) =>
        aboveGround > FlyingHeight ? NormalAt(groundAt, x, z) : null;

    /// <summary>The snow's normal at (x, z), from its heights half a metre around.</summary>
    static Vector3 NormalAt(Func<float, float, float> groundAt, float x, float z)
    {
        const float d = 0.5f;
        float dx = groundAt(x + d, z) - groundAt(x - d, z);
        float dz = groundAt(x, z + d) - groundAt(x, z - d);
        return Vector3.Normalize(new Vector3(-dx, 2f * d, -dz));
    }

    readonly float[] _nearOrder = new float[NearLanes.Length];
    readonly float[] _farOrder = new float[FarLanes.Length];
    Func<float, float>? _pathAt;
    float _shareOnRoad, _shareOffRoad, _airSlowing, _rampAirSlowing;
    Skis _skis;

    /// <summary>The lanes, nearest to <paramref name="from"/> first.</summary>
    static void OrderByDistance(float[] lanes, float from, float[] into)
    {
        lanes.CopyTo(into, 0);
        Array.Sort(into, (a, b) => MathF.Abs(a - from).CompareTo(MathF.Abs(b - from)));
    }

    /// <summary>How much of the motion turns toward the heading over one planner step of physics steps.</summary>
    static float StepShare(float grip) => 1f - OverPlannerStep(1f - grip);

    /// <summary>What a share kept each physics step comes to over the planner's step of two: its square (a power call cost a few per cent of a plan).</summary>
    static float OverPlannerStep(float keptPerPhysicsStep) => keptPerPhysicsStep * keptPerPhysicsStep;

    /// <summary>A ride so far: the skier's place and motion, the smallest gap kept, when it first hit, and how far it strayed.</summary>
    /// <remarks>
    /// <c>TakeOff</c> is the snow's normal where a flight off a bump began, none on the snow; <c>Stray</c> also carries
    /// rough landings; <c>OffRamp</c> marks a flight off a ramp's lip and <c>Flown</c> how long the flight, off a lip or a bump, has lasted; <c>Knock</c> is how deep a
    /// flight came inside another skier's gap.
    /// </remarks>
    readonly record struct Ride(float X, float Z, float Moving, float Speed, float Y, float Climb, float MinClearance, float HitTime, float Stray,
        Vector3? TakeOff, bool OffRamp, float Knock = 0f, float Flown = 0f);

    /// <summary>What a ride costs so far; riding on only adds to it.</summary>
    static float LowerBound(Ride r)
    {
        float cost = r.Stray + RivalCost * r.Knock;
        if (r.HitTime >= 0f) cost += 1000f + 400f * (HorizonSeconds - r.HitTime);
        else if (r.MinClearance < WantedClearance) cost += 60f * (WantedClearance - r.MinClearance);
        return cost;
    }

    /// <summary>
    /// Rides the lane from time <paramref name="from"/> to <paramref name="to"/>, or until the ride costs more than
    /// <paramref name="budget"/>. Without the push the skis are held along the motion and the skier slows.
    /// </summary>
    Ride Simulate(Ride r, float lane, float from, float to, float budget, bool push)
    {
        var pathAt = _pathAt!;
        var groundAt = _groundAt!;
        float x = r.X, z = r.Z, moving = r.Moving, speed = r.Speed, y = r.Y, climb = r.Climb;
        float minClear = r.MinClearance, hit = r.HitTime, stray = r.Stray, knock = r.Knock, flown = r.Flown;
        var takeOff = r.TakeOff;
        bool offRamp = r.OffRamp;
        float ground = groundAt(x, z);
        for (float t = from; t < to - 1e-4f; t += StepSeconds)
        {
            // a ramp's run-up carries the skis above the snow: they ride it, they do not fly; a skier coming
            // down on it from a flight flies on until it meets the ramp's surface
            var runUp = RunUpUnder(x, z) is Ramp under && y <= ground + RunUpRise(under, z, groundAt) + FlyingHeight ? under : (Ramp?)null;
            bool onRunUp = runUp != null;
            bool flying = !onRunUp && y > ground + FlyingHeight;
            bool onSnow = !flying && !onRunUp;
            float heading = push ? HeadingFor(pathAt, x, z, moving, speed, lane, onSnow, onSnow && NearRamp(x, z, speed)) : moving;
            float offset = MathF.Abs(x - pathAt(z));
            bool offRoad = _skis.DeepOffRoad && offset > _skis.HalfRoadWidth;
            if (onSnow) moving = Bend(moving, heading, offRoad ? _shareOffRoad : _shareOnRoad);
            // the ramp pushes the skier up its run-up along the skis, the climb taking back what it adds along
            // the motion: the motion keeps its speed and turns toward the skis
            else if (onRunUp) moving = Bend(moving, heading, RampPushShare(speed));
            else
            {
                float slowing = offRamp ? _rampAirSlowing : _airSlowing;
                speed *= slowing;
                climb *= slowing;
            }
            var (sin, cos) = MathF.SinCos(moving * MathEx.Deg2Rad);
            float fromX = x, fromZ = z, fromGround = ground;
            x += sin * speed * StepSeconds;
            z += cos * speed * StepSeconds;
            // skis on a run-up ride it to its lip: they don't slip off its side
            if (runUp is Ramp held) x = Math.Clamp(x, held.X - held.HalfWidth, held.X + held.HalfWidth);
            ground = groundAt(x, z);
            if (onSnow) speed = SpeedOnSnow(speed, fromGround - ground, push, offRoad, heading - moving);
            if (!flying && LipCrossed(fromX, fromZ, x, z) is Ramp ramp)
            {
                (speed, climb) = Launch(ramp, speed);
                // the guided jump throws the skier along its skis, aimed where the line wants (see GuidedAim)
                if (GuidedJump) moving = GuidedThrowHeading(pathAt, z, heading);
                y = ramp.EdgeY;
                offRamp = true;
                flown = 0f;
                stray += OffPathJump(x, ramp.EdgeZ);
            }
            else
            {
                float falling = climb;
                (y, climb) = Rise(y, climb, ground, fromGround, flying);
                if (flying && y <= ground) (moving, speed) = Touchdown(moving, speed, falling, (ground - fromGround) / (speed * StepSeconds), offRamp);
            }
            bool airborne = y > ground + FlyingHeight;
            if (!airborne) offRamp = false;
            if (airborne && takeOff == null && !offRamp)
            {
                takeOff = NormalAt(groundAt, fromX, fromZ);
                flown = 0f;
            }
            else if (!airborne && takeOff is Vector3 leftAt)
            {
                stray += RoughLanding(RolledInFlight(leftAt, moving, flown), NormalAt(groundAt, x, z));
                takeOff = null;
            }
            if (airborne && offRamp && GuidedJump) knock = MathF.Max(knock, RivalIntrusion(x, z, t + StepSeconds));
            // a gap the line keeps beyond the one it wants costs nothing, so the look stops at that
            float spread = offRamp ? RampFlightSpread * (flown + StepSeconds) : 0f;
            float clear = Clearance(x, z, heading * MathEx.Deg2Rad, t + StepSeconds, !airborne, MathF.Max(0f, y - ground),
                WantedClearance + spread);
            if (airborne) flown += StepSeconds;
            if (offRamp) clear -= spread;
            if (clear < minClear) minClear = clear;
            if (clear < 0f && hit < 0f) hit = t;
            stray += offset * StepSeconds * 0.5f;
            var soFar = new Ride(x, z, moving, speed, y, climb, minClear, hit, stray, takeOff, offRamp, knock, flown);
            if (hit >= 0f || LowerBound(soFar) >= budget) return soFar;
        }
        // a flight still going at the horizon comes down about where it is: the snow there judges the landing
        if (to >= HorizonSeconds - 1e-4f && takeOff is Vector3 flownFrom)
            stray += RoughLanding(RolledInFlight(flownFrom, moving, flown), NormalAt(groundAt, x, z));
        return new Ride(x, z, moving, speed, y, climb, minClear, hit, stray, takeOff, offRamp, knock, flown);
    }

    /// <summary>
    /// The speed after one planner step on the snow that fell by <paramref name="drop"/>, with the skis turned
    /// <paramref name="across"/> degrees from the motion: the push and the slope's pull against the drag, and what
    /// the grip costs, as the motion is blended with the skis' direction (more so in deep snow beside the road).
    /// </summary>
    float SpeedOnSnow(float speed, float drop, bool push, bool offRoad, float across)
    {
        float run = speed * StepSeconds;
        float pull = Gravity * drop / MathF.Sqrt(run * run + drop * drop + 1e-6f);
        speed += ((push ? _skis.Thrust : 0f) + pull) * StepSeconds;
        float grip = offRoad ? SkierScript.DeepSnowGrip * _skis.Grip : _skis.Grip;
        float cos = MathF.Cos(across * MathEx.Deg2Rad);
        float f = MathF.Abs(cos) > 0.9f ? 1f : MathF.Abs(cos);
        float kept = (1f - grip) * (1f - _skis.SlowDownInTurns * (1f - MathF.Max(f, 0.5f)))
            + grip * cos * (offRoad ? 1f - SkierScript.DeepSnowBrake * _skis.SnowDepth : 1f);
        speed *= _airSlowing * OverPlannerStep(MathF.Max(kept, 0f));
        return MathF.Max(3f, speed);
    }

    /// <summary>
    /// Skis turned well across the motion as they meet a ramp's foot catch it and spin the skier nose down: for
    /// this long before the run-up, and on it until they leave the snow, they turn no further than this from the motion.
    /// </summary>
    const float RampApproachSeconds = 0.15f, RampApproachLimit = 30f;
    /// <summary>A skier angling in may meet the run-up from this far beside its edge.</summary>
    const float RampApproachSide = 1f;

    /// <summary>Whether a skier at (x, z) running at <paramref name="speed"/> is about to meet a ramp's run-up, or on it.</summary>
    public bool NearRamp(float x, float z, float speed)
    {
        float ahead = speed * RampApproachSeconds;
        foreach (var ramp in _ramps)
        {
            if (z < ramp.EdgeZ && z > ramp.EdgeZ - ramp.RunUp - ahead && MathF.Abs(x - ramp.X) <= ramp.HalfWidth + RampApproachSide)
                return true;
        }
        return false;
    }

    /// <summary>How high a ramp's running surface stands above the snow at <paramref name="z"/>: it curves up from its foot to the lip.</summary>
    static float RunUpRise(Ramp ramp, float z, Func<float, float, float> groundAt)
    {
        float along = Math.Clamp((z - (ramp.EdgeZ - ramp.RunUp)) / ramp.RunUp, 0f, 1f);
        return (ramp.EdgeY - groundAt(ramp.X, ramp.EdgeZ)) * RampModel.SurfaceHeight(along * RampModel.Length) / RampModel.LipHeight;
    }

    /// <summary>The ramp whose run-up (x, z) lies on, where the skis don't touch the snow; none on the snow.</summary>
    Ramp? RunUpUnder(float x, float z)
    {
        foreach (var ramp in _ramps)
            if (ramp.Holds(x, z)) return ramp;
        return null;
    }

    /// <summary>What leaving a lip at x, so far from the path that the skier flies without its jump, costs.</summary>
    float OffPathJump(float x, float edgeZ)
    {
        float beyond = MathF.Abs(x - _pathAt!(edgeZ)) - (SkierScript.JumpPathLimit - JumpPathMargin);
        return beyond > 0f ? OffPathJumpCost * (0.25f + beyond) : 0f;
    }

    /// <summary>The ramp whose lip the step from (x0, z0) to (x1, z1) crosses within its width, if any.</summary>
    Ramp? LipCrossed(float x0, float z0, float x1, float z1)
    {
        foreach (var ramp in _ramps)
        {
            if (!(z0 < ramp.EdgeZ && z1 >= ramp.EdgeZ)) continue;
            float f = (ramp.EdgeZ - z0) / MathF.Max(z1 - z0, 1e-4f);
            float x = x0 + (x1 - x0) * f;
            if (MathF.Abs(x - ramp.X) <= ramp.HalfWidth) return ramp;
        }
        return null;
    }

    /// <summary>
    /// A long flight off a ramp lands only so near where it was foreseen: the gap it keeps is counted this much
    /// smaller (m) for each second flown.
    /// </summary>
    const float RampFlightSpread = 0.3f;

    /// <summary>How much of the motion the ramp's push turns toward the skis over one planner step, at this speed.</summary>
    static float RampPushShare(float speed) => MathF.Min(1f, SkierScript.RampPush * (StepSeconds / PhysicsStep) / MathF.Max(speed, 1f));

    /// <summary>The speed over the snow and the climb a skier leaves the lip with.</summary>
    (float speed, float climb) Launch(Ramp ramp, float speed)
    {
        if (!GuidedJump) return (speed, speed * ramp.LipClimb);
        float cos = 1f / MathF.Sqrt(1f + ramp.LipClimb * ramp.LipClimb), sin = ramp.LipClimb * cos;
        return (GuidedSpeed * cos - GuidedLift * sin, GuidedSpeed * sin + GuidedLift * cos);
    }

    /// <summary>
    /// The skis keep the part of the motion along the snow they meet (rising by <paramref name="rise"/> per metre);
    /// after a ramp's jump the skier stands facing straight down the slope and the landing's boost pushes it on.
    /// </summary>
    static (float moving, float speed) Touchdown(float moving, float speed, float falling, float rise, bool offRamp)
    {
        speed = MathF.Max(0f, (speed + falling * rise) / (1f + rise * rise));
        if (!offRamp) return (moving, speed);
        var (sin, cos) = MathF.SinCos(moving * MathEx.Deg2Rad);
        float vx = speed * sin, vz = speed * cos + GameGlobals.boostForPerfectLanding;
        return (MathF.Atan2(vx, vz) * MathEx.Rad2Deg, MathF.Sqrt(vx * vx + vz * vz));
    }

    /// <summary>
    /// The guided throw leaves the skier slow and long in the air, drifting the way it was thrown: it is aimed
    /// no further than this (degrees) from the path's direction, so the landing stays by the path.
    /// </summary>
    const float GuidedThrowLimit = 6f;

    /// <summary>Where the guided jump's throw at z is aimed, for a line that wants <paramref name="wanted"/> degrees.</summary>
    public static float GuidedThrowHeading(Func<float, float> pathAt, float z, float wanted)
    {
        float along = MathF.Atan2(pathAt(z + 2f) - pathAt(z - 2f), 4f) * MathEx.Rad2Deg;
        return Math.Clamp(wanted, along - GuidedThrowLimit, along + GuidedThrowLimit);
    }

    /// <summary>
    /// The heading (degrees) for the skis on the guided jump's ramp: the throw is along the skis and along the
    /// skier's up axis, which the ramp may roll sideways (<paramref name="upSideways"/>); the skis are turned
    /// so the throw still heads along <paramref name="wanted"/>.
    /// </summary>
    public static float GuidedAim(float wanted, float upSideways)
    {
        float across = MathF.Sin(wanted * MathEx.Deg2Rad) - GuidedLift / GuidedSpeed * upSideways;
        return MathF.Asin(Math.Clamp(across, -0.5f, 0.5f)) * MathEx.Rad2Deg;
    }

    /// <summary>How fast the roll swings in a flight off a bump, in radians a second: the air's spring toward level, once a step.</summary>
    static readonly float RollSwingRate = MathF.Sqrt(SkierScript.RollDamping / PhysicsStep);

    /// <summary>
    /// The skier's up axis <paramref name="seconds"/> into a flight off a bump that began with it along
    /// <paramref name="takeOff"/>, moving along <paramref name="moving"/> degrees. Nothing holds such a flight's
    /// attitude but the spring toward a level roll: a skier leaving snow that leans sideways swings through level
    /// and, about 1.4 s on, leans as far the other way. Its pitch is kept.
    /// </summary>
    internal static Vector3 RolledInFlight(Vector3 takeOff, float moving, float seconds)
    {
        var (sin, cos) = MathF.SinCos(moving * MathEx.Deg2Rad);
        var forward = new Vector3(sin, 0f, cos);
        var side = new Vector3(cos, 0f, -sin);
        float along = Vector3.Dot(takeOff, forward);
        float across = Vector3.Dot(takeOff, side), upward = takeOff.Y;
        float reach = MathF.Sqrt(across * across + upward * upward);
        float roll = MathF.Atan2(across, upward) * MathF.Cos(RollSwingRate * seconds);
        var (rs, rc) = MathF.SinCos(roll);
        return along * forward + reach * (rs * side + rc * Vector3.UnitY);
    }

    /// <summary>What touching down on snow tilted by <paramref name="landing"/> costs skis that left snow tilted by <paramref name="takeOff"/>.</summary>
    static float RoughLanding(Vector3 takeOff, Vector3 landing)
    {
        float alike = Vector3.Dot(takeOff, landing);
        return alike < SmoothLanding ? RoughLandingCost * (SmoothLanding - alike) : 0f;
    }

    /// <summary>
    /// The skier's height and climb one step on: a flying skier falls until it meets the snow; one on the
    /// snow follows it, and leaves it where the slope drops away faster than gravity pulls.
    /// </summary>
    /// <remarks>
    /// On the snow the climb is the slope's rise over the last step, so the snow bends away faster than a
    /// free fall where it drops more than g·dt² below that line: a crest that bends the line by more than
    /// gravity can launches the skier.
    /// </remarks>
    static (float y, float climb) Rise(float y, float climb, float ground, float fromGround, bool flying)
    {
        float fall = climb * StepSeconds - 0.5f * Gravity * StepSeconds * StepSeconds;
        bool leaves = y + climb * StepSeconds - Gravity * StepSeconds * StepSeconds > ground + LeaveMargin;
        if (flying || leaves)
        {
            y += fall;
            climb -= Gravity * StepSeconds;
            // a landing keeps the motion along the snow: the skis then climb or drop as the slope does
            return y <= ground ? (ground, (ground - fromGround) / StepSeconds) : (y, climb);
        }
        return (ground, (ground - y) / StepSeconds);
    }

    /// <summary>The motion's direction after the velocity is blended with the heading by the given share.</summary>
    static float Bend(float moving, float heading, float share)
    {
        float m = moving * MathEx.Deg2Rad, h = heading * MathEx.Deg2Rad;
        float vx = MathF.Sin(m) * (1f - share) + MathF.Sin(h) * share;
        float vz = MathF.Cos(m) * (1f - share) + MathF.Cos(h) * share;
        return MathF.Atan2(vx, vz) * MathEx.Rad2Deg;
    }

    /// <summary>
    /// The gap between the skier (its skis at (x, z), pointing along <paramref name="heading"/> radians, and its
    /// body leaning with the snow) and the nearest tree core or, <paramref name="t"/> seconds from now, snowball or
    /// loose trunk; on the snow also the skis' gap to the nearest hole's rim. Nothing farther than
    /// <paramref name="enough"/> is looked for: a wider gap comes back as that.
    /// </summary>
    float Clearance(float x, float z, float heading, float t, bool onSnow, float above, float enough)
    {
        float fx = MathF.Sin(heading), fz = MathF.Cos(heading);
        Vector3? lean = null;
        float best = NearestTreeGap(x, z, fx, fz, enough, ref lean);
        best = NearestMoverGap(x, z, fx, fz, t, above, best, ref lean);
        if (!onSnow) return best;
        foreach (var pit in _pits)
        {
            if (MathF.Abs(pit.Z - z) > Reach + pit.Radius) continue;
            float d = SkiDistance(pit.X - x, pit.Z - z, fx, fz) - pit.Radius;
            if (d < best) best = d;
        }
        return best;
    }

    /// <summary>
    /// How far the skier reaches up from its skis: a trunk's piece higher above it passes over its head; one
    /// this much below its skis (the flight's height is foreseen only so well) passes under it.
    /// </summary>
    const float SkierHeight = 2f, PassOverMargin = 0.3f;

    /// <summary>
    /// How far a rolling snowball may lie from its foreseen track, per second foreseen: over the bumps of a
    /// snowball course a ball's place two seconds on is foreseen within about half a metre half the time.
    /// </summary>
    const float BallDrift = 0.3f;

    /// <summary>Obstacles farther than this along the slope cannot touch the skis, whatever their size.</summary>
    internal const float Reach = 2.5f;

    /// <summary>
    /// No point of the skier (skis and body) lies farther than this from its origin across the snow: the body
    /// reaches 1.8 m at most, and a tenth more keeps rounding from ever counting a skipped tree.
    /// </summary>
    internal const float SkierExtent = BodyTop + BodyRadius + 0.1f;

    /// <summary>The gap between a tree core and the skis of a skier at (x, z) pointing along <paramref name="heading"/> degrees.</summary>
    public static float SkiGap(Obstacle o, float x, float z, float heading)
    {
        var (fx, fz) = MathF.SinCos(heading * MathEx.Deg2Rad);
        return SkiDistance(o.X - x, o.Z - z, fx, fz) - o.Radius;
    }

    /// <summary>
    /// From the skier at (x, z), its skis pointing along (fx, fz), to a trunk (dx, dz) away: the nearer of its skis
    /// and its body. The snow's lean under the skier is sampled once, by the first trunk that needs it.
    /// </summary>
    float SkierDistance(float dx, float dz, float fx, float fz, float x, float z, ref Vector3? lean)
    {
        lean ??= NormalAt(_groundAt!, x, z);
        return MathF.Min(SkiDistance(dx, dz, fx, fz), BodyDistance(dx, dz, lean.Value));
    }

    /// <summary>The skier's body stands square to the snow, from this far to this far above the skis, this thick.</summary>
    const float BodyLow = 0.3f, BodyTop = 1.6f, BodyRadius = 0.2f;

    /// <summary>
    /// From the skier's body to an upright trunk (dx, dz) away: the body stands square to the snow, so on snow
    /// that leans sideways its shoulders reach out over the uphill side, toward trees the skis pass well clear of.
    /// </summary>
    internal static float BodyDistance(float dx, float dz, Vector3 snowNormal)
    {
        float ax = snowNormal.X * BodyLow, az = snowNormal.Z * BodyLow;
        float bx = snowNormal.X * BodyTop - ax, bz = snowNormal.Z * BodyTop - az;
        float run = bx * bx + bz * bz;
        float along = run > 1e-6f ? Math.Clamp(((dx - ax) * bx + (dz - az) * bz) / run, 0f, 1f) : 0f;
        float ox = dx - ax - along * bx, oz = dz - az - along * bz;
        return MathF.Sqrt(ox * ox + oz * oz) - BodyRadius;
    }

    /// <summary>From the skis, pointing along (fx, fz), to a point (dx, dz) away from the skier's origin.</summary>
    internal static float SkiDistance(float dx, float dz, float fx, float fz)
    {
        float along = Math.Clamp(dx * fx + dz * fz, -SkiBack, SkiFront);
        float ox = dx - along * fx, oz = dz - along * fz;
        return MathF.Sqrt(ox * ox + oz * oz) - SkiHalfWidth;
    }

    /// <summary>
    /// The gap between the skier at (x, z), its skis pointing along (fx, fz), and the nearest tree core within
    /// <see cref="Reach"/> along the slope, if nearer than <paramref name="best"/>; otherwise <paramref name="best"/> itself.
    /// </summary>
    internal float NearestTreeGap(float x, float z, float fx, float fz, float best, ref Vector3? lean)
    {
        var (firstRow, lastRow) = _obstacles.RowsBetween(z - Reach, z + Reach);
        for (int row = firstRow; row <= lastRow; row++)
        {
            var trees = _obstacles.Row(row);
            // a tree this far across cannot come nearer than the nearest one so far (most of a forest is):
            // from the skier's place outward, the walk ends where even the row's widest core could not
            float beyond = SkierExtent + _obstacles.Widest(row);
            int right = AutoplayObstacleRows.FirstAtOrRight(trees, x);
            for (int k = right; k < trees.Length && trees[k].X - x - beyond < best; k++)
                best = NearerTreeGap(trees[k], x, z, fx, fz, best, ref lean);
            for (int k = right - 1; k >= 0 && x - trees[k].X - beyond < best; k--)
                best = NearerTreeGap(trees[k], x, z, fx, fz, best, ref lean);
        }
        return best;
    }

    /// <summary>
    /// The gap between the skier at (x, z), <paramref name="above"/> the snow with its skis pointing along (fx, fz),
    /// and the nearest snowball or piece of a loose trunk <paramref name="t"/> seconds from now, if nearer than
    /// <paramref name="best"/>; otherwise <paramref name="best"/> itself.
    /// </summary>
    internal float NearestMoverGap(float x, float z, float fx, float fz, float t, float above, float best, ref Vector3? lean)
    {
        for (int b = FirstMoverAtOrAfter(z - Reach - _moverReach); b < _movers.Count && _movers[b].Z <= z + Reach + _moverReach; b++)
        {
            var m = _movers[b];
            if (m.Height is float h && (h - m.Radius > above + SkierHeight || h + m.Radius + PassOverMargin < above)) continue;
            // most pieces are far up or down the slope: that is told without working out where they are
            if (MathF.Abs(m.Z - z) > Reach + m.Radius + m.TravelAlongSlope(t)) continue;
            var (mx, mz) = m.Rolls ? _ballTracks.At(b, t) : m.SlidTo(t);
            float stray = m.Stray(t);
            if (MathF.Abs(mz - z) > Reach + m.Radius + stray) continue;
            float d = SkierDistance(mx - x, mz - z, fx, fz, x, z, ref lean) - m.Radius - stray;
            if (d < best) best = d;
        }
        return best;
    }

    /// <summary>How far any mover may lie along the slope from where it is now and still come within reach before the horizon.</summary>
    float _moverReach;

    int FirstMoverAtOrAfter(float z)
    {
        int lo = 0, hi = _movers.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_movers[mid].Z < z) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// The smaller of <paramref name="best"/> and the gap from the skier at (x, z) to a tree core within
    /// <see cref="Reach"/> along the slope.
    /// </summary>
    float NearerTreeGap(in Obstacle o, float x, float z, float fx, float fz, float best, ref Vector3? lean)
    {
        if (o.Z < z - Reach || o.Z >= z + Reach || MathF.Abs(o.X - x) - SkierExtent - o.Radius >= best) return best;
        return MathF.Min(best, SkierDistance(o.X - x, o.Z - z, fx, fz, x, z, ref lean) - o.Radius);
    }
}
