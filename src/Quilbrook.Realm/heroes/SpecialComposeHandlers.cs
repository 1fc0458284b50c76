using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// A chosen hero made from its recipe: the recipe's heroes, items and goods, or its soul items, and gold by the hero's
/// grade. The recipe comes from the table, not from the request.
/// </summary>
public static class SpecialComposeHandlers
{
    public static CardSpecialRebirth.Response Make(Player player, CardSpecialRebirth.Request request)
    {
        var recipe = Require(Tables.m_CardSpecialRebirthDataMap.Find((int)request.targetCardIndex), ERROR_SPECIAL_REBIRTH_WRONG_TARGET);
        var target = Require(Tables.FindCardData(recipe.m_Index), ERROR_SPECIAL_REBIRTH_WRONG_TARGET);
        player.Heroes.RequireRoom();
        var stacks = ItemBag.Once(request.rebirthItemList);

        if (request.isSoul_material)
        {
            Require(request.matCardSeqList is null or [] && request.matItemSeqList is null or [], ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL);
            Require(recipe.m_MatSoulList is [_, ..], ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL);
            SpendStacks(player, stacks, recipe.m_MatSoulList);
        }
        else
        {
            SpendHeroes(player, ItemBag.Once(request.matCardSeqList ?? []), recipe.m_MatCardList);
            SpendItems(player, ItemBag.Once(request.matItemSeqList ?? []), recipe.m_MatItemList);
            SpendGoods(player, stacks, Require(recipe.Goods, ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL));
        }

        var gold = player.Wallet.Pay(WealthType.Gold, NDataManager.GetPriceSpecialCardComposeGold(target.m_InitGrade));
        return new() { resultCardInfo = player.Heroes.Add(target.m_CardIndex), po_gold = gold };
    }

    /// <summary>Exactly the recipe's number of heroes of each kind, each of which may be given up.</summary>
    private static void SpendHeroes(Player player, List<ulong> seqs, List<ComposeMatInfo> entries)
    {
        var heroes = seqs.ConvertAll(seq => player.Heroes.Get(seq, ERROR_SPECIAL_REBIRTH_SELECT_CARD));
        Require(Matches(heroes.ConvertAll(hero => (int)hero.card_index), entries), ERROR_SPECIAL_REBIRTH_SELECT_CARD);
        seqs.ForEach(seq => player.Heroes.SpendMaterial(seq, ERROR_SPECIAL_REBIRTH_SELECT_CARD));
    }

    /// <summary>Exactly the recipe's number of items of each kind; each named item gives one piece.</summary>
    private static void SpendItems(Player player, List<ulong> seqs, List<ComposeMatInfo> entries)
    {
        var items = seqs.ConvertAll(seq => player.Items.Get(seq, ERROR_SPECIAL_REBIRTH_SELECT_ITEM));
        Require(Matches(items.ConvertAll(item => (int)item.item_index), entries), ERROR_SPECIAL_REBIRTH_SELECT_ITEM);
        seqs.ForEach(seq => player.Items.Spend(seq));
    }

    /// <summary>Rubies and diamonds come from the balance; any other goods from the stacks that the request names.</summary>
    private static void SpendGoods(Player player, List<NetUseMaterial> stacks, ComposeMatInfo goods)
    {
        var row = Require(Tables.FindItemData(goods.index), ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL);
        if (NCardSpecialRebirth.BalanceOf(row) is var balance and not WealthType.None)
        {
            Require(stacks is [], ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL);
            player.Wallet.Pay(balance, goods.count);
        }
        else
            SpendStacks(player, stacks, [goods]);
    }

    /// <summary>Each entry takes its count, in pieces, from the named stacks of its item; no stack may be left over.</summary>
    private static void SpendStacks(Player player, List<NetUseMaterial> stacks, List<ComposeMatInfo> entries)
    {
        var byItem = stacks.ToLookup(line => (int)player.Items.Get(line.ItemSeq, ERROR_SPECIAL_REBIRTH_NOT_ENOUGH_REBIRTH_ITEM).item_index);
        Require(byItem.All(lines => entries.Exists(entry => entry.index == lines.Key)), ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL);
        foreach (var entry in entries)
            player.Items.Spend(byItem[entry.index], entry.count, row => row.m_ItemIndex == entry.index);
    }

    private static bool Matches(List<int> given, List<ComposeMatInfo> entries) =>
        given.Count == entries.Sum(entry => entry.count)
        && entries.TrueForAll(entry => given.Count(index => index == entry.index) == entry.count);
}
