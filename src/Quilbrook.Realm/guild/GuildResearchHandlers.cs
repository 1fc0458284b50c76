/*
 * Keeps laboratory and skill research on the guild's own records, with no timer behind it. Each
 * public handler finds the caller's guild and calls FinishDue before it looks at a record, so
 * research that has run out is already one level up when the checks are made. Starting a research
 * needs the laboratory right, passes its checks, takes guild gold through PayGuild and stores an
 * end time. The assist handlers are open to members without that right and share Assist, which
 * charges the member's wallet and returns an earlier end.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The guild's research: a laboratory or a skill rises a level for the guild's gold after its time, one laboratory besides
/// the castle's at a time; a member may shorten a research with gold or rubies of their own. A record keeps its level while
/// its research runs, and is finished when it is next read after its time.
/// </summary>
public static class GuildResearchHandlers
{
    public static GuildLabInfo.Response Labs(Player player, GuildLabInfo.Request request)
    {
        var guild = player.OwnGuild();
        FinishDue(guild, player.Now);
        guild.Lab(NGuildLaboratory.Castle);
        return new() { labInfoList = guild.Labs };
    }

    public static GuildLabResearch.Response Research(Player player, GuildLabResearch.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Laboratory);
        // Must come before the state checks: a laboratory whose time has run would otherwise still
        // count as busy and block the next research.
        FinishDue(guild, player.Now);
        Require(request.labType is >= NGuildLaboratory.Castle and < NGuildLaboratory.Max, PacketError);
        // A laboratory type without a record yet gets one here, so the checks below always have a
        // record to read.
        var lab = guild.Lab(request.labType) ?? guild.AddLab(new() { labType = request.labType });
        Require(lab.labState == NGuildLabState.Normal, ERROR_GUILD_LAB_IS_RESEARCHING);
        // The castle is exempt both ways: it may start while another laboratory is in research,
        // and its own research does not block the others.
        Require(
            request.labType == NGuildLaboratory.Castle
                || !guild.Labs.Exists(other => other.labType != NGuildLaboratory.Castle && other.labState == NGuildLabState.Research),
            ERROR_GUILD_LAB_IS_RESEARCHING
        );
        // The client names the level it wants, which must be exactly the next one: at level 3 only
        // a request for 4 passes. A stale or repeated request is thus refused before any gold is
        // spent.
        var target = lab.labLevel + 1;
        Require(request.labLevel == target && target <= MAX_LABORATORY_LEVEL, ERROR_GUILD_LAB_MAX_LEVEL);
        // The castle's level caps how high the other laboratories may go; the castle itself has
        // only the general maximum.
        Require(
            request.labType == NGuildLaboratory.Castle
                || target <= GuildLabRules.GetLabAbility_Castle_Building(guild.Lab(NGuildLaboratory.Castle)!.labLevel),
            ERROR_GUILD_LAB_NOT_ENOUGH_CASTLE_LEVEL
        );
        // Payment is the last step that can refuse, so the state and end time are written only
        // once the gold is taken.
        PayGuild(guild, GuildLabRules.GuildLabResearchGold(request.labType, target));
        (lab.labState, lab.labResearchDate) = (
            NGuildLabState.Research,
            Ends(player, GuildLabRules.GuildLabResearchTime(request.labType, target))
        );
        guild.Log(NGuildHistory.Guild_History_Lab_Research, player.Now, player.Nickname, Number((int)request.labType), Number(target));
        return new() { labInfo = lab, guildGold = guild.Info.guild_gold };
    }

    /// <summary>Stops a research; what it cost stays spent. One whose time has run is finished, not stopped.</summary>
    public static void Cancel(Player player, GuildLabResearchCancel.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Laboratory);
        // If the time has already run, this raises the level and sets the state to normal, and the
        // check below then refuses the cancellation.
        FinishDue(guild, player.Now);
        var lab = Require(guild.Labs.Find(lab => lab.labType == request.labType), ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO);
        Require(lab.labState == NGuildLabState.Research, ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO);
        // The old end date may stay, because FinishDue looks at it only while the state is
        // research.
        lab.labState = NGuildLabState.Normal;
    }

    public static GuildLabResearchAssist.Response AssistLab(Player player, GuildLabResearchAssist.Request request)
    {
        var guild = player.OwnGuild();
        FinishDue(guild, player.Now);
        var lab = Require(guild.Labs.Find(lab => lab.labType == request.labType), ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO);
        // Here the request carries the level now held, not the target: a laboratory going from 3
        // to 4 is helped with level 3. A request made for an earlier research therefore fails.
        Require(lab.labState == NGuildLabState.Research && lab.labLevel == request.labLevel, ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO);
        lab.labResearchDate = Assist(
            player,
            lab.labResearchDate,
            request.spendGold,
            request.spendRuby,
            ERROR_GUILD_LAB_RESEARCH_ABLE_TIME_MIN
        );
        guild.Log(
            NGuildHistory.Guild_Histroy_Lab_Research_Assist,
            player.Now,
            player.Nickname,
            Number((int)request.labType),
            Minutes(request.spendGold, request.spendRuby)
        );
        return new()
        {
            labInfo = lab,
            userGold = player.Wallet[WealthType.Gold],
            userRuby = player.Wallet[WealthType.Ruby],
        };
    }

    public static GuildSkillInfo.Response Skills(Player player, GuildSkillInfo.Request request)
    {
        var guild = player.OwnGuild();
        FinishDue(guild, player.Now);
        return new() { guildSkillInfoList = guild.Skills };
    }

    /// <summary>Raises a skill a level, as far as the skill laboratory allows, once the skill before it in the tree stands high enough.</summary>
    public static GuildSkillResearch.Response ResearchSkill(Player player, GuildSkillResearch.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Laboratory);
        FinishDue(guild, player.Now);
        // The table row is required before SkillOf runs, so an unknown skill number never adds a
        // record to the guild.
        var row = Require(Tables.FindGuildSkillData((int)request.skillSeq), ERROR_WRONG_XML_DATA);
        var skill = SkillOf(guild, request.skillSeq);
        Require(skill.skillState == NGuildSkillState.Normal, ERROR_GUILD_SKILL_RESEARCH_STATE_NOT_ZERO);
        var target = skill.skillLevel + 1;
        Require(request.skillLevel == target && target <= NConstantsCS.GuildSkill.MAX_SKILL_LEVEL, ERROR_GUILD_SKILL_MAX_LEVEL);
        // A guild without a skill laboratory counts as having one at level 0.
        var skillLab = guild.Lab(NGuildLaboratory.Skill)?.labLevel ?? 0;
        // Two limits hold together: the laboratory must reach the level this skill's row demands,
        // and must also allow the target level.
        Require(
            skillLab >= row.m_LabEnhance && GuildLabRules.GetLabAbility_Skill_SkillLevel(skillLab) >= target,
            ERROR_GUILD_SKILL_NOT_ENOUGH_SKILL_LEVEL
        );
        // A parent of 0 means that the skill has none. A parent without a record counts as level
        // 0, so with a required level of 3 both a missing parent and one at level 2 are refused.
        Require(
            row.m_ParentId == 0 || (guild.Skills.Find(parent => parent.skillSeq == row.m_ParentId)?.skillLevel ?? 0) >= row.m_ParentEnhance,
            ERROR_GUILD_SKILL_NO_RESEARCH_PRE_SKILL
        );
        PayGuild(guild, GuildLabRules.GetResearch_SkillGold(target));
        (skill.skillState, skill.skillResearchDate) = (NGuildSkillState.Research, Ends(player, GuildLabRules.GetResearch_SkillMin(target)));
        guild.Log(NGuildHistory.Guild_History_Skill_Research, player.Now, player.Nickname, Number((int)request.skillSeq), Number(target));
        return new() { guildSkillInfo = skill, guildGold = guild.Info.guild_gold };
    }

    public static GuildSkillResearchAssist.Response AssistSkill(Player player, GuildSkillResearchAssist.Request request)
    {
        var guild = player.OwnGuild();
        FinishDue(guild, player.Now);
        var skill = Require(guild.Skills.Find(skill => skill.skillSeq == request.skillSeq), ERROR_GUILD_SKILL_RESEARCH_STATE_NOT_ZERO);
        Require(
            skill.skillState == NGuildSkillState.Research && skill.skillLevel == request.skillLevel,
            ERROR_GUILD_SKILL_RESEARCH_STATE_NOT_ZERO
        );
        skill.skillResearchDate = Assist(
            player,
            skill.skillResearchDate,
            request.spendGold,
            request.spendRuby,
            ERROR_GUILD_SKILL_RESEARCH_ABLE_TIME_MIN
        );
        guild.Log(
            NGuildHistory.Guild_Histroy_Skill_Research_Assist,
            player.Now,
            player.Nickname,
            request.skillSeq.ToString(Invariant.Culture),
            Minutes(request.spendGold, request.spendRuby)
        );
        return new()
        {
            guildSkillInfo = skill,
            afterGold = player.Wallet[WealthType.Gold],
            afterRuby = player.Wallet[WealthType.Ruby],
        };
    }

    /// <summary>Finishes every research whose time has come: one level up, and a line in the guild's log.</summary>
    internal static void FinishDue(Guild guild, DateTime now)
    {
        // Setting the state back to normal makes a second call harmless: a research raises its
        // level once, however many handlers run afterwards.
        foreach (var lab in guild.Labs.Where(lab => lab.labState == NGuildLabState.Research && lab.labResearchDate <= now))
        {
            (lab.labLevel, lab.labState) = ((ushort)(lab.labLevel + 1), NGuildLabState.Normal);
            // The entry is dated at the research's end, not at the moment it was noticed, and
            // gives the level already raised: 4 for a research begun at 3.
            guild.Log(NGuildHistory.Guild_History_Lab_Research_Clear, lab.labResearchDate, Number((int)lab.labType), Number(lab.labLevel));
        }
        foreach (var skill in guild.Skills.Where(skill => skill.IsResearchDue(now)))
        {
            (skill.skillLevel, skill.skillState) = ((ushort)(skill.skillLevel + 1), NGuildSkillState.Normal);
            guild.Log(
                NGuildHistory.Guild_History_Skill_Research_Clear,
                skill.skillResearchDate,
                Number((int)skill.skillSeq),
                Number(skill.skillLevel)
            );
        }
    }

    /// <summary>
    /// Moves a research's end earlier by a minute for each 3,000 gold and each ruby, which the member pays. Only a research
    /// with more than ten minutes left is helped, and never to its end.
    /// </summary>
    private static DateTime Assist(Player player, DateTime ends, uint gold, uint ruby, WebResultCode tooLate)
    {
        Require(gold != 0 || ruby != 0, ERROR_GUILD_LAB_ASSIST_WEALTH_IS_NONE);
        var left = ends - player.Now;
        // Whole-number division drops a part of a minute: 7,000 gold gives 2 minutes, and with 5
        // rubies the sum is 7.
        var minutes = gold / ASSIST_MIN_PER_GOLD + ruby / ASSIST_MIN_PER_RUBY;
        // With 12.5 minutes left, 12 are accepted and 13 refused; with exactly 10 left, no help is
        // taken.
        Require(left.TotalMinutes > ASSIST_ABLE_MIN && minutes < left.TotalMinutes, tooLate);
        // Both payments come before the new end is returned, so if one throws, the caller's record
        // keeps its old end.
        player.Wallet.Pay(WealthType.Gold, gold);
        player.Wallet.Pay(WealthType.Ruby, ruby);
        return ends - TimeSpan.FromMinutes(minutes);
    }

    /// <summary>
    /// Repeats the sum made in Assist for the log; the two must change together or the log will
    /// show a different time from the one gained.
    /// </summary>
    private static string Minutes(uint gold, uint ruby) => Number((int)(gold / ASSIST_MIN_PER_GOLD + ruby / ASSIST_MIN_PER_RUBY));

    /// <summary>A number of the log's, which the client reads back by its place among the entry's fields.</summary>
    private static string Number(int number) => number.ToString(Invariant.Culture);

    /// <summary>
    /// Gives the guild's record of the skill, adding one on first use, so the caller can change the
    /// result and have it kept in the guild's list.
    /// </summary>
    private static NetGuildSkillInfo SkillOf(Guild guild, uint seq)
    {
        if (guild.Skills.Find(skill => skill.skillSeq == seq) is { } held)
            return held;
        var fresh = new NetGuildSkillInfo { skillSeq = seq };
        guild.Skills.Add(fresh);
        return fresh;
    }

    private static void PayGuild(Guild guild, ulong cost)
    {
        // The gold is unsigned, so subtracting more than is held would wrap round to a huge sum;
        // the check must stay first.
        Require(guild.Info.guild_gold >= cost, ERROR_NOT_ENOUGH_GOLD);
        guild.Info.guild_gold -= cost;
    }

    /// <summary>
    /// The end is cut to whole seconds, the form in which times go to the client, so the stored and
    /// the sent end agree.
    /// </summary>
    private static DateTime Ends(Player player, int minutes) => GuildMembership.WholeSeconds(player.Now.AddMinutes(minutes));
}
