/*
 * Takes a war answer for one gate and turns it into hero instances in the castle's m_TroopDic.
 * OnGuildWarCastleTroop first withdraws the heroes that the answer no longer names, then has
 * Defender build a new instance for each named one, and last stores the camp and its level. Gear
 * and skills come as lists for the whole troop, and are dealt out by card_seq.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

// A guild's castle, whose gate defenders a war answer rebuilds, with their gear and skills.
public partial class NGuildInstance
{
    public NGuildCastleInstance? GuildCastleInst
    {
        get => m_GuildCastleInst;
        set => m_GuildCastleInst = value;
    }

    /// <summary>Replaces one gate's defenders; the gate's camp and its level come with them in any case.</summary>
    public void OnGuildWarCastleTroop(NGuildGate gate, NetCastleGateTroop? troop)
    {
        if (troop is null || m_GuildCastleInst is not { } castle)
            return;
        var troops = castle.m_TroopDic;
        // A missing card list keeps the present defenders, while an empty one withdraws them all.
        if (troop.troop_card_list is { } cards)
        {
            // With heroes 5 and 7 at the gate and 7 and 9 in the answer, only 5 goes here; 7 is
            // swapped for a new instance in Defender.
            foreach (var old in castle.GetDeckList(gate).Where(old => !cards.Exists(card => card?.card_seq == old.Card_Seq)))
                troops.Withdraw(old);
            foreach (var card in cards.OfType<NetGuildCardInfo>())
                troops.TroopJoin(Defender(troops, card, troop));
        }
        castle.SetDeckCampType(gate, troop.fmt);
        // The level belongs to the camp type, so two gates with the same camp share it and the
        // last answer counts.
        castle.SetDeckCampLevel(troop.fmt, troop.fmt_lv);
    }

    private static NCardInstance Defender(NTroopDic troops, NetGuildCardInfo card, NetCastleGateTroop troop)
    {
        // The older instance of this hero leaves first, so that the rebuilt one does not join
        // beside it.
        troops.Withdraw(card.card_seq);
        var hero = new NCardInstance(
            new NCardInfo(card.card_index)
            {
                user_seq = card.user_seq,
                card_seq = card.card_seq,
                card_exp = card.card_exp,
                costume_index = card.costume,
                card_enhance_point = card.card_enhance_point,
                card_transcendence = card.card_transcendence,
            }
        )
        {
            Owner_NickName = card.nick_name,
        };
        // TroopJoin is given only the hero, so its troop number and slot must be set before it
        // joins.
        hero.SetDeckSlotPos(TroopType.Troop_GuildGate, card.troop_num, card.troop_slot_pos);
        var gear = troop.item_list?.Where(item => item?.card_seq == card.card_seq).Select(NItemInfo.ConverToNItemInfo).ToList() ?? [];
        if (gear.Count > 0)
            hero.EquipItem(gear);
        var skills = troop.skill_list?.Where(skill => skill?.card_seq == card.card_seq).ToList() ?? [];
        if (skills.Count > 0)
            hero.SetSkillInfo(NCardSkillInfo.ConvertToList(skills));
        return hero;
    }
}
