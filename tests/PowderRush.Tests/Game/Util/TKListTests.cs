/*
 * Checks that TKList.Shuffle keeps all items, is fair, repeats with the same seed and draws
 * nothing for short lists. The shuffle takes its numbers from the static TKRandom, so tests set or
 * read its seed.
 */
using PowderRush.Game.Util;


namespace PowderRush.Tests.Game.Util;

[Collection("Global state")]
public class TKListTests
{
    /// <summary>
    /// Runs before each test case, so results do not depend on which tests ran earlier.
    /// </summary>
    public TKListTests() => TKRandom.SetSeed(1);

    [Fact]
    public void Shuffle_ReordersInPlaceAndKeepsEveryItem()
    {
        var items = Enumerable.Range(0, 20).ToList();

        TKList.Shuffle(items);

        // A fair shuffle may return the starting order; the fixed seed makes this check
        // repeatable.
        Assert.NotEqual(Enumerable.Range(0, 20), items);
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
    }

    [Fact]
    public void Shuffle_GivesEveryOrderOfThreeAboutEquallyOften()
    {
        // A swap partner drawn one short never leaves an item in place; one drawn from the whole list favours some orders.
        const int rounds = 6000;
        var counts = new Dictionary<string, int>();
        for (int round = 0; round < rounds; round++)
        {
            var items = new[] { 'a', 'b', 'c' };
            TKList.Shuffle(items);
            string order = new(items);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Six orders share 6000 rounds, so 1000 each is expected, with 8 percent allowed either
        // way.
        Assert.All(counts.Values, count => Assert.InRange(count, 920, 1080));
    }

    [Fact]
    public void Shuffle_SameSeed_GivesTheSameOrder()
    {
        var first = Enumerable.Range(0, 10).ToList();
        var second = Enumerable.Range(0, 10).ToList();

        TKRandom.SetSeed(42);
        TKList.Shuffle(first);
        TKRandom.SetSeed(42);
        TKList.Shuffle(second);

        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_ListsTooShortToReorder_DrawNothing(int count)
    {
        var items = Enumerable.Repeat(7, count).ToList();
        // Each draw moves the seed, so an unchanged seed shows that none was made.
        uint seedBefore = TKRandom.GetSeed();

        TKList.Shuffle(items);

        Assert.Equal(Enumerable.Repeat(7, count), items);
        Assert.Equal(seedBefore, TKRandom.GetSeed());
    }
}
