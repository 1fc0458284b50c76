using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Net;

// The items' part of the account's replies: the advert's reward is told by the name of the item that stands for it, the bag's
// count redraws for a larger inventory, and a nickname's change spends its ticket from the bag.
public partial class NSession
{
    private static partial void AnnounceAdReward(IUserTargets targets)
    {
        NDataManager.GetRewardRepresentative(NDataManager.sm_Instance?.FindRewardData(ADREWARD.AD_REWARD_INDEX), out var item, out _);
        if (item is not null)
            targets.Notice("Message_Shop_Send_Post", item.GetItemNameNS());
    }

    private static partial void RedrawBagCount() => IItemTargets.Now.Bag?.UpdateItemCounter();

    private static partial void SpendTicket(ulong itemSeq)
    {
        var targets = IItemTargets.Now;
        SpendFromBag(targets.Items, targets.Bag, itemSeq, 1);
    }
}
