/*
 * Handles one request on a hero's successor track, which either adds points or raises the level.
 * Enhance first checks the hero and its materials, then one of two branches charges gold and
 * changes the record, and both end by using up the materials. The instances built from the records
 * supply the rules' figures, while changes go to the record itself, which the answer reads.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The successor track of a grade-6 hero: materials give points up to what the next level needs, for 500 gold each; a
/// full bar and the same kinds of materials raise the successor level for a million gold a level.
/// </summary>
public static class SuccessorHandlers
{
    public static CardHeirEnhance.Response Enhance(Player player, CardHeirEnhance.Request request)
    {
        var record = player.Heroes.Get(request.heri_card_seq, ERROR_HEIR_VALID_MASTER_CARD);
        var hero = Instance(record);
        Require(hero.IsTrySuccessor, ERROR_HEIR_BASE_NOT_CONDITION);
        var seqs = ItemBag.Once(request.mat_card_seq_list);
        // The count must be above zero before the first material is read below, and the hero
        // cannot be its own material.
        Require(seqs.Count is > 0 and <= MAX_CARD_METERIAL_CNT && !seqs.Contains(record.card_seq), ERROR_HEIR_INVALID_CARD);
        var materials = seqs.ConvertAll(seq => Instance(player.Heroes.Get(seq, ERROR_HEIR_INVALID_CARD)));
        // Order matters: the first material answers to a rule of its own, the rest to the core
        // rule, which a lone material passes over.
        Require(SuccessorRules.IsFirstMaterial(hero, materials[0]), ERROR_HEIR_MATERIAL_NOT_CONDITION);
        Require(materials.Skip(1).All(core => SuccessorRules.IsCoreMaterial(hero, core.CardData)), ERROR_HEIR_MATERIAL_NOT_CONDITION);

        if (request.isLevelUp)
        {
            Require(hero.SuccessorPoint >= hero.NeedSuccessorPoint, ERROR_HEIR_INVALID_POINT);
            // Priced for the level being reached, so going from 2 to 3 pays for 3; points beyond
            // the need are dropped with the bar.
            player.Wallet.Pay(WealthType.Gold, SuccessorRules.NeedGoldByLevel(hero.SuccessorLevel + 1));
            (record.card_heir_level, record.card_heir_point) = ((ushort)(record.card_heir_level + 1), 0);
        }
        else
        {
            var offered = materials.Sum(material => material.GiveSuccessorPoint);
            // Gold and gain both follow the points used, not those offered.
            var used = SuccessorRules.PointsUsed(hero.SuccessorPoint, hero.NeedSuccessorPoint, offered);
            Require(used > 0, ERROR_HEIR_INVALID_POINT);
            player.Wallet.Pay(WealthType.Gold, SuccessorRules.NeedGoldByPoint(used));
            record.card_heir_point += (uint)used;
        }
        seqs.ForEach(seq => player.Heroes.SpendMaterial(seq, ERROR_HEIR_INVALID_CARD));
        return new()
        {
            heri_point = record.card_heir_point,
            heri_level = record.card_heir_level,
            after_gold = player.Wallet[WealthType.Gold],
        };
    }

    private static NCardInstance Instance(NetCardInfo record) => new(NCardInfo.ConverToNCardInfo(record));
}
