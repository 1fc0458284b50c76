/*
 * Checks how raid bosses lose life, are ranked, end and pay out, and how tower floors open, lock
 * and start over. A raid attack takes two calls: the start returns a game key, and the clear
 * reports damage under that key. The packets and boss lists that the tests read are snapshots, so
 * a test asks again through Boss or Find to see the realm's present state. Boss finds only a raid
 * in progress, while Find follows one by its sequence number after it has ended. The tower tests
 * take their floor numbers from the pattern now in force, not from constants.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's rules for raid bosses, whose life all accounts share, and for the towers.</summary>
public sealed class RaidAndTowerTests : RealmTest
{
    private const int EasyRaid = 1;

    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so the troops that the
    /// start calls select by number are filled before any of them runs.
    /// </summary>
    public RaidAndTowerTests() => FieldFirstHeroes(TroopType.Troop_Raid, TroopType.Troop_Tower);

    [Fact]
    public void BossesAreSharedAndRankedAndTheRivalsHaveAttackedThem()
    {
        var boss = Boss();
        Assert.Equal((RaidProgress.Progress, 0), (boss.IsProgress, (int)boss.AttackCount));
        Assert.True(boss.CurHP < boss.MaxHP, "the seeded rivals have attacked");
        // Before the player's first attack the ranking holds exactly the seeded rivals; the
        // player's own row appears only after the blow below.
        Assert.Equal(Rivals.Seeded.Length, Ranking(boss).Count);

        var clear = Attack(boss, damage: 5_000);
        // The variable boss still holds the life read before the attack, which makes it the base
        // for the subtraction.
        Assert.Equal((ulong)boss.CurHP - 5_000, clear.remaind_hp);
        Assert.Equal((5_000u, 5_000u), (clear.damageScore, clear.totalDamage));
        Assert.Contains(Ranking(Boss()), row => row.user_seq == With(player => player.Seq) && row.damage == 5_000);

        // Another account sees the same boss, one attack lower.
        var mine = Boss();
        // From here on calls are made for the second account, which has its own attack count of 0
        // although the boss's life is shared.
        Login("other");
        Assert.Equal(mine.CurHP, Boss().CurHP);
        Assert.Equal(0, Boss().AttackCount);
    }

    [Theory]
    [InlineData(NGameResult.CLEAR, 900_000u)]
    [InlineData(NGameResult.FAIL, 700u)]
    [InlineData(NGameResult.EXIT, 300u)]
    public void AnAttackDealsNoMoreThanTheLifeTheBossHadAtItsStartAndPaysOnce(NGameResult outcome, uint reported)
    {
        var boss = Boss();
        var start = Start(boss);
        // Read after the start and before the report, because this life is the most that the
        // attack may take.
        var life = Find(boss.RaidSeq).CurHP;
        var report = new RaidGameClear { SendPacket = { damage = reported, result = { result = outcome, gameKey = start.game_key } } };
        var first = Call(report, "the one attack");
        // The same report goes out again under the same second argument. The answer must repeat
        // the first, and the life and the count of 1 checked below show that the blow landed once.
        var again = Call(report, "the one attack");

        // A report of 700 against a longer life takes 700; one above the life takes just the life
        // and leaves 0 rather than wrapping below zero.
        var dealt = Math.Min(reported, life);
        Assert.Equal((ulong)(life - dealt), first.remaind_hp);
        Assert.Equal(first.remaind_hp, again.remaind_hp);
        Assert.Equal(life - dealt, Find(boss.RaidSeq).CurHP);
        // Leaving the game still deals its damage and counts as an attack, but only CLEAR and FAIL
        // bring a reward.
        Assert.Equal(outcome == NGameResult.EXIT, first.reward_data_list is null or []);
        Assert.Equal(1, Find(boss.RaidSeq).AttackCount);
    }

    [Fact]
    public void TheBlowThatBringsABossDownEndsTheRaidAndItsRewardGoesByPostOnce()
    {
        var boss = Boss();
        var clear = Attack(boss, damage: uint.MaxValue);
        Assert.Equal(0ul, clear.remaind_hp);
        Assert.True(clear.suppressScore > 0);
        Assert.Contains(clear.reward_data_list!, reward => reward.RewardReposit == NRewardReposit.Scales3Inven);
        // Boss would no longer find this raid, since it looks for one in progress, so the ended
        // raid is looked up by its number.
        Assert.Equal(RaidProgress.End, Find(boss.RaidSeq).IsProgress);
        Refused(StartCall(boss), ERROR_RAID_GAME_START_RAID_HP_ZERO);

        Assert.True(Find(boss.RaidSeq).CanRecvReward);
        // Counted just before the claim, so that the difference of one is the reward's letter and
        // nothing that the attack itself may have sent.
        var letters = With(player => player.State<Mailbox>().Letters.Count);
        Call(new RaidReward { SendPacket = { RaidSeq = boss.RaidSeq } });
        Assert.Equal(letters + 1, With(player => player.State<Mailbox>().Letters.Count));
        Refused(new RaidReward { SendPacket = { RaidSeq = boss.RaidSeq } }, ERROR_RAID_REWARD_ALREADY_RECV_REWARD);
        Assert.Contains(Call(new RaidInfo()).raidList!, next => next.RaidIdx == EasyRaid && next.IsProgress == RaidProgress.Ready);
    }

    [Fact]
    public void AttacksAreCountedAndPaidWithCouponsThenCrystals()
    {
        var boss = Boss();
        Assert.Equal(5, Call(new RaidInfo()).raidCouponCount);
        // With one coupon the first attack brings the count to 0 and leaves the crystals alone;
        // the second has to be paid in crystals.
        Order("set raidcoupon 1");
        var crystals = With(player => player.Wallet[WealthType.Crystal]);
        Assert.Equal(0, Attack(boss, 10).po_raidCouponCount);
        Assert.Equal(crystals, With(player => player.Wallet[WealthType.Crystal]));
        Attack(boss, 10);
        Assert.True(With(player => player.Wallet[WealthType.Crystal]) < crystals);
        Attack(boss, 10);
        // Three attacks are made, so the fourth start is refused. Blows of 10 leave the boss
        // alive, which is why its reward is refused as well.
        Refused(StartCall(boss), ERROR_RAID_GAME_START_ATTACK_CNT);
        Refused(new RaidReward { SendPacket = { RaidSeq = boss.RaidSeq } }, ERROR_RAID_REWARD_NOT_END_RAID_1);
    }

    [Fact]
    public void ATowerIsClimbedFloorByFloorAndANewPatternStartsItAgain()
    {
        var info = Call(new InfinityTowerInfo());
        var pattern = Require(RealmContent.Tables.FindTowerData(info.monster_pattern));
        Assert.Equal((0, 0), (info.infinity_clear_stage, info.dragon_clear_stage));
        // The second floor stays shut until the first is cleared.
        Refused(Floor(pattern.m_AngelStageBegin + 1), ERROR_INFINITY_TOWER_DATA_ERROR);

        var start = Call(Floor(pattern.m_AngelStageBegin));
        var won = Call(
            new InfinityTowerClearGame
            {
                SendPacket =
                {
                    lives_deck = [1, 2, 99_999],
                    result =
                    {
                        result = NGameResult.CLEAR,
                        gameKey = start.game_key,
                        stageIndex = pattern.m_AngelStageBegin,
                    },
                },
            }
        );
        // The clear stage counts floors from the pattern's beginning, so winning m_AngelStageBegin
        // gives 1, and the dragon tower keeps its own count.
        Assert.Equal((1, 0), (won.infinity_last_clear_stage, won.dragon_last_clear_stage));
        Assert.Equal(1, Call(new InfinityTowerInfo()).infinity_clear_stage);

        // The cast drops the fraction and the added second makes up for it: 90.4 seconds to the
        // update become an order of +91, which lands past it.
        Order($"clock +{(int)(info.next_update_time - With(player => player.Now)).TotalSeconds + 1}");
        var next = Call(new InfinityTowerInfo());
        Assert.NotEqual(info.monster_pattern, next.monster_pattern);
        Assert.Equal(0, next.infinity_clear_stage);
    }

    /// <summary>
    /// The depth is the number of floors already climbed, so the floor asked for is begin + depth:
    /// under Excess_10 a depth of 9 opens the tenth floor, and a depth of 10 is refused the
    /// eleventh.
    /// </summary>
    [Theory]
    [InlineData(null, NGameMode.Infinity, 10, true)]
    [InlineData(NPolicyLockContent.InfiTower_Excess_10, NGameMode.Infinity, 9, true)]
    [InlineData(NPolicyLockContent.InfiTower_Excess_10, NGameMode.Infinity, 10, false)]
    [InlineData(NPolicyLockContent.DragonTower_Excess_10, NGameMode.Dragon, 10, false)]
    [InlineData(NPolicyLockContent.DragonTower_Over_6, NGameMode.Dragon, 6, false)]
    public void APolicyLockClosesTheFloorsAboveItsTop(NPolicyLockContent? shut, NGameMode mode, int depth, bool opens)
    {
        var pattern = Require(RealmContent.Tables.FindTowerData(Call(new InfinityTowerInfo()).monster_pattern));
        With(player => player.State<TowerDepths>().DepthOf(mode) = depth);
        var policy = RealmContent.Tables.m_PolicyData!;
        var locks = shut is { } content
            ? [new NPolicyData.NLockContent { content = content, platform = NPlatform.Android }]
            : new List<NPolicyData.NLockContent>();
        // The policy belongs to the tables that other tests read too, so the lock has to come out
        // again in the finally block even when an assertion fails.
        policy.m_LockContent.AddRange(locks);
        try
        {
            var begin = mode == NGameMode.Dragon ? pattern.m_DragonStageBegin : pattern.m_AngelStageBegin;
            // The dragon branch expects a refusal without reading opens, which fits both dragon
            // rows; a row that should open would need a branch of its own.
            if (mode == NGameMode.Dragon)
                Refused(
                    new InfinityGoldStartGame { SendPacket = { stage_index = begin + depth, select_troops_no = 1 } },
                    ERROR_INFINITY_TOWER_LAST_STAGE
                );
            else if (opens)
                Assert.NotNull(Call(Floor(begin + depth)).game_key);
            else
                Refused(Floor(begin + depth), ERROR_INFINITY_TOWER_LAST_STAGE);
        }
        finally
        {
            policy.m_LockContent.RemoveAll(locks.Contains);
        }
    }

    private NetRaidInfo Boss() =>
        Call(new RaidInfo()).raidList!.First(raid => raid.RaidIdx == EasyRaid && raid.IsProgress == RaidProgress.Progress);

    private NetRaidInfo Find(ulong seq) => Call(new RaidInfo()).raidList!.First(raid => raid.RaidSeq == seq);

    private List<RaidRankingInfo> Ranking(NetRaidInfo boss) => Call(new RaidRank { SendPacket = { RaidSeq = boss.RaidSeq } }).raidRankList!;

    private static RaidGameStart StartCall(NetRaidInfo boss) => new() { SendPacket = { RaidSeq = boss.RaidSeq, select_troops_no = 1 } };

    private RaidGameStart.Response Start(NetRaidInfo boss) => Call(StartCall(boss));

    /// <summary>
    /// Starts a game of its own for every blow, so each call uses up one of the player's attacks on
    /// that boss.
    /// </summary>
    private RaidGameClear.Response Attack(NetRaidInfo boss, uint damage) =>
        Call(
            new RaidGameClear { SendPacket = { damage = damage, result = { result = NGameResult.CLEAR, gameKey = Start(boss).game_key } } }
        );

    private static InfinityTowerStartGame Floor(int stage) => new() { SendPacket = { stage_index = stage, select_troops_no = 1 } };

    /// <summary>
    /// Fails on null, and also on a subclass, because Assert.IsType wants the exact type.
    /// </summary>
    private static T Require<T>(T? value)
        where T : class => Assert.IsType<T>(value);
}
