using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests.Realm;

/// <summary>A guild's castle and its war against the seeded rival, by the realm's clock and its orders.</summary>
public sealed class GuildWarCallTests : RealmTest
{
    private ulong FoundAndGather()
    {
        Login();
        Order("clock to Monday 12");
        var guild = Call(Found("Hearthold")).guild_seq;
        Order("guild gold 200000");
        return guild;
    }

    private ulong Rival => With(player => player.Guilds().Named("Ironbrook")!.Info.guild_seq);

    private void ToWar()
    {
        FoundAndGather();
        Call(new GuildWarMatching { SendPacket = { ban_country = NCountry.None } });
        Order("clock +31");
        Assert.Equal(NGuildWarState.Ready, Call(new GuildWarInfo()).war_state);
        Order("guild war phase War");
        var deck = With(player => player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Select(hero => hero.card_seq).ToList());
        With(player =>
        {
            foreach (var (slot, seq) in deck.Index())
                player.Decks.Place(seq, TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1, (byte)(slot + 1));
        });
    }

    private GuildWarClearGame Report(string key, long damage, NGameResult outcome = NGameResult.CLEAR) =>
        new()
        {
            SendPacket =
            {
                game_key = key,
                damage = damage,
                result = { result = outcome },
            },
        };

    [Fact]
    public void MatchingCostsTheGuildsGoldInsideTheWindowAndMeetsTheRivalHalfAMinuteLater()
    {
        FoundAndGather();
        Order("clock to Monday 8");
        Refused(new GuildWarMatching(), ERROR_GUILD_WAR_TIME);
        Order("clock to Monday 12");
        var reply = Call(new GuildWarMatching { SendPacket = { ban_country = NCountry.Urk } });

        Assert.Equal((0ul, 150_000ul), (reply.matchGuildSeq, reply.po_guild_gold));
        Assert.Equal(NGuildWarState.Matching, Call(new GuildWarInfo()).war_state);
        Refused(new GuildWarMatching(), ERROR_GUILD_MATCHING_STATE);
        Order("clock +31");
        var war = Call(new GuildWarInfo());
        Assert.Equal(
            (NGuildWarState.Ready, Rival, "Ironbrook"),
            (war.war_state, war.netGuildWarInfo!.enemy_guild_seq, war.netGuildWarInfo.enemy_guild_name)
        );
        Assert.Equal((byte)NCountry.Urk, war.netGuildWarInfo.ban_country);
        var castle = Call(new GuildCastleInfo { SendPacket = { guild_seq = war.netGuildWarInfo.enemy_guild_seq } });
        Assert.Equal(1, castle.guild_war_count);
        Assert.Equal(33_000, castle.guild_castle.castle_gate_1_max_hp);
        Assert.Equal(2, castle.guild_castle.guild_troop_simple_list.Count(entry => entry.troop_num == NTroopsNo.TroopsNo_1));
        Order("clock +300");
        Assert.Equal(NGuildWarState.War, Call(new GuildWarInfo()).war_state);
        Order("clock +600");
        Assert.Equal(NGuildWarState.Rest, Call(new GuildWarInfo()).war_state);
        Order("clock +300");
        Assert.Equal(NGuildWarState.None, Call(new GuildWarInfo()).war_state);
    }

    [Fact]
    public void GatesFallInOrderAndEachBattleIsCountedOnceWithItsDamageHeldWithinBounds()
    {
        ToWar();
        var rival = Rival;
        Refused(
            new GuildWarStartGame { SendPacket = { enemy_guild_seq = rival, gate = NGuildGate.GateTower } },
            ERROR_GUILD_WAR_GAME_GATE_HP
        );
        Refused(
            new GuildWarStartGame { SendPacket = { enemy_guild_seq = rival + 1, gate = NGuildGate.GateDoor } },
            ERROR_GUILD_WAR_GAME_STATE
        );
        var seals = With(player => player.Wallet[WealthType.Seal]);
        With(player =>
            player
                .Guilds()
                .Named("Ironbrook")!
                .Skills.AddRange([
                    new() { skillSeq = 1, skillLevel = 2 },
                    new()
                    {
                        skillSeq = 9,
                        skillState = NGuildSkillState.Research,
                        skillResearchDate = player.Now.AddHours(1),
                    },
                ])
        );
        var start = Call(new GuildWarStartGame { SendPacket = { enemy_guild_seq = rival, gate = NGuildGate.GateDoor } });
        Assert.Equal(seals - 1, start.po_seal);
        Assert.Equal([(1u, (ushort)2)], start.enemyGuildSkillInfoList.Select(skill => (skill.skillSeq, skill.skillLevel)));

        var cleared = Call(Report(start.game_key!, 999_999));
        var again = Call(Report(start.game_key!, 999_999));

        Assert.Equal(33_000 - 2200, cleared.gate1hp);
        Assert.Equal(cleared.gate1hp, again.gate1hp);
        Assert.Equal((NGuildWarState.War, 2200u), (cleared.state, cleared.total_guild_war_contributiveness));
        var log = Call(
            new GuildWarHistory
            {
                SendPacket = { guild_war_seq = Call(new GuildWarInfo()).netGuildWarInfo!.guild_war_seq, guild_gate = NGuildGate.GateDoor },
            }
        );
        Assert.Equal((2200u, 1), (log.history_list![0].damage, log.history_list.Count));
        Refused(new GuildWarHistory { SendPacket = { guild_war_seq = 77, guild_gate = NGuildGate.GateDoor } }, ERROR_GUILD_WAR_GAME_STATE);

        var weak = Call(new GuildWarStartGame { SendPacket = { enemy_guild_seq = rival, gate = NGuildGate.GateDoor } });
        Assert.Equal(33_000 - 2300, Call(Report(weak.game_key!, 3, NGameResult.FAIL)).gate1hp);
    }

    [Fact]
    public void TheWarsEndDecidesByTheCastlesLeftWhichItsResultShowsAndItsRewardIsTakenOnce()
    {
        ToWar();
        var start = Call(new GuildWarStartGame { SendPacket = { enemy_guild_seq = Rival, gate = NGuildGate.GateDoor } });
        Call(Report(start.game_key!, 2200));
        Assert.Equal(0ul, Call(new GuildWarResult()).result.guildWarInfo.guild_war_seq);

        Order("guild war phase None");
        var result = Call(new GuildWarResult()).result;

        Assert.NotEqual(0ul, result.guildWarInfo.guild_war_seq);
        Assert.Equal((1, 1u, 20), (result.guildWarInfo.result, result.winCount, result.guildWarInfo.guild_war_get_lp));
        // The castles stand again after the rest, but the result keeps them as the fighting left them.
        var war = result.guildWarInfo;
        Assert.Equal((war.total_hp, 2200ul), (war.remain_hp, war.enemy_total_hp - war.enemy_remain_hp));
        Assert.True(Call(new GuildRewardInfo()).guildWarRewardIndex > 0);
        Call(new GuildWarReward());
        Refused(new GuildWarReward(), ERROR_GUILD_WAR_REWARD_ZERO);
        // The log tells the place that the reward was for, and the day's war that the guild entered.
        var log = Call(new GuildHistory()).guild_history_list;
        Assert.Equal(
            ["1", "1"],
            log.Where(entry => entry.Sub_Cd is NGuildHistory.Guild_History_Guild_War_Reward or NGuildHistory.Guild_History_Guild_War_Match)
                .Select(entry => entry.History_Data)
        );
        Assert.Equal(33_000, Call(new GuildCastleInfo { SendPacket = { guild_seq = Rival } }).guild_castle.castle_gate_1_current_hp);
    }

    [Fact]
    public void OnlyTheCurrentEnemysGatesAndTheOwnGuildsLentHeroesAreShown()
    {
        ToWar();
        var rival = Rival;
        var gate = Call(new GuildWarCastleTroop { SendPacket = { enemy_guild_seq = rival, gate = NGuildGate.GateWall } }).castleGateTroop;
        Assert.Equal((NFormationType.FormationType_32, 3), (gate.fmt, gate.troop_card_list.Count));
        Refused(
            new GuildWarCastleTroop { SendPacket = { enemy_guild_seq = rival - 1, gate = NGuildGate.GateWall } },
            ERROR_GUILD_WAR_GAME_STATE
        );
        var defender = gate.troop_card_list[0];
        Refused(
            new GuildCardDetailInfo { SendPacket = { user_seq = defender.user_seq, card_seq = defender.card_seq } },
            ERROR_CASTLE_TROOP_IN_CARD_INFO
        );
    }

    [Fact]
    public void LentHeroesArePlacedByTheRightfulAndNeverDuringTheFighting()
    {
        FoundAndGather();
        var heroes = With(player => player.Heroes.All.Take(3).Select(hero => hero.card_seq).ToList());
        Refused(new GuildCardSend { SendPacket = { card_seq_list = [heroes[0]] } }, ERROR_MASTER_CHECK);
        Call(new GuildCardSend { SendPacket = { card_seq_list = [heroes[1], heroes[2]] } });
        Refused(
            new GuildTroopIn
            {
                SendPacket =
                {
                    card_seq = 4242,
                    troop_num = NTroopsNo.TroopsNo_1,
                    troop_slot_pos = 1,
                },
            },
            ERROR_CASTLE_TROOP_IN_CARD_INFO
        );

        var placed = Call(
            new GuildTroopIn
            {
                SendPacket =
                {
                    card_seq = heroes[1],
                    troop_num = NTroopsNo.TroopsNo_1,
                    troop_slot_pos = 2,
                },
            }
        );

        Assert.Equal((heroes[1], (byte)2), (placed.guild_troop_list[0].card_seq, placed.guild_troop_list[0].troop_slot_pos));
        Assert.Equal(2, Call(new GuildCardList()).card_list!.Count);
        var detail = Call(new GuildCardDetailInfo { SendPacket = { user_seq = With(player => player.Seq), card_seq = heroes[1] } });
        Assert.NotNull(detail.skills);
        Call(new GuildCardSend { SendPacket = { card_seq_list = [heroes[2]] } });
        Assert.Empty(Call(new GuildTroopOut { SendPacket = { card_seq = heroes[2] } }).guild_troop_list);
    }

    [Fact]
    public void ACampRisesForTheGuildsGoldNotThePlayers()
    {
        FoundAndGather();
        var gold = With(player => player.Wallet[WealthType.Gold]);

        var raised = Call(new GuildTroopFormationEnhance { SendPacket = { formationType = NFormationType.FormationType_23 } });

        Assert.Equal(((byte)2, 190_000ul), (raised.formationEnhanceLevel, raised.afterGold));
        Assert.Equal(gold, With(player => player.Wallet[WealthType.Gold]));
        Order("guild gold 5000");
        Refused(new GuildTroopFormationEnhance { SendPacket = { formationType = NFormationType.FormationType_23 } }, ERROR_NOT_ENOUGH_GOLD);
        Assert.Equal(
            (byte)2,
            Call(
                new GuildTroopFormationInfo { SendPacket = { guild_seq = With(player => player.Guild()!.Info.guild_seq) } }
            ).formation!.fmt_23_level
        );
    }

    [Theory]
    [InlineData(1, 10_000)]
    [InlineData(2, 20_000)]
    [InlineData(9, 92_700)]
    [InlineData(159, 159 * (16 * 300 + 10_000))]
    public void ACampsPriceGrowsWithItsLevel(int level, ulong price) => Assert.Equal(price, GuildCastleHandlers.CampPrice(level));
}
