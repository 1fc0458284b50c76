using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

/// <summary>Buying room in the hero or the item inventory. Each extension adds a step of slots and costs one step more than the last.</summary>
public static class RoomExtension
{
    /// <summary>The slots that a step adds.</summary>
    public static int Step(bool isItemInven) => isItemInven ? ItemInven.EXTEND_COUNT : CardInven.EXTEND_COUNT;

    /// <summary>The rubies for the next step at a capacity. The steps bought so far count from the default capacity.</summary>
    public static int Price(int capacity, bool isItemInven)
    {
        var (first, factor) = isItemInven
            ? (ItemInven.DEFAULT_COUNT, ItemInven.EXTEND_RUBY_FACTOR)
            : (CardInven.DEFAULT_COUNT, CardInven.EXTEND_RUBY_FACTOR);
        return factor * (Math.Max(0, capacity - first) / Step(isItemInven) + 1);
    }

    /// <summary>The most room that can be bought.</summary>
    public static int Most(bool isItemInven) => isItemInven ? Restriction.MaxInvenItemCount : Restriction.MaxInvenCardCount;
}
