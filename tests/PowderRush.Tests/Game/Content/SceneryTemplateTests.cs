/*
 * Instantiates the registered scenery, start and weather templates and inspects the objects they
 * produce. The constructor installs an empty scene and registers the templates; Make then looks a
 * path up in the shared TemplateRegistry and creates an instance. The theories run over the path
 * lists of SceneryTemplates, so a path added there is covered without a change here. Dispose puts
 * the previous scene back, which matters because GameScene.Active is static.
 */
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Content;

/// <summary>Every scenery, start and weather template builds with the parts course placement relies on.</summary>
[Collection("Global state")]
public sealed class SceneryTemplateTests : IDisposable
{
    readonly GameScene _previousScene = GameScene.Active;

    /// <summary>
    /// xUnit creates a new instance for each test, so RegisterAll runs many times in one process
    /// and has to cope with paths that are already registered.
    /// </summary>
    public SceneryTemplateTests()
    {
        GameScene.Active = new GameScene();
        SceneryTemplates.RegisterAll();
    }

    public void Dispose()
    {
        GameScene.Active.Clear();
        GameScene.Active = _previousScene;
    }

    /// <summary>
    /// The rows are read through a static method without an instance, so the path lists have to be
    /// available before the constructor has registered anything.
    /// </summary>
    public static IEnumerable<object[]> Surroundings() => SceneryTemplates.SurroundingPaths.Select(p => new object[] { p });
    public static IEnumerable<object[]> Weathers() => SceneryTemplates.WeatherPaths.Select(p => new object[] { p });

    /// <summary>
    /// An unknown path fails with its name in the message instead of a bare null reference further
    /// on.
    /// </summary>
    static GameObject Make(string path) =>
        (TemplateRegistry.Load(path) ?? throw new Xunit.Sdk.XunitException("no template " + path)).Instantiate();

    [Fact]
    public void Five_or_more_sceneries_are_registered_beside_the_start_area()
    {
        Assert.True(SceneryTemplates.SurroundingPaths.Count() >= 5);
        Assert.True(TemplateRegistry.Exists(SceneryTemplates.StartAreaPath));
        // The start area carries a StartArea and not a scenery's parts, so listing it among the
        // surroundings would send it through the scenery theories.
        Assert.DoesNotContain(SceneryTemplates.StartAreaPath, SceneryTemplates.SurroundingPaths);
    }

    [Theory]
    [MemberData(nameof(Surroundings))]
    public void Scenery_holds_its_crowd_under_the_spectators_object(string path)
    {
        var scenery = Make(path).GetComponent<SurroundingScript>();

        Assert.NotNull(scenery);
        Assert.NotNull(scenery!.spectators);
        var crowd = scenery.spectators!.GetComponentsInChildren<SpectatorScript>(true);
        Assert.True(crowd.Count >= 24, $"only {crowd.Count} spectators");
        Assert.All(crowd, s => Assert.NotNull(s.GetComponentInChildren<MeshRenderer>(true)));
    }

    [Theory]
    [MemberData(nameof(Surroundings))]
    public void Scenery_party_is_silent_until_the_goal_then_bursts_from_every_system(string path)
    {
        var scenery = Make(path).GetComponent<SurroundingScript>()!;
        Assert.NotEmpty(scenery.partys);
        // A second of simulated time gives a system that emits on its own the chance to show
        // itself before the count is taken.
        foreach (var party in scenery.partys) party.Simulate(1f);
        Assert.All(scenery.partys, p => Assert.Equal(0, p.particleCount));

        scenery.GoalParty();

        // No time passes between the burst and this count, so no particle can have died and the
        // number has to match exactly.
        Assert.All(scenery.partys, p => Assert.Equal(SurroundingScript.PartyParticles, p.particleCount));
    }

    [Theory]
    [MemberData(nameof(Surroundings))]
    public void Hiding_the_spectators_hides_every_figure_but_leaves_the_scenery(string path)
    {
        var root = Make(path);
        var scenery = root.GetComponent<SurroundingScript>()!;

        scenery.spectators!.SetActive(false);

        // Called without true, the search skips objects that are inactive through a parent, so an
        // empty result means the whole crowd went with the switch. The next check makes sure the
        // scenery wasn't hidden along with it.
        Assert.Empty(root.GetComponentsInChildren<SpectatorScript>());
        Assert.Contains(root.GetComponentsInChildren<MeshRenderer>(), r => r.mesh != null && r.mesh.vertexCount > 0);
    }

    [Fact]
    public void Start_area_has_its_start_line_inside_it()
    {
        var root = Make(SceneryTemplates.StartAreaPath);
        var start = root.GetComponent<StartArea>();

        Assert.NotNull(start);
        Assert.NotNull(start!.startLine);
        // The line has to hang directly under the root, not deeper in the tree.
        Assert.Same(root.Transform, start.startLine!.parent);
        Assert.NotNull(start.startLine.GameObject.GetComponent<MeshRenderer>()?.mesh);
    }

    [Theory]
    [MemberData(nameof(Weathers))]
    public void Weather_has_a_far_and_a_close_layer_that_move_with_the_camera(string path)
    {
        var weather = Make(path).GetComponent<WeatherSystem>();

        Assert.NotNull(weather);
        Assert.NotNull(weather!.farParty);
        Assert.NotNull(weather.closeParty);
        Assert.NotSame(weather.farParty, weather.closeParty);
        // In local space the particles move along with their system's transform, so the weather
        // stays around a camera that carries it.
        Assert.True(weather.farParty!.localSpace && weather.closeParty!.localSpace);
        Assert.True(weather.farParty.isPlaying && weather.closeParty.isPlaying);
    }

    [Fact]
    public void Blizzard_is_denser_and_windier_than_snow()
    {
        var snow = Make(SceneryTemplates.SnowPath).GetComponent<WeatherSystem>()!;
        var storm = Make(SceneryTemplates.BlizzardPath).GetComponent<WeatherSystem>()!;

        Assert.True(storm.farParty!.emissionRate > 2f * snow.farParty!.emissionRate);
        // Takes the middle of the sideways speed range, regardless of direction. A range of -8 to
        // -4 counts as 6, while -1 to 1 is only flutter and counts as 0.
        float Wind(ParticleSystem p) => MathF.Abs(p.velocityMin.X + p.velocityMax.X) * 0.5f;
        Assert.True(Wind(storm.farParty) > Wind(snow.farParty) + 3f);
    }
}
