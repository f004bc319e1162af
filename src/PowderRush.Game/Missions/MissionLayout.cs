using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Missions;

/// <summary>
/// Builds the mission panel: a white card under a "DAILY MISSIONS" ribbon, the count-down to the next set,
/// the three rows, and at the foot the offer of a new set for a video; the balance in the corner, a close
/// button, and a dimmed backdrop that closes the panel when touched.
/// </summary>
public static class MissionLayout
{
    const float RowHeight = 262f, RowGap = 26f, FirstRowTop = 196f;

    /// <summary>Builds the panel in the view manager's panel layer; it wakes whole, then fills the views' shortcut slots.</summary>
    public static void Build(Transform layer) => Overlay.Wired(layer.GameObject.Scene, () => BuildPanel(layer));

    static void BuildPanel(Transform layer)
    {
        var root = Widgets.Fill(layer, "Missions");
        var view = root.GameObject.AddComponent<MissionView>();
        view.missionIcons = MissionLook.KindIcons();
        view.difficultyColor = MissionLook.DifficultyColors();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;
        view.fade = Widgets.Fade(container.Transform);
        view.fade.GameObject.AddComponent<FadeCloser>().targetView = view;
        view.diamondLabel = HudParts.DiamondCounter(container.Transform).At(1f, 1f, 330f, 100f, -36f, -44f);

        // the card takes the touches that land on it, so only the backdrop closes the panel
        var card = Widgets.Panel(container.Transform, "Card", UiTheme.Panel).At(0.5f, 0.5f, 960f, 1260f, 0f, -30f);
        view.entry = card.GameObject.AddComponent<UIAnimator>();
        BuildHeader(card.Transform);
        view.timeLabel = BuildTimer(card.Transform);
        var bursts = Widgets.Fill(container.Transform, "Bursts");
        view.buttons = [.. Enumerable.Range(0, 3).Select(i =>
            MissionRowLayout.Build(card.Transform, i, -(FirstRowTop + i * (RowHeight + RowGap)), bursts.Transform))];
        BuildVideoOffer(card.Transform, view);
        var close = Widgets.RoundButton(card.Transform, "CloseButton", UiIcons.Close, UiTheme.Red, 120f).At(1f, 1f, 120f, 120f, 26f, 26f)
            .OnClick(() => UIManager.instance?.CloseMission());
        close.GetComponent<Image>()!.gloss = 0f;
        bursts.Transform.SetAsLastSibling();
    }

    /// <summary>The ribbon over the card's top edge: the checklist and "DAILY MISSIONS".</summary>
    static void BuildHeader(Transform card)
    {
        var ribbon = Widgets.Panel(card, "Header", UiTheme.Blue, UiTheme.ButtonRadius).At(0.5f, 1f, 760f, 150f, 0f, 76f);
        ribbon.lip = 14f;
        ribbon.gloss = 0.2f;
        ribbon.raycastTarget = false;
        Widgets.Icon(ribbon.Transform, "Checklist", UiIcons.Checklist, Color.white).At(0f, 0.5f, 96f, 96f, 40f, 4f);
        var title = Widgets.Label(ribbon.Transform, "Title", Texts.Upper("Daily missions"), UiTheme.Large, Color.white)
            .At(0.5f, 0.5f, 560f, 120f, 50f, 4f);
        title.outlineWidth = 3f;
    }

    /// <summary>A soft pill with a stopwatch and the time to the next set.</summary>
    static Text BuildTimer(Transform card)
    {
        var pill = Widgets.Panel(card, "Timer", new Color(0.86f, 0.93f, 1f), 38f, shadow: false).At(0.5f, 1f, 560f, 76f, 0f, -96f);
        pill.raycastTarget = false;
        Widgets.Icon(pill.Transform, "Stopwatch", UiIcons.Stopwatch, UiTheme.DeepBlue).At(0f, 0.5f, 56f, 56f, 24f, 0f);
        var label = Widgets.InkLabel(pill.Transform, "Time", "", UiTheme.Small, TextAnchor.MiddleCenter).At(0.5f, 0.5f, 440f, 64f, 30f, 0f);
        label.color = UiTheme.DeepBlue;
        label.upperCase = true;
        return label;
    }

    /// <summary>At the card's foot: a line about the daily change, and over it, once all three are claimed, the new-set offer.</summary>
    static void BuildVideoOffer(Transform card, MissionView view)
    {
        var hint = Widgets.InkLabel(card, "Hint", Texts.Localized("New missions every day"), UiTheme.Small).At(0.5f, 0f, 800f, 70f, 0f, 84f);
        hint.color = UiTheme.SoftInk;
        var holder = Widgets.Node(card, "NewMissions").At(0.5f, 0f, 640f, 150f, 0f, 44f);
        view.videoAnim = holder.GameObject.AddComponent<UIAnimator>();
        var face = Widgets.Panel(holder.Transform, "Button", UiTheme.Orange, UiTheme.ButtonRadius);
        face.rectTransform.Stretch();
        face.lip = 12f;
        face.gloss = 0.18f;
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick(view.VideoButtonTapped);
        Widgets.Icon(face.Transform, "Video", UiIcons.Video, Color.white).At(0f, 0.5f, 100f, 100f, 44f, 4f);
        var caption = Widgets.Label(face.Transform, "Caption", Texts.Upper("New missions"), UiTheme.Body + 4f, Color.white).At(0.5f, 0.5f, 440f, 110f, 50f, 4f);
        caption.outlineWidth = 3f;
        caption.outlineColor = new Color(0.6f, 0.25f, 0f, 0.7f);
        view.videoButton = button;
        view.videoButtonAnim = face.GameObject.AddComponent<UIAnimator>();
        view.offerHint = hint.GameObject;
        button.GameObject.SetActive(false);
    }
}
