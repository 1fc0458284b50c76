/*
 * Plays adventure stages, sweeps and dungeon visits through the realm and checks that costs and
 * rewards are applied once. A battle runs from Start, which gives a game key, to Report, which
 * sends the result under that key; Win does both. Several tests send the same request again and
 * compare replies or balances, to tell a repeat from a new attempt. Orders set progress, stars,
 * wealth and the clock beforehand, and the steps of a test build on one another.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests.Realm;

public sealed class AdventureCallTests : RealmTest
{
    private const uint FirstDungeon = 3010;
    /// <summary>
    /// The progress at which FirstDungeon lets the player in. The charge test is refused before
    /// setting it and admitted after.
    /// </summary>
    private const int FirstDungeonGate = 149;

    /// <summary>
    /// Looked up at each use, so the tables need only be loaded by the time a test reads it. Stage
    /// 1 must have reward data.
    /// </summary>
    private static NRewardData FirstRewards => NDataManager.sm_Instance!.FindStageData(1)!.m_RewardData!;

    [Fact]
    public void AWinPaysTheAnnouncedDropsAndEachWaveOnce()
    {
        var start = Call(Start(1));
        var wave = new AdventureWaveClear { SendPacket = { game_key = start.game_key } };
        // Clearing the same wave twice leaves the hero's experience as it was after the first
        // time.
        Assert.Equal(Call(wave).cardInfoList[0].card_exp, Call(wave).cardInfoList[0].card_exp);

        var won = Call(Report(start.game_key));
        // A lookup gives an empty sequence for a missing key, so the comparisons below also hold
        // when the start announced no items or no heroes.
        var drops = won.game_result!.reward_data_list!.Where(reward => reward.RewardWay == NRewardWay.Drop)
            .ToLookup(reward => reward.RewardReposit);
        Assert.Equal(start.drop_reward_info!.drop_item_indices, drops[NRewardReposit.ItemInven].Select(item => item.RewardIndex));
        Assert.Equal(start.drop_reward_info.drop_card_indices, drops[NRewardReposit.CardInven].Select(hero => hero.RewardIndex));
        Assert.Single(drops[NRewardReposit.GoldInven]);
        Assert.True(start.drop_reward_info.is_drop_gold);
        // The wave cleared earlier has already given experience, yet the total is exactly the
        // stage's, so wave experience is not paid on top.
        Assert.All(won.cardInfoList, hero => Assert.Equal(FirstRewards.m_RewardCardExp, (int)hero.card_exp));

        var gold = Order("balance gold");
        // A second report under the same key must leave the gold unchanged.
        Call(Report(start.game_key));
        Assert.Equal(gold, Order("balance gold"));
        Assert.DoesNotContain(Win(1).game_result!.reward_data_list!, reward => reward.RewardWay == NRewardWay.First);
    }

    [Fact]
    public void AStartSentAgainIsPaidOnceButANewAttemptAfterADefeatIsNot()
    {
        var (first, again) = (Call(Start(1)), Call(Start(1)));
        // The balance is read after both starts and still equals the count in the first reply, so
        // the second start took no crystals.
        Assert.Equal((first.game_key, $"{first.CrystalCount}"), (again.game_key, Order("balance crystal")));

        Call(Report(first.game_key, NGameResult.FAIL));
        // The defeat ended the attempt, so this start is a new one and is paid for.
        Assert.True(Call(Start(1)).CrystalCount < first.CrystalCount);
    }

    [Fact]
    public void ALostBattleIsWonOnlyAfterAContinueThatIsPaidOnce()
    {
        var key = Call(Start(1)).game_key;
        Call(Report(key, NGameResult.FAIL));
        Refused(Report(key), ERROR_STAGE_CLEAR_LIVE_CARD);

        Order("set ruby 15");
        var revival = new GameContinue
        {
            SendPacket =
            {
                game_key = key,
                gameMode = NGameMode.Adventure,
                wealthType = WealthType.Ruby,
            },
        };
        // The continue costs 10 of the 15 rubies. The repeat also answers 5, which would not have
        // paid for another.
        Assert.Equal((5u, 5u), (Call(revival).ruby, Call(revival).ruby));
        Assert.Equal(1, Call(Report(key)).adv_progress);
    }

    /// <summary>
    /// Each row breaks one condition: a stage beyond the progress, a dungeon sent as an ordinary
    /// stage, a troop that cannot fight, and too few crystals or too little gold. Four crystals are
    /// one short of the five that a clear of stage 1 takes.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "set progress 0", ERROR_STAGE_CLEAR_INDEX_CHECK_ERROR)]
    [InlineData(FirstDungeon, 1, "set progress 203", ERROR_STAGE_DATA_ERROR)]
    [InlineData(1, 2, "set progress 0", ERROR_STAGE_CLEAR_LIVE_CARD)]
    [InlineData(1, 1, "set crystal 4", ERROR_NOT_ENOUGH_CRYSTAL)]
    [InlineData(1, 1, "set gold 199", ERROR_NOT_ENOUGH_GOLD)]
    public void ARefusedStartCostsNothing(uint stage, int troop, string order, WebResultCode code)
    {
        Order(order);
        Refused(
            new AdventureStart
            {
                SendPacket =
                {
                    stage_index = stage,
                    select_troops_no = troop,
                    consecutivelyPlay = 1,
                },
            },
            code
        );
    }

    [Fact]
    public void AFullEpicGaugeDoublesOneBattlesDropsAndStartsAgain()
    {
        // From 99 the first win fills the gauge to 100. The second win spends it, which shows as
        // epic drops and a gauge back at 0.
        With(player => player.State<AdventureProgress>().Chapter(1).EpicCharge[NLevelOfDifficulty.Easy] = 99);
        Assert.Equal(100, Win(1).epic_monster_charge);
        var doubled = Win(1);
        Assert.Contains(doubled.game_result!.reward_data_list!, reward => reward.RewardWay == NRewardWay.EpicDrop);
        Assert.Equal(0, doubled.epic_monster_charge);
    }

    /// <summary>
    /// The clears are the least of the tickets, the battles asked for and a fifth of the crystals,
    /// rounded down. With 12 crystals that is 2 clears, leaving 2 crystals. Only running out of
    /// crystals gives a stop code other than OK.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 100, 3, OK)]
    [InlineData(10, 1, 100, 1, OK)]
    [InlineData(10, 10, 12, 2, ERROR_NOT_ENOUGH_CRYSTAL)]
    [InlineData(10, 10, 0, 0, ERROR_NOT_ENOUGH_CRYSTAL)]
    public void ASweepLastsAsLongAsTicketsClearsAndCrystals(uint tickets, int asked, int crystals, int clears, WebResultCode stop)
    {
        Order("set progress 1 2");
        Order($"set crystal {crystals}");
        // The length of monster_kill sets how many battles are asked for. The sweep is refused at
        // two stars and allowed once the stage has three.
        var sweep = new AdventureClearTicket
        {
            SendPacket =
            {
                stage_index = 1,
                select_troops_no = 1,
                monster_kill = [.. new ushort[asked]],
                use_item = Use(NItemType.AdvClearTicket, tickets),
            },
        };
        Refused(sweep, ERROR_STAGE_STAR_NOT_CONDITION);

        Order("set stars 1 3");
        var reply = Call(sweep);
        Assert.Equal((clears, clears, stop), (reply.ClearCount, reply.game_result_list.Count, reply.stop_reason_code));
        // UseCount in the reply is what remains of the 10 tickets, not what was used.
        Assert.Equal(10 - clears, (int)reply.after_use_item.Single().UseCount);
        Assert.Equal($"{crystals - 5 * clears}", Order("balance crystal"));
    }

    [Fact]
    public void ASweepTriedAgainIsPaidOnceAndASecondSweepAgain()
    {
        Order("set progress 1 3");
        Order("set crystal 100");
        var sweep = new AdventureClearTicket
        {
            SendPacket =
            {
                stage_index = 1,
                select_troops_no = 1,
                monster_kill = [0],
                use_item = Use(NItemType.AdvClearTicket, 1),
            },
        };
        // The second argument names the try. The same name gets the first answer back and takes
        // nothing more, leaving 95 crystals and 9 tickets, while a new name is a new sweep.
        var (first, again) = (Call(sweep, "one"), Call(sweep, "one"));
        Assert.Equal(GameServer.Write(first), GameServer.Write(again));
        Assert.Equal(("95", 9u), (Order("balance crystal"), again.after_use_item.Single().UseCount));

        Assert.Equal(8u, Call(sweep, "two").after_use_item.Single().UseCount);
        Assert.Equal(("90", "AdventureClearTicket 2"), (Order("balance crystal"), Order("handled")));

        // A try that arrives late, after the requests that followed it, is still a try.
        Call(new HeartBeat(), "three");
        // The answer is still the first one, with its 9 tickets, though only 8 are left by now.
        Assert.Equal(GameServer.Write(first), GameServer.Write(Call(sweep, "one")));
        Assert.Equal(("90", "AdventureClearTicket 2\nHeartBeat 1"), (Order("balance crystal"), Order("handled")));
    }

    [Fact]
    public void AStarRewardNeedsItsStarsAndIsPaidOnce()
    {
        Order("set progress 2");
        Refused(Take(2), ERROR_STAGE_STAR_NOT_CONDITION);
        Refused(Take(0), ERROR_WRONG_XML_DATA);
        Assert.NotEmpty(Call(Take(1)).packages);
        Refused(Take(1), ERROR_ALREADY_STAR_REWARD);
        Assert.True(Call(new AdventureCrystalInfo { SendPacket = { chapter_index = 1 } }).star_reward1);

        static AdventureStarReward Take(ushort step) => new() { SendPacket = { chapter_index = 1, star_reward_num = step } };
    }

    [Fact]
    public void ChargeOpensTheDungeonForAWhileAndTicketsForOneVisit()
    {
        Order("set charge 1 30");
        Refused(Enter(), ERROR_STAGE_CLEAR_INDEX_CHECK_ERROR);
        Order($"set progress {FirstDungeonGate}");
        // The visit takes 20 of the 30 charge points. Ten minutes later the dungeon is still open
        // and the points stay at 10.
        Assert.Equal(10, Call(Enter()).after_charge_point);
        Order("clock +600");
        Assert.Equal(10, Call(Enter()).after_charge_point);

        Order("clock +3600");
        // The time has run out, and the 10 points left are too few to open the dungeon again.
        Refused(Enter(), ERROR_NOT_ENOUGH_CRYSTAL_CHARGE_POINT);
        Refused(Enter(Use(NItemType.AdvClearTicket, 1)), ERROR_WRONG_MATERIAL_INFO);
        Assert.Equal((int)FirstDungeon, Call(Enter(Use(NItemType.FreeTicketEpic, 1))).select_stage_index);
        // A ticket admits one visit and opens no period of free entry, so entering without one is
        // refused again.
        Refused(Enter(), ERROR_NOT_ENOUGH_CRYSTAL_CHARGE_POINT);

        static AdventureDungeonStart Enter(List<NetUseMaterial>? tickets = null) =>
            new()
            {
                SendPacket =
                {
                    stage_index = FirstDungeon,
                    select_troops_no = 1,
                    use_item = tickets ?? [],
                },
            };
    }

    private static AdventureStart Start(uint stage) => new() { SendPacket = { stage_index = stage, select_troops_no = 1 } };

    private AdventureClear.Response Win(uint stage) => Call(Report(Call(Start(stage)).game_key));

    /// <summary>
    /// Picks the current player's first item of the type and fails if there is none. The count is
    /// not compared with what the player holds.
    /// </summary>
    private List<NetUseMaterial> Use(NItemType type, uint count) =>
        [
            new()
            {
                ItemSeq = With(player => player.Items.All.First(item => ItemBag.RowOf(item).m_ItemType == type).item_seq),
                UseCount = count,
            },
        ];
}
