using System.Globalization;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Desktop.Bench;

/// <summary>
/// Races level after level in one window, as a player who taps on at every result: a short look at the
/// result, then the next level. Notes the process's resident memory as each race starts, to show
/// whether anything a level leaves behind piles up.
/// </summary>
public sealed class RaceSeries
{
    /// <summary>Frames a result stays up before the series moves on (its panels animate in meanwhile).</summary>
    public const int ResultFrames = 90;

    readonly int _races;
    readonly List<double> _residentMb = new();
    GameState _last = GameState.loading;
    int _resultFrames;

    public RaceSeries(int races) => _races = races;

    public int Started => _residentMb.Count;
    public int Ended { get; private set; }
    public bool Done => Ended >= _races;
    public IReadOnlyList<double> ResidentMbAtStarts => _residentMb;

    /// <summary>Looks at the race once a frame and taps on past a result.</summary>
    public void Observe(GameManager gm)
    {
        if (gm.state == GameState.running && _last != GameState.running && _last != GameState.revived)
            _residentMb.Add(ProcessGauge.ResidentBytes().now / (1024.0 * 1024.0));
        _last = gm.state;
        if (gm.state is not (GameState.levelCompleted or GameState.gameOverCrashed or GameState.gameOverMissedGate)) { _resultFrames = 0; return; }
        if (++_resultFrames < ResultFrames) return;
        _resultFrames = 0;
        Ended++;
        if (!Done) gm.ContinueButtonTapped();
    }

    /// <summary>The memory at the first race's start and how far the later starts rose above it.</summary>
    public string Summary()
    {
        if (_residentMb.Count == 0) return "Series: no race started";
        string F(double v) => v.ToString("0", CultureInfo.InvariantCulture);
        double first = _residentMb[0], last = _residentMb[^1], high = _residentMb.Max(), low = _residentMb.Min();
        var settled = _residentMb.Skip(Math.Min(10, _residentMb.Count - 1)).ToList();
        return $"Series: {Ended} races ended, {Started} started; memory at a race's start {F(first)} MB at the first, {F(last)} MB at the last, "
            + $"{F(low)} to {F(high)} MB over all, {F(settled.Min())} to {F(settled.Max())} MB from the eleventh race on "
            + $"({((settled.Max() - settled.Min()) / settled.Min() * 100).ToString("0.0", CultureInfo.InvariantCulture)} %)";
    }
}
