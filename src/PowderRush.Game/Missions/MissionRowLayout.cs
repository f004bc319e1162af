using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Missions;

/// <summary>
/// Builds one mission row: a light face with the kind's picture on a badge of the difficulty's colour and
/// the difficulty's name under it; the title; the progress bar with its count, or in its place the claim
/// button once the goal is reached; the reward on the right, where a claimed row offers its doubling.
/// </summary>
public static class MissionRowLayout
{
    static readonly Color Face = new(0.92f, 0.96f, 1f);
    static readonly Color Track = new(0.78f, 0.85f, 0.95f);

    public static MissionButton Build(Transform card, int index, float top, Transform bursts)
    {
        var root = Widgets.Node(card, "Row" + (index + 1)).At(0.5f, 1f, 880f, 262f, 0f, top);
        var row = root.GameObject.AddComponent<MissionButton>();
        row.anim = root.GameObject.AddComponent<UIAnimator>();

        var face = Widgets.Panel(root.Transform, "Face", Face, 44f, shadow: false);
        face.rectTransform.Stretch();
        row.canvasGroup = face.GameObject.AddComponent<CanvasGroup>();
        row.button = face.GameObject.AddComponent<Button>();
        // an open row is not to be tapped, but it must not look greyed for it
        row.button.disabledBrightness = 1f;
        row.button.pressedScale = 0.97f;
        row.button.OnClick(row.Clicked);

        BuildBadge(face.Transform, row, bursts);
        row.title = Widgets.InkLabel(face.Transform, "Title", "", 46f, TextAnchor.MiddleLeft).At(0f, 1f, 440f, 110f, 226f, -18f);
        BuildProgress(face.Transform, row);
        BuildClaim(face.Transform, row);
        BuildReward(face.Transform, row);
        BuildDouble(root.Transform, row);
        BuildSounds(root.GameObject, row);
        return row;
    }

    /// <summary>The round badge of the difficulty's colour with the kind's picture, its name on a tag, and a tick once claimed.</summary>
    static void BuildBadge(Transform face, MissionButton row, Transform bursts)
    {
        var badge = Widgets.Panel(face, "Badge", UiTheme.Green, 84f).At(0f, 0.5f, 168f, 168f, 30f, 12f);
        badge.raycastTarget = false;
        badge.lip = 8f;
        badge.gloss = 0.18f;
        row.difficultyImage = badge;
        row.missionImage = Widgets.Icon(badge.Transform, "Goal", UiIcons.Flag, Color.white);
        row.missionImage.rectTransform.Stretch(36f);

        var tag = Widgets.Panel(face, "Tag", Color.white, 24f).At(0f, 0.5f, 150f, 50f, 39f, -84f);
        tag.raycastTarget = false;
        row.difficultyLabel = Widgets.InkLabel(tag.Transform, "Difficulty", "", 30f);
        row.difficultyLabel.rectTransform.Stretch(6f);

        var tick = Widgets.Panel(face, "Claimed", UiTheme.Green, 34f).At(0f, 0.5f, 68f, 68f, 150f, 74f);
        tick.raycastTarget = false;
        tick.outlineWidth = 5f;
        tick.outlineColor = Color.white;
        Widgets.Icon(tick.Transform, "Tick", UiIcons.Check, Color.white).rectTransform.Stretch(14f);
        row.claimedObject = tick.GameObject;

        var party = face.GameObject.AddComponent<StarParty>();
        party.rectTRN = badge.rectTransform;
        party.parent = bursts;
        party.amount = 16;
        party.starSprite = UiIcons.Star;
        row.starParty = party;
    }

    /// <summary>A rounded track; the fill's right anchor is the share done; the count sits on the bar.</summary>
    static void BuildProgress(Transform face, MissionButton row)
    {
        var track = Widgets.Panel(face, "Progress", Track, 32f, shadow: false).At(0f, 0f, 420f, 64f, 226f, 40f);
        track.raycastTarget = false;
        row.progressObject = track.GameObject;
        var fill = Widgets.Panel(track.Transform, "Fill", UiTheme.Green, 26f, shadow: false);
        fill.raycastTarget = false;
        fill.gloss = 0.22f;
        var rt = fill.rectTransform;
        rt.anchorMin = new System.Numerics.Vector2(0f, 0f);
        rt.anchorMax = new System.Numerics.Vector2(0f, 1f);
        rt.pivot = new System.Numerics.Vector2(0f, 0.5f);
        rt.sizeDelta = new System.Numerics.Vector2(0f, -12f);
        rt.anchoredPosition = System.Numerics.Vector2.Zero;
        row.progressTRN = rt;
        row.progressFill = fill;
        var count = Widgets.Label(track.Transform, "Count", "0/0", 38f, Color.white);
        count.rectTransform.Stretch();
        count.outlineWidth = 3.5f;
        count.outlineColor = UiTheme.DeepBlue with { a = 0.85f };
        row.progressLabel = count;
    }

    /// <summary>Where the bar was, a green "CLAIM" that pulses once the goal is reached.</summary>
    static void BuildClaim(Transform face, MissionButton row)
    {
        var claim = Widgets.Panel(face, "Claim", UiTheme.Green, 40f).At(0f, 0f, 420f, 92f, 226f, 26f);
        claim.raycastTarget = false;
        claim.lip = 10f;
        claim.gloss = 0.2f;
        Widgets.Icon(claim.Transform, "Gift", UiIcons.Gift, Color.white).At(0f, 0.5f, 74f, 74f, 26f, 4f);
        var caption = Widgets.Label(claim.Transform, "Caption", Texts.Upper("Claim"), UiTheme.Body, Color.white).At(0.5f, 0.5f, 300f, 80f, 36f, 4f);
        caption.outlineWidth = 3f;
        caption.outlineColor = new Color(0.1f, 0.42f, 0.14f, 0.8f);
        claim.GameObject.AddComponent<UIAnimator>().Play("TouchUp");
        row.claimObject = claim.GameObject;
    }

    /// <summary>The reward on the right: a snowflake over the amount, on a white tile.</summary>
    static void BuildReward(Transform face, MissionButton row)
    {
        var tile = Widgets.Panel(face, "Reward", Color.white, 36f).At(1f, 0.5f, 170f, 190f, -28f, 0f);
        tile.raycastTarget = false;
        Widgets.Icon(tile.Transform, "Snowflake", UiIcons.Snowflake, UiTheme.Blue).At(0.5f, 1f, 84f, 84f, 0f, -16f);
        var amount = Widgets.InkLabel(tile.Transform, "Amount", "0", UiTheme.Body + 4f).At(0.5f, 0f, 150f, 76f, 0f, 14f);
        amount.color = UiTheme.DeepBlue;
        row.diamondsLabel = amount;
        row.rewardObject = tile.GameObject;
    }

    /// <summary>On a claimed row, an orange "x2" with a video sign: the reward once more for a video. It is not dimmed with the row.</summary>
    static void BuildDouble(Transform root, MissionButton row)
    {
        var holder = Widgets.Node(root, "Double").At(1f, 0.5f, 180f, 150f, -24f, 0f);
        row.doubleAnim = holder.GameObject.AddComponent<UIAnimator>();
        var face = Widgets.Panel(holder.Transform, "Button", UiTheme.Orange, 36f);
        face.rectTransform.Stretch();
        face.lip = 10f;
        face.gloss = 0.18f;
        row.doubleImage = face;
        row.doubleColor = face.color;
        row.doubleButton = face.GameObject.AddComponent<Button>();
        row.doubleButton.OnClick(row.Clicked);
        Widgets.Icon(face.Transform, "Video", UiIcons.Video, Color.white).At(0.5f, 1f, 72f, 72f, 0f, -12f);
        var twice = Widgets.Label(face.Transform, "Twice", "x2", UiTheme.Body + 6f, Color.white).At(0.5f, 0f, 150f, 70f, 0f, 14f);
        twice.outlineWidth = 3f;
        twice.outlineColor = new Color(0.6f, 0.25f, 0f, 0.7f);
        row.doubleObject = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    static void BuildSounds(GameObject root, MissionButton row)
    {
        row.audioSource = SoundSources.Flat(root, AudioMixer.UI);
        row.audioSource.clip = GameSounds.Get(GameSounds.GoalReached);
        row.stepSource = SoundSources.Flat(root, AudioMixer.UI);
        row.stepSource.clip = GameSounds.Get(GameSounds.CounterTick);
    }
}
