/*
 * Checks when repeating achievements start afresh: a daily and a weekly goal are reached, then the
 * clock moves a day and on to Monday.
 */
using AchievementParser;
using Quilbrook.Events;
using WebPacket;

namespace Quilbrook.Tests.Realm;

public sealed class PeriodAchievementTests : RealmTest
{
    private const uint Patrol = 3101;
    private const uint BossHunt = 3201;

    /// <summary>
    /// An achievement without an entry counts as None, so a fresh start may show as a missing entry
    /// or a cleared one.
    /// </summary>
    private NAchieveState StateOf(uint id) =>
        Achievement.Parse(Call(new AchievementList()).achievement?.updateRawData).datas.GetValueOrDefault(id)?.state ?? NAchieveState.None;

    [Fact]
    public void ADailyAchievementStartsAgainTheNextDayAndAWeeklyOneOnMonday()
    {
        // Starting on Tuesday keeps the next day within the same week; from a Sunday, one day
        // would reach Monday and reset both.
        Order("clock to Tuesday");
        Login();
        Order("count deed Adven_MobKill 60");
        Order("count deed Adven_BossKill 10");
        Call(new TakeAchievementReward { SendPacket = { achievementIndex = Patrol } });
        Assert.Equal((NAchieveState.Rewarded, NAchieveState.Complete), (StateOf(Patrol), StateOf(BossHunt)));

        Order("clock +86400");
        Assert.Equal((NAchieveState.None, NAchieveState.Complete), (StateOf(Patrol), StateOf(BossHunt)));
        Order("clock to Monday");
        Assert.Equal(NAchieveState.None, StateOf(BossHunt));
    }
}
