/*
 * Starts a battle against a friend's stored league troop. Process_FriendlyMatch sends the friend's
 * number and name, and when the reply arrives TakeFriend writes the friend into the opponent
 * record of the league targets. Only after that is the return to the friend marked and the stage
 * told to start, so the battle finds the record filled.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Net;

// A match against a friend's league troop, started from the friend's visit screen.
public partial class NSession
{
    /// <summary>Fetches the friend's league troop into the opponent record and starts the battle against it.</summary>
    public IEnumerator Process_FriendlyMatch(NetFriendInfo friendInfo) =>
        Send(
            new WebPacket.FriendlyMatch
            {
                SendPacket =
                {
                    user_seq = friendInfo.user_seq,
                    nickname = friendInfo.nick_name,
                    troop_type = TroopType.Troop_Pvp,
                },
            },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                TakeFriend(targets.League.m_PvpEnemyInfo, friendInfo, reply);
                targets.MarkFriendReturn(NEncoder.StrToULong(friendInfo.user_seq));
                IBattleTargets.Now.Stage.OnProcess_PvpStart();
            }
        );

    /// <summary>The friend's name and number are those the player saw on the visit screen, whatever the reply says.</summary>
    private static void TakeFriend(NPvpEnemyInfo rival, NetFriendInfo friend, WebPacket.FriendlyMatch.Response reply)
    {
        if (reply.friendInfo is { } info)
        {
            // The leader comes from the reply's card if its index is above 0, else from the card
            // row named in the friend info. When neither exists, the record keeps the leader it
            // already had.
            if (reply.master_card is { card_index: > 0 } leader)
                rival.m_MasterCardInst = new NCardInstance(NCardInfo.ConverToNCardInfo(leader));
            else if (NDataManager.sm_Instance?.FindCardData(info.master_card_index) is { } row)
                rival.m_MasterCardInst = new NCardInstance(row);
            (rival.m_Seq, rival.m_NickName, rival.m_UserExp) = (
                NEncoder.StrToULong(friend.user_seq),
                friend.nick_name ?? "",
                (int)friend.user_exp
            );
            rival.m_GuildSkillInfoList = NetGuildSkillInfo.Of(reply.rivalGuildSkillInfoList);
            (rival.m_UserSkill, rival.m_UserSpecialSkill, rival.m_PvpPoint) = (reply.rivalUserSkill, reply.user_special_skill, 0);
            (rival.m_FormationType, rival.m_FormationLevel) = (reply.fmt, reply.fmt_lv);
        }
        if (reply.CardList is { } cards)
        {
            // Clearing first keeps heroes of an earlier opponent out of this troop. A reply
            // without a card list skips the block, and the troop and skill macros stay as they
            // were.
            rival.m_TroopDic.Clear();
            rival.m_TroopDic.PlacementCard(cards);
            rival.m_PvpSkillMacroInfoList ??= [];
            rival.m_PvpSkillMacroInfoList.Clear();
            rival.m_PvpSkillMacroInfoList.AddRange(reply.skillmacro_info?.skillmacro_info_list ?? []);
        }
        // Items come after the cards because each is matched by card_seq to a hero already placed;
        // an item whose hero is not in the troop is passed over.
        foreach (var item in reply.ItemList ?? [])
            if (item is not null && rival.m_TroopDic.FindCardInst(item.card_seq) is { } hero)
                hero.EquipItem(NItemInfo.ConverToNItemInfo(item));
    }
}
