using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using Unequipping = Quilbrook.Data.NConstantsCS.ItemUnEquip;

namespace Quilbrook.Realm;

/// <summary>Devil crystals bound to heroes and grown by their like, and charms put into items and taken out again.</summary>
public static class CrystalHandlers
{
    /// <summary>
    /// Binds a crystal of the bag to a hero for gold, and teaches its skill. A crystal that the hero wore is destroyed, so
    /// that a new contract cannot stand in for the price of a cancel.
    /// </summary>
    public static ItemDevilContract.Response Contract(Player player, ItemDevilContract.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq);
        var crystal = player.Items.Get(request.item_seq);
        var row = ItemBag.RowOf(crystal);
        Require(row.IsDevilCrystal, ERROR_ITEM_DEVIL_ITEM_XML_DATA);
        Require(crystal.card_seq == 0, ERROR_ITEM_DEVIL_ALREADY_EQUIP);
        Require(crystal.is_lock == 0, ERROR_ITEM_DEVIL_IS_LOCK);
        var skill = Require(row.m_SkillData, ERROR_ITEM_DEVIL_SKILL_DB);

        var gold = player.Wallet.Pay(WealthType.Gold, NDataManager.GetPriceDevilContract(row.m_ItemGrade));
        if (WornCrystal(player, hero) is { } old)
            player.Items.All.Remove(old);
        crystal.card_seq = hero.card_seq;
        return new()
        {
            after_gold = gold,
            after_ruby = player.Wallet[WealthType.Ruby],
            card_skill = new()
            {
                card_seq = hero.card_seq,
                skill_index = (uint)skill.m_SkillIndex,
                skill_level = (byte)(EnhanceOf(crystal, row) + 1),
            },
        };
    }

    /// <summary>Frees a hero of its crystal, which returns to the bag, for the grade's rubies or a release pass.</summary>
    public static DevilContractCancle.Response Cancel(Player player, DevilContractCancle.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq);
        var crystal = Require(WornCrystal(player, hero), ERROR_ITEM_DEVIL_EMPTY);
        var wallet = player.Wallet;
        if (request.use_material is [_, ..] tickets)
            player.Items.Spend(tickets, Unequipping.NEED_FREE_TICKET_MIN, row => row.m_ItemType == NItemType.ContractCancleFree);
        else
            wallet.Pay(WealthType.Ruby, NDataManager.GetPriceDevilUnContract(ItemBag.RowOf(crystal).m_ItemGrade));
        player.Items.RequireRoom();
        crystal.card_seq = 0;
        return new() { after_Ruby = wallet[WealthType.Ruby], devil_item_info = crystal };
    }

    /// <summary>Feeds a crystal of the same kind and level to another, which rises by exactly one level up to its grade's cap.</summary>
    public static ItemDevilEnhance.Response Enhance(Player player, ItemDevilEnhance.Request request)
    {
        var bag = player.Items;
        var crystal = bag.Get(request.base_item_seq);
        var row = ItemBag.RowOf(crystal);
        Require(row.IsDevilCrystal && request.material_item_seq != request.base_item_seq, ERROR_WRONG_MATERIAL_INFO);
        var material = bag.Get(request.material_item_seq);
        Require(material.item_index == crystal.item_index, ERROR_WRONG_MATERIAL_INFO);
        var level = EnhanceOf(crystal, row);
        Require(EnhanceOf(material, row) == level, ERROR_WRONG_MATERIAL_INFO);
        Require(level < row.MaxEnhance, ERROR_ITEM_ENHANCE_POINT_TYPE);

        bag.Spend(material.item_seq);
        var gold = player.Wallet.Pay(WealthType.Gold, NDataManager.GetPriceDevilEnhanceGold(level));
        crystal.item_enhance_point = ItemEnhancePoints.E2EP(row.m_ItemGroup, row.m_ItemGrade, (uint)level + 1);
        return new()
        {
            after_gold = gold,
            after_ruby = player.Wallet[WealthType.Ruby],
            item_enhance_point = crystal.item_enhance_point,
        };
    }

    /// <summary>Puts a charm of the bag into an item of its type; a charm that the item carried is overwritten.</summary>
    public static void UseCharm(Player player, CharmItemUse.Request request)
    {
        var item = player.Items.Get(request.item_seq);
        var charm = player.Items.Get(request.material_item_seq);
        var row = ItemBag.RowOf(charm);
        Require(row.IsCharm && item.item_seq != charm.item_seq, ERROR_WRONG_MATERIAL_INFO);
        Require(
            ItemBag.RowOf(item) is { IsGear: true, IsCharm: false } gear && gear.m_ItemType == row.m_ItemType,
            ERROR_WRONG_MATERIAL_INFO
        );
        (item.exclusive_card, item.charm_item_index, item.charm_enhance_point) = (
            charm.exclusive_card,
            charm.item_index,
            charm.charm_enhance_point
        );
        player.Items.Spend(charm.item_seq);
    }

    /// <summary>Takes the charm out of an item, for gold by the charm's grade or a charm pass, and gives it back as an item.</summary>
    public static CharmItemUnUsed.Response RemoveCharm(Player player, CharmItemUnUsed.Request request)
    {
        var item = player.Items.Get(request.item_seq);
        var row = Require(Tables.FindItemData((int)item.charm_item_index), ERROR_WRONG_MATERIAL_INFO);
        if (request.use_material is [_, ..] tickets)
            player.Items.Spend(tickets, Unequipping.NEED_FREE_TICKET_MIN, ticket => ticket.m_ItemType == NItemType.CharmDisenchantFree);
        else
            player.Wallet.Pay(WealthType.Gold, Unequipping.UNEQUIP_CHARM_NEED_GOLD_FACTOR * row.m_ItemGrade);
        player.Items.RequireRoom();

        var charm = player.Items.AddApart(row.m_ItemIndex);
        (charm.exclusive_card, charm.charm_enhance_point) = (item.exclusive_card, item.charm_enhance_point);
        (item.exclusive_card, item.charm_item_index, item.charm_enhance_point) = (0, 0, 0);
        return new() { po_gold = player.Wallet[WealthType.Gold], charm_item = charm };
    }

    private static NetItemInfo? WornCrystal(Player player, NetCardInfo hero) =>
        player.Items.WornBy(hero).Find(item => ItemBag.RowOf(item).IsDevilCrystal);

    private static int EnhanceOf(NetItemInfo crystal, NItemData row) =>
        (int)ItemEnhancePoints.EP2E(row.m_ItemGroup, row.m_ItemGrade, crystal.item_enhance_point);
}
