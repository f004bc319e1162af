using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// Pieces the race screens share: the snowflake counter, the level badge and a plain card. None of them
/// takes pointers, so a press on them still reaches the race.
/// </summary>
public static class HudParts
{
    /// <summary>A dark pill with the snowflake and the balance: counts up with ticks, bounces and sparkles.</summary>
    public static IconLabel DiamondCounter(Transform parent, string name = "Diamonds")
    {
        var pill = Card(parent, name, UiTheme.PanelDark, 50f);
        pill.rectTransform.sizeDelta = new Vector2(330f, 100f);
        var badge = Widgets.Panel(pill.Transform, "IconBadge", UiTheme.Ice, 50f, shadow: false);
        badge.raycastTarget = false;
        badge.gloss = 0.25f;
        badge.At(0f, 0.5f, 112f, 112f, -16f);
        var icon = Widgets.Icon(badge.Transform, "Snowflake", UiIcons.Snowflake, Color.white);
        icon.rectTransform.Stretch(16f);
        var number = Widgets.Label(pill.Transform, "Count", "0", 60f, Color.white, TextAnchor.MiddleRight);
        number.rectTransform.Stretch();
        number.rectTransform.sizeDelta = new Vector2(-150f, -10f);
        number.rectTransform.anchoredPosition = new Vector2(35f, 0f);

        var counter = pill.GameObject.AddComponent<IconLabel>();
        counter.label = number;
        counter.icon = badge.Transform;
        counter.audioSources = new[] { SoundSources.Flat(pill.GameObject, AudioMixer.UI), SoundSources.Flat(pill.GameObject, AudioMixer.UI) };
        counter.shortClip = GameSounds.Get("counter_tick");
        counter.longClip = GameSounds.Get("counter_start");
        counter.warningClip = GameSounds.Get("warning");
        var party = pill.GameObject.AddComponent<StarParty>();
        party.rectTRN = badge.rectTransform;
        party.parent = pill.Transform;
        party.amount = 12;
        party.starSprite = UiIcons.Star;
        return counter;
    }

    /// <summary>"LEVEL" on a bright tab beside the level number; the number is the label the view counts.</summary>
    public static Image LevelBadge(Transform parent, out Text number, string name = "LevelBadge")
    {
        var pill = Card(parent, name, UiTheme.Panel, 44f);
        pill.rectTransform.sizeDelta = new Vector2(330f, 96f);
        var tab = Widgets.Panel(pill.Transform, "Tab", UiTheme.Blue, 40f, shadow: false);
        tab.raycastTarget = false;
        tab.gloss = 0.2f;
        tab.At(0f, 0.5f, 180f, 80f, 8f);
        var caption = Widgets.Label(tab.Transform, "Caption", Texts.Upper("Level"), 40f, Color.white);
        caption.rectTransform.Stretch(10f);
        number = Widgets.InkLabel(pill.Transform, "Number", "1", 62f);
        number.At(1f, 0.5f, 130f, 90f, -6f);
        return pill;
    }

    /// <summary>A rounded card with a shadow that lets pointers through.</summary>
    public static Image Card(Transform parent, string name, Color color, float radius = UiTheme.Radius)
    {
        var card = Widgets.Panel(parent, name, color, radius);
        card.raycastTarget = false;
        return card;
    }

    /// <summary>A headline in white with a thick coloured rim and a deep shadow.</summary>
    public static Text Headline(Transform parent, string name, string text, float size, Color rim)
    {
        var label = Widgets.Label(parent, name, text, size, Color.white);
        label.outlineWidth = size * 0.08f;
        label.outlineColor = rim;
        label.shadowColor = UiTheme.Shadow;
        label.shadowOffset = new Vector2(0f, -size * 0.1f);
        return label;
    }

    /// <summary>Plays the entry animation of a view's container each time it appears.</summary>
    public static void Enter(GameObject? container, string state = "Show") =>
        container?.GetComponent<UIAnimator>()?.Play(state);

    /// <summary>A button that clicks audibly and runs <paramref name="action"/>.</summary>
    public static Button OnClick(this Button button, Action action)
    {
        var source = SoundSources.Flat(button.GameObject, AudioMixer.UI);
        source.clip = GameSounds.Get("button_click");
        button.onClick += () =>
        {
            source.Play();
            action();
        };
        return button;
    }
}
