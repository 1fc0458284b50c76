using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.User;

// The bag's part of what the server granted: items take the final count of their stack, and costumes join the wardrobe.
public partial class NUserInstance
{
    public static void ApplyTradeItems(IEnumerable<NetTradeAddItemInfo?>? items)
    {
        foreach (var traded in items?.OfType<NetTradeAddItemInfo>() ?? [])
        {
            StoreItem(
                new NItemInfo
                {
                    item_seq = traded.itemSeq,
                    item_index = traded.itemIndex,
                    item_count = traded.itemCount,
                    item_enhance_point = traded.itemEnhancePoint,
                    tradableCount = traded.tradeCount,
                }
            );
        }
    }

    private static partial void RecountRecipes() => NItemInven.sm_Instance?.UpdateItemCombinePossibleList();

    private static void GrantItem(NetRewardData reward)
    {
        var record = new NItemInfo
        {
            item_seq = reward.RewardGuid,
            item_index = reward.RewardIndex,
            item_count = reward.FinalCount,
            is_lock = reward.is_lock,
        };
        StoreItem(record)?.m_ExclusiveCard = reward.exclusive_card;
        AnnounceNewRecipes();
    }

    /// <summary>Gives a held item the record's count, or adds the record as a new item.</summary>
    private static NItemInstance? StoreItem(NItemInfo record)
    {
        if (NItemInven.sm_Instance is not { } bag)
            return null;

        if (bag.FindItemInst(record.item_seq, out var item))
            item.m_ItemCount = (int)record.item_count;
        else
            bag.AddItemInst(item = new NItemInstance(record) { newItem = true });
        return item;
    }

    private static void AnnounceNewRecipes()
    {
        if (NItemInven.sm_Instance is not { } bag)
            return;

        bag.UpdateItemCombinePossibleList();
        foreach (var recipe in bag.ItemCombinePossibleList.Where(entry => !entry.m_Notify))
        {
            recipe.m_Notify = true;
            if (NConfigManager.EnableCombine)
                ItemEvents.TellRecipe(recipe.m_ItemCombine.m_ItemData?.GetItemNameNS() ?? "");
        }
    }

    private static void GrantCostume(NetRewardData reward)
    {
        if (NDataManager.sm_Instance?.FindCostumeData((int)reward.RewardIndex) is { } costume)
            NCostumeInven.sm_Instance?.SetCostumeData(costume.m_CardGroup, costume.m_CostumeIndex);
    }
}
