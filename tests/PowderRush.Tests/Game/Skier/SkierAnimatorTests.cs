/*
 * Tests the skier's animator by what it does to the bones: a test sets a parameter or starts a
 * move, runs the scene for a while, and compares where head, hands or feet ended up. `OnSkier`
 * gives positions in the skier's own axes, so travel over the ground does not count as a movement
 * of the figure. Time passes only through `Run`, `Sample` or a direct scene step, so a pose read
 * before one of these is the baseline for the pose read after it.
 */
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>
/// Shares its collection with the other tests of that name, so xUnit does not run them at the same
/// time.
/// </summary>
[Collection("Global state")]
public sealed class SkierAnimatorTests : IDisposable
{
    readonly SkierScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>Where a part sits on the skier, in the skier's own axes (x right, y up, z ahead).</summary>
    static Vector3 OnSkier(SkierScript skier, Transform part) => skier.Transform.InverseTransformPoint(part.position);

    /// <summary>Runs frames of one physics step each for the given seconds.</summary>
    void Run(float seconds) => _scene.Step((int)MathF.Round(seconds / SkierScene.Dt));

    /// <summary>
    /// A positive turn leans to the right, toward +x. Multiplying by the side makes both directions
    /// one check: for −1.5 the head moves to negative x, and times −1 that is positive again.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0.6f, 1)]
    [InlineData(-1.5f, -1)]
    [InlineData(0f, 0)]
    public void A_turn_leans_the_figure_toward_its_side(float turn, int side)
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        float upright = OnSkier(skier, skier.head!.Transform).X;
        skier.anim!.SetFloat("Turn", turn);
        Run(1f);
        float x = OnSkier(skier, skier.head.Transform).X - upright;
        if (side == 0) Assert.InRange(x, -0.01f, 0.01f);
        else Assert.True(x * side > 0.15f, $"the head moved {x:F2} m sideways for a turn of {turn}");
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath)]
    [InlineData(SkierTemplates.SnowboardPath)]
    public void Pushing_swings_the_arms_and_bobs_the_body_through_strokes(string path)
    {
        var skier = _scene.Skier(path);
        var hand = skier.leftHand!;
        // The resting hand is sampled first as a control, which shows that the later spread comes
        // from the strokes.
        var still = Sample(skier, hand, 1f);
        skier.anim!.SetBool("Thrust", true);
        // Gives the push time to blend in before sampling starts.
        Run(0.3f);
        var pushing = Sample(skier, hand, 1.6f);
        Assert.True(Spread(still) < 0.01f, "standing still, the hand rests");
        Assert.True(Spread(pushing) > 0.25f, $"pushing, the hand only moved {Spread(pushing):F2} m");
    }

    /// <summary>
    /// Advances the scene while it records, one point per step, so the animator is further along in
    /// time when it returns.
    /// </summary>
    List<Vector3> Sample(SkierScript skier, Transform part, float seconds)
    {
        var points = new List<Vector3>();
        for (float t = 0f; t < seconds; t += SkierScene.Dt)
        {
            _scene.Step();
            points.Add(OnSkier(skier, part));
        }
        return points;
    }

    /// <summary>
    /// Gives the greatest distance between any two points, whatever their order: points at x 0, 0.3
    /// and 0.1 give 0.3. The list must not be empty, because `Max` throws on an empty sequence of
    /// floats.
    /// </summary>
    static float Spread(List<Vector3> points) =>
        points.Max(p => points.Max(q => Vector3.Distance(p, q)));

    [Theory]
    [InlineData("Speed", 0.1f)]
    [InlineData("Jump", 0.2f)]
    [InlineData("Flying", 0.2f)]
    [InlineData("Loser", 0.1f)]
    public void Tucks_crouches_and_slumps_bring_the_head_down(string parameter, float atLeast)
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        Run(0.2f);
        float standing = OnSkier(skier, skier.head!.Transform).Y;
        // "Speed" is a float parameter while the others here are switches, so they need different
        // setters.
        if (parameter == "Speed") skier.anim!.SetFloat(parameter, 1f);
        else skier.anim!.SetBool(parameter, true);
        Run(1.5f);
        // Positive when the head went down: from 1.60 to 1.45 gives 0.15, enough for a limit of
        // 0.1 but not for 0.2.
        float lowered = standing - OnSkier(skier, skier.head.Transform).Y;
        Assert.True(lowered > atLeast, $"{parameter} lowered the head by {lowered:F2} m");
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath, "Speed")]
    [InlineData(SkierTemplates.SkisPath, "Jump")]
    [InlineData(SkierTemplates.SkisPath, "Flying")]
    [InlineData(SkierTemplates.SkisPath, "Land")]
    [InlineData(SkierTemplates.SkisPath, "Winner")]
    [InlineData(SkierTemplates.SnowboardPath, "Flying")]
    [InlineData(SkierTemplates.BigSkisPath, "Jump")]
    public void However_deep_the_crouch_the_boots_stay_on_the_skis(string path, string parameter)
    {
        var skier = _scene.Skier(path);
        var rig = skier.anim!.rig!;
        if (parameter == "Speed") skier.anim.SetFloat(parameter, 1f);
        else skier.anim.SetBool(parameter, true);
        // A turn is added so that the feet have to hold against the sideways lean as well as the
        // crouch.
        skier.anim.SetFloat("Turn", 1f);
        Run(1f);
        for (int i = 0; i < 2; i++)
        {
            // The bindings in `ankles` are given in the axes of `stance`, so the foot is converted
            // into the same axes before comparing. The tolerance is 2 mm.
            var ankle = rig.stance.InverseTransformPoint(rig.foot[i].position);
            Assert.True(Vector3.Distance(rig.ankles[i], ankle) < 2e-3f, $"boot {i} at {ankle}, its binding at {rig.ankles[i]}");
            // and flat on them
            Assert.True(Vector3.Dot(rig.foot[i].up, rig.stance.up) > 0.9999f);
        }
    }

    [Theory]
    [InlineData("Push_L", 0)]
    [InlineData("Push_R", 1)]
    public void A_shove_throws_that_hand_out_to_its_side_and_comes_back(string move, int arm)
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        var hand = arm == 0 ? skier.leftHand! : skier.rightHand!;
        var other = arm == 0 ? skier.rightHand! : skier.leftHand!;
        // Makes outward positive for either arm: a left hand at x −0.5 counts as 0.5, and moving
        // to −0.7 counts as 0.2 further out.
        float side = arm == 0 ? -1f : 1f;
        Run(0.2f);
        float rest = OnSkier(skier, hand).X * side, otherRest = OnSkier(skier, other).X * side;

        skier.anim!.Play(move);
        // The hand is measured at 0.34 s, while the move is still playing; by 0.74 s in all it
        // must have ended and cleared `CurrentMove`.
        Run(0.34f);
        Assert.Equal(move, skier.anim.CurrentMove);
        Assert.True(OnSkier(skier, hand).X * side - rest > 0.15f, "the shoving hand is out to the side");
        Assert.True(MathF.Abs(OnSkier(skier, other).X * side - otherRest) < 0.1f, "the other hand stays put");

        Run(0.4f);
        Assert.Null(skier.anim.CurrentMove);
        Assert.Equal(rest, OnSkier(skier, hand).X * side, 2);
    }

    [Fact]
    public void The_boss_trigger_flexes_both_arms_once()
    {
        var skier = _scene.Skier(SkierTemplates.BigSkisPath);
        Run(0.2f);
        // Shoulder height is taken before the trigger, as a fixed mark that the flex itself cannot
        // shift.
        float shoulder = OnSkier(skier, skier.anim!.rig!.upperArm[0]).Y;
        skier.anim.SetTrigger("Boss");
        Run(0.8f);
        Assert.True(OnSkier(skier, skier.leftHand!).Y > shoulder, "fists up over the shoulders");
        Assert.True(OnSkier(skier, skier.rightHand!).Y > shoulder);
        // The trigger is never reset here, so the arms coming down after 2 s in all shows that it
        // fires once and does not repeat.
        Run(1.2f);
        Assert.True(OnSkier(skier, skier.leftHand!).Y < shoulder, "the flex is over");
    }

    [Fact]
    public void The_winner_cheers_with_both_hands_over_the_head()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        skier.anim!.SetBool("Winner", true);
        Run(1f);
        float head = OnSkier(skier, skier.head!.Transform).Y;
        Assert.True(OnSkier(skier, skier.leftHand!).Y > head && OnSkier(skier, skier.rightHand!).Y > head);
    }

    [Fact]
    public void Rebind_forgets_everything_and_stands_the_figure_at_once()
    {
        // An untouched skier in the same scene shows the neutral pose. It stands 5 m aside, which
        // does not matter to the comparison because each head is measured on its own skier.
        var fresh = _scene.Skier(SkierTemplates.SkisPath, new Vector3(5f, 0f, 0f));
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        var anim = skier.anim!;
        anim.SetBool("Winner", true);
        anim.SetFloat("Turn", 1.5f);
        anim.Play("Push_L");
        Run(1f);

        // No step follows, so `Rebind` must clear the parameters and the move and also pose the
        // bones before it returns.
        anim.Rebind();

        Assert.False(anim.GetBool("Winner"));
        Assert.Equal(0f, anim.GetFloat("Turn"));
        Assert.Null(anim.CurrentMove);
        Assert.True(Vector3.Distance(OnSkier(fresh, fresh.head!.Transform), OnSkier(skier, skier.head!.Transform)) < 1e-3f);
    }

    [Fact]
    public void Switched_off_it_leaves_the_bones_alone()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        Run(0.1f);
        var head = OnSkier(skier, skier.head!.Transform);
        skier.anim!.enabled = false;
        // With the animator on, this turn would move the head by more than 15 cm within a second,
        // so a head that stays within 0.1 mm shows that no pose was written.
        skier.anim.SetFloat("Turn", 1.5f);
        Run(0.5f);
        Assert.True(Vector3.Distance(head, OnSkier(skier, skier.head.Transform)) < 1e-4f);
    }

    [Fact]
    public void A_grunt_jolts_the_head_once_and_a_second_grunt_during_it_is_skipped()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        var grunts = _scene.Make(SkierTemplates.GruntsPath).GetComponent<GruntScript>()!;
        grunts.Transform.SetParent(skier.head!.Transform, false);
        Run(0.1f);
        var calm = skier.head.Transform.rotation;

        grunts.Play();
        Run(0.1f);
        // This comes 0.1 s into the first jolt, so it must neither count nor restart the movement.
        grunts.Play();
        Assert.Equal(1, grunts.played);
        // The closer the dot product is to 1, the smaller the turn: below 0.999 the head is over 5
        // degrees off, while above 0.99999 it is within about half a degree.
        Assert.True(Quaternion.Dot(calm, skier.head.Transform.rotation) < 0.999f, "the head jolted");

        Run(0.4f);
        Assert.True(Quaternion.Dot(calm, skier.head.Transform.rotation) > 0.99999f, "and settled");
        // Once the jolt has settled the next grunt is accepted again, so the skip lasts only as
        // long as the movement.
        grunts.Play();
        Assert.Equal(2, grunts.played);
    }
}
