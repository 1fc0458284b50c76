/*
 * Handles a member's attendance, the rewards that follow from it, and gifts of gold. Attendance
 * raises the member's contribution, contribution sets the member's place, and Bracket turns that
 * place into a row of the reward table. The once-a-day rules store a date and compare it with
 * player.Now.Date, so no reset at midnight is needed; claims are kept in the player's GuildRecord,
 * attendance and gifts on the guild's member entry. Rewards reports through the same helpers that
 * the Take methods check, so a change to a helper reaches both.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildSetting;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>A member's day in the guild: attendance, the rewards that it earns, which go by post, and the guild's gold.</summary>
public static class GuildTreasuryHandlers
{
    /// <summary>
    /// The form in which Attend keeps the attendance day as text beside the date.
    /// </summary>
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>What one attendance adds to the guild's experience and to the member's contribution.</summary>
    private const uint AttendExp = 120;
    /// <summary>
    /// Bracket gives nothing at a contribution of 0, so a first attendance is enough to give the
    /// member a place.
    /// </summary>
    private const uint AttendContribution = 10;

    /// <summary>Records the day's attendance once; a second call that day answers 0 and changes nothing.</summary>
    public static GuildAttendence.Response Attend(Player player, GuildAttendence.Request request)
    {
        var guild = player.OwnGuild();
        var member = guild.Member(player.Seq)!;
        if (member.AttendedOn == player.Now.Date)
            return new();
        // This date is both the guard against a second call and what AttendanceWaits looks for.
        member.AttendedOn = player.Now.Date;
        // The text is overwritten, not extended, so it holds the latest day alone.
        member.AttendedDays = player.Now.ToString(DayFormat, Invariant.Culture);
        member.Contribution += AttendContribution;
        guild.Info.guild_exp += AttendExp;
        guild.Log(NGuildHistory.Guild_History_Attendence, player.Now, player.Nickname);
        // The guild's experience may outgrow the reply's uint fields, so it is held at
        // uint.MaxValue instead of being cut off by the cast.
        return new()
        {
            result = 1,
            guild_exp = (uint)Math.Min(guild.Info.guild_exp, uint.MaxValue),
            contributiveness = member.Contribution,
            rank_point = (uint)Math.Min(guild.Info.guild_exp, uint.MaxValue),
        };
    }

    /// <summary>A byte of 1 means "not to be taken now"; an omitted one reads as a reward that waits.</summary>
    public static GuildRewardInfo.Response Rewards(Player player, GuildRewardInfo.Request request)
    {
        var guild = player.OwnGuild();
        // The two index fields follow the bracket even after the reward was claimed; 0 stands for
        // no bracket.
        return new()
        {
            isGetAttendenceReward = Taken(!AttendanceWaits(player, guild)),
            isGetContributivenessReward = Taken(
                Bracket(player, guild, NGuildRewardType.CONTRIBUTIVENESS) is null || Claimed(player, record => record.ContributionRewardOn)
            ),
            isTaxReward = Taken(Bracket(player, guild, NGuildRewardType.TAX) is null || Claimed(player, record => record.TaxRewardOn)),
            ContributivenessRewardIndex = Bracket(player, guild, NGuildRewardType.CONTRIBUTIVENESS)?.m_RewardId ?? 0,
            TaxRewardIndex = Bracket(player, guild, NGuildRewardType.TAX)?.m_RewardId ?? 0,
        };
    }

    public static void TakeAttendance(Player player, GuildAttendenceReward.Request request)
    {
        // Fails both when the member hasn't attended today and when today's reward was already
        // taken.
        Require(AttendanceWaits(player, player.OwnGuild()), ERROR_GUILD_ATTENDENCE_REWARD_POST);
        player.State<GuildRecord>().AttendRewardOn = player.Now.Date;
        player.State<Mailbox>().Send(Tables.FindRewardData(Guild_Attendence_Reward_Id));
        player.OwnGuild().Log(NGuildHistory.Guild_History_Attendence_Reward, player.Now, player.Nickname);
    }

    public static void TakeContribution(Player player, GuildContributivenessReward.Request request)
    {
        // The bracket is worked out at the time of the claim, so the reward follows the member's
        // place now, which may have moved since Rewards was asked.
        var bracket = Require(
            Bracket(player, player.OwnGuild(), NGuildRewardType.CONTRIBUTIVENESS),
            ERROR_GUILD_CONTRIBUTIVENESS_REWARD_NO_REWARD
        );
        Require(!Claimed(player, record => record.ContributionRewardOn), ERROR_GUILD_CONTRIBUTIVENESS_REWARD);
        player.State<GuildRecord>().ContributionRewardOn = player.Now.Date;
        player.State<Mailbox>().Send(Tables.FindRewardData(bracket.m_RewardId));
        player.OwnGuild().Log(NGuildHistory.Guild_History_Contributiveness_Reward, player.Now, player.Nickname);
    }

    public static void TakeTax(Player player, GuildTaxReward.Request request)
    {
        // The tax reward uses the same place by contribution but also needs a tax ratio other than
        // zero. It comes from the reward table, and the guild's gold stays as it is.
        var bracket = Require(Bracket(player, player.OwnGuild(), NGuildRewardType.TAX), ERROR_GUILD_TAX_REWARD_NO_REWARD);
        Require(!Claimed(player, record => record.TaxRewardOn), ERROR_GUILD_TAX_REWARD);
        player.State<GuildRecord>().TaxRewardOn = player.Now.Date;
        player.State<Mailbox>().Send(Tables.FindRewardData(bracket.m_RewardId));
        player.OwnGuild().Log(NGuildHistory.Guild_History_Tax_Reward, player.Now, player.Nickname);
    }

    /// <summary>One with the gold right gives a member some of the guild's gold, five times a day at most.</summary>
    public static GuildGoldSend.Response Give(Player player, GuildGoldSend.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Gold);
        var receiver = guild.RequireMember(request.to_user_seq);
        // An amount below the least is refused with the same error as one above the most.
        Require(request.gold is >= GUILD_GOLD_SEND_MIN and <= GUILD_GOLD_SEND_MAX, ERROR_GUILD_GOLD_SEND_MAX);
        Require(guild.Info.guild_gold >= request.gold, ERROR_GUILD_GOLD_SEND_NOT_ENOUGHT_GOLD);
        var giver = guild.Member(player.Seq)!;
        // The count belongs to the giver, not the receiver, and starts again at 0 with the first
        // gift of a new day.
        if (giver.GoldSentOn != player.Now.Date)
            (giver.GoldSentOn, giver.GoldSent) = (player.Now.Date, 0);
        Require(giver.GoldSent < NConstantsCS.GuildDefine.SEND_GOLD_DAILY_MAX_CNT, ERROR_GUILD_GOLD_SEND_CNT);
        giver.GoldSent++;
        guild.Info.guild_gold -= request.gold;
        var name = player.Transaction.FindPlayer(receiver.Seq) is { } target ? target.Nickname : "";
        player.Transaction.FindPlayer(receiver.Seq)?.Wallet.Earn(WealthType.Gold, request.gold);
        guild.Log(NGuildHistory.Guild_History_Gold_Send, player.Now, player.Nickname, name, request.gold.ToString(Invariant.Culture));
        // The reply's po_gold carries the guild's remaining gold, not the giver's own.
        return new() { po_gold = guild.Info.guild_gold, send_cnt = giver.GoldSent };
    }

    public static GuildGoldInfo.Response Gold(Player player, GuildGoldInfo.Request request) =>
        new() { guild_gold = player.OwnGuild().Info.guild_gold };

    /// <summary>A member collects the guild's support once in each period.</summary>
    public static GuildSupportGold.Response Support(Player player, GuildSupportGold.Request request)
    {
        player.OwnGuild();
        var record = player.State<GuildRecord>();
        // The wait runs from the last collection rather than from midnight, and is kept with the
        // player, not the guild. The gold isn't drawn from guild_gold.
        Require(player.Now - record.SupportOn >= TimeSpan.FromMinutes(SupportGoldTime), ERROR_GUILD_SUPPORT_GOLD_SUPPORT_TIME);
        record.SupportOn = player.Now;
        return new()
        {
            after_gold = player.Wallet.Earn(WealthType.Gold, SupportGoldPerTime),
            update_time = GuildMembership.WholeSeconds(player.Now),
        };
    }

    /// <summary>The bracket of the member's place among the guild's members by contribution, while the member has any.</summary>
    private static NGuildRewardData? Bracket(Player player, Guild guild, NGuildRewardType type)
    {
        var member = guild.Member(player.Seq)!;
        if (member.Contribution == 0 || (type == NGuildRewardType.TAX && guild.Info.guild_taxratio == 0))
            return null;
        // Members with equal contribution share a place: 50, 30, 30 and 10 give places 1, 2, 2 and
        // 4. A place outside the table's ranges yields null, which callers read as no reward.
        var place = guild.Members.Count(other => other.Contribution > member.Contribution) + 1;
        return Tables.GuildRewardDataMap.Values.FirstOrDefault(row =>
            row.m_PointType == (byte)type && place >= row.m_RankMin && place <= row.m_RankMax
        );
    }

    /// <summary>
    /// Both dates are compared with today, so a reward for attendance lapses if it isn't taken on
    /// the same day.
    /// </summary>
    private static bool AttendanceWaits(Player player, Guild guild) =>
        guild.Member(player.Seq)!.AttendedOn == player.Now.Date && player.State<GuildRecord>().AttendRewardOn != player.Now.Date;

    /// <summary>
    /// The selector picks which claim date of the record to test, so one rule serves the
    /// contribution and the tax reward.
    /// </summary>
    private static bool Claimed(Player player, Func<GuildRecord, DateTime> on) => on(player.State<GuildRecord>()) == player.Now.Date;

    private static byte Taken(bool taken) => (byte)(taken ? 1 : 0);
}
