using AchievementParser;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Social;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The progress of the player's achievements, in the text that the client parses.</summary>
public sealed class Achievements : PlayerState
{
    public string Progress = "";

    /// <summary>What has changed since the client was last told.</summary>
    public HashSet<uint> Unreported = [];

    /// <summary>The realm day on which the daily, weekly and monthly achievements were last seen.</summary>
    public DateTime Seen;

    /// <summary>Counts a deed towards every open step of its kind that goes by count.</summary>
    public void Count(NAchieveDetailType deed, uint times = 1)
    {
        Renew();
        foreach (var row in Available().Where(row => row.IsContainDetailType(deed)))
            Change(
                row,
                (unit, step) =>
                {
                    if (unit.state != NAchieveState.None || (step.DetailType, step.m_MethodType) != (deed, NAchieveMethod.Count))
                        return;
                    unit.count += times;
                    if (unit.isComplete(step.m_ConditionCount) && Purchases.PaysFor(Owner, row))
                        unit.state = NAchieveState.Complete;
                }
            );
    }

    /// <summary>
    /// Begins the achievements that have become available, and closes the conditions that the account meets by now. A
    /// package's milestone is complete only once the package is bought, so that it is then closed with what was reached before.
    /// </summary>
    public void Review()
    {
        Renew();
        foreach (var row in Available())
            Change(
                row,
                (unit, step) =>
                {
                    if (unit.state != NAchieveState.None || !Purchases.PaysFor(Owner, row))
                        return;
                    if (step.m_MethodType == NAchieveMethod.Condition)
                    {
                        unit.conditionList.RemoveAll(goal => HasReached(step.DetailType, goal));
                        if (unit.isComplete())
                            unit.state = NAchieveState.Complete;
                    }
                    else if (Purchases.IsPackage(row) && unit.isComplete(step.m_ConditionCount))
                        unit.state = NAchieveState.Complete;
                }
            );
    }

    /// <summary>Changes one achievement, given with its current step.</summary>
    public void Change(NAchieveData row, Action<Achievement.Unit, NAchieveData.DetailStep> change)
    {
        var (all, id, before) = (Achievement.Parse(Progress), (uint)row.m_AchieveDataIndex, Progress);
        all.datas.TryAdd(id, new() { id = id, conditionList = [.. row.GetDetail(0)?.m_Condition ?? []] });
        var unit = all.datas[id];
        change(unit, Require(row.GetDetail(unit.step), ERROR_ACHIEVEMENT_WRONG_INDEX));
        Progress = all.ToString(onlyUpdated: false);
        if (Progress != before)
            Unreported.Add(id);
    }

    /// <summary>Starts the achievements of a period again once it is over: each day, each Monday and each month's first day.</summary>
    public void Renew()
    {
        var (today, seen) = (Owner.Now.Date, Seen);
        Seen = today;
        if (seen == default || today <= seen)
            return;
        var isNewWeek = WeekOf(today) > WeekOf(seen);
        var isNewMonth = (today.Year, today.Month) != (seen.Year, seen.Month);
        var all = Achievement.Parse(Progress);
        foreach (var id in all.datas.Keys.ToList())
        {
            var type = Tables.FindAchieveDataMap((int)id)?.m_AchieveType;
            var ends =
                type is NAchieveType.Daily or NAchieveType.DailyAll
                || (isNewWeek && type is NAchieveType.Weekly or NAchieveType.WeeklyAll)
                || (isNewMonth && type is NAchieveType.Monthly or NAchieveType.MonthlyAll);
            if (ends)
                all.datas.Remove(id);
        }
        Progress = all.ToString(onlyUpdated: false);

        static DateTime WeekOf(DateTime day) => day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }

    /// <summary>The achievements whose prerequisite, if they have one, has paid its last reward.</summary>
    private IEnumerable<NAchieveData> Available()
    {
        var known = Achievement.Parse(Progress).datas;
        return Tables.DATA_ACHIEVE_MAP.Values.Where(row =>
            row.m_Active && (row.m_Prerequisite == 0 || known.GetValueOrDefault(row.m_Prerequisite) is { state: NAchieveState.Rewarded })
        );
    }

    private bool HasReached(NAchieveDetailType kind, uint goal) =>
        kind switch
        {
            NAchieveDetailType.Adven_StageClear => Owner.State<AdventureProgress>().HighestStage >= goal,
            NAchieveDetailType.Account_LevelUp => Owner.Account.Level >= goal,
            _ => false,
        };
}

public static class AchievementHandlers
{
    /// <summary>Asking for the list also enrols the player at the school.</summary>
    public static AchievementList.Response List(Player player, AchievementList.Request request)
    {
        var achievements = player.State<Achievements>();
        achievements.Count(NAchieveDetailType.Enter_School);
        achievements.Review();
        achievements.Unreported.Clear();
        return new() { achievement = new() { updateRawData = achievements.Progress } };
    }

    /// <summary>Every reply carries the progress that its call has made.</summary>
    public static void Report(Player player, ResponsePacketHeader reply)
    {
        // Nothing has begun before the list is first asked for, or a deed counted.
        if (player.State<Achievements>() is not { Progress: not "" } achievements || reply is UserLogin.Response)
            return;
        achievements.Review();
        if (achievements.Unreported.Count == 0)
            return;
        var changed = Achievement.Parse(achievements.Progress).datas.Values.Where(unit => achievements.Unreported.Contains(unit.id));
        reply.achievement = new() { updateRawData = string.Join('|', changed) };
        achievements.Unreported.Clear();
    }

    public static TakeAchievementReward.Response Take(Player player, TakeAchievementReward.Request request)
    {
        var row = RowOf(request.achievementIndex);
        var reply = new TakeAchievementReward.Response { rewardedIndexList = [request.achievementIndex] };
        player.State<Achievements>().Change(row, Pay);
        return reply;

        void Pay(Achievement.Unit unit, NAchieveData.DetailStep step)
        {
            Require(unit.state == NAchieveState.Complete, ERROR_ACHIEVEMENT_NOT_COMPLETE);
            Require(Purchases.PaysFor(player, row), ERROR_ACHIEVEMENT_NOT_COMPLETE);
            if (row.m_RewardWay == NAchieveRewardWay.Post)
                player.State<Mailbox>().Send(step.m_RewardData, NPostType.Achievement, (ulong)row.m_AchieveDataIndex);
            else
                reply.packages = player.Grant(step.m_RewardData);
            Advance(row, unit);
        }
    }

    /// <summary>Two kinds of step are judged by the client.</summary>
    public static void Complete(Player player, AchievementForceComplete.Request request) =>
        player
            .State<Achievements>()
            .Change(
                RowOf(request.achievementId),
                (unit, step) =>
                {
                    var isClientJudged = step.DetailType is NAchieveDetailType.Survey or NAchieveDetailType.Deck_Strength;
                    Require(isClientJudged && unit.state != NAchieveState.Rewarded, ERROR_ACHIEVEMENT_FORCE_COMPLETE);
                    (unit.state, unit.count) = (NAchieveState.Complete, step.m_ConditionCount);
                }
            );

    /// <summary>A lost battle is the one deed that the realm learns only from the client.</summary>
    public static void CountDefeat(Player player, AchievementUpdate.Request request)
    {
        Require(request.type == NAchieveDetailType.Troop_Death, ERROR_ACHIEVEMENT_WRONG_INDEX);
        player.State<Achievements>().Count(request.type);
    }

    private static NAchieveData RowOf(uint id) => Require(Tables.FindAchieveDataMap((int)id), ERROR_ACHIEVEMENT_WRONG_INDEX);

    /// <summary>Past a paid step: the next step begins, or the chain after a last one that does not repeat.</summary>
    internal static void Advance(NAchieveData row, Achievement.Unit unit)
    {
        var isLast = unit.step + 1 >= row.StepMax;
        if (isLast && !row.m_Repeat)
        {
            unit.state = NAchieveState.Rewarded;
            return;
        }
        unit.step = (ushort)(isLast ? 0 : unit.step + 1);
        (unit.state, unit.count, unit.conditionList) = (NAchieveState.None, 0, [.. row.GetDetail(unit.step)?.m_Condition ?? []]);
    }
}
