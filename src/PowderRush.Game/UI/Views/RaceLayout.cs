using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The race display, lowest on the overlay: the goal marker, the label layer for score labels and name
/// tags, the race view's bar of level, score and snowflakes, and the tutorial tip on top.
/// </summary>
public static class RaceLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "RaceDisplay");
        // the score labels rise over the goal marker, which would hide a perfect landing's title
        BuildGoalFlag(root.Transform);
        var labels = Widgets.Fill(root.Transform, "RewardContainer");
        var view = root.GameObject.AddComponent<GameView>();
        view.rewardContainer = labels.GameObject;
        var hud = Widgets.Fill(root.Transform, "Hud");
        hud.GameObject.AddComponent<UIAnimator>();
        view.container = hud.GameObject;
        BuildBar(hud.Transform, view);
        view.instructionsLabel = HudParts.Headline(hud.Transform, "TapText", Texts.Upper("Tap to continue"), 84f, UiTheme.DeepBlue)
            .At(0.5f, 0.3f, 960f, 130f);
        view.instructionsLabel.GameObject.AddComponent<UIAnimator>().Play("TouchDown");
        DeviceHint.On(view.instructionsLabel, "Tap to continue", TextKey.Of("Press Space to continue"), TextKey.Of("Press A to continue"));
        TipLayout.Build(root.Transform);
    }

    /// <summary>Level on the left, the big score in the middle, snowflakes on the right.</summary>
    static void BuildBar(Transform hud, GameView view)
    {
        HudParts.LevelBadge(hud, out var level).At(0f, 1f, 330f, 96f, 40f, -60f);
        view.levelLabel = level;
        view.diamondLabel = HudParts.DiamondCounter(hud).At(1f, 1f, 330f, 100f, -40f, -58f);
        view.scoreLabel = HudParts.Headline(hud, "Score", "0", 132f, UiTheme.DeepBlue).At(0.5f, 1f, 330f, 150f, 0f, -40f);
        // the daily missions' shortcut sits under the level badge; it lights while a reward waits
        view.missionButton = Widgets.Node(hud, "MissionSlot").At(0f, 1f, 150f, 150f, 40f, -200f).GameObject;
        var caption = Widgets.Label(hud, "ScoreCaption", Texts.Upper("Score"), 36f, UiTheme.Ice).At(0.5f, 1f, 330f, 50f, 0f, -186f);
        caption.outlineWidth = 3f;
        caption.outlineColor = UiTheme.Navy with { a = 0.6f };
    }

    /// <summary>A gold badge with the trophy and an arrow that swings round it toward the goal.</summary>
    static void BuildGoalFlag(Transform parent)
    {
        var marker = Widgets.Node(parent, "GoalFlag");
        marker.sizeDelta = new Vector2(140f, 140f);
        var flag = marker.GameObject.AddComponent<GoalFlag>();
        var arrow = Widgets.Node(marker.Transform, "Arrow").Stretch();
        flag.arrow = arrow;
        var pointer = Widgets.Icon(arrow.Transform, "Pointer", UiIcons.ArrowUp, UiTheme.Gold).At(0.5f, 0.5f, 76f, 76f, 0f, -102f);
        pointer.rectTransform.rotation = 180f;
        var badge = HudParts.Card(marker.Transform, "Badge", UiTheme.Gold, 60f);
        badge.lip = 8f;
        badge.gloss = 0.25f;
        badge.outlineWidth = 6f;
        badge.outlineColor = Color.white;
        badge.At(0.5f, 0.5f, 120f, 120f);
        Widgets.Icon(badge.Transform, "Trophy", UiIcons.Trophy, Color.white).rectTransform.Stretch(22f);
    }
}
