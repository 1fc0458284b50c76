/*
 * Handles attendance, the waiting rewards, gold gifts to members, the guild's gold balance and the
 * support gold. Process_GuildRewardInfo sets the flags for the waiting rewards, and the three
 * claim calls each lower one of them through RewardSentToPost. Both reads of the guild's gold pass
 * through TakeGuildGold, so a purchase checks its price against a balance that was just stored.
 * Guild figures are written only while a guild is held, and the player's own gold is kept apart
 * from the guild's.
 */
using Quilbrook.App;
using Quilbrook.Guild;

namespace Quilbrook.Net;

// The guild's day: attendance, the rewards that wait, the gold gifts and the guild's gold. Rewards go to the post box.
public partial class NSession
{
    public IEnumerator Process_GuildAttendence() =>
        Send(
            new WebPacket.GuildAttendence(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                // A result of 0 changes no figures and shows no box; the record screens are
                // refreshed in either case.
                if (reply.result != 0)
                {
                    targets.MessageBox("Label_Guild_Attend", "Message_Guild_Attend_Complete");
                    if (targets.Guilds is { MyGuildInst: { } own } guilds)
                    {
                        (own.RankPoint, own.Exp) = (reply.rank_point, reply.guild_exp);
                        // The contribution belongs to the player's entry in the member list, found
                        // by nickname; if the entry is missing, only the guild's points and
                        // experience change.
                        if (guilds.Find_GuildMemberByNickName(own.Seq, targets.User.m_NickName) is { } me)
                            me.contributiveness = reply.contributiveness;
                    }
                }
                RefreshGuildRecordScreens(targets);
            }
        );

    public IEnumerator Process_GuildRewardInfo() =>
        Send(
            new WebPacket.GuildRewardInfo(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                // The reply says whether a reward has been fetched, while the held flags say
                // whether it still waits, so the sense is turned round: isTaxReward 0 gives
                // m_IsTaxReward true, and 1 gives false.
                var guilds = targets.Guilds;
                (guilds.m_IsAttendReward, guilds.m_IsContributivenessReward, guilds.m_IsTaxReward) = (
                    reply.isGetAttendenceReward == 0,
                    reply.isGetContributivenessReward == 0,
                    reply.isTaxReward == 0
                );
                (guilds.m_ContributivenessRewardIndex, guilds.m_TaxRewardIndex, guilds.m_GuildWarRewardIndex) = (
                    reply.ContributivenessRewardIndex,
                    reply.TaxRewardIndex,
                    reply.guildWarRewardIndex
                );
                targets.RefreshNewMarks();
            }
        );

    /// <summary>
    /// The reply is ignored: success alone means that the reward is on its way, and the lambda
    /// tells the shared step which flag to lower.
    /// </summary>
    public IEnumerator Process_GuildAttendenceReward() =>
        Send(
            new WebPacket.GuildAttendenceReward(),
            _ => RewardSentToPost(guilds => guilds.m_IsAttendReward = false, "Label_Guild_Attend_SendToPost")
        );

    public IEnumerator Process_GuildContributivenessReward() =>
        Send(
            new WebPacket.GuildContributivenessReward(),
            _ => RewardSentToPost(guilds => guilds.m_IsContributivenessReward = false, "Label_Guild_Contributiveness_SendToPost")
        );

    public IEnumerator Process_GuildTaxReward() =>
        Send(new WebPacket.GuildTaxReward(), _ => RewardSentToPost(guilds => guilds.m_IsTaxReward = false, "Label_Guild_Tax_SendToPost"));

    /// <param name="nickName">The member's name, for the box that confirms the gift.</param>
    public IEnumerator Process_GuildGoldSend(ulong to_user_seq, uint gold, string nickName) =>
        Send(
            new WebPacket.GuildGoldSend { SendPacket = { to_user_seq = to_user_seq, gold = gold } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                if (targets.Guilds is { MyGuildInst: { } own } guilds)
                {
                    // Here po_gold is the guild's balance, unlike in Process_GuildItemAdd, where
                    // the field of that name is the player's.
                    own.Gold = (long)Math.Min(reply.po_gold, long.MaxValue);
                    // The server's count replaces the held one, so it is not added up here and
                    // stays right after gifts made elsewhere.
                    guilds.SetSendGoldCount(reply.send_cnt);
                }
                targets.GoldGift?.UpdateGuildGoldSendDlg();
                // Name and amount come from the caller; the reply repeats neither.
                targets.Notify("Guild_Gold_Send_Complete", nickName, NUtil.Grouped(gold));
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildGoldInfo() => Send(new WebPacket.GuildGoldInfo(), TakeGuildGold);

    /// <summary>Reads the guild's gold afresh, then spends it when the guild has the price, or says how much it lacks.</summary>
    public IEnumerator Process_GuildGoldSpend(long price, Action spend) =>
        Send(
            new WebPacket.GuildGoldInfo(),
            reply =>
            {
                // Must come before SpendReadGold, which is meant to judge the price by the balance
                // just read and not by an older one.
                TakeGuildGold(reply);
                NGuildInven.SpendReadGold(price, spend);
            }
        );

    /// <summary>
    /// Shared by the plain read and the read before a purchase. The amount is capped at the largest
    /// signed value before the cast, and skipped without a guild, while the menu is refreshed
    /// regardless.
    /// </summary>
    private static void TakeGuildGold(WebPacket.GuildGoldInfo.Response reply)
    {
        var targets = IGuildTargets.Now;
        targets.Guilds.MyGuildInst?.Gold = (long)Math.Min(reply.guild_gold, long.MaxValue);
        targets.TopMenu?.UpdatePanelTopMenu();
        // Comes after the balance is stored, so the hand-out dialog works with the new gold.
        targets.HandOut?.KeepCount();
    }

    public IEnumerator Process_GuildSupportGold() =>
        Send(
            new WebPacket.GuildSupportGold(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                targets.User.Gold = reply.after_gold;
                // The reply gives no time, so the moment of the support is taken from the server
                // clock when the answer arrives.
                targets.User.m_SupportGoldTime = GetServerTimeNow();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    /// <summary>
    /// Finishes the three claims. The flag is lowered first, since the marks and the reward screen
    /// are redrawn from it and would otherwise still show the reward as waiting.
    /// </summary>
    private static void RewardSentToPost(Action<NGuildInven> taken, string noticeKey)
    {
        var targets = IGuildTargets.Now;
        taken(targets.Guilds);
        targets.Notice(noticeKey);
        targets.RefreshNewMarks();
        targets.Rewards?.UpdateGui();
    }
}
