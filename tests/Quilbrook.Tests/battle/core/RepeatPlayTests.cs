/*
 * Checks how a repeat run counts battles and losses against its stop options, and how it sums
 * rewards. The constructor mounts the texts that the messages are built from and starts a run in
 * Adventure mode; the tests then report battles or rewards to it and ask IsRepeatDoneMessage
 * whether it goes on.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Battle.NRepeatGameInven.StopOption;

namespace Quilbrook.Tests.Battle;

public sealed class RepeatPlayTests : EngineTest
{
    private readonly NRepeatGameInven run = new Node("Repeat").Add<NRepeatGameInven>();

    public RepeatPlayTests()
    {
        InlineContent.Mount(
            """
            <Texts>
              Message_EndlessBattle_RepeatCount = {0} fought
              Message_EndlessBattle_StopOption_RepeatCount = all {0} done
              Message_EndlessBattle_StopOption_Defeat = {0} lost
            </Texts>
            """
        );
        run.SetRepeatGame(NGameMode.Adventure);
    }

    /// <summary>
    /// A count of 0 sets no limit. When the losses reach theirs, the message names battles and
    /// losses, even if the count is met too, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(2, "W", null)]
    [InlineData(2, "WW", "all 2 done")]
    [InlineData(0, "WWWW", null)]
    [InlineData(0, "LLWLL", null)]
    [InlineData(0, "WLLL", "4 fought\n3 lost")]
    [InlineData(3, "LLL", "3 fought\n3 lost")]
    public void ARunStopsForTheFirstReasonThatIsMet(int count, string battles, string? reason)
    {
        run.AddStopOption(RepeatCount, count);
        run.AddStopOption(Defeat, 3);
        foreach (var battle in battles)
        {
            run.Update_RepeatGame(RepeatCount, 1);
            // A win takes 3 off the losses but not below zero: WLLL ends at 3 and stops, while
            // LLWLL ends at 2 and goes on.
            run.Update_RepeatGame(Defeat, battle == 'L' ? 1 : -3);
        }

        var goesOn = run.IsRepeatDoneMessage(NGameMode.Adventure, out var message);

        Assert.Equal((reason is null, reason ?? ""), (goesOn, message));
    }

    [Fact]
    public void RewardsAreSummedWithoutTouchingTheResultsOwnRecords()
    {
        NetRewardData[] battle =
        [
            Reward(NRewardReposit.GoldInven, 100, NRewardWay.Clear),
            Reward(NRewardReposit.GoldInven, 30, NRewardWay.EpicDrop),
            Reward(NRewardReposit.GoldInven, 5, NRewardWay.First),
            Reward(NRewardReposit.CardInven, 0, NRewardWay.Drop),
        ];

        run.AddRepeatRewards(battle);
        run.AddRepeatRewards(battle);
        run.StopRepeatGame();

        // Gold is 2 * (100 + 30 + 5) = 270 whatever its way; the card's count of 0 is summed as
        // one a time, giving 2.
        Assert.Equal([270u, 2u], run.RepeatRewards.Select(reward => reward.RewardCount));
        // Reads the battle's own records after both sums: 100 and 30 show that nothing was added
        // into them.
        new NResultGameData { result_reward_datas = battle }.GetResultGold(out var clearGold, out var dropGold);
        Assert.Equal((100, 30), (clearGold, dropGold));
        Assert.False(run.IsRepeatDoneMessage(NGameMode.Adventure, out _));
    }

    private static NetRewardData Reward(NRewardReposit reposit, uint count, NRewardWay way) =>
        new()
        {
            RewardReposit = reposit,
            RewardCount = count,
            RewardWay = way,
        };
}
