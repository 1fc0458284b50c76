using AchievementParser;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Social;
using static NCheat.NCheatCommander;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Realm;

// Achievements, attendance, the post box, the league, the road trial, the invasion base and the guild.
internal static partial class CheatCommands
{
    /// <summary>The everyday attendance moves on by a day, round to the first after the 28th, and can be taken again.</summary>
    private static NCheatCommand NextDay(Player player, NCheatCommand line)
    {
        var schedule = Require(
            player
                .State<Attendance>()
                .Today()
                .Find(held => Tables.FindAttendanceDataMap(held.AttendenceIndex) is { m_AttendanceType: NAttendanceType.Default }),
            ERROR_ATTENDENCE_IS_NONE
        );
        (schedule.TodayRewarded, schedule.Day) = (false, (byte)(schedule.Day >= LastAttendanceDay ? 1 : schedule.Day + 1));
        return Answer(line);
    }

    private const int LastAttendanceDay = 28;

    private static NCheatCommand ForgetAchievements(Player player, NCheatCommand line)
    {
        var achievements = player.State<Achievements>();
        (achievements.Progress, achievements.Seen) = ("", default);
        achievements.Unreported.Clear();
        return Answer(line);
    }

    private static NCheatCommand StartAchievement(Player player, NCheatCommand line)
    {
        var row = Require(Tables.FindAchieveDataMap(line.ParamToInt32(0)), ERROR_ACHIEVEMENT_WRONG_INDEX);
        player.State<Achievements>().Change(row, (_, _) => { });
        return Answer(line, row.m_AchieveDataIndex);
    }

    /// <summary>Completes the achievement's current step, with the count given, or else the count that it asks for.</summary>
    private static NCheatCommand CompleteAchievement(Player player, NCheatCommand line)
    {
        var row = Require(Tables.FindAchieveDataMap(line.ParamToInt32(0)), ERROR_ACHIEVEMENT_WRONG_INDEX);
        var count = (uint)Math.Max(0, line.ParamToInt32(1));
        player
            .State<Achievements>()
            .Change(row, (unit, step) => (unit.count, unit.state) = (count > 0 ? count : step.m_ConditionCount, NAchieveState.Complete));
        return Answer(line, row.m_AchieveDataIndex, count);
    }

    /// <summary>The achievement that a group of a kind is at moves past its step unpaid, as if its reward had been taken.</summary>
    private static NCheatCommand NextAchievement(Player player, NCheatCommand line)
    {
        var (type, group) = ((NAchieveType)line.ParamToInt32(0), line.ParamToInt32(1));
        var achievements = player.State<Achievements>();
        var known = Achievement.Parse(achievements.Progress).datas;
        var row = Require(
            Tables.DATA_ACHIEVE_MAP.Values.FirstOrDefault(row =>
                row.m_Active
                && row.m_AchieveType == type
                && row.m_Group == group
                && known.GetValueOrDefault((uint)row.m_AchieveDataIndex) is not { state: NAchieveState.Rewarded }
                && (row.m_Prerequisite == 0 || known.GetValueOrDefault(row.m_Prerequisite) is { state: NAchieveState.Rewarded })
            ),
            ERROR_ACHIEVEMENT_WRONG_INDEX
        );
        achievements.Change(row, (unit, _) => AchievementHandlers.Advance(row, unit));
        return Answer(line, (int)type, group);
    }

    /// <summary>Empties a page of the post box: 1 the gifts, 2 crystals, 3 honour, 4 draw tickets.</summary>
    private static NCheatCommand EmptyPostBox(Player player, NCheatCommand line)
    {
        var kind = line.ParamToInt32(0);
        Require(kind is >= 1 and <= 4, ERROR_WRONG_XML_DATA);
        player.State<Mailbox>().Letters.RemoveAll(letter => PostPage(letter) == kind);
        return Answer(line, kind);
    }

    private static int PostPage(Mailbox.Letter letter) =>
        letter.Prize?.Reposit switch
        {
            NRewardReposit.CrystalInven => 2,
            NRewardReposit.HonorInven => 3,
            NRewardReposit.Lottery30Inven => 4,
            _ => 1,
        };

    /// <summary>Every post now expires so many minutes from now.</summary>
    private static NCheatCommand SetPostTime(Player player, NCheatCommand line)
    {
        var minutes = line.ParamToInt32(0);
        player.State<Mailbox>().Letters.ForEach(letter => letter.Expires = player.Now.AddMinutes(minutes));
        return Answer(line, minutes);
    }

    /// <summary>An account's league points this season, never below where the ladder starts; account 0 is the player's own.</summary>
    private static NCheatCommand SetLeaguePoints(Player player, NCheatCommand line)
    {
        var seq = line.ParamToUInt32(0);
        var account = seq == 0 || seq == player.Seq ? player : Require(player.Transaction.FindPlayer(seq), ERROR_VISIT_NOT_FIND_USER);
        var points = Math.Max(line.ParamToUInt32(1), NConstantsCS.Pvp.DEFUALT_LP);
        LeagueRecord.Of(account, LeagueSeason.Current(player.Transaction)).Points = points;
        return Answer(line, seq, points);
    }

    /// <summary>Counts the first so many gates of the road trial as cleared.</summary>
    private static NCheatCommand OpenRoadTrial(Player player, NCheatCommand line)
    {
        var gates = Maths.Clamp((int)line.ParamToInt16(0), 0, (int)NConstantsCS.RoadTrialDefine.MAX_STAGE_INDEX);
        RoadTrialOrders.SetTrial(player, gates);
        return Answer(line, gates);
    }

    private static NCheatCommand ResetRoadTrial(Player player, NCheatCommand line)
    {
        var run = RoadTrialRun.Of(player, LeagueSeason.Current(player.Transaction).Id);
        (run.Cleared, run.State, run.Resets, run.IsReward) = (0, 0, 0, false);
        run.Opponents.Clear();
        return Answer(line);
    }

    /// <summary>The mine back at its start: no ore, its first level and the day's extractions all left.</summary>
    private static NCheatCommand ResetMine(Player player, NCheatCommand line)
    {
        var home = InvadeBase.Of(player);
        (home.Ore, home.Consumed, home.Mine, home.Tries) = (0, 0, 1, (byte)NConstantsCS.InvadeDefine.MAX_MINING_PER_DAY);
        return line;
    }

    /// <summary>The base loses its shield, and the day's searches start again.</summary>
    private static NCheatCommand ResetShield(Player player, NCheatCommand line)
    {
        var home = InvadeBase.Of(player);
        (home.ShieldEnd, home.Searches) = (default, 0);
        return line;
    }

    /// <summary>The base is shielded for so many hours from now; 0 or less takes the shield away.</summary>
    private static NCheatCommand SetShield(Player player, NCheatCommand line)
    {
        var hours = line.ParamToInt16(0);
        InvadeBase.Of(player).ShieldEnd = hours > 0 ? player.Now.AddHours(hours) : default;
        return Answer(line, hours);
    }

    private static NCheatCommand SetInvadePoints(Player player, NCheatCommand line)
    {
        InvadeBase.Of(player).Points = line.ParamToUInt32(0);
        return Answer(line, line.ParamToUInt32(0));
    }

    private static NCheatCommand SetGuildGold(Player player, NCheatCommand line)
    {
        var gold = Math.Max(0, line.ParamToInt32(0));
        player.OwnGuild().Info.guild_gold = (ulong)gold;
        return Answer(line, gold);
    }

    /// <summary>The laboratory's research (0 for every one that runs) is finished the next time it is read.</summary>
    private static NCheatCommand FinishLabResearch(Player player, NCheatCommand line)
    {
        var type = Math.Max(0, line.ParamToInt32(0));
        foreach (
            var lab in player
                .OwnGuild()
                .Labs.Where(lab => lab.labState == NGuildLabState.Research && (type == 0 || (int)lab.labType == type))
        )
            lab.labResearchDate = player.Now;
        return Answer(line, type);
    }

    /// <summary>The skill's research (0 for every one that runs) is finished the next time it is read.</summary>
    private static NCheatCommand FinishSkillResearch(Player player, NCheatCommand line)
    {
        var seq = Math.Max(0, line.ParamToInt32(0));
        foreach (
            var skill in player
                .OwnGuild()
                .Skills.Where(skill => skill.skillState == NGuildSkillState.Research && (seq == 0 || skill.skillSeq == seq))
        )
            skill.skillResearchDate = player.Now;
        return Answer(line, seq);
    }

    /// <summary>The player may be handed the guild's stored pieces again today as if none had come yet.</summary>
    private static NCheatCommand ForgetItemsReceived(Player player, NCheatCommand line)
    {
        player.OwnGuild().Member(player.Seq)!.ItemsReceived = 0;
        return Answer(line);
    }

    /// <summary>A member's contribution, by user number; 0 names the player.</summary>
    private static NCheatCommand SetContribution(Player player, NCheatCommand line)
    {
        var (member, contribution) = (line.ParamToInt32(0), Math.Max(0, line.ParamToInt32(1)));
        var guild = player.OwnGuild();
        Require(guild.Member(member == 0 ? player.Seq : (ulong)Math.Max(0, member)), ERROR_GUILD_SEQ).Contribution = (uint)contribution;
        return Answer(line, member, contribution);
    }
}
