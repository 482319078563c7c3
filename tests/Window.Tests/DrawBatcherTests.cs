/*
 * Checks the reordering that lets draws with the same texture key follow one another.
 * DrawBatcher.Order fills a list with indexes into the given items, in the order to draw them, and
 * a draw must stay behind any earlier one it overlaps. Small layouts are checked by hand, then
 * random frames against the same rule.
 */
using Engine.RaylibBackend;
using Raylib_cs;

namespace Window.Tests;

public sealed class DrawBatcherTests
{
    private static BatchItem At(long key, float x, float y, float size = 8) => new(key, new Rectangle(x, y, size, size));

    private static List<int> Order(params BatchItem[] items)
    {
        var order = new List<int>();
        new DrawBatcher().Order(items, order);
        return order;
    }

    [Fact]
    public void Apart_draws_of_one_texture_are_drawn_together()
    {
        // The squares are 8 wide and start 10 apart, so none touch: keys 1, 2, 1, 2 become 1, 1,
        // 2, 2, with one switch instead of three.
        Assert.Equal(new[] { 0, 2, 1, 3 }, Order(At(1, 0, 0), At(2, 10, 0), At(1, 20, 0), At(2, 30, 0)));
    }

    [Fact]
    public void A_draw_never_moves_ahead_of_one_it_overlaps()
    {
        // The second texture-1 draw covers the texture-2 draw, so it must stay after it.
        Assert.Equal(new[] { 0, 1, 2 }, Order(At(1, 0, 0), At(2, 10, 0), At(1, 12, 2)));
        // Touching edges count as overlapping.
        Assert.Equal(new[] { 0, 1, 2 }, Order(At(1, 0, 0), At(2, 10, 0), At(1, 18, 0)));
    }

    [Fact]
    public void Every_overlapping_pair_keeps_its_order_in_a_busy_frame()
    {
        // The fixed seed gives the same frames on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int round = 0; round < 50; round++)
        {
            var items = Enumerable.Range(0, 200)
                .Select(_ => new BatchItem(random.Next(4), new Rectangle(random.Next(300), random.Next(300), random.Next(1, 40), random.Next(1, 40))))
                .ToArray();
            var order = new List<int>();
            new DrawBatcher().Order(items, order);

            // Sorted, the result must be 0 to 199: no draw lost or doubled.
            Assert.Equal(Enumerable.Range(0, items.Length), order.Order());
            // Turns the order round, from place to draw into draw to place: 2, 0, 1 becomes 1, 2,
            // 0.
            var position = new int[items.Length];
            for (int i = 0; i < order.Count; i++) position[order[i]] = i;
            for (int a = 0; a < items.Length; a++)
                for (int b = a + 1; b < items.Length; b++)
                    if (DrawBatcher.Overlaps(items[a].Bounds, items[b].Bounds))
                        Assert.True(position[a] < position[b], $"draw {b} moved ahead of draw {a}, which it overlaps");
            int switches = order.Zip(order.Skip(1)).Count(p => items[p.First].Key != items[p.Second].Key);
            int before = items.Zip(items.Skip(1)).Count(p => p.First.Key != p.Second.Key);
            Assert.True(switches < before, $"no texture switch was saved ({switches} of {before})");
        }
    }
}
