/*
 * Checks the drawn flag sprites by reading their pixels. The opponents' codes come from the player
 * service, and each must have its own drawing, transparent corners and pixels unlike every other
 * flag's. Further tests cover the shared grey flag for unknown codes, the tolerant reading of
 * codes, and sample points whose colours show that a flag is laid out the right way.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Content.Icons;

public class FlagSpritesTests
{
    /// <summary>
    /// Taken from the live list, so a country added for opponents fails here until it has a
    /// drawing.
    /// </summary>
    static readonly string[] OpponentCodes = new PlayerIOManager().flags;

    [Fact]
    public void Every_opponent_flag_is_drawn_rounded_solid_and_unlike_every_other()
    {
        var drawn = new List<(string code, Texture2D flag)>();
        foreach (var code in OpponentCodes)
        {
            var flag = FlagSprites.For(code);
            // For returns a flag even for an unknown code, so only this check tells a real drawing
            // from the neutral one.
            Assert.True(FlagDrawings.Has(code), $"no drawing for '{code}'");
            // Asking twice must give the same texture object, not a second drawing of it.
            Assert.Same(flag, FlagSprites.For(code));
            Assert.Equal((FlagSprites.Width, FlagSprites.Height), (flag.width, flag.height));
            Assert.True(flag.GetPixel(0, 0).a < 0.05f, $"{code}: square corner");
            Assert.True(flag.GetPixel(FlagSprites.Width - 1, FlagSprites.Height - 1).a < 0.05f, $"{code}: square corner");
            Assert.True(flag.GetPixel(FlagSprites.Width / 2, 2).a > 0.95f, $"{code}: top edge not solid");
            drawn.Add((code, flag));
        }
        // Starting j after i compares each pair once and no flag with itself; the sizes are
        // already known to match, so a difference lies in the pixels.
        for (int i = 0; i < drawn.Count; i++)
            for (int j = i + 1; j < drawn.Count; j++)
                Assert.False(drawn[i].flag.pixels.AsSpan().SequenceEqual(drawn[j].flag.pixels),
                    $"'{drawn[i].code}' and '{drawn[j].code}' look the same");
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("sweden")]
    public void Unknown_code_gives_the_neutral_grey_flag(string? code)
    {
        var flag = FlagSprites.For(code);
        // "zz" is itself unknown, so sameness proves that unknown codes share one texture.
        Assert.Same(FlagSprites.For("zz"), flag);
        var middle = flag.GetPixel(FlagSprites.Width / 2, FlagSprites.Height / 2);
        Assert.Equal(1f, middle.a, 2);
        Assert.True(MathF.Abs(middle.r - middle.b) < 0.1f && MathF.Abs(middle.r - middle.g) < 0.1f, $"not grey: {middle}");
    }

    [Fact]
    public void Codes_are_read_without_regard_to_case_or_spaces() =>
        Assert.Same(FlagSprites.For("se"), FlagSprites.For(" SE "));

    /// <summary>A telling pixel of each flag and the colour it must have, gloss and all (within 0.15).</summary>
    [Theory]
    [InlineData("se", 36, 50, "#FECC00")]   // the upright of the yellow cross
    [InlineData("se", 12, 50, "#006AA7")]
    [InlineData("no", 35, 50, "#00205B")]   // blue inside the white cross
    [InlineData("no", 27, 50, "#FFFFFF")]
    [InlineData("fi", 34, 50, "#002F6C")]
    [InlineData("at", 48, 32, "#FFFFFF")]
    [InlineData("at", 48, 55, "#C8102E")]
    [InlineData("ch", 48, 32, "#FFFFFF")]
    [InlineData("ch", 10, 50, "#DA291C")]
    [InlineData("fr", 10, 50, "#0055A4")]
    [InlineData("it", 10, 50, "#009246")]
    [InlineData("de", 48, 10, "#000000")]
    [InlineData("de", 48, 55, "#FFCE00")]
    [InlineData("ca", 48, 32, "#D52B1E")]   // the leaf
    [InlineData("ca", 48, 60, "#FFFFFF")]
    [InlineData("us", 60, 60, "#B22234")]   // the bottom stripe is red
    [InlineData("us", 5, 22, "#3C3B6E")]
    [InlineData("jp", 48, 32, "#BC002D")]
    [InlineData("jp", 10, 50, "#FFFFFF")]
    [InlineData("kr", 48, 20, "#CD2E3A")]   // red over blue
    [InlineData("kr", 48, 44, "#0047A0")]
    public void Flags_show_their_colours_where_they_belong(string code, int x, int y, string hex)
    {
        // Channels run from 0 to 1, so 0.15 is about 38 steps of 255. Y counts downwards: the
        // German flag is black at 10 and gold at 55.
        var expected = Color.FromHex(hex);
        var actual = FlagSprites.For(code).GetPixel(x, y);
        Assert.True(MathF.Abs(actual.r - expected.r) < 0.15f && MathF.Abs(actual.g - expected.g) < 0.15f
            && MathF.Abs(actual.b - expected.b) < 0.15f, $"{code} at ({x}, {y}) is {actual}, not {hex}");
    }
}
