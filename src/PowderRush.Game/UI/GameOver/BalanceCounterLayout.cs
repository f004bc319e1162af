/*
 * Assembles the pill and wires its label, icon, sounds and star burst into an IconLabel, which
 * goes back to the caller; the pill reads "0" until the caller sets a text or starts a count.
 */
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>Builds the snowflake balance at the top of a pop-up: a dark pill that counts up with ticks.</summary>
public static class BalanceCounterLayout
{
    public static IconLabel Build(Transform parent)
    {
        var pill = Widgets.Panel(parent, "Balance", UiTheme.PanelDark, 55f).At(0.5f, 1f, 440f, 110f, 0f, -90f);
        pill.raycastTarget = false;
        var icon = Widgets.Icon(pill.Transform, "Snowflake", UiIcons.Snowflake, UiTheme.Ice).At(0f, 0.5f, 90f, 90f, 20f);
        var label = Widgets.Label(pill.Transform, "Amount", "0", UiTheme.Body, Color.white).At(1f, 0.5f, 300f, 90f, -30f);
        label.alignment = TextAnchor.MiddleRight;

        var counter = pill.GameObject.AddComponent<IconLabel>();
        counter.label = label;
        counter.icon = icon.Transform;
        // Two sources let IconLabel alternate its ticks, so one can ring out under the next.
        counter.audioSources = new[] { SoundSources.Flat(pill.GameObject, AudioMixer.UI), SoundSources.Flat(pill.GameObject, AudioMixer.UI) };
        counter.shortClip = GameSounds.Get("counter_tick");
        counter.longClip = GameSounds.Get("counter_start");
        counter.warningClip = GameSounds.Get("warning");
        var party = pill.GameObject.AddComponent<StarParty>();
        party.rectTRN = pill.rectTransform;
        // The stars go under the pill's parent, because IconLabel bounces the pill's own scale and
        // would stretch them with it.
        party.parent = parent;
        party.starSprite = UiIcons.Star;
        party.amount = 14;
        counter.party = party;
        return counter;
    }
}
