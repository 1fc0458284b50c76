/*
 * Checks where the notice board client sends its requests, how it retries and merges the answers,
 * and how the campaign and forum addresses are put together. The endpoint tests set the session's
 * environment and a host setting, then read the address or watch Http.Starting for requests. The
 * merge test hands answers straight to the board's handlers, with no network involved. The
 * remaining tests call address and lookup helpers directly. The latest stamp is static and
 * outlives a board, so it is reset around each test.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Events.NNoticeBoardInven;
using static Quilbrook.Events.NoticeBoardAnswers;

namespace Quilbrook.Tests.Events;

public sealed class NoticeBoardTests : ClientTest
{
    /// <summary>
    /// Adds a board to a new node if none exists yet. Tests read this property repeatedly and count
    /// on reaching the same board each time.
    /// </summary>
    private static NNoticeBoardInven Board => NNoticeBoardInven.sm_Instance ?? new Node("Board").Add<NNoticeBoardInven>();

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so every case starts from stamp
    /// 0. Dispose resets it again so that a raised stamp, such as the 5 below, does not reach other
    /// test classes.
    /// </summary>
    public NoticeBoardTests() => m_Latest_stamp = 0;

    public override void Dispose()
    {
        m_Latest_stamp = 0;
        base.Dispose();
    }

    /// <summary>
    /// An empty result means that nothing is to be asked. A host without a port gets 10025 for the
    /// board, and for exposure 10085 on TEST but none on LIVE; a host that names its port keeps it
    /// for both.
    /// </summary>
    [Theory]
    [InlineData("DEV", "board.example", "", "")]
    [InlineData("TEST", "", "", "")]
    [InlineData("TEST", "board.example", "http://board.example:10025/api/baseinfo", "http://board.example:10085/api/exposure/")]
    [InlineData("LIVE", "board.example", "http://board.example:10025/api/baseinfo", "http://board.example/api/exposure/")]
    [InlineData("TEST", "127.0.0.1:5000", "http://127.0.0.1:5000/api/baseinfo", "http://127.0.0.1:5000/api/exposure/")]
    public void EachEnvironmentAsksItsOwnHostAndOneWithoutABoardAsksNone(string environment, string host, string board, string exposure)
    {
        Session.QVLSelecteServer = Enum.Parse<NSession.QVLServerList>(environment);
        // The DEV row also stores its host under the test setting, which shows that a configured
        // host alone does not give DEV an endpoint.
        Settings.Set(environment == "LIVE" ? LiveHostSetting : TestHostSetting, host);
        Assert.Equal((board, exposure), (BoardEndpoint, CrossPromotionEndpoint));
    }

    [Fact]
    public void WithoutABoardNothingIsAskedSoThePlayerIsNeverToldTheNetworkFailed()
    {
        List<string> asked = [];
        void Record(string address, IReadOnlyDictionary<string, string>? headers) => asked.Add(address);
        Http.Starting += Record;
        Session.QVLSelecteServer = NSession.QVLServerList.DEV;
        Board.QueryOnce();
        // Long enough for a request or a retry to show itself; the handler is then detached before
        // the assertions.
        StepSeconds(12);
        Http.Starting -= Record;
        Assert.Empty(asked);
        Assert.Null(NOkMessageBox.sm_Instance);
    }

    [Fact]
    public void ABoardThatNeverAnswersIsAskedFourTimesAndThenThePlayerIsToldOnce()
    {
        List<string> asked = [];
        void Record(string address, IReadOnlyDictionary<string, string>? headers) => asked.Add(address);
        Http.Starting += Record;
        Session.QVLSelecteServer = NSession.QVLServerList.TEST;
        // Nothing listens on port 1 of this machine.
        Settings.Set(TestHostSetting, "127.0.0.1:1");
        // The second call comes while the first query is still under way and must not start
        // another round: four requests are expected in total, not eight.
        Board.QueryOnce();
        Board.QueryOnce();
        StepSeconds(15);
        Http.Starting -= Record;
        Assert.Equal(4, asked.Count);
        Assert.All(asked, address => Assert.StartsWith("http://127.0.0.1:1/api/baseinfo?ssn=1031&market=", address));
        Assert.Contains(NUtil.Localize("Message_System_Check_Network_Connect"), Texts);
        // The try counter is back at zero once the board has given up.
        Assert.Equal(0, Board.m_TryCountBaseInfo);
    }

    [Fact]
    public void TheStampOnlyRisesCampaignsAddUpAndOnlyNamedOnesAreShown()
    {
        var harvest = new PROMOTION_DATA_JSON_DATA { campid = 7, content = "https://promo.example/a?x=1" };
        LOBBYINFO_JSON_DATA Answer(int stamp, List<PROMOTION_DATA_JSON_DATA?>? campaigns) =>
            new()
            {
                data = new() { latest_stamp = stamp, front_data = campaigns },
            };

        // The null campaign is dropped and the stamp rises from 0 to 5.
        Board.OnBaseInfoReady(Answer(5, [harvest, null]));
        // Stamp 0 is below 5 and leaves it alone, yet the campaign in the same answer is still
        // added.
        Board.OnBaseInfoReady(Answer(0, [harvest]));
        // A non-zero code voids the whole answer, so stamp 9 is not taken.
        Board.OnBaseInfoReady(
            new()
            {
                code = 3,
                data = new() { latest_stamp = 9 },
            }
        );
        Assert.Equal(5, GetLatestStamp());
        // Campaigns are appended without a check for duplicates, hence 7 twice.
        Assert.Equal([7, 7], Board.m_Promotionlist.Select(campaign => campaign.campid));

        Board.OnCrossPromotionReady(new() { code = 1, data = [7] });
        // Number 12 names no known campaign and is passed over; 7 is held twice but listed once.
        Board.OnCrossPromotionReady(new() { data = [12, 7] });
        Assert.Equal([harvest], Board.GetPromotionAttendlist());
        Assert.True(NConfigManager.Event_Mission_Code_1);
    }

    [Fact]
    public void ACampaignPageAndTheForumNameThePlayerByTheKeysUserPartAndNeverByItsSecret()
    {
        // The key is split at the colon: the part before it may appear in an address, the rest may
        // not.
        Session.SessoinKey = "04107:secret-part";
        Assert.Equal(
            "https://promo.example/a?x=1&qrn_gusn=04107&qrn_deviceId=",
            NEventPromotionObj.Address(new() { content = "https://promo.example/a?x=1" })
        );
        var forum = NForumWebpage.Address(new NPolicyData { m_ForumURL_Test = "forum.example" }, NForumWebpage.ForumType.Forum_Item, 31);
        Assert.StartsWith("http://forum.example?ssn=1&=&midx=", forum);
        Assert.Contains("&c1code=31&c2code=0&gusn=04107&", forum);
        Assert.DoesNotContain("secret", forum);

        // Without a colon no user part can be told from the secret, so the field is left empty
        // instead of carrying the whole key.
        Session.SessoinKey = "secret-whole";
        Assert.Contains(
            "&gusn=&",
            NForumWebpage.Address(new NPolicyData { m_ForumURL_Test = "forum.example" }, NForumWebpage.ForumType.Forum_Item, 31)
        );
        Session.SessoinKey = "";
        Assert.EndsWith("qrn_gusn=&qrn_deviceId=", NEventPromotionObj.Address(new() { content = "https://promo.example/a?x=1" }));
    }

    /// <summary>
    /// In these rows zone 0 gives 1 and 2 on LIVE, zone 1 gives 3 and 4, and TEST or DEV adds 4 to
    /// the pair. Zone -1 on TEST falls back to 1 and 2, while TAVRO_DEV or no environment gives 1
    /// for both kinds. Forum_None gives 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(0, "LIVE", 1, 2)]
    [InlineData(0, "TEST", 5, 6)]
    [InlineData(1, "LIVE", 3, 4)]
    [InlineData(1, "DEV", 7, 8)]
    [InlineData(-1, "TEST", 1, 2)]
    [InlineData(2, "TAVRO_DEV", 1, 1)]
    [InlineData(-1, null, 1, 1)]
    public void TheForumsBoardFollowsTheZoneAndTheEnvironment(int zone, string? server, int item, int hero)
    {
        NSession.QVLServerList? environment = server is null ? null : Enum.Parse<NSession.QVLServerList>(server);
        Assert.Equal(
            (item, hero, 1),
            (
                NForumWebpage.BoardNumber(NForumWebpage.ForumType.Forum_Item, zone, environment),
                NForumWebpage.BoardNumber(NForumWebpage.ForumType.Forum_Hero, zone, environment),
                NForumWebpage.BoardNumber(NForumWebpage.ForumType.Forum_None, zone, environment)
            )
        );
    }

    [Fact]
    public void AHerosForumIsThatOfTheLastHeroOfItsPromotionsAndAChainThatComesRoundEnds()
    {
        var heroes = NDataManager.sm_Instance!.DATA_CARD_MAP;
        // Each pair links a hero to its next promotion, and 0 ends the chain. 90011 points to
        // itself, and 90021 and 90022 point to each other, so a walk without a stop would never
        // finish.
        foreach (var (hero, next) in new[] { (90001, 90002), (90002, 90003), (90003, 0), (90011, 90011), (90021, 90022), (90022, 90021) })
            heroes[hero] = new NCardData { m_CardIndex = hero, m_PromoteIdx = next };
        // From 90021 the walk reaches 90022, whose next hero was already visited, so it ends
        // there. 99999 is not in the table and comes back unchanged.
        Assert.Equal(
            [90003, 90003, 90011, 90022, 99999],
            new[] { 90001, 90003, 90011, 90021, 99999 }.Select(NForumWebpage.GetFinalPromoteHero)
        );
        Assert.Equal("%C3%A9%A", NUtil.ConvertToUTF8("é\n"));
    }
}
