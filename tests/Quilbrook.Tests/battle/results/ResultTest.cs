/*
 * Builds the state that the result screens read and gives derived tests short ways to change it.
 * The constructor signs in the tutorial list, picks the stage, adds the battle manager and marks
 * the battle as won. Tests then set rewards, mode or run, and call Open last.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tests.Battle;

/// <summary>A signed-in player just after a battle of stage 1-1, without the battlefield.</summary>
public abstract class ResultTest : PlayerTest
{
    protected const uint Ticket = 101;
    protected const uint Whetstone = 211;
    protected const uint Sword = 1011;
    protected const uint Hero = 2;

    /// <summary>
    /// xUnit creates the class anew for each case, so this state is set up again before every one
    /// of them.
    /// </summary>
    protected ResultTest()
    {
        Play(Session.Process_TutorialList());
        Attempt.TryGameData.TryStageData = Tables.FindStageData(1);
        Game = new Node("Battle").Add<NGameManager>();
        StepFrames();
        Result.m_Success = true;
    }

    protected NGameManager Game { get; }

    protected static NDataManager Tables => NDataManager.sm_Instance!;

    protected static NStageInstance Attempt => NStageInstance.sm_Instance!;

    protected static NResultGameData Result => Attempt.ResultGameData;

    protected static NRepeatGameInven Run => NRepeatGameInven.sm_Instance!;

    /// <summary>
    /// An index of 0 means none was given: the index then comes from the wealth table for that
    /// reposit, which is how currencies are made.
    /// </summary>
    protected static NetRewardData Reward(NRewardReposit reposit, uint count, NRewardWay way = NRewardWay.Drop, uint index = 0) =>
        new()
        {
            RewardReposit = reposit,
            RewardCount = count,
            RewardWay = way,
            RewardIndex = index != 0 ? index : (uint)NConstants.GetWealthDataIndex(reposit),
        };

    protected static NetRewardData Item(uint index, uint count = 1, NRewardWay way = NRewardWay.Drop) =>
        Reward(NRewardReposit.ItemInven, count, way, index);

    protected static NetRewardData Card(NRewardWay way = NRewardWay.Drop) => Reward(NRewardReposit.CardInven, 1, way, Hero);

    /// <summary>
    /// Replaces the whole baseInfo, so an event list has to be set after this call.
    /// </summary>
    protected static void Grant(params List<NetRewardData> rewards) => Result.baseInfo = new() { reward_data_list = rewards };

    protected static void Fought(NGameMode mode, int stage = 1)
    {
        var row = Tables.FindStageData(stage)!;
        // Changes the table's own row, not a copy, so a later lookup of the same stage sees the
        // new mode.
        row.m_GameMode = mode;
        Attempt.TryGameData.TryStageData = row;
    }

    protected static void Repeat(int battles, int played)
    {
        // The run belongs to the mode in force at this moment, so Fought must be called before.
        Run.SetRepeatGame(BattleStatus.Mode);
        Run.AddStopOption(NRepeatGameInven.StopOption.RepeatCount, battles, played);
    }

    protected T Open<T>(string key)
        where T : Component
    {
        var screen = Game.CreateGui(key)!.Get<T>()!;
        // Two frames let the screen start before a test reads it; timings measured afterwards
        // include them.
        StepFrames(2);
        return screen;
    }
}
