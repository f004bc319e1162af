/*
 * Builds spectators through a Template, then checks the colours they wear and how they bob over
 * simulated frames. Colours are drawn from TKRandom, so setting its seed again replays the draws
 * and tells a test what to expect; the crowd test seeds Rng as well. Both generators and the
 * active scene are global, so their state is saved when the test object is made and put back in
 * Dispose.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Course;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Content;

/// <summary>A spectator dresses itself from its colour lists with the level's generator and bobs out of step with its neighbours.</summary>
[Collection("Global state")]
public sealed class SpectatorScriptTests : IDisposable
{
    readonly GameScene _previousScene = GameScene.Active;
    readonly uint _previousSeed = TKRandom.seed;
    readonly Rng.GeneratorState _previousRng = Rng.State;
    /// <summary>
    /// White occurs in none of the colour lists, so a slot that is still white has not been
    /// painted.
    /// </summary>
    readonly Material[] _shared = Enumerable.Range(0, 5).Select(i => new Material("slot " + i, Color.white)).ToArray();

    /// <summary>
    /// No colour appears in two of the four lists, so a slot painted from the wrong list can't
    /// match by chance.
    /// </summary>
    static readonly Color[] Hats = { Color.red, new(0, 0, 1), new(1, 1, 0) };
    static readonly Color[] JacketsA = { new(0, 1, 0), new(1, 0, 1) };
    static readonly Color[] Skins = { new(0.9f, 0.7f, 0.6f), new(0.5f, 0.3f, 0.2f), new(0.8f, 0.6f, 0.4f), new(0.3f, 0.2f, 0.1f) };
    static readonly Color[] JacketsB = { Color.black, new(0, 1, 1) };

    public SpectatorScriptTests() => GameScene.Active = new GameScene();

    public void Dispose()
    {
        // Clear has to come before the old scene is put back, or it would empty that one instead.
        GameScene.Active.Clear();
        GameScene.Active = _previousScene;
        TKRandom.seed = _previousSeed;
        Rng.State = _previousRng;
    }

    /// <summary>A figure built the way the crowd template builds one: the behaviour on top, the body below.</summary>
    SpectatorScript Figure(Material[] materials, bool withColours = true)
    {
        // The behaviour goes on before its colours and its body exist, so this relies on
        // Instantiate waking the figure only after the builder has returned.
        var template = new Template("Spectator", () =>
        {
            var root = new GameObject("Spectator");
            var spectator = root.AddComponent<SpectatorScript>();
            if (withColours)
            {
                spectator.hatColors = Hats.ToList();
                spectator.jacketColorsA = JacketsA.ToList();
                spectator.skinColors = Skins.ToList();
                spectator.jacketColorsB = JacketsB.ToList();
            }
            root.CreateChild("Body").AddComponent<MeshRenderer>().materials = materials;
            return root;
        });
        return template.Instantiate().GetComponent<SpectatorScript>()!;
    }

    static Material[] Worn(SpectatorScript s) => s.GetComponentInChildren<MeshRenderer>()!.materials;

    [Theory]
    [InlineData(1u)]
    [InlineData(20251u)]
    [InlineData(987654321u)]
    public void Slots_are_painted_hat_jacket_skin_then_trim_in_that_order_of_draws(uint seed)
    {
        // Makes the four draws by hand, in the order the figure has to make them.
        TKRandom.seed = seed;
        var expectedHat = Hats[TKRandom.Range(0, Hats.Length, false)];
        var expectedJacket = JacketsA[TKRandom.Range(0, JacketsA.Length, false)];
        var expectedSkin = Skins[TKRandom.Range(0, Skins.Length, false)];
        var expectedTrim = JacketsB[TKRandom.Range(0, JacketsB.Length, false)];

        // Rewinds the generator so the figure gets the same four numbers. If the script drew for
        // the skin before the jacket, each number would pick from the other's list and the colours
        // would differ.
        TKRandom.seed = seed;
        var worn = Worn(Figure(_shared));

        Assert.Equal(expectedHat, worn[SpectatorScript.HatSlot].color);
        Assert.Equal(expectedJacket, worn[SpectatorScript.JacketSlotA].color);
        Assert.Equal(expectedSkin, worn[SpectatorScript.SkinSlot].color);
        Assert.Equal(expectedTrim, worn[SpectatorScript.JacketSlotB].color);
        // Slot 3 belongs to none of the four colour lists and keeps its material's colour.
        Assert.Equal(Color.white, worn[3].color);
    }

    [Fact]
    public void Dressing_one_figure_leaves_the_shared_materials_and_other_figures_alone()
    {
        TKRandom.seed = 7;
        var first = Figure(_shared);
        // Taken before the second figure is dressed, since its paint would show up here if the two
        // shared materials.
        var firstColours = Worn(first).Select(m => m.color).ToArray();
        Figure(_shared);

        Assert.All(_shared, m => Assert.Equal(Color.white, m.color));
        Assert.Equal(firstColours, Worn(first).Select(m => m.color).ToArray());
        Assert.NotSame(_shared, Worn(first));
    }

    [Fact]
    public void Empty_colour_lists_leave_the_figure_as_modelled_and_draw_nothing()
    {
        TKRandom.seed = 99;
        var worn = Worn(Figure(_shared, withColours: false));

        Assert.All(worn, m => Assert.Equal(Color.white, m.color));
        // An unmoved seed proves that nothing was drawn. A wasted draw would shift every later
        // result from the same generator.
        Assert.Equal(99u, TKRandom.seed);
    }

    [Fact]
    public void Crowd_bobs_out_of_step_and_never_sinks_below_its_standing_point()
    {
        Rng.InitState(5);
        var crowd = Enumerable.Range(0, 6).Select(_ => Figure(_shared)).ToList();
        var loop = new GameLoop(GameScene.Active);
        // Compares the starting phases first, so a failure tells equal phases apart from a bob
        // that ignores them.
        Assert.True(crowd.Select(s => s.phase).Distinct().Count() > 1, "every figure starts at the same point of the bob");

        var lowest = float.MaxValue;
        var heights = new HashSet<float>();
        for (int frame = 0; frame < 90; frame++)
        {
            loop.RunFrame(1f / 60f);
            foreach (var s in crowd)
            {
                float y = s.GetComponentInChildren<MeshRenderer>()!.Transform.localPosition.Y;
                lowest = MathF.Min(lowest, y);
                // One snapshot half a second in. Rounding to four decimals keeps float noise from
                // counting as a difference between figures.
                if (frame == 30) heights.Add(MathF.Round(y, 4));
            }
        }
        Assert.True(lowest >= 0f, "a figure sank into its stand");
        Assert.True(heights.Count > 1, "the crowd moves in step");
        // Only the body may move; the figure's root stays where it was placed.
        Assert.All(crowd, s => Assert.Equal(0f, s.Transform.localPosition.Y));
    }
}
