/*
 * Checks LiveList against a plain List by applying the same seeded random operations to both and
 * comparing order, membership and removal results. A second test pins down that an item already
 * present is not added again by either way of adding.
 */
using Bellhop.Engine.Collections;

namespace Bellhop.Engine.Tests.Collections;

public sealed class LiveListTests
{
    /// <summary>
    /// Number keeps the items distinct under record equality, while Order takes only 0 to 3 among
    /// 40 items, so ties are certain.
    /// </summary>
    private sealed record Item(int Number, int Order);

    private sealed class ByOrder : IComparer<Item>
    {
        public int Compare(Item? x, Item? y) => x!.Order.CompareTo(y!.Order);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Reads_as_a_plain_list_with_the_same_adds_sorted_inserts_and_removes_would(int seed)
    {
        var random = new Random(seed);
        var items = Enumerable.Range(0, 40).Select(n => new Item(n, random.Next(4))).ToArray();
        var live = new LiveList<Item>();
        var plain = new List<Item>();
        for (var step = 0; step < 2000; step++)
        {
            var item = items[random.Next(items.Length)];
            switch (random.Next(3))
            {
                case 0 when !plain.Contains(item):
                    live.Add(item);
                    plain.Add(item);
                    break;
                case 1 when !plain.Contains(item):
                    live.AddInOrder(item, new ByOrder());
                    // Searches back from the end and stops at the first item whose Order is not
                    // greater, so equals keep their arrival order. Plain adds leave the list
                    // unsorted: inserting 1 into 3, 0, 2 gives 3, 0, 1, 2.
                    var index = plain.Count;
                    while (index > 0 && plain[index - 1].Order > item.Order) index--;
                    plain.Insert(index, item);
                    break;
                // Also reached when an add was drawn for an item already present, which is then
                // removed; for an absent item both removals must return false.
                default:
                    Assert.Equal(plain.Remove(item), live.Remove(item));
                    break;
            }

            // Reading every few steps only, so holes pile up between reads as they do between frames.
            if (step % 7 == 0) Assert.Equal(plain, live);
            Assert.Equal(plain.Contains(item), live.Contains(item));
        }

        Assert.Equal(plain, live);
    }

    [Fact]
    public void An_item_joins_once()
    {
        var item = new Item(1, 0);
        var live = new LiveList<Item> { item };
        live.Add(item);
        live.AddInOrder(item, new ByOrder());

        Assert.Single(live);
        Assert.True(live.Remove(item));
        Assert.False(live.Remove(item));
        Assert.Empty(live);
    }
}
