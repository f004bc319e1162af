/*
 * Registers builders for the start area, one surroundings object per scenery theme, and two kinds
 * of weather. The path lists use the same constants and theme names as RegisterAll, so they name
 * what it registers, apart from the start area, which is in neither list.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Scenery;

namespace PowderRush.Game.Content.Templates;

/// <summary>Registers the scenery around the course, the start area and the weather under their content paths.</summary>
public static class SceneryTemplates
{
    public const string StartAreaPath = "Surroundings/StartArea";
    public const string SurroundingsFolder = "Surroundings/";
    public const string SnowPath = "Weather/Snow";
    public const string BlizzardPath = "Weather/Blizzard";

    public static IEnumerable<string> SurroundingPaths => SceneryThemes.All.Select(t => SurroundingsFolder + t.Name);

    public static IEnumerable<string> WeatherPaths => new[] { SnowPath, BlizzardPath };

    public static void RegisterAll()
    {
        TemplateRegistry.Register(StartAreaPath, StartAreaTemplate.Build);
        // Each pass has its own theme variable, so every lambda keeps the theme it was registered
        // with, even when it runs long after the loop.
        foreach (var theme in SceneryThemes.All)
            TemplateRegistry.Register(SurroundingsFolder + theme.Name, () => SurroundingTemplates.Build(theme));
        TemplateRegistry.Register(SnowPath, WeatherTemplates.Snow);
        TemplateRegistry.Register(BlizzardPath, WeatherTemplates.Blizzard);
    }
}
