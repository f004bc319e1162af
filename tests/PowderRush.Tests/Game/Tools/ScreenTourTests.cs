using PowderRush.Game.App;
using PowderRush.Game.Tools;


namespace PowderRush.Tests.Game.Tools;

[Collection("Global state")]
public sealed class ScreenTourTests : IDisposable
{
    readonly string _dataDir = Directory.CreateTempSubdirectory("powderrush-tour").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_bot_plays_through_every_screen_and_each_shows_exactly_its_views()
    {
        using var game = HeadlessGame.Start(new GameOptions
        {
            DataDir = _dataDir, LevelId = 3, LogToConsole = false,
            AttachDrivers = () => { AutoplayBot.Attach(); ScreenTour.Attach(); },
        });
        var tour = ScreenTour.instance!;
        for (int frame = 0; frame < tour.frameBudget && !tour.finished; frame++) game.RunFrames(1);

        var expected = new (string stop, string[] views)[]
        {
            ("01-menu", new[] { "MenuView" }),
            ("02-stages", new[] { "StageView" }),
            ("03-race", new[] { "GameView" }),
            ("04-level-complete", new[] { "LevelCompleteView" }),
            ("05-menu-with-new-product", new[] { "MenuView" }),
            ("06-shop-rides", new[] { "ShopView" }),
            ("07-shop-outfits", new[] { "ShopView" }),
            ("08-shop-confirm", new[] { "ShopPopup", "ShopView" }),
            ("09-shop-new-outfit", new[] { "ShopView" }),
            ("10-shop-gear", new[] { "ShopView" }),
            ("11-game-over", new[] { "GameOverView" }),
            ("12-sponsor-break", new[] { "GameOverView", "SponsorBreak" }),
            ("13-revived", new[] { "GameView" }),
            ("14-result-after-revive", new[] { "LevelCompleteView" }),
        };
        Assert.Equal(expected.Select(e => e.stop), tour.stops.Select(s => s.name));
        foreach (var (stop, views) in expected)
            Assert.Equal(views, tour.stops.Single(s => s.name == stop).views);

        // the shop's stops did what they show: an outfit bought and worn, the helmet unlocked and on
        var player = game.Director.playerData;
        Assert.NotEqual(0, player.skinIndex);
        Assert.True(game.Director.localDB.IsSkinUnlocked(player.skinIndex));
        Assert.True(player.helmetIAP && player.helmet);
    }
}
