using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Listing, wearing, locking, selling and decomposing the account's items.</summary>
public static class BagHandlers
{
    /// <summary>What an item of grade N decomposes into is the reward row with this id plus N.</summary>
    private const int SalvageRewards = 910;

    public static ItemListAll.Response List(Player player, ItemListAll.Request request) => new() { item_inven_list = player.Items.Unworn };

    /// <summary>
    /// An item of the same type that the hero wore returns to the bag. A devil crystal is bound only by its contract, which
    /// costs its price and teaches its skill; rings and necklaces wait for the hero's level.
    /// </summary>
    public static void Equip(Player player, ItemEquip.Request request)
    {
        var (hero, item) = (player.Heroes.Get(request.card_seq), player.Items.Get(request.item_seq));
        var row = ItemBag.RowOf(item);
        Require(item.card_seq == 0, ERROR_ITEM_IS_EQUIPPED);
        Require(row.IsEquipmentItem && !row.IsDevilCrystal && !row.IsCharm, ERROR_ITEM_EQUIP_DB);
        Require(row.m_JobType == NJobType.None || row.m_JobType == HeroRoster.RowOf(hero).m_JobType, ERROR_ITEM_EQUIP_DB);
        Require(HeroRoster.LevelOf(hero) >= NItemData.LevelToWear(row.m_ItemType), ERROR_ITEM_EQUIP_DB);
        player.Items.WornBy(hero).Find(worn => ItemBag.RowOf(worn).m_ItemType == row.m_ItemType)?.card_seq = 0;
        item.card_seq = hero.card_seq;
    }

    /// <summary>Costs the price of the item's grade, or a ticket.</summary>
    public static ItemUnEquip.Response UnEquip(Player player, ItemUnEquip.Request request)
    {
        var (bag, wallet) = (player.Items, player.Wallet);
        var item = Require(bag.WornBy(player.Heroes.Get(request.card_seq)).Find(worn => worn.item_seq == request.item_seq), NO_DATA);
        if (request.use_material is [_, ..] tickets)
            bag.Spend(
                tickets,
                NConstantsCS.ItemUnEquip.NEED_FREE_TICKET_MIN,
                row => row.m_ItemIndex == NConstants.ITEM_UNEQUIP_FREE_DATA_INDEX
            );
        else if (NPriceItemUnEquip.Of(ItemBag.RowOf(item), item.is_Set != 0) is { m_Price: > 0 } price)
            wallet.Pay(price.m_Type, price.m_Price);
        bag.RequireRoom();
        item.card_seq = 0;
        return new()
        {
            gold = wallet[WealthType.Gold],
            ruby = wallet[WealthType.Ruby],
            diamond = wallet[WealthType.Diamond],
        };
    }

    public static void Lock(Player player, ItemLockOrUnLock.Request request) =>
        player.Items.Get(request.ItemSeq).is_lock = Convert.ToByte(request.IsLock);

    public static ItemSell.Response SellCounts(Player player, ItemSell.Request request) =>
        new() { after_gold = (int)Sell(player, ItemBag.Once(request.item_list).Select(line => (line.ItemSeq, line.UseCount))) };

    public static ItemListSell.Response SellWhole(Player player, ItemListSell.Request request) =>
        new() { after_gold = Sell(player, ItemBag.Once(request.item_sell_list).Select(seq => (seq, player.Items.Get(seq).item_count))) };

    /// <summary>
    /// At most fifteen items at a time, each at the price that the client previews for its kind and grade. Paying with rubies
    /// doubles what comes out.
    /// </summary>
    public static ItemDeCombine.Response Decompose(Player player, ItemDeCombine.Request request)
    {
        var currency = request.isRuby ? WealthType.Ruby : WealthType.Gold;
        var seqs = ItemBag.Once(request.ItemSeqList ?? []);
        Require(seqs.Count is > 0 and <= (int)NConstantsCS.Restriction.ItemDecompositionCount, ERROR_ITEM_DECOMPOSE_MATERIAL_CNT);
        List<Prize> salvage = [];
        foreach (var seq in seqs)
        {
            var row = ItemBag.RowOf(player.Items.Get(seq));
            Require(row.IsDecompositionItem, ERROR_WRONG_MATERIAL_INFO);
            player.Items.Spend(seq, player.Items.Get(seq).item_count);
            player.Wallet.Pay(currency, NItemDeCombineData.PriceOf(row, currency));
            var reward = Require(Tables.FindRewardData(SalvageRewards + row.m_ItemGrade), ERROR_WRONG_REWARD_XML_DATA);
            salvage.AddRange(player.Dice.Draw(reward).Select(prize => request.isRuby ? prize with { Count = prize.Count * 2 } : prize));
        }
        return new()
        {
            packages = player.Grant(Merged(salvage)),
            po_gold = player.Wallet[WealthType.Gold],
            po_ruby = player.Wallet[WealthType.Ruby],
        };
    }

    /// <summary>One line for each thing that came out, so that the result shows it once with its whole count.</summary>
    private static IEnumerable<Prize> Merged(List<Prize> prizes) =>
        prizes
            .GroupBy(prize => (prize.Reposit, prize.Index, prize.Way))
            .Select(group => group.First() with { Count = group.Sum(prize => prize.Count) });

    private static uint Sell(Player player, IEnumerable<(ulong Seq, uint Count)> lines) =>
        player.Wallet.Earn(
            WealthType.Gold,
            lines.Sum(line => (long)line.Count * ItemBag.RowOf(player.Items.Spend(line.Seq, line.Count)).m_Price)
        );
}
