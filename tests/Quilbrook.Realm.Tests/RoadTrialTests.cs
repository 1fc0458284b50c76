/*
 * Plays the road trial through its packets and checks the replies against the player's stored
 * state. A gate goes in three steps: Match finds the opponent, Start builds the packet whose reply
 * carries the game key, and Report hands that key back with the share of health each named hero
 * has left. Shares and the count of cleared gates outlast a call, so the order of calls within a
 * test matters: a later check often rests on wounds that an earlier report left.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's road trial: gates in order against matched opponents, wounds that carry over, and one reset.</summary>
public sealed class RoadTrialTests : RealmTest
{
    /// <summary>
    /// Sequence numbers of the fielded heroes. xUnit builds the class anew for each test, so wounds
    /// given to these heroes in one test are not carried into another through this list.
    /// </summary>
    private readonly List<ulong> deck;

    public RoadTrialTests()
    {
        // A Tuesday: the league's seasons, which the road follows, are settled on Monday mornings.
        Order("clock to Tuesday");
        deck = FieldFirstHeroes(TroopType.Troop_RoadTrial);
    }

    [Fact]
    public void AWonGateOpensTheNextAndTheWoundsOfBothSidesAreKept()
    {
        // Nothing has been matched yet, so even the first gate can't be started.
        Refused(Start(gate: 1), ERROR_ROAD_TRIAL_INFO_DATA);
        var rival = Match(gate: 1);
        Assert.Equal(5, rival.pvp_deck.Count);
        Assert.All(rival.pvp_deck, hero => Assert.Equal((100, 100), (hero.road_trial_hp_rate, hero.road_trial_mp_rate)));
        // Gate 1 is matched but not won, which keeps gate 2 shut.
        Refused(Start(gate: 2), ERROR_ROAD_TRIAL_INFO_DATA);

        // Read before the start, since the start itself takes the 6 crystals.
        var crystals = With(player => player.Wallet[WealthType.Crystal]);
        var start = Call(Start(gate: 1));
        Assert.Equal(crystals - 6, start.po_crystal);

        var report = Report(
            start.game_key,
            NGameResult.CLEAR,
            [State(deck[0], 0), State(deck[1], 40)],
            [State(rival.pvp_deck[0].card_seq, 0)]
        );
        var won = Call(report, "the one report");
        // The same report goes in again under the same second argument, and must be answered with
        // as many packages as the first time.
        Assert.Equal(won.packages.Count, Call(report, "the one report").packages.Count);
        Assert.Equal((1, 0), (won.roadTrialInfo.stageClearIndex, won.roadTrialInfo.roadTrialState));
        Assert.Contains(won.packages, reward => reward.RewardReposit == NRewardReposit.GoldInven);
        // The report named two heroes, at 0 and 40; the third was left out and keeps its 100.
        Assert.Equal((0, 40, 100), With(player => (Hp(player, deck[0]), Hp(player, deck[1]), Hp(player, deck[2]))));

        // The first gate's opponent is shown as it was left; one further on at full strength.
        var passed = Call(new RoadTrialStageInfo { SendPacket = { stageIndex = 1 } });
        Assert.Equal(rival.user_seq, passed.user_seq);
        Assert.Equal(0, passed.pvp_deck.Find(hero => hero.card_seq == rival.pvp_deck[0].card_seq)!.road_trial_hp_rate);
        Assert.NotEqual(0ul, Call(new RoadTrialStageInfo { SendPacket = { stageIndex = 7 } }).user_seq);

        // The next day every hero is rested.
        Order("clock +86400");
        Call(new RoadTrialInfo());
        Assert.Equal(100, With(player => Hp(player, deck[0])));
    }

    [Fact]
    public void ALostGateKeepsItsOpponentAndALeaveChangesNothing()
    {
        var rival = Match(gate: 1);
        var lost = Call(
            Report(Call(Start(gate: 1)).game_key, NGameResult.FAIL, [State(deck[0], 0)], [State(rival.pvp_deck[1].card_seq, 30)])
        );
        // A loss clears no gate and sets the state to 1, where the win above left it at 0.
        Assert.Equal((0, 1), (lost.roadTrialInfo.stageClearIndex, lost.roadTrialInfo.roadTrialState));
        Assert.Empty(lost.packages);

        // The same gate starts again without a new match. The exit claims 0 for the second hero,
        // yet that hero stays at 100, while the first keeps the 0 from the loss.
        var left = Call(Report(Call(Start(gate: 1)).game_key, NGameResult.EXIT, [State(deck[1], 0)], []));
        Assert.Equal(0, left.roadTrialInfo.stageClearIndex);
        Assert.Equal((0, 100), With(player => (Hp(player, deck[0]), Hp(player, deck[1]))));
        // The 30 comes from the lost game's report, so the exit with its empty list has not
        // disturbed the opponent.
        Assert.Equal(
            30,
            Call(new RoadTrialStageInfo { SendPacket = { stageIndex = 1 } })
                .pvp_deck.Find(hero => hero.card_seq == rival.pvp_deck[1].card_seq)!
                .road_trial_hp_rate
        );
    }

    [Theory]
    [InlineData("a hero of another deck", 0, 99_999ul, 50)]
    [InlineData("a share over the whole", 0, 0ul, 101)]
    [InlineData("a hero named twice", 1, 0ul, 50)]
    [InlineData("an opponent's hero of another account", 2, 99_999ul, 50)]
    public void AReportMayOnlyNameTheHeroesOfTheTwoDecks(string fault, int kind, ulong stranger, byte hp)
    {
        var rival = Match(gate: 1);
        var key = Call(Start(gate: 1)).game_key;
        // A stranger of 0 stands for the player's own first hero, so the second row differs from a
        // good report only by its share of 101. Kind 2 falls to the last arm, a valid list, which
        // leaves the fault to the opponent's side.
        List<NetCardStateInfo> own = kind switch
        {
            0 => [State(stranger == 0 ? deck[0] : stranger, hp)],
            1 => [State(deck[0], hp), State(deck[0], hp)],
            _ => [State(deck[0], hp)],
        };
        List<NetCardStateInfo> theirs = kind == 2 ? [State(stranger, hp)] : [State(rival.pvp_deck[0].card_seq, 50)];
        Refused(Report(key, NGameResult.CLEAR, own, theirs), PacketError);
        // The refused report claimed a win, so a count of 0 shows that none of it was applied.
        Assert.Equal(0, With(player => player.State<RoadTrialRun>().Cleared));
        _ = fault;
    }

    [Fact]
    public void TheRunIsResetOnceForRubiesAndTheRoadClosesWhileTheSeasonIsSettled()
    {
        Order("set trial 10");
        Refused(new RoadTrialMatchInfo { SendPacket = { stageIndex = 11 } }, ERROR_ROAD_TRIAL_MAX_STAGE);
        Order("wound trial 1");
        var rubies = With(player => player.Wallet[WealthType.Ruby]);
        var reset = Call(new RoadTrialInit());
        Assert.Equal(rubies - 1000, reset.userRuby);
        Assert.Equal((0, 1), (reset.roadTrialInfo.stageClearIndex, reset.roadTrialInfo.initCount));
        Assert.Equal(100, With(player => Hp(player, deck[0])));
        Refused(new RoadTrialInit(), ERROR_ROAD_TRIAL_INIT_OVER);

        var info = Call(new RoadTrialInfo());
        // Moves from the player's present time to a minute past the season's end; the cast drops
        // part of a second, which the 60 more than covers.
        Order($"clock +{(int)(info.EndDT - With(player => player.Now)).TotalSeconds + 60}");
        Refused(new RoadTrialMatchInfo { SendPacket = { stageIndex = 1 } }, ERROR_ROAD_TRIAL_START_DATE);
    }

    private RoadTrialMatchInfo.Response Match(int gate) => Call(new RoadTrialMatchInfo { SendPacket = { stageIndex = (ushort)gate } });

    private static RoadTrialStartGame Start(int gate) => new() { SendPacket = { stageIndex = (ushort)gate } };

    /// <summary>
    /// The stage is fixed at 1, so this suits only reports on the first gate.
    /// </summary>
    private static RoadTrialClearGame Report(string? key, NGameResult outcome, List<NetCardStateInfo> own, List<NetCardStateInfo> theirs) =>
        new()
        {
            SendPacket =
            {
                gameResult =
                {
                    result = outcome,
                    gameKey = key,
                    stageIndex = 1,
                },
                cardStateList = own,
                matchCardStateList = theirs,
            },
        };

    /// <summary>
    /// Sets health and mana to the one share, from 0 to 100 in a good report.
    /// </summary>
    private static NetCardStateInfo State(ulong seq, byte hp) =>
        new()
        {
            cardSeq = seq,
            cardHpRate = hp,
            cardMpRate = hp,
        };

    private static int Hp(Player player, ulong seq) => player.Heroes.Get(seq).road_trial_hp_rate;
}
