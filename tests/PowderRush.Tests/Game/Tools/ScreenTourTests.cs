/*
 * Lets the bot and the screen tour drive a headless game through its screens, then compares the
 * stops the tour recorded with a fixed list of names and visible views. Both drivers are attached
 * while the game starts, and the test merely advances frames until the tour is finished. At the
 * end it reads the player data, the local database and the missions, to prove that the stops
 * really changed the game and did not just show it.
 */
using PowderRush.Game.App;
using PowderRush.Game.Missions;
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
            // from this level on the daily missions are open, so the tour takes in their panel
            DataDir = _dataDir, LevelId = 8, LogToConsole = false,
            AttachDrivers = () => { AutoplayBot.Attach(); ScreenTour.Attach(); },
        });
        // The instance exists only once the game has started, because the AttachDrivers callback
        // creates it.
        var tour = ScreenTour.instance!;
        // Frames run one at a time so the loop ends as soon as the tour does. A tour that gets
        // stuck uses up its frame budget, and the stops it never reached then fail the comparison
        // below.
        for (int frame = 0; frame < tour.frameBudget && !tour.finished; frame++) game.RunFrames(1);

        // Order counts twice: the stops are listed in the order the tour visits them, and the
        // views within a stop are compared as a sequence, here alphabetical. A screen added to the
        // tour needs its entry at the right place.
        var expected = new (string stop, string[] views)[]
        {
            ("01-missions-new-set", new[] { "MissionView" }),
            ("02-menu", new[] { "MenuView" }),
            ("03-stages", new[] { "StageView" }),
            ("04-race", new[] { "GameView" }),
            ("05-level-complete", new[] { "LevelCompleteView" }),
            ("06-menu-with-new-product", new[] { "MenuView", "MissionShortcutLit" }),
            ("07-shop-rides", new[] { "ShopView" }),
            ("08-shop-outfits", new[] { "ShopView" }),
            ("09-shop-confirm", new[] { "ShopPopup", "ShopView" }),
            ("10-shop-new-outfit", new[] { "ShopView" }),
            ("11-shop-gear", new[] { "ShopView" }),
            ("12-race-mission-waiting", new[] { "GameView", "MissionShortcutLit" }),
            ("13-game-over", new[] { "GameOverView" }),
            ("14-sponsor-break", new[] { "GameOverView", "SponsorBreak" }),
            ("15-revived", new[] { "GameView", "MissionShortcutLit" }),
            ("16-result-after-revive", new[] { "StageView" }),
            ("17-missions-catching-up", new[] { "MissionView" }),
            ("18-missions-claimed", new[] { "MissionView" }),
            ("19-settings", new[] { "SettingsView" }),
            ("20-settings-switched", new[] { "SettingsView" }),
            ("21-administration", new[] { "SettingsView" }),
            ("22-cameras", new[] { "CamerasView", "SettingsView" }),
            ("23-cohorts", new[] { "CohortChooser", "SettingsView" }),
            ("24-level-picker", new[] { "LevelPicker" }),
        };
        // Names are compared first, so a missing, extra or misplaced stop is reported as such
        // before Single looks each one up.
        Assert.Equal(expected.Select(e => e.stop), tour.stops.Select(s => s.name));
        foreach (var (stop, views) in expected)
            Assert.Equal(views, tour.stops.Single(s => s.name == stop).views);

        // the shop's stops did what they show: an outfit bought and worn, the helmet unlocked and on
        var player = game.Director.playerData;
        // Index 0 would mean the outfit was never changed; the database must also hold the new one
        // as unlocked, not only worn.
        Assert.NotEqual(0, player.skinIndex);
        Assert.True(game.Director.localDB.IsSkinUnlocked(player.skinIndex));
        Assert.True(player.helmetIAP && player.helmet);
        var easy = MissionView.instance!.dailyMissions[0];
        Assert.True(easy.rewarded == 1, "the tour claims the easy mission's reward");
    }
}
