using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The boss intro while the camera circles the boss: a crown over a red "Boss Level!" banner with the boss's
/// name under it, the level badge, the snowflakes or the stage button by layout, and the hint that a tap starts the race.
/// </summary>
public static class BossLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "Boss");
        var view = root.GameObject.AddComponent<BossView>();
        var panel = Widgets.Fill(root.Transform, "BossPanel");
        panel.GameObject.AddComponent<UIAnimator>();
        view.container = panel.GameObject;

        HudParts.LevelBadge(panel.Transform, out var level).At(0.5f, 1f, 330f, 96f, 0f, -60f);
        view.levelLabel = level;
        view.diamondLabel = HudParts.DiamondCounter(panel.Transform).At(1f, 1f, 330f, 100f, -40f, -58f);

        Widgets.Icon(panel.Transform, "Crown", UiIcons.Crown, UiTheme.Gold).At(0.5f, 0.7f, 300f, 240f, 0f, 150f);
        var banner = HudParts.Card(panel.Transform, "Banner", UiTheme.Red, 44f);
        banner.lip = 16f;
        banner.gloss = 0.2f;
        banner.outlineWidth = 6f;
        banner.outlineColor = UiTheme.Gold;
        banner.At(0.5f, 0.7f, 880f, 200f, 0f, -40f);
        view.instructionsLabel = HudParts.Headline(banner.Transform, "Title", Texts.Upper("Boss Level!"), 110f, new Color(0.45f, 0.05f, 0.08f));
        view.instructionsLabel.rectTransform.Stretch(16f);
        view.bossNameLabel = HudParts.Headline(panel.Transform, "BossName", "", 84f, new Color(0.45f, 0.05f, 0.08f)).At(0.5f, 0.7f, 960f, 120f, 0f, -215f);

        view.stageButton = Widgets.RaisedButton(panel.Transform, "StageButton", Texts.Upper("Levels"), UiTheme.Blue, UiIcons.Star)
            .At(0.5f, 0f, 480f, 140f, 0f, 120f).OnClick(() => UIManager.instance?.OpenStages()).GameObject;
        var hint = HudParts.Headline(panel.Transform, "TapToStart", Texts.Upper("Tap to start"), 84f, UiTheme.DeepBlue)
            .At(0.5f, 0f, 960f, 120f, 0f, 490f);
        hint.GameObject.AddComponent<UIAnimator>().Play("TouchDown");
        DeviceHint.On(hint, "Tap to start", TextKey.Of("Press Space to start"), TextKey.Of("Press A to start"));
    }
}
