/*
 * Assembles the balance pill in one pass: the panel, icon and count come first, then an IconLabel
 * on the pill is wired to them, to three clips and to a StarParty, and is returned as the caller's
 * handle. The caller supplies the layer for the stars and the sources for the ticks.
 */
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>The diamond balance in the top-right corner: a dark pill with the snowflake and the count.</summary>
public static class DiamondCounterLayout
{
    public static IconLabel Build(Transform parent, Transform particles, AudioSource[] tickSources)
    {
        // The radius of 56 is half the height of 112, which rounds both ends fully.
        var pill = Widgets.Panel(parent, "Diamonds", UiTheme.PanelDark, 56f).At(1f, 1f, 330f, 112f, -36f, -44f);
        pill.raycastTarget = false;
        pill.outlineWidth = 4f;
        pill.outlineColor = new Color(1f, 1f, 1f, 0.25f);
        var flake = Widgets.Icon(pill.Transform, "Snowflake", UiIcons.Snowflake, UiTheme.Ice).At(0f, 0.5f, 96f, 96f, 12f, 0f);
        var count = Widgets.Label(pill.Transform, "Count", "0", UiTheme.Large - 6f, Color.white, TextAnchor.MiddleRight).At(1f, 0.5f, 200f, 96f, -30f, 0f);
        var counter = pill.GameObject.AddComponent<IconLabel>();
        counter.label = count;
        counter.icon = flake.Transform;
        counter.audioSources = tickSources;
        counter.shortClip = GameSounds.Get(GameSounds.CounterTick);
        counter.longClip = GameSounds.Get(GameSounds.CounterStart);
        counter.warningClip = GameSounds.Get(GameSounds.Warning);
        // The burst takes its place from the pill but puts its stars under the caller's layer.
        var party = pill.GameObject.AddComponent<StarParty>();
        party.rectTRN = pill.rectTransform;
        party.parent = particles;
        party.starSprite = UiIcons.Star;
        counter.party = party;
        return counter;
    }
}
