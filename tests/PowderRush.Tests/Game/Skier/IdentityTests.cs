/*
 * Checks which names, nicknames and colours PlayerIOManager hands out once TKRandom is seeded. The
 * constructor puts a new GameScene in the static Active slot before it creates the manager, and
 * Dispose clears both that scene and the static manager instance. Field replays one level's
 * line-up from its seed, so two calls can be compared.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Skier;

[Collection("Global state")]
public sealed class IdentityTests : IDisposable
{
    readonly PlayerIOManager _ids;

    public IdentityTests()
    {
        GameScene.Active = new GameScene();
        _ids = new GameObject("ids").AddComponent<PlayerIOManager>();
    }

    public void Dispose()
    {
        GameScene.Active.Clear();
        PlayerIOManager.instance = null;
    }

    List<string> Field(int levelId, int count)
    {
        // The seed goes in before Reset, so everything drawn from here on follows from the level
        // id alone.
        TKRandom.SetSeed(levelId);
        _ids.Reset();
        return Enumerable.Range(0, count).Select(i => _ids.GetInfo(i).name).ToList();
    }

    [Fact]
    public void A_level_always_shows_the_same_opponents_and_never_two_nicknames_alike()
    {
        for (int level = 0; level < 200; level++)
        {
            var first = Field(level, 7);
            Assert.Equal(first, Field(level, 7));
            // Only names found in the nickname table are compared; other names may repeat without
            // failing the test.
            var nicks = first.Where(n => _ids.nicks.Contains(n)).ToList();
            Assert.Equal(nicks.Count, nicks.Distinct().Count());
        }
    }

    [Theory]
    [InlineData(8, "=Sweeter!")]
    [InlineData(21, "!!Hoopster!!")]
    [InlineData(30, "#41")]
    [InlineData(52, "ACE95")]
    public void The_nickname_table_keeps_its_named_rows_in_place(int position, string nick)
    {
        Assert.Equal(52, _ids.nicks.Count);
        // Positions count from 1: position 8 reads index 7, and 52 reads the last row.
        Assert.Equal(nick, _ids.nicks[position - 1]);
        Assert.All(_ids.nicks, n => Assert.InRange(n.Length, 2, 12));
    }

    [Fact]
    public void Colours_turn_with_the_levels_offset_and_every_flag_has_its_country()
    {
        TKRandom.SetSeed(5);
        _ids.Reset();
        var a = _ids.GetInfo(0).color;
        var b = _ids.GetInfo(1).color;
        Assert.Equal(_ids.colors[_ids.offset % _ids.colors.Length], a);
        Assert.Equal(_ids.colors[(1 + _ids.offset) % _ids.colors.Length], b);
        Assert.Equal(_ids.flags.Length, _ids.names.Length);
    }
}
