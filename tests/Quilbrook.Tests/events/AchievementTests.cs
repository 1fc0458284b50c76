/*
 * Takes one achievement of two steps through defeats and reward claims and checks what the
 * device's store and the realm hold afterwards. The constructor adds the achievement to the data
 * tables, and xUnit runs it before each test. The first test uses session calls, so progress comes
 * back in the realm's replies. The other two hand the store parsed list text or count a defeat on
 * the device, then watch its list of announcements.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Social;

namespace Quilbrook.Tests.Events;

public sealed class AchievementTests : PlayerTest
{
    private const int Id = 990;
    private const NAchieveDetailType Defeat = NAchieveDetailType.Troop_Death;

    public AchievementTests()
    {
        var tables = NDataManager.sm_Instance!;
        tables.Add(
            new NAchieveData
            {
                m_AchieveDataIndex = Id,
                m_Active = true,
                m_AchieveType = NAchieveType.Normal,
                m_RewardWay = NAchieveRewardWay.Post,
                m_DetailStep = [Step(2), Step(1)],
            }
        );

        NAchieveData.DetailStep Step(uint count) =>
            new()
            {
                m_DetailData = new() { m_DetailType = Defeat },
                m_MethodType = NAchieveMethod.Count,
                m_ConditionCount = count,
                m_RewardData = tables.FindRewardData(3),
            };
    }

    private static NAchieveInven Store => NAchieveInven.sm_Instance!;

    private static (int Step, NAchieveState State) Progress =>
        (Store.FindAchieveInstances(Id)!.Step, Store.FindAchieveInstances(Id)!.State);

    /// <summary>
    /// Step 0 needs two defeats, so a claim after the first leaves (0, None). The second defeat
    /// completes it and the claim moves on to step 1, which one more defeat completes.
    /// </summary>
    [Fact]
    public void ProgressArrivesWithRepliesAndEachStepPaysOnce()
    {
        Play(Session.Process_TroopDeathAchievement());
        Play(Session.Process_TakeAchievementReward([Id], false));
        Assert.Equal((0, NAchieveState.None), Progress);

        Play(Session.Process_TroopDeathAchievement());
        Assert.True(Store.IsRemainAchieveComplete);
        Play(Session.Process_TakeAchievementReward([Id], false));
        Assert.Equal((1, NAchieveState.None), Progress);

        Play(Session.Process_TroopDeathAchievement());
        Play(Session.Process_TakeAchievementReward([Id], false));
        // A repeated claim must pay nothing: two steps leave two letters, not three.
        Play(Session.Process_TakeAchievementReward([Id], false));
        Assert.Equal((1, NAchieveState.Rewarded), Progress);
        Assert.Equal(2, OnRealm(player => player.State<Mailbox>().Letters.Count));
    }

    [Fact]
    public void ACompletionWorkedOutOnTheDeviceIsAnnouncedOnce()
    {
        Store.Recv_AchieveList(AchievementParser.Achievement.Parse($"{Id}:0:0:0::0:"));

        Store.UpdateAchieveCondition(Defeat, 0);
        Assert.False(Store.IsRemainAchieveNotify);
        // The second defeat reaches the count of 2 on the device. The list that follows reports
        // the same completion, which must not add a second announcement.
        Store.UpdateAchieveCondition(Defeat, 0);
        Store.Recv_AchieveList(AchievementParser.Achievement.Parse($"{Id}:0:1:2::0:"));

        Assert.Equal((0, NAchieveState.Complete), Progress);
        Assert.Single(Store.m_AchieveNotifyList);
    }

    [Fact]
    public void AnAnnouncementOutlivesTheNewDaysFetchButNotASignIn()
    {
        Store.Recv_AchieveList(AchievementParser.Achievement.Parse($"{Id}:0:0:0::0:"));
        Store.Recv_AchieveList(AchievementParser.Achievement.Parse($"{Id}:0:1:2::0:"));

        // Clear drops the achievements but keeps the announcements; only the session's Clear
        // empties both.
        Store.Clear();
        Assert.Null(Store.FindAchieveInstances(Id));
        Assert.Single(Store.m_AchieveNotifyList);

        Session.Clear();
        Assert.Empty(Store.m_AchieveNotifyList);
    }
}
