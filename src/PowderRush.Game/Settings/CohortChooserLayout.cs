/*
 * Builds one button per entry of QuenbyKit.Cohorts and hands the CohortChooser component its
 * container and ticks, so that picking and closing run through that component.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>The cohort chooser: a small card with a row per cohort, over the settings.</summary>
public static class CohortChooserLayout
{
    public static CohortChooser Build(Transform parent)
    {
        var root = Widgets.Fill(parent, "CohortChooser");
        var chooser = root.GameObject.AddComponent<CohortChooser>();
        var container = Widgets.Fill(root.Transform, "Container");
        chooser.container = container.GameObject;
        SettingsKit.Dim(container.Transform, 0.4f);
        var cohorts = QuenbyKit.Cohorts;
        // The card grows by 150 per cohort, the same step as the rows: three cohorts give a height
        // of 750 and rows at -230, -380 and -530.
        var card = SettingsKit.Card(container.Transform, 760f, 300f + cohorts.Count * 150f, Texts.Upper("Cohort"), out _);
        SettingsKit.Close(card.Transform, chooser.Hide);
        for (int i = 0; i < cohorts.Count; i++)
        {
            var cohort = cohorts[i];
            string caption = cohort ?? Texts.Upper("Default");
            var row = Widgets.RaisedButton(card.Transform, "Cohort" + i, caption, UiTheme.Blue, textSize: UiTheme.Body)
                .At(0.5f, 1f, 600f, 120f, 0f, -230f - i * 150f);
            // Ticks are added in cohort order, so ticks[i] belongs to cohorts[i]. A null cohort
            // changes only the caption; Pick still gets the null.
            chooser.ticks.Add(SettingsKit.Tick(row.Transform));
            row.OnClick(() => chooser.Pick(cohort));
        }
        return chooser;
    }
}
