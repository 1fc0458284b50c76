/*
 * Pins down the JSON that packets are written to and read from, and the small rules of the data
 * they carry. PacketText turns requests into exact text and replies back into objects, so a
 * changed member name, order or default shows up as a failed comparison. The remaining tests cover
 * the names of the calls, the lists inside a hero and the text form of achievement progress.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Tests.Net;

public class WireTests : EngineTest
{
    /// <summary>
    /// The two empty deck lists are written although nobody set them, since the request constructs
    /// them; result 5 is NGameResult.LOSE.
    /// </summary>
    private const string LostMatch = """{"deck_lives":[],"rival_deck_lives":[],"result":{"result":5,"tacticalPointInfo":{}}}""";

    /// <summary>
    /// Pairs the expected text with a function that builds the request. A member is left out when
    /// it equals its type's default, not its initial value: CardMasterChange sets nothing here and
    /// still writes trooptype 1. Members come out in the packet's own order, so stage_index leads
    /// although it is set last. A float keeps its decimal point, as in 20.0, and 83.5 seconds
    /// become "00:01:23.5000000".
    /// </summary>
    public static TheoryData<string, Func<RequestPacketHeader>> Requests =>
        new()
        {
            { """{}""", () => new AdventureStart.Request() },
            {
                """{"stage_index":3,"session_key":"","cookie":"c"}""",
                () =>
                    new AdventureStart.Request
                    {
                        cookie = "c",
                        session_key = "",
                        stage_index = 3,
                    }
            },
            {
                """{"req":18446744073709551615}""",
                () =>
                    new Echo.Request { req = ulong.MaxValue }
            },
            {
                """{"tierGroup":3,"offsetRank":20.0}""",
                () =>
                    new PvpTierRank.Request { tierGroup = TierGroup.Gold, offsetRank = 20 }
            },
            {
                """{"Birthday":"1999-02-03T04:05:06.5"}""",
                () =>
                    new BirthdayRegister.Request { Birthday = new(1999, 2, 3, 4, 5, 6, 500) }
            },
            {
                """{"nick_name":"별\"\n"}""",
                () =>
                    new UserNickRegist.Request { nick_name = "별\"\n" }
            },
            { """{"trooptype":1}""", () => new CardMasterChange.Request() },
            { """{"freeTicket":{}}""", () => new RaidGameStart.Request() },
            { """{"game_key":"","result":{"tacticalPointInfo":{}}}""", () => new GuildWarClearGame.Request() },
            // A match's report after a loss names nobody standing on either side, the same for each kind of match.
            {
                LostMatch,
                () =>
                    new PvpClearGame.Request { result = { result = NGameResult.LOSE } }
            },
            {
                LostMatch,
                () =>
                    new PvpManualGameEnd.Request { result = { result = NGameResult.LOSE } }
            },
            {
                LostMatch,
                () =>
                    new ArenaClearGame.Request { result = { result = NGameResult.LOSE } }
            },
            {
                """{"lives_deck":[7],"death_deck":[],"result":{"result":1,"playTime":"00:01:23.5000000","tacticalPointInfo":{}}}""",
                () =>
                    new AdventureClear.Request
                    {
                        lives_deck = [7],
                        result = { result = NGameResult.CLEAR, playTime = TimeSpan.FromSeconds(83.5) },
                    }
            },
        };

    /// <summary>
    /// Functions cannot be serialized for test discovery, so the rows are only enumerated when the
    /// test runs.
    /// </summary>
    [Theory, MemberData(nameof(Requests), DisableDiscoveryEnumeration = true)]
    public void ARequestIsWrittenWithoutItsDefaults(string json, Func<RequestPacketHeader> request) =>
        Assert.Equal(json, PacketText.Write(request()));

    [Fact]
    public void AReplyKeepsItsConstructedMembersAndReadsMapsDecimalsAndAnyCase()
    {
        // Nine billion does not fit in an int, so the map's values have to be read as a wider
        // type, and the key "31" becomes the number 31.
        Assert.Equal(9_000_000_000, PacketText.Read<TradeProductCount.Response>("""{"dicItemIndex":{"31":9000000000}}""").dicItemIndex[31]);
        // The name matches in spite of its case, and the unknown member "extra" is ignored.
        Assert.Equal(12.5m, PacketText.Read<CardPromote.Response>("""{"AFTER_TAVRO":12.5,"extra":{}}""").after_tavro);
        // With nothing in the reply, the state keeps the value that the constructor gave it.
        Assert.Equal(NFriendState.NotFriend, PacketText.Read<PvpHallOfFameRankUserInfo.Response>("{}").state);

        // Members absent from the reply keep what the constructor made, so card_list is an empty
        // list, while chatServer was never constructed and stays null.
        var login = PacketText.Read<UserLogin.Response>("""{"user_info":{"server_time":"2030-01-07T12:00:00"}}""");
        Assert.Equal((new DateTime(2030, 1, 7, 12, 0, 0), ""), (login.user_info.server_time, login.user_info.nick_name));
        Assert.Empty(login.card_list);
        Assert.Null(login.chatServer);
    }

    [Theory]
    [InlineData("""{"startTime":"May 1","endTime":"May 9"}""", "May 1 - May 9")]
    [InlineData("""{"startTime":"","endTime":"May 9"}""", "")]
    [InlineData("""{"endTime":"May 9"}""", "")]
    public void ABannersTimeSpansItsEndsOnlyWhenItHasAStartAndDoesNotTravel(string json, string time)
    {
        var banner = PacketText.Read<Banner>(json);
        Assert.Equal(time, banner.Time);
        // Time is put together from the two ends on reading, so it must not be written into a
        // reply as a member of its own.
        Assert.DoesNotContain("\"Time\"", Quilbrook.Realm.GameServer.Write(new EventBannerList.Response { banners = [banner] }));
    }

    [Fact]
    public void EveryCallIsNamedAfterItsClass()
    {
        // Picks up each call class in the packet namespace by reflection, so a new one is checked
        // without being listed here. It needs a constructor without parameters.
        var calls = typeof(HeartBeat)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == "WebPacket" && type.IsSubclassOf(typeof(CoSendOperation)));
        // SyncTime is the one call whose Seq is not its class name; another mismatch makes the
        // list longer and fails the test.
        var borrowed = calls.Where(call => ((CoSendOperation)Activator.CreateInstance(call)!).Seq != call.Name);
        Assert.Equal([typeof(SyncTime)], borrowed);
    }

    [Fact]
    public void AHeroHasOneEntryForEachDeckAndEachSkill()
    {
        var hero = new NetCardInfo();
        // Without an entry for the deck the troop number is TroopsNo_None. Setting number 2 has to
        // replace number 1: if it added an entry, number 1 would survive the removal of number 2
        // and Single would fail. The entry left over is the one placed at slot 4.
        Assert.Equal(NTroopsNo.TroopsNo_None, hero.GetTroopNo(TroopType.Troop_Base));
        hero.SetTroopNo(TroopType.Troop_Base, NTroopsNo.TroopsNo_1);
        hero.SetTroopNo(TroopType.Troop_Base, NTroopsNo.TroopsNo_2);
        hero.SetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_3, 4);
        hero.RemoveCardTroopInfo(TroopType.Troop_Base, NTroopsNo.TroopsNo_2);
        Assert.Equal(4, Assert.Single(hero.card_troop_info!).troop_slot);

        // The second add has the same skill index and is ignored, so the level stays 2 and does
        // not become 9.
        hero.AddNetSkillInfo(new() { skill_index = 5, skill_level = 2 });
        hero.AddNetSkillInfo(new() { skill_index = 5, skill_level = 9 });
        Assert.Equal(2, Assert.Single(hero.card_skill_info!).skill_level);
    }

    /// <summary>
    /// In the second row the outer bars are skipped, the repeated 1 is dropped from the list and
    /// the surplus field 9 is cut off. The rejected rows have one field too few, a gap between two
    /// commas, and the index 5 twice.
    /// </summary>
    [Theory]
    [InlineData("2001:1:0:2:30001,30005:0:|2002:0:1:10::0:", "2001:1:0:2:30001,30005:0:|2002:0:1:10::0:")]
    [InlineData("|7:2:-1:3:1,1,2:0::9|", "7:2:-1:3:1,2:0:")]
    [InlineData("5:0:0:0::0", null)]
    [InlineData("5:0:0:0:1,,2:0:", null)]
    [InlineData("5:0:0:0::0:|5:0:0:0::0:", null)]
    public void AchievementProgressReadsBackOrIsRejected(string text, string? written)
    {
        // ThrowsAny also accepts derived types, so a format error and an argument error both count
        // as a rejection.
        if (written is null)
            Assert.ThrowsAny<SystemException>(() => AchievementParser.Achievement.Parse(text));
        else
            Assert.Equal(written, AchievementParser.Achievement.Parse(text).ToString(onlyUpdated: false));
    }
}
