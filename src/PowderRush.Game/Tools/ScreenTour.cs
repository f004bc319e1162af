using System.Collections;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Tools;

/// <summary>
/// Walks through every screen of the game with the autoplay bot at the wheel: the menu, the stage strip,
/// a race, its result, the next level, a crash, the revive offer and its sponsor break, and a second
/// result. At each stop it records the views showing and asks the host for a picture.
/// </summary>
public sealed class ScreenTour : Component
{
    public static ScreenTour? instance;

    public readonly List<TourStop> stops = new();
    /// <summary>The picture the host should take this frame, if any.</summary>
    public string? pendingShot;
    public bool finished;
    /// <summary>Heard at each stop with the screen laid out as it is shown (checks of every label hang here).</summary>
    public event Action<TourStop>? StopReached;
    /// <summary>Frames to give up after, so a stuck tour ends instead of hanging.</summary>
    public int frameBudget = 60 * 60 * 6;

    int _frames;

    /// <summary>The tour in the main scene; it needs a bot to race for it.</summary>
    public static ScreenTour Attach() => new GameObject("ScreenTour").AddComponent<ScreenTour>();

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected internal override void Start() => StartSequence(Script(), "Script");

    protected internal override void Update()
    {
        if (++_frames > frameBudget) finished = true;
    }

    /// <summary>Hands the pending picture's name to the host once.</summary>
    public string? TakePendingShot()
    {
        var shot = pendingShot;
        pendingShot = null;
        return shot;
    }

    IEnumerator Script()
    {
        var gm = GameManager.instance!;
        var ui = UIManager.instance!;
        Bot(false);
        yield return Until(() => gm.state == GameState.touchToStart);
        yield return Frames(45);
        yield return Stop("01-menu");

        ui.OpenStages();
        yield return Frames(150);
        yield return Stop("02-stages");
        ui.CloseStages();
        yield return Until(() => gm.state == GameState.touchToStart);

        Bot(true);
        yield return Until(() => gm.state == GameState.running);
        yield return Frames(300);
        yield return Stop("03-race");
        yield return Until(() => gm.state is GameState.levelCompleted or GameState.gameOverCrashed);
        yield return Frames(330);
        yield return Stop("04-level-complete");

        gm.ContinueButtonTapped();
        yield return Until(() => gm.state == GameState.running);
        yield return Frames(150);
        gm.player?.TakeFall();
        yield return Until(() => gm.state == GameState.gameOverCrashed);
        yield return Frames(150);
        yield return Stop("05-game-over");

        yield return Until(() => ReviveButton() != null || _frames > frameBudget);
        foreach (var step in Revive(gm)) yield return step;
        yield return Until(() => gm.state is GameState.levelCompleted or GameState.gameOverCrashed);
        yield return Frames(330);
        yield return Stop("08-result-after-revive");
        finished = true;
    }

    /// <summary>Takes the revive offer: the sponsor break shows, then the race goes on.</summary>
    IEnumerable<object?> Revive(GameManager gm)
    {
        var offer = ReviveButton();
        if (offer == null) yield break;
        offer.Click();
        yield return Frames(60);
        yield return Stop("06-sponsor-break");
        yield return Until(() => gm.state == GameState.revived);
        yield return Frames(20);
        yield return Stop("07-revived");
    }

    /// <summary>The game over's revive button, once its offer is showing.</summary>
    Button? ReviveButton()
    {
        foreach (var button in GameObject.Scene.FindObjectsOfType<Button>())
            if (button.isActiveAndEnabled && button.name.Contains("Revive", StringComparison.Ordinal)) return button;
        return null;
    }

    void Bot(bool on)
    {
        if (AutoplayBot.instance is { } bot) bot.enabled = on;
    }

    static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>Records the views showing and asks for a picture, then gives the host a frame to take it.</summary>
    IEnumerator Stop(string name)
    {
        var stop = new TourStop(name, ShowingViews());
        stops.Add(stop);
        StopReached?.Invoke(stop);
        pendingShot = name;
        yield return null;
        yield return null;
    }

    /// <summary>The names of the views showing now, for the record of each stop.</summary>
    public List<string> ShowingViews()
    {
        var list = new List<string>();
        foreach (var view in GameObject.Scene.FindObjectsOfType<ViewScript>())
            if (view.active) list.Add(view.GetType().Name);
        if (TipManager.instance is { visible: true }) list.Add(nameof(TipManager));
        if (SponsorBreak.instance is { showing: true }) list.Add(nameof(SponsorBreak));
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
