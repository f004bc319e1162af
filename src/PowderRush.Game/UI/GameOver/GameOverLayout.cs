using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Race;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// Builds the game-over screen: a big title and level pill at the top, the revive offer in the middle,
/// stages, retry and continue along the bottom, and the dimming behind. The band between the offer and
/// the buttons takes no touches, so a tap there goes to the race and starts the level again.
/// </summary>
public static class GameOverLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "GameOverView");
        var view = root.GameObject.AddComponent<GameOverView>();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;

        view.fade = Widgets.Fade(container.Transform);
        view.fade.raycastTarget = false;
        BuildTapView(container.Transform, view);

        var safeZone = Widgets.Fill(container.Transform, "SafeZone");
        view.safeZone = safeZone.GameObject;
        view.entry = safeZone.GameObject.AddComponent<UIAnimator>();
        BuildHeader(safeZone.Transform, view);
        view.reviveButton = ReviveOfferLayout.Build(safeZone.Transform);
        BuildButtons(safeZone.Transform, view);
    }

    /// <summary>The whole screen as one tap target, with its hint, for the cohorts that retry on a tap.</summary>
    static void BuildTapView(Transform parent, GameOverView view)
    {
        var tapView = Widgets.Fill(parent, "TapView");
        var catcher = tapView.GameObject.AddComponent<Image>();
        catcher.color = Color.clear;
        tapView.GameObject.AddComponent<TapViewScript>().parentView = view;
        view.tapView = tapView.GameObject;

        var hint = Widgets.Node(tapView.Transform, "TapLabel").At(0.5f, 0f, 900f, 220f, 0f, 420f);
        var hand = Widgets.Icon(hint.Transform, "Hand", UiIcons.Hand, Color.white).At(0.5f, 1f, 120f, 120f, 0f, 0f);
        hand.GameObject.AddComponent<UIAnimator>().Play("TouchDown");
        var label = Widgets.Label(hint.Transform, "Caption", Texts.Upper("Tap to retry"), UiTheme.Large, Color.white);
        label.rectTransform.Anchor(new(0.5f, 0f), new(900f, 100f));
        label.outlineWidth = 4f;
        view.tapLabel = hint.GameObject.AddComponent<UIAnimator>();
    }

    static void BuildHeader(Transform parent, GameOverView view)
    {
        var title = Widgets.Label(parent, "Title", Texts.Upper("Game Over"), UiTheme.Huge, Color.white).At(0.5f, 1f, 1000f, 200f, 0f, -220f);
        title.outlineWidth = 6f;
        title.outlineColor = UiTheme.DeepBlue;
        title.shadowOffset = new(0f, -10f);
        view.instructionsLabel = title;

        var pill = Widgets.Panel(parent, "LevelPill", UiTheme.PanelDark, 50f).At(0.5f, 1f, 420f, 100f, 0f, -440f);
        pill.raycastTarget = false;
        var caption = Widgets.Label(pill.Transform, "Caption", Texts.Upper("Level"), UiTheme.Small, UiTheme.Ice).At(0f, 0.5f, 200f, 80f, 40f);
        caption.alignment = TextAnchor.MiddleLeft;
        var level = Widgets.Label(pill.Transform, "Level", "1", UiTheme.Body, Color.white).At(1f, 0.5f, 170f, 80f, -40f);
        level.alignment = TextAnchor.MiddleRight;
        view.levelLabel = level;
    }

    static void BuildButtons(Transform parent, GameOverView view)
    {
        var row = Widgets.Node(parent, "Buttons").At(0.5f, 0f, 1000f, 220f, 0f, 120f);
        var stages = Widgets.RaisedButton(row.Transform, "StageButton", Texts.Localized("Stages"), UiTheme.Blue, UiIcons.Star, UiTheme.Small)
            .At(0f, 0.5f, 330f, 150f, 10f);
        stages.onClick += () => UIManager.instance?.OpenStages();
        view.stageButton = stages;

        var retry = Widgets.RoundButton(row.Transform, "RetryButton", UiIcons.Retry, UiTheme.Orange, 210f).At(0.5f, 0.5f, 210f, 210f);
        // the gloss band is drawn as a rounded bar, which pokes out of a round face
        retry.GetComponent<Image>()!.gloss = 0f;
        retry.onClick += () => GameManager.instance?.RetryButtonTapped();
        view.retryButton = retry;

        var next = Widgets.RaisedButton(row.Transform, "ContinueButton", Texts.Localized("Continue"), UiTheme.Green, UiIcons.ArrowRight, UiTheme.Small)
            .At(1f, 0.5f, 330f, 150f, -10f);
        next.onClick += () => GameManager.instance?.ContinueButtonTapped();
        view.continueButton = next;
    }
}
