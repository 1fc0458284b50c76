/*
 * Sells upgrades that are stored as plain counters on the account, its formations and its
 * inventories. The methods take a ref to the counter that the request selects, check it against
 * its limit or order, work out the price and then write through the ref. Because the price or the
 * next step depends on the present value, it is read before the counter moves.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>What the account buys for itself: formation levels, account skills and room in its inventories.</summary>
public static class UpgradeHandlers
{
    public static FormationEnhance.Response EnhanceFormation(Player player, FormationEnhance.Request request)
    {
        // A ref into the formations, so the addition below changes the stored level itself; a
        // plain copy would lose it.
        ref var level = ref LevelOf(player.Decks.Formations, request.formationType);
        Require(request.EnhanceCount > 0 && level + request.EnhanceCount <= Troops.maxLevel, ERROR_FORMATION_ENHANCE_MAX_LEVEL);
        // Priced from the level before the raise, for all the steps at once. Pay's result goes
        // back to the client as the gold left.
        var gold = player.Wallet.Pay(WealthType.Gold, Camps.EnhanceCost(level, (int)request.EnhanceCount));
        level += (int)request.EnhanceCount;
        return new() { formationEnhanceLevel = (ushort)level, afterGold = gold };
    }

    /// <summary>Skills are learned in order. A special one costs rubies; a plain one is free at its level, and trophies before.</summary>
    public static UserSkillLearn.Response LearnSkill(Player player, UserSkillLearn.Request request)
    {
        var (account, wallet) = (player.Account, player.Wallet);
        // The two kinds of skill keep separate counters. With 3 learned, only index 4 is accepted,
        // so a repeated request for 3 is refused.
        ref var learned = ref request.isSpecial ? ref account.SpecialSkill : ref account.Skill;
        Require(request.account_skill_index == learned + 1, ERROR_SKILL_ACCOUNT_SKILL_INDEX);
        var row = Tables.FindAccountSkillData((int)request.account_skill_index);
        var skill = Require(row?.GetInfo(Convert.ToByte(request.isSpecial)), ERROR_SKILL_ACCOUNT_SKILL_INDEX);
        // Special is tested first: a special skill costs rubies even when isTrophy is set. The
        // level is checked only when nothing is paid.
        if (request.isSpecial || request.isTrophy)
            wallet.Pay(request.isSpecial ? WealthType.Ruby : WealthType.Trophy, skill.m_ActivePrice);
        else
            Require(account.Level >= skill.m_RequestLevel, ERROR_SKILL_ACCOUNT_SKILL_INDEX);
        learned++;
        return new() { after_ruby = wallet[WealthType.Ruby], after_trophy = wallet[WealthType.Trophy] };
    }

    /// <summary>Each extension of an inventory costs more than the one before.</summary>
    public static InvenExtend.Response Extend(Player player, InvenExtend.Request request)
    {
        var isBag = request.isiteminven;
        ref var slots = ref isBag ? ref player.Items.Slots : ref player.Heroes.Slots;
        var most = (uint)RoomExtension.Most(isBag);
        Require(slots < most, isBag ? ERROR_BOXEXTEND_MAX_ITEM : ERROR_BOXEXTEND_MAX_CARD);
        // Taken before slots grows, since the price depends on the present size.
        var price = RoomExtension.Price((int)slots, isBag);
        // The last extension is cut to the limit: with a limit of 100 and a step of 10, 95 slots
        // become 100. The ref writes to the inventory, so the counts in the reply include the new
        // room.
        slots = Math.Min(most, slots + (uint)RoomExtension.Step(isBag));
        return new()
        {
            po_ruby = player.Wallet.Pay(WealthType.Ruby, price),
            item_inven_max_count = player.Items.Slots,
            card_inven_max_count = player.Heroes.Slots,
        };
    }

    /// <summary>The realm takes no money, so every ruby is a free one.</summary>
    public static CheckRuby.Response CountRubies(Player player, CheckRuby.Request request) =>
        new() { free_ruby = player.Wallet[WealthType.Ruby], tavro = player.Wallet.Tavro };

    /// <summary>
    /// Returns the field itself so that the caller can raise it. A type other than the four named
    /// here fails in the default case, before a ref is handed out.
    /// </summary>
    private static ref int LevelOf(NetTroopsDisposition formations, NFormationType type)
    {
        switch (type)
        {
            case NFormationType.FormationType_32:
                return ref formations.fmt_32_level;
            case NFormationType.FormationType_23:
                return ref formations.fmt_23_level;
            case NFormationType.FormationType_41:
                return ref formations.fmt_41_level;
            default:
                Require(type == NFormationType.FormationType_14, ERROR_FORMATION_ENHANCE_WRONG_TYPE);
                return ref formations.fmt_14_level;
        }
    }
}
