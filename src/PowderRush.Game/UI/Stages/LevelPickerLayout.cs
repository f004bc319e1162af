/*
 * Builds the administration screen as a tree of widgets under the canvas and wires it to a
 * LevelPicker. The picker sits on the root while everything visible hangs under a child panel, so
 * hiding that panel leaves the picker itself active. Build hands the picker its panel, labels and
 * slider and subscribes its button handlers; LevelPicker.Open later fills in the texts, sets the
 * slider's range again and shows the panel. LevelSlider makes the bar and its row of numbers,
 * which line up only while both keep the same place and width.
 */
using System.Globalization;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Records;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>The administration screen: a level slider, play, unlock everything, and the build's version.</summary>
public static class LevelPickerLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "LevelPicker");
        var panel = Widgets.Fill(root.Transform, "Panel").GameObject.AddComponent<Image>();
        panel.color = UiTheme.Navy;
        var picker = root.GameObject.AddComponent<LevelPicker>();
        picker.panel = panel.GameObject;

        Widgets.Label(panel.Transform, "Title", Texts.Upper("Level picker"), UiTheme.Title, Color.white).At(0.5f, 1f, 900f, 140f, 0f, -200f);
        Widgets.Icon(panel.Transform, "Flake", UiIcons.Snowflake, UiTheme.Ice.WithAlpha(0.3f)).At(0.5f, 1f, 180f, 180f, 0f, -40f);

        var card = Widgets.Panel(panel.Transform, "Card", UiTheme.Panel).At(0.5f, 0.5f, 920f, 980f, 0f, 40f);
        // Left empty here because LevelPicker.Open and SetLevel write the level into it.
        picker.label = Widgets.InkLabel(card.Transform, "Level", "", UiTheme.Title).At(0.5f, 1f, 820f, 130f, 0f, -60f);
        picker.slider = LevelSlider(card.Transform);
        var play = Widgets.RaisedButton(card.Transform, "Play", Texts.Upper("Play"), UiTheme.Green, UiIcons.Play).At(0.5f, 0f, 700f, 150f, 0f, 250f);
        play.onClick += picker.PlayButtonTapped;
        var unlock = Widgets.RaisedButton(card.Transform, "Unlock", Texts.Upper("Unlock all"), UiTheme.Orange, UiIcons.Lock).At(0.5f, 0f, 700f, 150f, 0f, 70f);
        unlock.onClick += picker.UnlockButtonTapped;

        picker.versionLabel = Widgets.Label(panel.Transform, "Version", "", UiTheme.Small, Color.white.WithAlpha(0.7f)).At(0.5f, 0f, 900f, 60f, 0f, 70f);
        picker.panel.SetActive(false);
    }

    /// <summary>A bar from level 1 to the stage's last, with a knob and the numbers under it.</summary>
    static Slider LevelSlider(Transform card)
    {
        var bar = Widgets.Panel(card, "Slider", UiTheme.Ice, 30f, shadow: false).At(0.5f, 0.5f, 760f, 60f, 0f, 130f);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.minValue = 1f;
        slider.maxValue = GameGlobals.levelsPerStage;
        // SetLevel casts the value to int, so a slider resting between two levels would store the
        // lower one: 4.7 would become 4.
        slider.wholeNumbers = true;
        var fill = Widgets.Panel(bar.Transform, "Fill", UiTheme.Blue, 30f, shadow: false);
        fill.rectTransform.Stretch();
        fill.filled = true;
        fill.raycastTarget = false;
        slider.fillImage = fill;
        var knob = Widgets.Panel(bar.Transform, "Knob", Color.white, 55f).At(0f, 0.5f, 110f, 110f);
        knob.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        knob.outlineWidth = 8f;
        knob.outlineColor = UiTheme.Blue;
        slider.handle = knob.rectTransform;
        // the numbers hang under the bar, so they sit on a plain frame of its size rather than on the bar's face
        var ticks = Widgets.Node(card, "Ticks").At(0.5f, 0.5f, 760f, 60f, 0f, 130f);
        for (int level = 1; level <= GameGlobals.levelsPerStage; level++)
        {
            // Spreads the numbers evenly from the bar's left end to its right, which needs at
            // least two levels. With ten levels, level 1 gives 0, level 4 gives 3/9 and level 10
            // gives 1.
            float t = (level - 1f) / (GameGlobals.levelsPerStage - 1f);
            var tick = Widgets.InkLabel(ticks.Transform, "Tick", level.ToString(CultureInfo.InvariantCulture), UiTheme.Small);
            // The share is used as the horizontal anchor, so level 4 stands a third of the way
            // along the 760 units, about 253 from the left.
            tick.rectTransform.Anchor(new Vector2(t, 0f), new Vector2(70f, 50f), new Vector2(0f, -60f));
            tick.color = UiTheme.SoftInk;
        }
        return slider;
    }
}
