using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>What the items' replies change on the bag's list: its slots, its count, and the item that each slot shows.</summary>
public interface IBagScreen : IItemInvenScreen
{
    void UpdateGui();

    void UpdateItemCounter();

    void UpdateItemInfo(NItemInstance item);

    void RemoveItemInstToGrid(NItemInstance item);

    NUpdateItemInfo? FindItemInfo(string? itemGuid);

    /// <summary>Redraws the list with one item come into the bag and another gone out of it.</summary>
    void StartReflash(NItemInstance? added, NItemInstance? removed);
}

/// <summary>What replies change on the list of an item's copies: the slot that shows one of them.</summary>
public interface IItemOverlap
{
    NUpdateItemInfo? FindItemInfo(string? itemGuid);
}

/// <summary>What replies change on the item screen: its marks of new items, and the heroes that it lists.</summary>
public interface IItemScreen
{
    void UpdateNewMark();

    void RefreshHeroInven();
}

/// <summary>What the sale's replies change on its panel: the items chosen, and the next batch.</summary>
public interface IItemSale
{
    void RemoveSellItemInfo(ulong itemSeq);

    bool IsEmptySelect();

    void StartItemSell();
}
