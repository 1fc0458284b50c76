/*
 * Turns an opened ticket's rewards into notices for a choice, or into a draw scene for a lottery.
 * Present filters the rewards and passes heroes and items to their own methods. For a lottery
 * these fill the shop's m_TryShopCards and m_TryShopItems, which TryLotteryPresent then shows. The
 * rewards must already be in the player's stores, because both methods look them up by guid and
 * skip what they cannot find.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Social;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Events;

/// <summary>Shows what an opened ticket gave: a choice with a notice, a lottery with the shop's draw scene.</summary>
internal static class PostLottery
{
    public static void Present(IPostTargets targets, List<NetRewardData> rewards, bool isChoice)
    {
        var shop = targets.Shop;
        shop.ClearDummy();
        // Drops entries without a guid or an index, and kinds ordered after Lottery30Inven. The
        // comparison depends on the order of the enum, so where a new kind is inserted decides
        // whether it is shown.
        foreach (
            var reward in rewards.Where(reward =>
                reward.RewardGuid != 0 && reward.RewardIndex != 0 && reward.RewardReposit <= Lottery30Inven
            )
        )
        {
            switch (reward.RewardReposit)
            {
                case CardInven:
                    PresentHero(targets, reward, isChoice);
                    targets.Post.ClearChoice();
                    break;
                case ItemInven:
                    PresentItem(targets, reward, isChoice);
                    break;
                // Listed so that they do not reach the default case, which would read their index
                // as an item number.
                case CostumeInven or AccountExpInven or CardExpInven or ItemInvenFromTrade or MileageInven or Card_Post:
                    break;
                default:
                    // Other kinds are not looked up by guid; a display instance is built from the
                    // item table with the reward's count.
                    if (NDataManager.sm_Instance?.FindItemData((int)reward.RewardIndex) is { } row)
                        shop.m_TryShopItems.Add(new NItemInstance(row) { m_ItemCount = (int)reward.RewardCount });
                    break;
            }
        }
        if (isChoice)
        {
            targets.HeroChoice?.OnClick_Close();
            targets.ItemChoice?.OnClick_Close();
        }
        else
            shop.TryLotteryPresent(InLotteryForm.Post);
    }

    private static void PresentHero(IPostTargets targets, NetRewardData reward, bool isChoice)
    {
        if (targets.Heroes.TroopDic.FindCardInst(reward.RewardGuid) is not { } hero)
            return;
        // A hero without card data compares as false here, so it is not broadcast.
        var isRare = hero.CardData?.m_InitGrade >= NConstantsCS.Chat.BROADCAST_HERO_GRADE;
        if (isChoice)
            targets.NoticeText($"{hero.GetCardName()} {NUtil.Localize("Tag_Hero_Get_N_1")}");
        else
            targets.Shop.m_TryShopCards.Add(hero);
        if (isRare)
            NChatManager.Broadcast_Chat(
                isChoice ? NBroadcastChatWay.SelectItem : NBroadcastChatWay.LotteryItem,
                NChatType.GainCard,
                (uint)hero.m_CardIndex
            );
        // The time limit is carried by the reward, so it is copied onto the player's hero itself.
        if (reward.expireType != NItemExpireType.None)
            hero.SetPeriodTime(reward.expireType, reward.expireDate);
    }

    private static void PresentItem(IPostTargets targets, NetRewardData reward, bool isChoice)
    {
        if (targets.Items.FindItemInst(reward.RewardGuid) is not { } item)
            return;
        // A new instance carries the count drawn and leaves the inventory's own alone: with 10 now
        // held after drawing 3, the scene gets 3.
        if (!isChoice)
            targets.Shop.m_TryShopItems.Add(new NItemInstance(item) { m_ItemCount = (int)reward.RewardCount });
        else if (reward.RewardCount >= 2)
            targets.Notice("Label_Item_Get", $"{item.GetItemName()} x{reward.RewardCount}");
        else
            targets.Notice("Label_Item_Get", item.GetItemName());
        if (item.IsEquipmentItem && item.GetItemGrade() >= NConstantsCS.Chat.BROADCAST_ITEM_GRADE)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.LotteryItem, NChatType.GainItem, (uint)item.ItemIndex);
        if (reward.expireType != NItemExpireType.None)
            item.SetPeriodTime(reward.expireType, reward.expireDate);
    }
}
