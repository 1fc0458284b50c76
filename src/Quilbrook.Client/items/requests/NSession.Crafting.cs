/*
 * Sends a making and applies its answer in a fixed order: payment, spent pieces, rewards, makeable
 * recipes, then the screens. Heroes among the rewards lead to the shop's draw presentation,
 * anything else to the crafting screen. The last callback given to Send applies none of this; it
 * only clears the screen's materials and sets m_SendDirty.
 */
namespace Quilbrook.Net;

// Making items by recipe. The answer gives the paid balance, the spent pieces' final counts and what was made.
public partial class NSession
{
    /// <summary>
    /// The materials are copied into the packet's own list, so clearing the caller's selection
    /// later does not change the request.
    /// </summary>
    public IEnumerator Process_ItemCombine2(int makeCount, int combineIndex, WealthType currency, List<NetUseMaterial> materials) =>
        Send(
            new WebPacket.ItemCombine2
            {
                SendPacket =
                {
                    make_cnt = (uint)makeCount,
                    itemcombine_index = (uint)combineIndex,
                    cashType = (int)currency,
                    material_item_list = [.. materials],
                },
            },
            reply =>
            {
                ApplyCombinePayment(currency, reply);
                // The answer's counts replace the old ones and are not amounts to subtract.
                Bag?.UpdateItemCounts(reply.mat_m_item_seq, reply.mat_m_item_count);
                NUserInstance.ApplyRewardDatas(reply.packages);
                // Has to follow ApplyRewardDatas, because the new heroes are looked up in the
                // troop inventory.
                var madeHeroes = PresentMadeHeroes(reply.packages);
                // Runs after both the spending and the rewards, since either can change which
                // recipes the bag can make.
                Bag?.UpdateItemCombinePossibleList();
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();

                if (madeHeroes)
                {
                    // The action is set before the presentation is started, and the crafting
                    // screen is not refreshed on this path.
                    m_SessionAction = NSessionAction.SessionAction_CombineLottery;
                    NShopInven.sm_Instance?.TryLotteryPresent(InLotteryForm.Combine);
                }
                else if (NSceneItemMakeRootGuiV3.sm_Instance is { } screen)
                {
                    screen.UpdateCombineDataSort(true);
                    screen.RefreshLastCombineData();
                    screen.UpdatePossibleCombineCategory();
                    screen.OnStart_Direct(reply.packages);
                    screen.ClearNetUserMat();
                }
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPanelItemInvenGui.sm_Instance?.UpdateItemInven();
            },
            () =>
            {
                if (NSceneItemMakeRootGuiV3.sm_Instance is { } screen)
                {
                    screen.ClearNetUserMat();
                    screen.m_SendDirty = true;
                }
            }
        );

    /// <summary>Only the paid currency is applied; the others are as they were.</summary>
    private static void ApplyCombinePayment(WealthType currency, WebPacket.ItemCombine2.Response reply)
    {
        // Without a user no balance is changed and no spending is logged.
        if (NUserInstance.sm_Instance is not { } user)
            return;
        switch (currency)
        {
            case WealthType.Diamond:
                // Logged before the balance is overwritten, because the amount is old minus new:
                // 100 to 70 logs 30. Math.Min keeps it from going below zero, so 100 to 120 logs
                // 0.
                MTracking.LogSpentDiamond(user.Diamond - Math.Min(user.Diamond, reply.after_diamond), MTracking.SpentAction.Craft);
                user.Diamond = reply.after_diamond;
                break;
            case WealthType.Tavro:
                // The old balance is still needed here too, so the log must come before the
                // assignment.
                MTracking.LogSpentTavro(user.Tavro - reply.after_tavro, MTracking.SpentAction.Craft);
                user.Tavro = reply.after_tavro;
                break;
            case WealthType.Bnb:
                MTracking.LogSpentBnb(user.Bnb - reply.after_bnb, MTracking.SpentAction.Craft);
                user.Bnb = reply.after_bnb;
                break;
        }
    }

    /// <summary>Heroes that a recipe made go to the shop's presentation of draws.</summary>
    private static bool PresentMadeHeroes(List<NetRewardData>? rewards)
    {
        if (NShopInven.sm_Instance is not { } shop)
            return false;
        // Emptied even when there are no rewards, so heroes of an earlier draw are neither shown
        // again nor counted in the result.
        shop.m_TryShopCards.Clear();
        foreach (var reward in rewards ?? [])
        {
            // Rewards of other kinds are skipped, and so are heroes that the troop inventory does
            // not hold.
            if (
                reward.RewardReposit == NRewardReposit.CardInven
                && NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(reward.RewardGuid) is { } hero
            )
                shop.m_TryShopCards.Add(hero);
        }
        return shop.m_TryShopCards.Count > 0;
    }
}
