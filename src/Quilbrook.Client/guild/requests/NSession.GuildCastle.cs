/*
 * Sends the requests about lent heroes, gate troops, camps and castles, and applies their answers
 * to the guild's store and the open screens. The senders build their packet as soon as they are
 * called, but look up the targets inside the reply, so they see the screens open at that moment. A
 * reply first changes the store and then redraws, because the screens are told only to update and
 * are mostly not handed the new data. Lent heroes and gate troops are linked: the list of lent
 * heroes supplies the instances that are seated at the gates.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// Lending heroes to the guild, placing them at the castle's gates, the gates' camps, and reading a guild's castle.
public partial class NSession
{
    /// <summary>
    /// A failed request sets m_Dirty_GuildSendTroopsList, which leaves the list marked as out of
    /// date; a successful reply does not touch that flag here.
    /// </summary>
    public IEnumerator Process_GuildCardList() =>
        Send(
            new WebPacket.GuildCardList(),
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                var guilds = targets.Guilds;
                // A reply without a list leaves the stored heroes and gates as they were, but the
                // two screens are still redrawn.
                if (reply.card_list is { } cards)
                {
                    // The list is emptied before the new cards go in, so that it holds what this
                    // reply brought. The gates are seated afterwards, since they look their heroes
                    // up in the refilled list.
                    guilds.ClearSendTroops();
                    guilds.Push_GuildSendTroopsList(cards);
                    // Each placed hero sits again in the gate troops that its own entries name.
                    if (guilds.MyGuildInst?.m_GuildCastleInst?.m_TroopDic is { } gates)
                        foreach (var card in cards.Where(card => card is { troop_slot_pos: not 0 }))
                            if (guilds.Find_CardInst_InSendTroops(card.card_seq) is { } hero)
                            {
                                // Withdrawing by sequence number comes before joining, so that a
                                // hero seated by an earlier reading gives up that place before the
                                // newly loaded instance takes one. Null cards and those with slot
                                // 0 are filtered out before this point.
                                gates.Withdraw(hero.Card_Seq);
                                gates.TroopJoin(hero);
                            }
                }
                targets.LentHeroes?.UpdateGuildSendTroopListGui();
                targets.Gates?.UpdateGuildGateManagementDlg();
            },
            failed: () => IGuildWarTargets.Now.Guilds.m_Dirty_GuildSendTroopsList = true
        );

    /// <summary>Lends exactly these heroes to the guild; those left out come back.</summary>
    public IEnumerator Process_GuildCardSend(ulong[] card_seqs) =>
        Send(
            new WebPacket.GuildCardSend { SendPacket = { card_seq_list = [.. card_seqs] } },
            _ =>
            {
                var targets = IGuildWarTargets.Now;
                var guilds = targets.Guilds;
                // The reply's content is not read: success means that the sent set now holds, so
                // it replaces the stored one whole. The guild's own list is only marked as out of
                // date, as it is kept apart from the player's.
                guilds.Clear_MySendTroops();
                guilds.Push_MySendTroops(card_seqs);
                guilds.m_Dirty_GuildSendTroopsList = true;
                var heroes = targets.Heroes.m_TroopDic;
                // Flags are lowered before the new ones are raised; the other way round would wipe
                // the choice just made. With heroes 11 and 12 lent and 12 and 13 sent, 11 loses
                // its flag, 12 loses and regains it, and 13 gains it.
                foreach (var hero in heroes.GetDeckCardList().Where(hero => hero.IsSendTroop))
                    hero.IsSendTroop = false;
                // A sequence number that matches none of the player's heroes is passed over by the
                // null-conditional assignment.
                foreach (var seq in card_seqs)
                    heroes.FindCardInst(seq)?.IsSendTroop = true;
                targets.SendDeck?.UpdateCards();
                targets.HeroList?.UpdateGui();
                targets.Notify("TroopSend_Desc");
                targets.LentHeroes?.UpdateGuildSendTroopListGuiBySession();
            }
        );

    public IEnumerator Process_GuildCardDetailInfo(ulong user_seq, ulong card_seq) =>
        Send(
            new WebPacket.GuildCardDetailInfo { SendPacket = { user_seq = user_seq, card_seq = card_seq } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // The hero may have left the store while the request was under way; the answer is
                // then dropped and the detail screen stays as it is.
                if (targets.Guilds.Find_CardInst(card_seq) is not { } hero)
                    return;
                // Equipment and skills are written to the stored hero before ShowHero, so that the
                // screen draws him with both.
                hero.EquipItem(NItemInfo.ConverToNItemInfoList(reply.items));
                hero.SetSkillInfo(NCardSkillInfo.ConvertToList(reply.skills));
                targets.HeroDetail?.ShowHero(hero);
            }
        );

    /// <summary>Reads a guild's castle without covering the screen; the own guild's answer also sets the day's war window.</summary>
    public IEnumerator Process_GuildCastleInfo(ulong guildSeq) =>
        Send(
            new WebPacket.GuildCastleInfo { SendPacket = { guild_seq = guildSeq }, IsScreenCover = false },
            reply => OnGuildCastleInfo(guildSeq, reply)
        );

    /// <summary>The gate's experience and life come with the next castle reading.</summary>
    public IEnumerator Process_GuildCastleEngineerSend(NGuildGate guildGate, List<ulong> matCardSeqList) =>
        Send(new WebPacket.GuildCastleEngineerSend { SendPacket = { castle_gate = (byte)guildGate, matCardSeqList = matCardSeqList } });

    /// <summary>Sends nothing, and no screen calls it.</summary>
    public IEnumerator Process_CastleTroopList(ulong guild_seq, ulong castle_seq)
    {
        // A single empty step, which makes the method a valid iterator: whoever runs it gets one
        // null and then the end.
        yield return null;
    }

    /// <summary>Places the chosen hero in a slot of the gate that the gate page shows.</summary>
    public IEnumerator Process_GuildTroopIn(byte troop_slot_pos) =>
        Send(
            new WebPacket.GuildTroopIn
            {
                SendPacket =
                {
                    card_seq = NEncoder.StrToULong(m_SelectCardGuid),
                    troop_num = (NTroopsNo)NConfigManager.LastGuildGate,
                    troop_slot_pos = troop_slot_pos,
                },
            },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // The gates are rebuilt from the troop list in the reply, not from the card and
                // slot that were sent, so the server's placement is what shows.
                targets.Guilds.RefreshTroopDicByInOut(reply.guild_troop_list);
                if (targets.Gates is { } gate)
                {
                    // The pending placement is cleared before the redraw, so that the gate page is
                    // not drawn with a choice that has already been carried out.
                    gate.ClearGuildTroopIn();
                    gate.UpdateGuildGateManagementDlg();
                }
                targets.Castle?.UpdateGuildCastleDlg();
            }
        );

    public IEnumerator Process_GuildTroopOut(ulong card_seq) =>
        Send(
            new WebPacket.GuildTroopOut { SendPacket = { card_seq = card_seq } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                targets.Guilds.RefreshTroopDicByInOut(reply.guild_troop_list);
                targets.Gates?.UpdateGuildGateManagementDlg();
                if (targets.Castle is { } castle)
                {
                    // The castle screen refreshes its information after the store has taken the
                    // new troop list and before it redraws, so the order of these calls matters.
                    castle.RefreshCastleInfo(false);
                    castle.UpdateGuildCastleDlg();
                }
            }
        );

    public IEnumerator Process_GuildTroopsFormationChange(NGuildGate gate, NFormationType fmt) =>
        Send(
            new WebPacket.GuildTroopsFormationChange { SendPacket = { gate = gate, troops_fmt = (byte)fmt } },
            _ =>
            {
                var targets = IGuildWarTargets.Now;
                // The answer carries nothing that is used here, so the gate and formation that
                // were sent are written on success. Without an own guild or castle the store is
                // skipped, yet the screens still redraw.
                targets.Guilds.MyGuildInst?.m_GuildCastleInst?.SetDeckCampType(gate, fmt);
                targets.Camp?.UpdateForcus();
                targets.Gates?.UpdateGuildGateManagementDlg();
            }
        );

    /// <summary>Raises a camp type's level for the whole castle, for the guild's gold.</summary>
    public IEnumerator Process_GuildTroopFormationEnhance(NFormationType troops_fmt) =>
        Send(
            new WebPacket.GuildTroopFormationEnhance { SendPacket = { formationType = troops_fmt } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                if (targets.Guilds.MyGuildInst is { } own)
                {
                    own.m_GuildCastleInst?.SetDeckCampLevel(troops_fmt, reply.formationEnhanceLevel);
                    // Gold above long.MaxValue is capped before the cast, which could otherwise
                    // turn it negative: 9223372036854775808 is stored as 9223372036854775807.
                    own.Gold = (long)Math.Min(reply.afterGold, long.MaxValue);
                }
                targets.Camp?.UpdateForcus();
                targets.Gates?.UpdateGuildGateManagementDlg();
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Notice("Message_Hero_FormationEnhance", NConstants.GetCampName(troops_fmt), reply.formationEnhanceLevel);
            }
        );

    public IEnumerator Process_GuildTroopFormationInfo(ulong guildSeq) =>
        Send(
            new WebPacket.GuildTroopFormationInfo { SendPacket = { guild_seq = guildSeq } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // The flag is lowered before the lookups, so it is cleared even when the guild is
                // not in the store or the reply has no formation.
                targets.Guilds.m_Dirty_MyGuildTroopFormationInfo = false;
                if (targets.Guilds.Find_GuildInst(guildSeq)?.m_GuildCastleInst is { } castle && reply.formation is { } camps)
                {
                    // The two arrays share an index but not a meaning: types go by gate, levels by
                    // camp type. If formation_1 is 3, gate 1 gets camp type 3, whose level is
                    // levels[2], from fmt_41_level, and not levels[0].
                    byte[] types = [camps.formation_1, camps.formation_2, camps.formation_3, camps.formation_4];
                    byte[] levels = [camps.fmt_32_level, camps.fmt_23_level, camps.fmt_41_level, camps.fmt_14_level];
                    for (var index = 0; index < types.Length; index++)
                    {
                        // Gates and camp types both count from 1 here, so index 0 sets gate 1 and
                        // the level of camp type 1. Reordering either array would assign its
                        // values wrongly without an error.
                        castle.SetDeckCampType((NGuildGate)(index + 1), (NFormationType)types[index]);
                        castle.SetDeckCampLevel((NFormationType)(index + 1), levels[index]);
                    }
                }
                targets.Gates?.UpdateGuildGateManagementDlg();
            }
        );

    private static void OnGuildCastleInfo(ulong guildSeq, WebPacket.GuildCastleInfo.Response reply)
    {
        var targets = IGuildWarTargets.Now;
        var guilds = targets.Guilds;
        var own = guildSeq == guilds.m_GuildSeq;
        if (own)
            guilds.SetWarWindow(
                TimeNow,
                reply.guild_war_start_hour,
                reply.guild_war_start_minute,
                reply.guild_war_end_hour,
                reply.guild_war_end_minute
            );
        // A guild that is not in the store is skipped, and one without a castle instance still
        // gets its remaining war count. The screens below redraw in either case.
        if (guilds.Find_GuildInst(guildSeq) is { } guild)
        {
            guild.Guild_War_Remaind_Count = reply.guild_war_count;
            guild.m_GuildCastleInst?.SetNetGuildCastleInfo(reply.guild_castle);
        }
        // The war's own answer writes the state; this one only reacts, and so again on each reply while the store is behind.
        if (
            own
            && reply.state > NGuildWarState.None
            && reply.state != guilds.WarState
            && reply.state is NGuildWarState.Ready or NGuildWarState.War
        )
        {
            // With the store at None and a reply of Ready, the enemy castle is refreshed, the
            // attack dialog closes and the pending placement is dropped. Once the store says Ready
            // too, the same reply does none of this.
            guilds.RefreshEnemyCastleInfo(true);
            targets.Attack?.OnClick_Close();
            targets.Gates?.ClearGuildTroopIn();
        }
        // Attack is looked up again here, so a dialog that the block above has closed is skipped
        // if its instance is gone.
        targets.Castle?.UpdateGuildCastleDlg();
        targets.Attack?.UpdateGuildWarAttackDlg();
    }
}
