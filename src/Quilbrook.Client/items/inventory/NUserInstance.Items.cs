using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.User;

// The bag's part of what the server granted: items take the final count of their stack, and costumes join the wardrobe.
// The bag and the wardrobe live as long as the session, so a reward finds them through the items' targets, and one that
// is missing is named rather than the item dropped.
public partial class NUserInstance
{
    public static void ApplyTradeItems(IEnumerable<NetTradeAddItemInfo?>? items)
    {
        var traded = items?.OfType<NetTradeAddItemInfo>().ToList() ?? [];
        if (traded is [])
            return;

        var bag = IItemTargets.Now.Items;
        foreach (var item in traded)
        {
            StoreItem(
                bag,
                new NItemInfo
                {
                    item_seq = item.itemSeq,
                    item_index = item.itemIndex,
                    item_count = item.itemCount,
                    item_enhance_point = item.itemEnhancePoint,
                    tradableCount = item.tradeCount,
                }
            );
        }
    }

    private static partial void RecountRecipes() => IItemTargets.Now.Items.UpdateItemCombinePossibleList();

    private static void GrantItem(NetRewardData reward)
    {
        var targets = IItemTargets.Now;
        var record = new NItemInfo
        {
            item_seq = reward.RewardGuid,
            item_index = reward.RewardIndex,
            item_count = reward.FinalCount,
            is_lock = reward.is_lock,
        };
        StoreItem(targets.Items, record).m_ExclusiveCard = reward.exclusive_card;
        AnnounceNewRecipes(targets);
    }

    /// <summary>Gives a held item the record's count, or adds the record as a new item.</summary>
    private static NItemInstance StoreItem(NItemInven bag, NItemInfo record)
    {
        if (bag.FindItemInst(record.item_seq, out var item))
            item.m_ItemCount = (int)record.item_count;
        else
            bag.AddItemInst(item = new NItemInstance(record) { newItem = true });
        return item;
    }

    private static void AnnounceNewRecipes(IItemTargets targets)
    {
        targets.Items.UpdateItemCombinePossibleList();
        foreach (var recipe in targets.Items.ItemCombinePossibleList.Where(entry => !entry.m_Notify))
        {
            recipe.m_Notify = true;
            if (NConfigManager.EnableCombine)
                targets.Toast(NNotifyType.ItemCombine, recipe.m_ItemCombine.m_ItemData?.GetItemNameNS() ?? "");
        }
    }

    private static void GrantCostume(NetRewardData reward)
    {
        if (NDataManager.sm_Instance?.FindCostumeData((int)reward.RewardIndex) is { } costume)
            IItemTargets.Now.Costumes.SetCostumeData(costume.m_CardGroup, costume.m_CostumeIndex);
    }
}
