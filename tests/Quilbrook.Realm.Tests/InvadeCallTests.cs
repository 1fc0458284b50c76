/*
 * Tests invasions, the mine and its tools through the packets that a client sends. xUnit builds a
 * new instance for each test, so the constructor has set the clock and the deck before a test body
 * runs. Orders then change the realm's state, Call sends a packet and gives its reply, Refused
 * expects an error code, and With works on the player's records. A battle goes from a search or a
 * revenge to InvadeStart, which gives a game key, and on to InvadeClear, which reports the result
 * under that key.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's invasion: the mine's hours, a search, an invasion's end once, extraction, the mine and the tools.</summary>
public sealed class InvadeCallTests : RealmTest
{
    public InvadeCallTests()
    {
        // A Tuesday: the league's seasons, which the invasion follows, are settled on Monday mornings.
        Order("clock to Tuesday");
        Order("invade deck");
    }

    [Fact]
    public void ANewBaseOwnsTheFirstToolsAndItsMineDigsEachHourUpToWhatItHolds()
    {
        var info = Call(new InvadeInfo());
        Assert.Equal([101u, 111u, 121u], info.weapon_list.ConvertAll(tool => tool.weapon_idx));
        Assert.All(info.weapon_list, tool => Assert.Equal((1, 0, 0), (tool.lv, tool.enhance, tool.evolve)));
        Assert.Equal((1, 0u, 10), (info.mine_enhance, info.gold_ore, info.mining_cnt));

        // 7300 seconds are two whole hours and 100 seconds over. The mine pays 55 for each whole
        // hour, so 110, and the range below lets the update time stand at the last whole hour
        // instead of at the present moment.
        Order("clock +7300");
        var later = Call(new InvadeInfo());
        Assert.Equal(2u * 55, later.gold_ore);
        Assert.InRange(With(player => player.Now - later.gold_ore_update_time), TimeSpan.Zero, TimeSpan.FromHours(1));

        // Another 100 hours would add 5500 to the 110 already dug. The level-one mine stops at
        // 5500, so the result is the limit and not the sum.
        Order("clock +360000");
        Assert.Equal(5500u, Call(new InvadeInfo()).gold_ore);
    }

    [Fact]
    public void AnInvasionTakesItsShareOfTheOreOnceAndShieldsTheBaseItInvaded()
    {
        // Nothing has been searched for yet, so a start has no opponent to begin with.
        Refused(new InvadeStart(), ERROR_INVADE_FIND_USER);
        var found = Call(new InvadeFindMatch());
        Assert.False(string.IsNullOrEmpty(found.nick_name));
        Assert.Equal(9, found.invade_deck.Count);
        // A hero's slot is 0 in a troop it does not belong to, so the sum over the three troops is
        // 0 only for a hero that sits in none of them.
        Assert.All(
            found.invade_deck,
            hero =>
                Assert.NotEqual(
                    0,
                    hero.GetDeckSlotPos(TroopType.Troop_Invade, (NTroopsNo)1)
                        + hero.GetDeckSlotPos(TroopType.Troop_Invade, (NTroopsNo)2)
                        + hero.GetDeckSlotPos(TroopType.Troop_Invade, (NTroopsNo)3)
                )
        );
        Assert.Equal(3, found.weaponTroopList.Count);
        Assert.NotEqual(0u, found.master_card.card_index);

        var key = Call(new InvadeStart()).game_key;
        // A step of 101 lies above a full clear and is refused as a bad packet. The refusal must
        // not use up the key, since the same key reports the win next.
        Refused(new InvadeClear { SendPacket = { game_key = key, clear_step = 101 } }, PacketError);
        // The same packet is sent twice with the same label. The second answer must repeat the
        // first one's ore and not pay it out again.
        var report = new InvadeClear { SendPacket = { game_key = key, clear_step = 100 } };
        var won = Call(report, "the one report");
        Assert.Equal(won.get_gold_ore, Call(report, "the one report").get_gold_ore);
        // A full clear takes 70 percent, cut down to a whole number: 1001 ore at the rival's base
        // would give 700.
        Assert.Equal((uint)(found.gold_ore * 0.7), won.get_gold_ore);
        Assert.Equal(won.get_gold_ore, won.po_gold_ore);

        // The rival's own base shows the other side of the result: it loses just what the player
        // gained, gets a shield that ends in the future, and records the invasion as suffered.
        var rival = With(player => player.Transaction.FindPlayer(found.user_seq)!);
        var (theirs, suffered) = With(_ => (InvadeBase.Of(rival), InvadeBase.Of(rival).LatestSuffered!));
        Assert.Equal(found.gold_ore - won.get_gold_ore, theirs.Ore);
        Assert.True(theirs.ShieldEnd > With(player => player.Now));
        Assert.Equal((100, won.get_gold_ore), (suffered.clear_step, suffered.invade_gold_ore));

        // The opponent is used up; a shielded base is no longer found.
        Refused(new InvadeStart(), ERROR_INVADE_FIND_USER);
        for (var search = 0; search < 8; search++)
            Assert.NotEqual(found.user_seq, Call(new InvadeFindMatch()).user_seq);
    }

    [Fact]
    public void AnInvasionReportedLongAfterItsTimeWasUpBringsNothingHome()
    {
        Call(new InvadeFindMatch());
        var key = Call(new InvadeStart()).game_key;
        // The clock moves between the start and the report. A report 20 minutes late still gets a
        // normal answer, but with 0 ore even for a full clear.
        Order("clock +1200");
        Assert.Equal(0u, Call(new InvadeClear { SendPacket = { game_key = key, clear_step = 100 } }).get_gold_ore);
    }

    [Fact]
    public void TheOreTakenIsNoMoreThanTheMineHasRoomFor()
    {
        // A level-one mine holds 5500, so 5400 leaves room for 100.
        Order("invade ore 5400");
        var found = Call(new InvadeFindMatch());
        var won = Call(new InvadeClear { SendPacket = { game_key = Call(new InvadeStart()).game_key, clear_step = 50 } });
        // Half a clear takes half of the 70 percent. With 1000 ore found that is 350, of which
        // only 100 fit; with 200 found it is 70, and all of it fits.
        Assert.Equal(Math.Min((uint)(found.gold_ore * 0.7 * 0.5), 100u), won.get_gold_ore);
    }

    [Fact]
    public void RivalsDefendWithTroopsOfTheirOwn()
    {
        // Each rival's first troop becomes one string of card numbers, so that Distinct compares
        // whole decks by value; lists would be compared by reference.
        var decks = With(player =>
                ((string[])["Wendeline Crook", "Garrick Burl", "Imogen Sallow"]).Select(name =>
                    string.Join(
                        ",",
                        InvadeRivals
                            .Enter(player.Transaction, name)
                            .Decks.Members(TroopType.Troop_Invade, NTroopsNo.TroopsNo_1)
                            .Select(hero => hero.card_index)
                    )
                )
            )
            .ToList();
        Assert.Equal(3, decks.Distinct().Count());
    }

    [Fact]
    public void AnInvasionSufferedComesWithTheLoginAndItsRevengeIsTakenOnce()
    {
        Order("invade ore 3000");
        Order("invaded by Garrick Burl");
        var notice = Login().invade_history;
        Assert.Equal(("Garrick Burl", (byte)1), (notice.target_nick_name, notice.invade_type));
        Assert.Equal(2000u, Call(new InvadeInfo()).gold_ore);

        // The rival joins a guild that has a skill at level 2, so that the revenge reply has a
        // guild name and a skill to show.
        With(player =>
        {
            var guild = player.Guilds().Named("Ironbrook")!;
            guild.Add(player.Transaction.FindPlayerNamed("Garrick Burl")!.Seq, NGuildGrade.Normal, player.Now);
            guild.Skills.Add(new() { skillSeq = 1, skillLevel = 2 });
        });

        var revenge = Call(new InvadeRevenge { SendPacket = { history_seq = notice.history_seq } });
        Assert.Equal(("Garrick Burl", "Ironbrook"), (revenge.nick_name, revenge.guild_name));
        Assert.Equal([(1u, (ushort)2)], revenge.rivalGuildSkillInfoList.Select(skill => (skill.skillSeq, skill.skillLevel)));
        // No search is made in this test: the revenge supplies the opponent, and the start names
        // that type.
        var key = Call(new InvadeStart { SendPacket = { invadeType = NInvadeType.Revenge } }).game_key;
        Call(new InvadeClear { SendPacket = { game_key = key, clear_step = 30 } });
        Refused(new InvadeRevenge { SendPacket = { history_seq = notice.history_seq } }, ERROR_INVADE_REVENGE_UPDATE);
    }

    /// <summary>
    /// One unit costs 250, 2500 or 5000 ore, against 10 tries and 12000 ore. The second row spends
    /// 2 x 2500 + 5000 = 10000 on 3 tries. The third pays for 2 units but names 3 tries, the fourth
    /// costs 15000, and the fifth could be paid for but asks for 11 tries.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 3, 750u, OK)]
    [InlineData(0, 2, 1, 3, 10000u, OK)]
    [InlineData(2, 0, 0, 3, 500u, ERROR_INVADE_RESOURCE_EXTRACTION_MINING_CNT)]
    [InlineData(0, 0, 3, 3, 15000u, ERROR_INVADE_RESOURCE_EXTRACTION_GOLD_ORE)]
    [InlineData(11, 0, 0, 11, 2750u, ERROR_INVADE_RESOURCE_EXTRACTION_MINING_CNT)]
    public void AnExtractionBuysWholeTriesThatAreLeftWithOreThatIsThere(
        int gold,
        int stones,
        int seals,
        uint tries,
        uint ore,
        WebResultCode code
    )
    {
        Order("invade ore 12000");
        var call = new InvadeResourceExtraction
        {
            SendPacket =
            {
                use_cnt = tries,
                consume_to_gold = (uint)(gold * 250),
                consume_to_amplify = (uint)(stones * 2500),
                consume_to_seal = (uint)(seals * 5000),
            },
        };
        // Checks the row itself: its ore column must match its three amounts.
        Assert.Equal(ore, (uint)(gold * 250 + stones * 2500 + seals * 5000));
        if (code != OK)
        {
            Refused(call, code);
            return;
        }
        // Read before the call, since the gold is checked as a gain: 10000 for each unit, so 30000
        // in the first row.
        var gold0 = With(player => player.Wallet[WealthType.Gold]);
        var reply = Call(call);
        Assert.Equal((12000 - ore, (byte)(10 - tries)), (reply.po_gold_ore, reply.po_mining_cnt));
        Assert.Equal(gold0 + (uint)gold * 10000, With(player => player.Wallet[WealthType.Gold]));
        Assert.Equal(stones * 2, With(player => player.Items.All.Where(item => item.item_index == 5900).Sum(item => (int)item.item_count)));
    }

    /// <summary>
    /// 300 is one unit of 250 with 50 over, and is refused instead of being rounded down.
    /// </summary>
    [Fact]
    public void AGoodsOreMustBuyWholeTries() =>
        Refused(new InvadeResourceExtraction { SendPacket = { use_cnt = 1, consume_to_gold = 300 } }, PacketError);

    [Fact]
    public void TheMineRisesForTheGoldOfEachLevelUpToTheHighest()
    {
        Order("set gold 300000");
        var reply = Call(new InvadeMineEnhance { SendPacket = { enhance_num = 2 } });
        Assert.Equal((3, 300000u - 12000 - 18000), (reply.po_mine_enhance, reply.po_gold));
        // Two levels up from 39 would pass the highest, and the call is refused as a whole instead
        // of raising the mine as far as it can go.
        Order("invade mine 39");
        Refused(new InvadeMineEnhance { SendPacket = { enhance_num = 2 } }, ERROR_INVADE_MINE_MAX);
    }

    [Fact]
    public void AToolLevelsForGoldEnchantsAtTheTopAndEvolvesForMithrilBackToLevelOne()
    {
        Call(new InvadeInfo());
        Order("set gold 1000000");
        Order("set ruby 10000");
        // With no enhance_type set, the call asks for plain levels: 29 of them lead from level 1
        // to 30 and cost 290000 gold.
        var levelled = Call(new InvadeWeaponEnhance { SendPacket = { weapon_index = 101, enhance_num = 29 } });
        Assert.Equal((30, 1000000u - 290000), (levelled.po_lv, levelled.po_gold));
        Refused(new InvadeWeaponEnhance { SendPacket = { weapon_index = 101, enhance_num = 1 } }, ERROR_INVADE_WEAPON_MAX_LEVEL);
        // Tool 111 is still at level 1, and enchanting, type 1, is open only to a tool at its top
        // level.
        Refused(
            new InvadeWeaponEnhance
            {
                SendPacket =
                {
                    weapon_index = 111,
                    enhance_type = 1,
                    enhance_num = 1,
                },
            },
            ERROR_INVADE_WEAPON_ENHANCE
        );
        var enchanted = Call(
            new InvadeWeaponEnhance
            {
                SendPacket =
                {
                    weapon_index = 101,
                    enhance_type = 1,
                    enhance_num = 5,
                    is_ruby = 1,
                },
            }
        );
        Assert.Equal((5, 10000u - 500), (enchanted.po_weapon_enhance, enchanted.po_ruby));

        Order("grant item 5911 6");
        var mithril = With(player => player.Items.All.Find(item => item.item_index == 5911)!.item_seq);
        var evolved = Call(
            new InvadeWeaponEnhance
            {
                SendPacket =
                {
                    weapon_index = 101,
                    enhance_type = 2,
                    matList = [new() { ItemSeq = mithril, UseCount = 6 }],
                },
            }
        );
        // Evolving, type 2, puts the level back to 1 and the enchant back to 0. The six pieces
        // were the whole stack, so its record must be gone and not stay behind with a count of 0.
        Assert.Equal((1, 0, 1), (evolved.po_lv, evolved.po_weapon_enhance, evolved.po_evolve));
        Assert.Null(With(player => player.Items.Find(mithril)));
    }

    [Fact]
    public void ATroopHoldsOneToolOfAFamilyAndSlotZeroTakesItOut()
    {
        Call(new InvadeInfo());
        Call(Place(101, 1, 1));
        Call(Place(111, 1, 2));
        Refused(Place(101, 1, 2), ERROR_INVADE_WEAPON_INDEX);
        // Tool 121 takes slot 2 from 111. Tool 101 may serve in troop 2 as well, and slot 0 then
        // takes it out of troop 1 alone, so the final list still has it in troop 2.
        Call(Place(121, 1, 2));
        Call(Place(101, 2, 1));
        Call(Place(101, 1, 0));
        // Tool 131 is not among the three that a new base owns.
        Refused(Place(131, 1, 1), ERROR_INVADE_WEAPON_INDEX);
        var placed = Call(new InvadeInfo()).weapon_troop_list.ConvertAll(place => (place.weapon_idx, place.troop_num, place.troop_slot));
        Assert.Equal([(121u, (byte)1, (byte)2), (101u, (byte)2, (byte)1)], placed);
    }

    [Fact]
    public void SearchesWaitWhileTheSeasonIsSettled()
    {
        Order("league end");
        Refused(new InvadeFindMatch(), ERROR_INVADE_SEASON_NOT_PERIOD);
        Refused(new InvadeResourceExtraction { SendPacket = { use_cnt = 1, consume_to_gold = 250 } }, ERROR_INVADE_SEASON_NOT_PERIOD);
    }

    private static InvadeWeaponTroopChange Place(uint tool, byte troop, byte slot) =>
        new()
        {
            SendPacket =
            {
                weapon_index = tool,
                troop_num = troop,
                troop_slot = slot,
            },
        };
}
