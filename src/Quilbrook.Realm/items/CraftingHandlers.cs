/*
 * Turns a crafting request into a granted item. Make finds the recipe, asks IsOpen whether its
 * locks allow it, lets SpendPieces take the materials and Pay charge the chosen currency, then
 * grants the result. The order matters: the recipe and the make count are settled before anything
 * is spent, and the room check comes last, so it sees the bag as the spending left it.
 */
namespace Quilbrook.Realm;

/// <summary>Making items by recipe, for diamonds or for one of the two tokens at the realm's fixed rates.</summary>
public static class CraftingHandlers
{
    /// <summary>
    /// The pieces named must be exactly what the makes need: each one owned, unworn, unlocked and named once. The reply
    /// carries every touched stack's final count, 0 for one used up, and every balance.
    /// </summary>
    public static ItemCombine2.Response Make(Player player, ItemCombine2.Request request)
    {
        var recipe = Require(Tables.FindItemCombineDataMap((int)request.itemcombine_index), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        // An inactive recipe is turned into null here, so it is refused with the same error as an
        // unknown one.
        var result = Require(recipe.IsActvie() ? recipe.m_ItemData : null, ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        Require(IsOpen(player, recipe, result), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        // The upper bound is at least 1, so an item whose m_ItemCountMax is 0 can still be made
        // singly.
        Require(request.make_cnt >= 1 && request.make_cnt <= Math.Max(1, result.m_ItemCountMax), ERROR_ITEM_COMBINE_MAKE_CNT);
        var count = (int)request.make_cnt;

        var spent = SpendPieces(player.Items, recipe.GetNeedByMaterial(count), request.material_item_list);
        Pay(player.Wallet, (WealthType)request.cashType, recipe, count);
        // Three makes of a count item ask for one slot, while three of any other item ask for
        // three.
        player.Items.RequireRoom(result.IsCountItem ? 1 : count);
        var wallet = player.Wallet;
        // The members are set in written order, so the grant runs before the balances are read.
        return new()
        {
            packages = player.Grant(Prize.Item(result.m_ItemIndex, count)),
            after_gold = wallet[WealthType.Gold],
            after_ruby = wallet[WealthType.Ruby],
            after_diamond = wallet[WealthType.Diamond],
            after_tavro = wallet.Tavro,
            after_bnb = wallet.Bnb,
            mat_m_item_seq = string.Join(",", spent.Select(item => item.item_seq)),
            mat_m_item_count = string.Join(",", spent.Select(item => item.item_count)),
        };
    }

    /// <summary>The highest grades of gear wait for their stage; charms and potential wait while the policy shuts them.</summary>
    private static bool IsOpen(Player player, NItemCombineData recipe, NItemData result)
    {
        var policy = Tables.m_PolicyData;
        NPolicyLockContent? content = recipe.m_TabGroup switch
        {
            NItemGroup.Charm => NPolicyLockContent.Charm,
            NItemGroup.Potential => NPolicyLockContent.Potential,
            _ => null,
        };
        if (content is { } shut && policy?.IsLock(shut) == true)
            return false;
        // Gear passes if its grade has no lock stage or the player has reached that stage; without
        // policy data the stage needed is 1.
        return !result.IsEquipmentItem
            || NItemCombineData.LockStageOf(result.m_ItemGrade) is not { } lockStage
            || player.State<AdventureProgress>().HighestStage >= (policy?.GetLockStageIndex(lockStage) ?? 1);
    }

    /// <summary>
    /// Counts the caller's need dictionary down in place, by material key, and returns the touched
    /// stacks for the reply.
    /// </summary>
    private static List<NetItemInfo> SpendPieces(ItemBag bag, Dictionary<int, long> need, List<NetUseMaterial>? pieces)
    {
        List<NetItemInfo> spent = [];
        foreach (var piece in ItemBag.Once(pieces))
        {
            var item = bag.Get(piece.ItemSeq, ERROR_ITEM_COMBINE_MATERIAL_SEQ);
            Require(item.card_seq == 0, ERROR_ITEM_COMBINE_ITEM_EQUIP);
            var key = ItemBag.RowOf(item).m_MaterialKey;
            Require(need.ContainsKey(key), ERROR_ITEM_COMBINE_CHECK_MATERIAL_ITEM);
            // This may go below zero: a need of 5 met by pieces of 3 and 4 ends at -2, which the
            // final check refuses just as it refuses a shortage.
            need[key] -= piece.UseCount;
            spent.Add(bag.Spend(piece.ItemSeq, piece.UseCount));
        }
        Require(need.Values.All(left => left == 0), ERROR_ITEM_COMBINE_CHECK_MATERIAL_ITEM);
        return spent;
    }

    /// <summary>
    /// Both tokens start from the same GetTavroCost and differ only in the rate that divides it; a
    /// currency other than these three is refused.
    /// </summary>
    private static void Pay(Wallet wallet, WealthType currency, NItemCombineData recipe, int count)
    {
        switch (currency)
        {
            case WealthType.Diamond:
                wallet.Pay(WealthType.Diamond, recipe.GetDiamondCost(count));
                break;
            case WealthType.Tavro:
                wallet.PayTokens(WealthType.Tavro, recipe.GetTavroCost(count) / TokenHandlers.TavroInUsd);
                break;
            case WealthType.Bnb:
                wallet.PayTokens(WealthType.Bnb, recipe.GetTavroCost(count) / TokenHandlers.BnbInUsd);
                break;
            default:
                throw new Refusal(ERROR_ITEM_COMBINE_DB);
        }
    }
}
