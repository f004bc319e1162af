/*
 * Checks the tags that follow skiers during a race: who gets one, what it shows for a place, how
 * it scales and moves with the camera, and how a boss's health bar behaves. Tests start a game
 * either in the cohort that has tags or on a boss level, then take tags from the static RaceLabels
 * instance, by skier or by list position. Some drive a tag directly through SetPlace or SetHealth.
 * Others point its target at a plain object, so that distance is set by the test and not by the
 * race, and run frames to let the tag follow.
 */
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class RaceNameTagTests : IDisposable
{
    /// <summary>
    /// Must be the id of a boss level, as one test asserts through isBossLevel before relying on
    /// it.
    /// </summary>
    const int BossLevelId = 9;
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The cohort is what gives ordinary levels their tags; without it a boss level is needed to
    /// see one.
    /// </summary>
    HeadlessGame StartWithTags(int? level = null) => _fx.Start(cohort: "PlayerIO", level: level);

    [Fact]
    public void Every_skier_gets_a_tag_and_a_new_level_replaces_them()
    {
        using var game = StartWithTags();
        var gm = game.Director;
        // The extra one is the player's tag, which comes first in the list.
        Assert.Equal(gm.enemySkiers.Count + 1, RaceLabels.instance!.tags.Count);
        Assert.Same(RaceLabels.instance!.TagOf(gm.player!), RaceLabels.instance!.tags[0]);
        Assert.All(gm.enemySkiers, e => Assert.Contains(RaceLabels.instance!.TagOf(e), RaceLabels.instance!.tags));
        var opponent = RaceLabels.instance!.TagOf(gm.enemySkiers[0])!;
        Assert.Equal(gm.enemySkiers[0].info!.name, opponent.nameLabel.text);

        // Copied with ToList, because the refresh may change the live list while the old tags are
        // still to be checked.
        var old = RaceLabels.instance!.tags.ToList();
        gm.RefreshLevel(false);
        game.RunFrames(1);
        Assert.All(old, t => Assert.True(t.GameObject.IsDestroyed));
        Assert.Equal(gm.enemySkiers.Count + 1, RaceLabels.instance!.tags.Count);
    }

    [Fact]
    public void Without_the_tag_cohort_only_a_boss_level_has_tags_and_only_for_opponents()
    {
        using var game = _fx.Start(level: BossLevelId);
        var gm = game.Director;
        Assert.True(gm.levelData!.isBossLevel);
        Assert.Equal(gm.enemySkiers.Count, RaceLabels.instance!.tags.Count);
        Assert.Null(RaceLabels.instance!.TagOf(gm.player!));
        var boss = RaceLabels.instance!.tags[0];
        // A boss tag starts with name, flag and place all hidden.
        Assert.False(boss.nameLabel.GameObject.activeSelf || boss.flag.GameObject.activeSelf || boss.placeLabel.GameObject.activeSelf);
    }

    /// <summary>
    /// The leader's row expects empty text and no identity. The row for 11 guards the suffix, which
    /// a rule looking at the last digit alone would turn into "11st".
    /// </summary>
    [Theory]
    [InlineData(1, "", false)]
    [InlineData(2, "2nd", true)]
    [InlineData(3, "3rd", true)]
    [InlineData(4, "4th", true)]
    [InlineData(11, "11th", true)]
    public void An_opponents_place_shows_with_its_flag_and_nickname_except_for_the_leader(int place, string text, bool identity)
    {
        using var game = StartWithTags();
        var tag = RaceLabels.instance!.TagOf(game.Director.enemySkiers[0])!;
        tag.SetPlace(place);
        Assert.Equal(text, tag.placeLabel.text);
        Assert.Equal(identity, tag.nameLabel.GameObject.activeSelf);
        Assert.Equal(identity, tag.flag.GameObject.activeSelf);
        // The tag's sibling index follows its place, counted from zero and capped at the last
        // child: place 3 asks for index 2, while place 11 among five children would stay at index
        // 4.
        Assert.Equal(Math.Min(place - 1, tag.Transform.parent!.childCount - 1), tag.Transform.GetSiblingIndex());
    }

    [Fact]
    public void The_players_tag_shows_only_its_place()
    {
        using var game = StartWithTags();
        var tag = RaceLabels.instance!.TagOf(game.Director.player!)!;
        // The same place shows an opponent's name and flag, so their absence here comes from the
        // tag being the player's.
        tag.SetPlace(3);
        Assert.Equal("3rd", tag.placeLabel.text);
        Assert.False(tag.nameLabel.GameObject.activeSelf || tag.flag.GameObject.activeSelf);
    }

    [Fact]
    public void During_the_race_the_places_follow_the_skiers_down_the_slope()
    {
        using var game = StartWithTags();
        var gm = game.Director;
        // The press starts the race, and the steps after it give the skiers time to spread out
        // before places are compared.
        game.Press(270, 700);
        game.RunSteps(150);
        Assert.Equal(GameState.running, gm.state);
        // The slope runs toward larger Z, so the skier with the greatest Z is in first place.
        var byDistance = RaceLabels.instance!.tags.OrderByDescending(t => t.target!.position.Z).ToList();
        var expected = Enumerable.Range(1, byDistance.Count).Select(PlayerIOLabelScript.PlaceText);
        Assert.Equal(expected, byDistance.Select(t => t.placeLabel.text));
        // The expected list comes from PlaceText itself, so one literal place is checked as well;
        // otherwise an error in PlaceText would appear on both sides and pass.
        Assert.Equal("2nd", byDistance[1].placeLabel.text);
    }

    /// <summary>
    /// The row past fifty metres shows that the scale is held at 0.1 there and does not go on
    /// shrinking toward zero.
    /// </summary>
    public static TheoryData<float, float> Distances => new()
    {
        // metres in front of the camera, tag scale
        { 2f, 1f },
        { 25f, 0.55f },
        { 50f, 0.1f },
        { 120f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_tag_shrinks_with_its_distance_from_the_camera_to_a_tenth_at_fifty_metres(float metres, float scale)
    {
        using var game = StartWithTags();
        var tag = RaceLabels.instance!.TagOf(game.Director.enemySkiers[0])!;
        var camera = Camera.main!.Transform;
        // Stands in for the skier, so the distance is exactly the one in the row whatever the race
        // does.
        var marker = new GameObject("Followed");
        tag.target = marker.Transform;
        marker.Transform.position = camera.position + camera.forward * metres;
        game.RunFrames(1);
        Assert.Equal(scale, tag.Transform.localScale.X, 0.01f);
    }

    [Fact]
    public void A_skier_behind_the_camera_has_its_tag_off_screen_and_a_gone_skier_leaves_it_where_it_was()
    {
        using var game = StartWithTags();
        var tag = RaceLabels.instance!.TagOf(game.Director.enemySkiers[0])!;
        var camera = Camera.main!.Transform;
        var marker = new GameObject("Followed");
        tag.target = marker.Transform;
        // Five metres behind and one to the side, a point that would still project onto the canvas
        // if its sign of depth were ignored.
        marker.Transform.position = camera.position - camera.forward * 5f + camera.right;
        game.RunFrames(1);
        Assert.True(tag.currentPos.Y >= 1000f, $"tag at {tag.currentPos}");

        // the camera keeps moving, so a tag still following would not stay put
        marker.Transform.position = camera.position + camera.forward * 8f;
        GameObject.Destroy(marker);
        game.RunFrames(1);
        var last = tag.GetComponent<PowderRush.Engine.UI.RectTransform>()!.anchoredPosition;
        // The tag was at 1000 or more before, so a Y inside the screen shows it was moved to the
        // new point before its target was gone.
        Assert.InRange(last.Y, -960f, 960f);
        var seenFrom = camera.position;
        game.RunFrames(30);
        Assert.NotEqual(seenFrom, camera.position);
        Assert.Equal(last, tag.GetComponent<PowderRush.Engine.UI.RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void The_bosss_bar_eases_to_a_lower_health_and_settles_at_its_boss_size()
    {
        using var game = _fx.Start(level: BossLevelId);
        var tag = RaceLabels.instance!.TagOf(game.Director.enemySkiers[0])!;
        // The meter stays hidden until a health value is first set.
        Assert.False(tag.meter.activeSelf);
        tag.SetHealth(1f);
        Assert.True(tag.meter.activeSelf);
        Assert.Equal(1f, tag.healthImage.Transform.localScale.X);

        tag.SetHealth(0.4f);
        game.RunFrames(6);
        // Six frames in, the value must lie strictly between the old 1 and the new 0.4, which
        // shows that it eases and does not jump.
        Assert.InRange(tag.health, 0.41f, 0.99f);
        Assert.True(tag.meter.Transform.localScale.X > 1.2f, "the bar pops while it changes");
        game.RunSeconds(0.6f);
        Assert.Equal(0.4f, tag.health, 0.001f);
        Assert.Equal(0.4f, tag.healthImage.Transform.localScale.X, 0.001f);
        // The background takes the share that the health leaves, 1 - 0.4 = 0.6, so the two pieces
        // together fill the bar.
        Assert.Equal(0.6f, tag.healthBg.Transform.localScale.X, 0.001f);
        // On a boss level the resting size is 1.2, so the pop above has to exceed that and not 1.
        Assert.Equal(1.2f, tag.meter.Transform.localScale.X, 0.001f);
    }

    [Fact]
    public void Health_changes_nothing_on_a_level_without_a_boss()
    {
        using var game = StartWithTags();
        var tag = RaceLabels.instance!.TagOf(game.Director.enemySkiers[0])!;
        tag.SetHealth(0.3f);
        game.RunSeconds(0.6f);
        Assert.False(tag.meter.activeSelf);
        // The call is ignored altogether: the stored health stays at 1, and the meter is not
        // merely hidden.
        Assert.Equal(1f, tag.health);
    }
}
