extern alias TextPack;
using PowderRush.Desktop.Text;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Data;
using PowderRush.Game.Tools;
using PowderRush.Game.UI;
using PowderRush.Tests.Game.Content;
using TextPack::PowderRush.TextPack;

namespace PowderRush.Tests.Game.Tools;

/// <summary>
/// The tour of every screen in each language the game speaks, its labels measured in the fonts the window
/// loads for that language (the same atlases and raylib's own measuring, without the window).
/// </summary>
[Collection("Global state")]
public sealed class ScreenTourLanguageTests : IDisposable
{
    static readonly TextSource Source = TextSource.Read(GameSource.TextsFolder());

    readonly string _dataDir = Directory.CreateTempSubdirectory("powderrush-tour-lang").FullName;
    readonly Func<string, float, bool, System.Numerics.Vector2> _measure = Text.measure;

    public void Dispose()
    {
        Text.measure = _measure;
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    public static TheoryData<string> Languages() => new(LanguageColumns.All);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_of_every_screen_is_translated_fits_its_box_and_draws_in_its_font(string column)
    {
        var fonts = FontChoice.For(column);
        Assert.True(fonts != null, $"no font for {column} is installed here ({FontChoice.PackageFor(column)})");
        var texts = Source.keys.SelectMany(k => new[] { Source.Text(column, k), Source.Text(LanguageColumns.English, k) }).OfType<string>();
        using var metrics = TextMetrics.Load(fonts, GlyphSet.For(texts, fonts.eastAsian))!;
        Text.measure = metrics.Measure;
        var check = new LabelCheck(metrics, Source, column);

        using var game = HeadlessGame.Start(new GameOptions
        {
            // from this level on the daily missions are open, so the tour takes in their panel and the shop
            // and a region that asks for consent, so the question is looked at too
            DataDir = _dataDir, LevelId = 8, Language = column, Region = "AT", LogToConsole = false,
            AttachDrivers = () => { AutoplayBot.Attach(); ScreenTour.Attach().StopReached += stop => check.Inspect(stop.name, Canvas.main!); },
        });
        var tour = ScreenTour.instance!;
        for (int frame = 0; frame < tour.frameBudget && !tour.finished; frame++) game.RunFrames(1);

        Assert.Equal(25, tour.stops.Count);
        Assert.True(check.inspected > 100, $"only {check.inspected} labels looked at");
        Assert.True(check.problems.Count == 0, string.Join("\n", check.problems));
        var gaps = TranslationGaps.Of(Texts.keysLookedUp, Source);
        Assert.True(gaps == null, gaps);
    }
}
