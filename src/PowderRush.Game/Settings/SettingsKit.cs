using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>The parts the settings' panels share: a dimmed back, a card with a coloured title band, a close button, a tick badge.</summary>
static class SettingsKit
{
    /// <summary>A full-screen dimmed back that takes every press, so none reaches the race under it.</summary>
    public static Image Dim(Transform parent, float alpha = 0.6f)
    {
        var dim = Widgets.Fade(parent, "Dim");
        dim.alpha = alpha;
        dim.raycastTarget = true;
        return dim;
    }

    /// <summary>A white card with a blue band across its top holding the title.</summary>
    public static Image Card(Transform parent, float width, float height, string title, out Image band)
    {
        var card = Widgets.Panel(parent, "Card", UiTheme.Panel, 64f).At(0.5f, 0.5f, width, height);
        card.lip = 14f;
        card.lipColor = new Color(0.55f, 0.68f, 0.85f, 1f);
        band = Widgets.Panel(card.Transform, "Band", UiTheme.Blue, 50f, shadow: false).At(0.5f, 1f, width - 44f, 170f, 0f, -22f);
        band.gloss = 0.14f;
        var label = HudParts.Headline(band.Transform, "Title", title, UiTheme.Large, UiTheme.DeepBlue);
        label.rectTransform.Stretch(24f);
        return card;
    }

    public static Button Close(Transform card, Action close) =>
        Widgets.RoundButton(card, "Close", UiIcons.Close, UiTheme.Red, 110f).At(1f, 1f, 110f, 110f, 20f, 20f).OnClick(close);

    /// <summary>A green disc with a tick on a button's top right corner, hidden until its choice is the one in use.</summary>
    public static GameObject Tick(Transform button)
    {
        var disc = Widgets.Panel(button, "Tick", UiTheme.Green, 34f).At(1f, 1f, 68f, 68f, 14f, 14f);
        disc.raycastTarget = false;
        disc.outlineWidth = 5f;
        disc.outlineColor = Color.white;
        Widgets.Icon(disc.Transform, "Check", UiIcons.Check, Color.white).rectTransform.Stretch(12f);
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    /// <summary>The icon a raised button carries left of its caption.</summary>
    public static Image IconOf(Button button) => button.Transform.children[0].GameObject.GetComponent<Image>()!;

    public static Text CaptionOf(Button button) => button.GetComponentInChildren<Text>()!;
}
