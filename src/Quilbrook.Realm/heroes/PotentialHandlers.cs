/*
 * Enhance works in two phases. It first resolves and checks the hero and its materials through
 * Item and Material, which spend nothing; then it charges gold, works out the new points, spends
 * the materials and writes the result. Rules are evaluated on NCardInstance and NItemInstance
 * objects built from the account's records, while the new potential is stored on the record
 * itself.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardPotentialDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Raising a hero's potential with potential items and material heroes, by the client's own point rules.</summary>
public static class PotentialHandlers
{
    public static CardPotentialEnhance.Response Enhance(Player player, CardPotentialEnhance.Request request)
    {
        var record = player.Heroes.Get(request.base_card_seq, ERROR_CARD_POTENTIAL_ENHANCE_CARD_XML);
        var hero = new NCardInstance(NCardInfo.ConverToNCardInfo(record));
        Require(hero.IsExistPotential, ERROR_CARD_POTENTIAL_ENHANCE_CARD_GRADE);
        Require(hero.IsPossiblePotentialEnhance, ERROR_CARD_POTENTIAL_ENHANCE_CARD_LEVEL);
        var (itemSeqs, heroSeqs) = (ItemBag.Once(request.material_item_seq_list), ItemBag.Once(request.material_card_seq_list));
        // Items and heroes share one limit: either list may be empty, but not both.
        Require(itemSeqs.Count + heroSeqs.Count is > 0 and <= MAX_CARD_POTENTIAL_METERIAL_CNT, ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL);
        Require(!heroSeqs.Contains(record.card_seq), ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL_CARD);

        // The materials stay in the account until the points are known, because the rules below
        // still need them as instances.
        var items = itemSeqs.ConvertAll(seq => Item(player, seq));
        var heroes = heroSeqs.ConvertAll(seq => Material(player, seq));
        Require(LoneMaterialsAlone(hero, items, heroes), ERROR_CARD_POTENTIAL_ENHANCE_EXCLUSIVE_ONLY);

        var gold = player.Wallet.Pay(WealthType.Gold, PotentialRules.GetHeroPotentialEnhanceNeedGold(hero, [.. items], [.. heroes]));
        // The total is the points needed for the highest potential level open to this hero at its
        // grade, and it serves as the ceiling for the next step.
        var total = PotentialRules.PotentialTotalPoint(hero.GetCardGrade(), hero.PossibleMaxPotentialLv);
        // With 90 points held, 30 gained and a total of 100, the hero ends at 100 and the other 20
        // are dropped.
        var points = Math.Min(hero.PotentialTotalPoint + PotentialRules.GetHeroPotentialPoint(hero, [.. items], [.. heroes]), total);
        itemSeqs.ForEach(seq => player.Items.Spend(seq));
        heroSeqs.ForEach(seq => player.Heroes.Spend(seq, ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL_CARD));
        record.potential_point = (uint)points;
        return new() { po_potential_point = record.potential_point, po_gold = gold };
    }

    /// <summary>A material of the hero's own grade made for it goes alone, as the screen lets it be picked.</summary>
    private static bool LoneMaterialsAlone(NCardInstance hero, List<NItemInstance> items, List<NCardInstance> heroes)
    {
        // Both the grade and the card group must match for a material to count as lone; a match on
        // one of them leaves it free to be mixed.
        var (grade, group) = (hero.CardData!.m_InitGrade, hero.GetCardGroup());
        var lone =
            items.Exists(item => item.GetItemGrade() == grade && item.m_ExclusiveCard == group)
            || heroes.Exists(material => material.CardData?.m_InitGrade == grade && material.GetCardGroup() == group);
        // One matching material by itself passes, and so do two ordinary ones. A matching one
        // beside any other fails, even if the other matches as well.
        return !lone || items.Count + heroes.Count == 1;
    }

    private static NItemInstance Item(Player player, ulong seq)
    {
        var item = player.Items.Get(seq, ERROR_CARD_POTENTIAL_ENHANCE_ITEM_XML);
        Require(ItemBag.RowOf(item).m_ItemType == NItemType.Potential, ERROR_CARD_POTENTIAL_ENHANCE_ITEM_XML);
        // An item that a hero wears or that is locked cannot be used up.
        Require(item.card_seq == 0 && item.is_lock == 0, ERROR_CARD_POTENTIAL_ENHANCE_ITEM_XML);
        return new NItemInstance(NItemInfo.ConverToNItemInfo(item));
    }

    /// <summary>A potential material hero, neither lent out nor borrowed for a time.</summary>
    private static NCardInstance Material(Player player, ulong seq)
    {
        var material = player.Heroes.Get(seq, ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL_CARD);
        // Hero materials come from one dedicated card group; ordinary heroes are refused, whatever
        // their grade.
        Require(HeroRoster.RowOf(material).m_CardGroup == MATERIAL_CARD_GROUP_INDEX, ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL_CARD);
        Require(material.is_mercenary == 0 && material.expire_type == NItemExpireType.None, ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL_CARD);
        return new NCardInstance(NCardInfo.ConverToNCardInfo(material));
    }
}
