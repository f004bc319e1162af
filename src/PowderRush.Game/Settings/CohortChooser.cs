using PowderRush.Engine.Scene;
using PowderRush.Game.Services;

namespace PowderRush.Game.Settings;

/// <summary>
/// The publisher's cohort chooser, as a small panel of ours: one row per cohort, the current one ticked.
/// A pick changes the cohort at once; the game takes it up when the settings close.
/// </summary>
public sealed class CohortChooser : Component
{
    public GameObject? container;
    /// <summary>The rows in the order of <see cref="QuenbyKit.Cohorts"/>, each with its tick.</summary>
    public readonly List<GameObject> ticks = new();

    public bool isOpen => container is { activeSelf: true };

    protected internal override void Awake()
    {
        QuenbyKit.cohortMenu = Show;
        Hide();
    }

    protected internal override void OnDestroy()
    {
        if (QuenbyKit.cohortMenu == Show) QuenbyKit.cohortMenu = null;
    }

    public void Show()
    {
        Refresh();
        container?.SetActive(true);
    }

    public void Hide() => container?.SetActive(false);

    public void Pick(string? cohort)
    {
        QuenbyKit.SetPlayerCohort(cohort);
        Refresh();
        Hide();
    }

    void Refresh()
    {
        var now = QuenbyKit.GetPlayerCohort();
        for (int i = 0; i < ticks.Count && i < QuenbyKit.Cohorts.Count; i++) ticks[i].SetActive(QuenbyKit.Cohorts[i] == now);
    }
}
