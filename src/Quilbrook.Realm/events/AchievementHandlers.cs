using AchievementParser;

namespace Quilbrook.Realm;

/// <summary>The progress of the player's achievements, in the text that the client parses.</summary>
public sealed class Achievements : PlayerState
{
    public string Progress = "";

    /// <summary>What has changed since the client was last told.</summary>
    public HashSet<uint> Unreported = [];

    /// <summary>Counts a deed towards every open step of its kind that goes by count.</summary>
    public void Count(NAchieveDetailType deed, uint times = 1)
    {
        foreach (var row in Tables.DATA_ACHIEVE_MAP.Values.Where(row => row.m_Active && row.IsContainDetailType(deed)))
            Change(
                row,
                (unit, step) =>
                {
                    if (unit.state != NAchieveState.None || (step.DetailType, step.m_MethodType) != (deed, NAchieveMethod.Count))
                        return;
                    unit.count += times;
                    if (unit.isComplete(step.m_ConditionCount))
                        unit.state = NAchieveState.Complete;
                }
            );
    }

    /// <summary>Changes one achievement, given with its current step.</summary>
    public void Change(NAchieveData row, Action<Achievement.Unit, NAchieveData.DetailStep> change)
    {
        var (all, id) = (Achievement.Parse(Progress), (uint)row.m_AchieveDataIndex);
        all.datas.TryAdd(id, new() { id = id });
        var unit = all.datas[id];
        change(unit, Require(row.GetDetail(unit.step), ERROR_ACHIEVEMENT_WRONG_INDEX));
        Progress = all.ToString(onlyUpdated: false);
        Unreported.Add(id);
    }
}

public static class AchievementHandlers
{
    public static AchievementList.Response List(Player player, AchievementList.Request request)
    {
        var achievements = player.State<Achievements>();
        achievements.Unreported.Clear();
        return new() { achievement = new() { updateRawData = achievements.Progress } };
    }

    /// <summary>Every reply carries the progress that its call has made.</summary>
    public static void Report(Player player, ResponsePacketHeader reply)
    {
        if (player.State<Achievements>() is not { Unreported.Count: > 0 } achievements || reply is UserLogin.Response)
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
            if (row.m_RewardWay == NAchieveRewardWay.Post)
                player.State<Mailbox>().Send(step.m_RewardData);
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

    private static void Advance(NAchieveData row, Achievement.Unit unit)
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
