/*
 * Handles a guild's life from founding to disbanding, and the parts of its record that members may
 * change. Found runs the name test that CheckName offers beforehand, takes the diamonds, adds the
 * guild to the realm's list and makes the caller its Master. Edit then changes up to three groups
 * of settings, each behind its own right. A Master ends the guild through Disband, and members of
 * lower grade go through Secede; both need a guild at peace. Requests are refused through Require,
 * which carries the error code for the client.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildSetting;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Naming and founding a guild, reading and editing its record, disbanding it and leaving it.</summary>
public static class GuildFoundingHandlers
{
    /// <summary>
    /// Reserves nothing, so a name that passes here can be taken before Found runs the same test
    /// again.
    /// </summary>
    public static void CheckName(Player player, GuildNameCheck.Request request) => RequireFreeName(player, request.guild_name);

    public static GuildCreate.Response Found(Player player, GuildCreate.Request request)
    {
        RequireFreeName(player, request.guild_name);
        Require(player.Guild() is null, ERROR_GUILD_CREATE_ALREADY_GUILD);
        player.RequireRejoinable();
        // A missing introduction counts as an empty one, so the length and slang tests and the
        // stored record have a string to work with.
        var intro = request.guild_intro ?? "";
        Require(intro.Length <= Guild_Intro_Length_Max && !Nicknames.HasSlang(intro), ERROR_GUILD_CREATE_GUILD_INTRO_IS_SLANG);
        // Both mark layers count from 1, so an unset 0 is refused.
        Require(
            request.guild_mark_layer1 is >= 1 and <= GuildMarkFrameCount && request.guild_mark_layer2 is >= 1 and <= GuildMarkSymbolCount,
            ERROR_GUILD_CREATE_GUILD_SEQ
        );
        // Payment stands after the tests, so a refused founding costs nothing. The amount it
        // returns is what the reply gives as after_diamond.
        var diamonds = player.Wallet.Pay(WealthType.Diamond, NConstantsCS.GuildCreateDefine.NEED_DIAMOND_GUILD_CREATE);
        var guilds = player.Guilds();
        // The number comes from raising LastSeq, which Disband does not lower, so a disbanded
        // guild's number is not given out again here. The join flag is stored strictly as 0 or 1,
        // because JoinPublic tests for 1 and Ask for 0: a raw 7 would shut out both.
        var guild = new Guild
        {
            Info =
            {
                guild_seq = ++guilds.LastSeq,
                guild_name = request.guild_name,
                guild_autoreg = (byte)(request.guild_autoreg == 0 ? 0 : 1),
                guild_mark_layer1 = request.guild_mark_layer1,
                guild_mark_layer2 = request.guild_mark_layer2,
                guild_intro = intro,
                guild_notice = "",
                condition_user_level = request.conditionUserLevel,
                condition_user_battle_point = request.conditionBattlePoint,
                guild_castle_level = 1,
                reg_time = GuildMembership.WholeSeconds(player.Now),
            },
        };
        guilds.All.Add(guild);
        guild.Add(player.Seq, NGuildGrade.Master, player.Now);
        guild.Log(NGuildHistory.Guild_History_Create, player.Now, player.Nickname, guild.Info.guild_name!);
        // The founder's own list of join requests is dropped. A guild that still holds such a
        // request cannot act on it, as Accept refuses a player who has a guild.
        player.State<GuildRecord>().Sent.Clear();
        return new()
        {
            guild_seq = guild.Info.guild_seq,
            after_gold = (int)player.Wallet[WealthType.Gold],
            after_diamond = (int)diamonds,
        };
    }

    /// <summary>
    /// An unknown number is answered with a null guild_info, not with an error.
    /// </summary>
    public static GuildInfo.Response Info(Player player, GuildInfo.Request request) =>
        new() { guild_info = player.Guilds().Find(request.guild_seq) is { } guild ? player.Transaction.Describe(guild) : null };

    /// <summary>Each group of settings needs its own right, and the client always sends the whole set; the introduction goes with the notice.</summary>
    public static void Edit(Player player, GuildInfoEdit.Request request)
    {
        // No right is asked for here, because each flagged group below tests its own.
        var guild = player.OwnGuild();
        var info = guild.Info;
        if (request.isJoinCondition)
        {
            Require(guild.Allows(player.Seq, NGuildAuthority.JoinCondition), ERROR_GUILD_PERMISSION);
            (info.guild_autoreg, info.condition_user_level, info.condition_user_battle_point) = (
                (byte)(request.guild_autoreg == 0 ? 0 : 1),
                request.conditionUserLevel,
                request.conditionBattlePoint
            );
        }
        if (request.isNotice)
        {
            Require(guild.Allows(player.Seq, NGuildAuthority.Notice), ERROR_GUILD_PERMISSION);
            // The text replaces the stored one even when the request leaves it out: null becomes
            // empty and clears it.
            info.guild_notice = CheckedText(request.guild_notice, NoticeLength, ERROR_GUILD_NOTICE_LENGTH);
            info.guild_intro = CheckedText(request.guild_intro, Guild_Intro_Length_Max, ERROR_GUILD_INTRO_LENGTH);
        }
        if (request.isGold)
        {
            Require(guild.Allows(player.Seq, NGuildAuthority.Gold), ERROR_GUILD_PERMISSION);
            Require(request.guild_taxratio <= NConstantsCS.GuildDefine.TAX_RATIO_MAX, ERROR_GUILD_TAX_CHANGE_TAX_RATIO);
            // The comparison must come before the assignment, so that history records a tax change
            // only when the ratio differs; resending 5 over 5 logs nothing.
            if (info.guild_taxratio != request.guild_taxratio)
                guild.Log(NGuildHistory.Guild_History_Tax_Change, player.Now, player.Nickname);
            info.guild_taxratio = request.guild_taxratio;
        }
        guild.Log(NGuildHistory.Guild_History_Info_Edit, player.Now, player.Nickname);
    }

    public static void Disband(Player player, GuildClosure.Request request)
    {
        var guild = player.OwnGuild();
        Require(guild.Member(player.Seq)!.Grade == NGuildGrade.Master, ERROR_GUILD_PERMISSION);
        // The Master must be the last member, so disbanding strands nobody in a guild that is gone
        // from the list.
        Require(guild.Members.Count == 1, ERROR_GUILD_CLOSURE_GUILD_MEMBER_NOT_ONE);
        Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_CLOSURE_GUILD_WAR_STATE);
        player.Guilds().All.Remove(guild);
        player.Leave(guild);
    }

    public static void Secede(Player player, GuildSecede.Request request)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SECEDE_GUILD_SEQ);
        // A Master is turned away here, so this path cannot leave a guild without one.
        Require(guild.Member(player.Seq)!.Grade != NGuildGrade.Master, ERROR_GUILD_SECEDE_GUILD_GRADE);
        Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_SECEDE_GUILD_WAR_STATE);
        guild.Log(NGuildHistory.Guild_History_Secede, player.Now, player.Nickname);
        player.Leave(guild);
    }

    public static void AddToLogin(Player player, UserLogin.Response reply)
    {
        // Without a guild the reply's guild fields stay as they were.
        if (player.Guild() is not { } guild)
            return;
        (reply.guild_seq, reply.guild_name, reply.guild_level, reply.guild_grade) = (
            guild.Info.guild_seq,
            guild.Info.guild_name,
            (uint)guild.Level,
            (byte)guild.Member(player.Seq)!.Grade
        );
    }

    private const int NoticeLength = 200;

    /// <summary>
    /// The null, length and character tests come first, so the slang and duplicate tests get a
    /// well-formed name. All three of those failures share the length error.
    /// </summary>
    private static void RequireFreeName(Player player, string? name)
    {
        Require(
            name is not null && NConstants.CheckNicknameLength(name) && NConstants.CheckNicknamePossibleChar(name),
            ERROR_GUILD_CREATE_GUILD_NAME_LENGTH
        );
        Require(!Nicknames.HasSlang(name), ERROR_GUILD_CREATE_GUILD_NAME_IS_SLANG);
        Require(player.Guilds().Named(name) is null, ERROR_GUILD_CREATE_DUPLICATE_GUILD_NAME);
    }

    /// <summary>
    /// Returns the text to store. The limit is inclusive: a notice of 200 characters passes and one
    /// of 201 is refused with the caller's own code, while slang gives the notice error for either
    /// text.
    /// </summary>
    private static string CheckedText(string? text, int longest, WebResultCode tooLong)
    {
        text ??= "";
        Require(text.Length <= longest, tooLong);
        Require(!Nicknames.HasSlang(text), ERROR_GUILD_NOTICE_IS_SLANG);
        return text;
    }
}
