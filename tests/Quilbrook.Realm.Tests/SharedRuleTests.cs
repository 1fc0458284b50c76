/*
 * Tests rules that several calls share: a report sent again, changes undone on refusal, a handler
 * that throws, currencies that refill, reward rows, draw odds and upper limits. The constructor
 * adds its own rows to the realm's tables and builds one reward row, so the expected figures
 * follow from numbers written here. Two test calls, a trade and a report, are answered by
 * TestHandlers, which work on the player's heroes, items, wallet and battles. Tests set up state
 * through With or Order, send requests through Call or Refused, then read the state back.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Heroes.NRewardData;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>The rules that handlers build on, driven through two calls of its own.</summary>
public class SharedRuleTests : RealmTest
{
    private const int Hero = 990001,
        Sword = 990002,
        Ore = 990003,
        GoldPile = 990004;

    private readonly NRewardData reward = new();

    public SharedRuleTests()
    {
        // Column ids count from one into m_ChanceInfoList: id 2 is the ore with 0.9 and id 1 the
        // sword with 0.1. The ids are listed out of order, so a draw that went by list position
        // would swap the two odds.
        var odds = new NChanceTable
        {
            m_RewardReposit = NRewardReposit.ItemInven,
            m_ChanceColumnList = [new() { m_ColumnId = 2, m_Chance = 0.9f }, new() { m_ColumnId = 1, m_Chance = 0.1f }],
            m_ChanceInfoList = [Column(Sword), Column(Ore)],
        };
        RealmContent.Tables.Add(
            new NCardData { m_CardIndex = Hero, m_InitGrade = 4 },
            new NItemData { m_ItemIndex = Sword },
            new NItemData
            {
                m_ItemIndex = Ore,
                m_ItemUseType = NItemUseType.Count,
                m_ItemCountMax = 10,
            },
            new NItemData { m_ItemIndex = GoldPile, m_ItemType = NItemType.Gold },
            new NChanceTableData
            {
                m_Index = Sword,
                m_DataList =
                [
                    new()
                    {
                        m_DataID = Sword,
                        m_Min = 1,
                        m_Max = 1,
                    },
                ],
            },
            new NChanceTableData
            {
                m_Index = Ore,
                m_DataList =
                [
                    new()
                    {
                        m_DataID = Ore,
                        m_Min = 2,
                        m_Max = 4,
                    },
                ],
            }
        );
        // Each entry is marked with the ways that earn it. Clear picks the ore, the gold pile and
        // the 50 gold; the last entry carries two flags and must still be found when Clear alone
        // is asked for.
        reward.m_Rewards =
        [
            new NRewardBaseItem
            {
                m_RewardObtain = NRewardWay.Clear,
                m_RewardItem = Ore,
                m_ObtainChance = 1,
                m_CountMin = 5,
            },
            new NRewardBaseItem
            {
                m_RewardObtain = NRewardWay.First,
                m_RewardItem = Sword,
                m_CountMin = 1,
            },
            new NRewardChance
            {
                m_RewardObtain = NRewardWay.Drop,
                m_ChanceTable = odds,
                m_ObtainChance = 0.5f,
                m_CountMin = 1,
            },
            new NRewardChanceItem
            {
                m_RewardObtain = NRewardWay.Clear,
                m_RewardChanceItem = GoldPile,
                m_Count = 7,
            },
            new NRewardAmountInfo
            {
                m_RewardObtain = NRewardWay.Clear | NRewardWay.First,
                m_Reposit = NRewardReposit.GoldInven,
                m_CountMin = 50,
            },
        ];
        With(player => player.Wallet.Set(WealthType.Gold, 150));
    }

    [Fact]
    public void AReportSentAgainGetsTheSameAnswerAndPaysOnce()
    {
        // The lobby has begun the achievements, so the hero that the report grants changes none of them.
        Call(new AchievementList());
        // The drops are fixed when the battle starts and kept with the attempt; the report only
        // names the key.
        var key = With(player => player.Battles.Start(new Attempt(NGameMode.Adventure, 1) { Drops = [Prize.Hero(Hero)] }));
        Refused(Report("another key"), ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH);

        var first = Call(Report(key));
        var heroes = With(player => player.Heroes.All.Count);
        Assert.Equal(GameServer.Write(first), GameServer.Write(Call(Report(key))));
        Assert.Equal(heroes, With(player => player.Heroes.All.Count));
        Assert.InRange(Assert.Single(first.packages).RewardGuid, 1_000_000ul, ulong.MaxValue);
    }

    [Fact]
    public void ARefusalUndoesWhatTheHandlerHadAlreadyChanged()
    {
        var (theirHero, theirItem) = With(player => (player.Heroes.Add(Hero).card_seq, player.Items.Add(Sword)[0].Item.item_seq));
        Login("someone else");
        var (hero, item) = With(player => (player.Heroes.Add(Hero).card_seq, player.Items.Add(Sword)[0].Item.item_seq));

        // The handler has already counted the trade when it finds no such hero among this
        // player's. Were that count kept, the next trade would be refused with
        // ERROR_EVENT_ALREADY_REWARD instead.
        Refused(Trade(theirHero, item), NO_DATA);
        Refused(Trade(hero, theirItem), ERROR_WRONG_MATERIAL_INFO);
        // One gold short of the price of 100, so the refusal comes at the last step, after the
        // count, the hero and the item. One more gold makes the same trade pass and leaves 0.
        Order("set gold 99");
        Refused(Trade(hero, item), ERROR_NOT_ENOUGH_GOLD);
        Order("grant gold 1");
        Assert.Equal(0u, Call(Trade(hero, item)).after_gold);
        // The count of the paid trade stays, and it is checked before the hero and the item, which
        // are gone by now.
        Refused(Trade(hero, item), ERROR_EVENT_ALREADY_REWARD);
    }

    [Fact]
    public void AFaultyHandlerIsLoggedAndChangesNothing()
    {
        Refused(new PostNotify(), ERROR_DB_PO);
        ExpectError("handler of PostNotify");
    }

    /// <summary>
    /// Each row gives the amount held, the seconds that pass, the amount expected and the seconds
    /// already run toward the next point. Crystal gains one per 600 seconds, up to 101: 1250 gives
    /// two points and leaves 50. ChallengeTicket takes 1800, so 3700 gives two and leaves 100. An
    /// amount above the cap stays, a clock set back takes nothing away, and gold does not refill.
    /// </summary>
    [Theory]
    [InlineData(WealthType.Crystal, 90, 1250, 92, 50)]
    [InlineData(WealthType.Crystal, 90, 99999, 101, 0)]
    [InlineData(WealthType.Crystal, 300, 99999, 300, 0)]
    [InlineData(WealthType.Dagger, 0, 3500, 0, 3500)]
    [InlineData(WealthType.ChallengeTicket, 1, 3700, 3, 100)]
    [InlineData(WealthType.ChallengeTicket, 1, -5000, 1, 0)]
    [InlineData(WealthType.Gold, 1, 99999, 1, 0)]
    public void CurrenciesRefillUpToTheirCap(WealthType type, int held, int seconds, int expected, int secondsIntoNextPoint)
    {
        Order($"set {type} {held}");
        Order($"clock {seconds}");
        var reply = Call(new SyncData { SendPacket = { eWealthType = type } });
        Assert.Equal(expected, reply.SyncValue);
        // LastUpdateTime marks where the running point began; the 20 seconds of slack cover the
        // time between the calls.
        Assert.InRange(
            (Call(new HeartBeat()).server_time - reply.LastUpdateTime).TotalSeconds,
            secondsIntoNextPoint,
            secondsIntoNextPoint + 20
        );
    }

    [Fact]
    public void ARewardRowGivesTheEntriesOfTheWaysAskedForWithTotals()
    {
        With(player => player.Items.Add(Ore, 8));
        var lines = With(player => player.Grant(reward, NRewardWay.Clear));
        // The pile of 8 takes 2 up to its limit of 10, and the other 3 of the 5 open a new pile.
        // Gold starts at 150, so the lines show 157 after the 7 and 207 after the 50: each total
        // is the balance right after its own line.
        Assert.Equal(
            [
                (NRewardReposit.ItemInven, 2u, 10u),
                (NRewardReposit.ItemInven, 3u, 3u),
                (NRewardReposit.GoldInven, 7u, 157u),
                (NRewardReposit.GoldInven, 50u, 207u),
            ],
            lines.Select(line => (line.RewardReposit, line.RewardCount, line.FinalCount))
        );
        Assert.Equal(
            [10u, 3u],
            Call(new ItemListAll()).item_inven_list.Where(item => item.item_index == Ore).Select(item => item.item_count)
        );
    }

    [Fact]
    public void DrawsFollowThePublishedOdds()
    {
        var prizes = With(player => Enumerable.Range(0, 4000).SelectMany(_ => player.Dice.Draw(reward, NRewardWay.Drop)).ToList());
        Assert.InRange(prizes.Count(prize => prize.Index == Sword), 150, 250); // 0.5 × 0.1
        Assert.InRange(prizes.Count(prize => prize.Index == Ore), 1700, 1900);
        Assert.Equal([2, 3, 4], prizes.Where(prize => prize.Index == Ore).Select(prize => prize.Count).Distinct().Order());
    }

    [Fact]
    public void ExperienceAndBalancesStopAtTheirLimits()
    {
        var seq = ulong.Parse(Order($"grant hero {Hero} 29"));
        // The hero starts at level 29 and gets far more than it needs; its experience must stop at
        // the figure for level 30 at grade 4 and not wrap round.
        With(player => player.Heroes.AddExp(player.Heroes.Get(seq), uint.MaxValue));
        With(player => player.Grant(Prize.AccountExp(int.MaxValue), Prize.Amount(WealthType.Skull, 99)));

        Assert.Equal(
            (uint)NDataManager.GetCardLevelExp(30, 4),
            Call(new CardInvenInfo()).card_list.Single(hero => hero.card_seq == seq).card_exp
        );
        Assert.True(Call(new CardLibrary()).card_list.Single(entry => entry.card_index == Hero).is_max_level);
        var user = Login().user_info;
        Assert.Equal(((uint)NDataManager.GetUserLevelExp(NDataManager.MaxUserLevel), 3u), (user.user_exp, user.skull));
    }

    private static NChanceTable.NChanceInfo Column(int content) =>
        new() { m_ChanceInfoData = [new() { m_DataId = content, m_Chance = 1 }] };

    private static TestTrade Trade(ulong hero, ulong item) => new() { SendPacket = { hero = hero, item = item } };

    private static TestReport Report(string key) => new() { SendPacket = { game_key = key } };

    public sealed class TestTrade : NetProxy<TestTrade.Request, TestTrade.Response>
    {
        public sealed class Request : RequestPacketHeader
        {
            public ulong hero;
            public ulong item;
        }

        public sealed class Response : ResponsePacketHeader
        {
            public uint after_gold;
        }
    }

    public sealed class TestReport : NetProxy<TestReport.Request, TestReport.Response>
    {
        public sealed class Request : RequestPacketHeader
        {
            public string? game_key;
        }

        public sealed class Response : ResponsePacketHeader
        {
            public List<NetRewardData> packages = [];
        }
    }

    /// <summary>
    /// Counts a player's trades. As a PlayerState it is undone with the player's other changes when
    /// a call is refused, which the trade test relies on.
    /// </summary>
    public sealed class Trades : PlayerState
    {
        public int Count;
    }

    public static class TestHandlers
    {
        public static TestTrade.Response Trade(Player player, TestTrade.Request request)
        {
            Refusal.Require(player.State<Trades>().Count++ == 0, ERROR_EVENT_ALREADY_REWARD);
            player.Heroes.Spend(request.hero);
            player.Items.Spend(request.item);
            return new() { after_gold = player.Wallet.Pay(WealthType.Gold, 100) };
        }

        /// <summary>
        /// The grant runs inside the function given to Finish, so a report with a wrong key is
        /// refused without paying, and a repeated one gets the first answer without a second grant.
        /// </summary>
        public static TestReport.Response Report(Player player, TestReport.Request request) =>
            player.Battles.Finish(
                request.game_key,
                [NGameMode.Adventure],
                attempt => new TestReport.Response { packages = player.Grant(attempt.Drops) }
            );

        /// <summary>
        /// Set changes the gold before the division throws, so the exception arrives with a change
        /// already made.
        /// </summary>
        public static void Break(Player player, PostNotify.Request request) => _ = 1 / player.Wallet.Set(WealthType.Gold, 0);
    }
}
