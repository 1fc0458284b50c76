/*
 * Puts the gateway manager on a node of its own, points it at a scripted server and checks how it
 * reads the answers. Most tests go through Ask, which scripts one body, starts the query and steps
 * time until the ready event hands over the parsed answer. The tests of retries and of changing
 * servers call QueryQVL themselves, because they watch the requests and the static m_QVL instead.
 * An answer packs its zones or its messages into one string, with bars between entries.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Net.GatewayTerms;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.Tests.Net;

public class GatewayTests : WebTest
{
    private readonly NQVLSystemManager gateway = new Node("Gateway").Add<NQVLSystemManager>();

    public GatewayTests()
    {
        gateway.Node.Add<NConstants>();
        gateway.CreateQVL(server.Address);
    }

    [Fact]
    public void AnOpenAnswerListsItsZones()
    {
        // Each zone is a name, a number and JSON, split by semicolons. Lost has no JSON and is
        // dropped; Broken has JSON that cannot be read, so it stays in the list but cannot be
        // chosen and an error is logged.
        var answer = Ask(
            """{"versionState":3,"Url":"Japan;00;{\"s\":\"j\"}|Lost;0|Broken;0;{oops|Korea;0;{\"s\":\"k\",\"g\":\"hub/\",\"bc\":9}"}"""
        );

        Assert.StartsWith("""{"bundle_id":""", Assert.Single(server.Requests).Body);
        Assert.Equal(
            [("Japan", false), ("Broken", false), ("Korea", true)],
            answer.GetZones()!.Select(zone => (zone.zName, zone.IsPossibleServer))
        );
        // With no last server stored yet, the choice falls on Korea, the one possible zone. Its
        // "g" value "hub/" is put before the register path, and "bc" gives the bundle version 9.
        Assert.Equal(("hub/o/user/register", 9ul), (GetLastZone(answer)!.gateway.RegisterUrl, GetLastZone(answer)!.gateway.BundleVersion));
        Assert.True(IsDeliberate);
        ExpectError("SetGateWay failed! json={oops");

        // The stored name matches Japan whatever its case, and it is returned although it is not
        // possible; its shown name then ends with the lock text.
        NConfigManager.Global_Last_Sever = "JAPAN";
        Assert.Equal("j", GetLastZone(answer)!.gateway.ServerUrl);
        Assert.EndsWith($" {NUtil.Localize("Global_Sever_Zone_Lock")}", GetZoneName(GetLastZone(answer), bChecking: true));
    }

    [Theory]
    [InlineData(1, QVL_Code_State.Check)]
    [InlineData(2, QVL_Code_State.Market)]
    [InlineData(3, QVL_Code_State.DB_Error)]
    [InlineData(7, QVL_Code_State.Unknown)]
    public void AnyOtherAnswerCarriesMessagesAndIsNotRetried(int code, QVL_Code_State state)
    {
        var answer = Ask($$"""{"Code":{{code}},"Url":"https://store","Msg":"ko,하나|JA,二|fr,trois|none|en,Back soon, we hope"}""");

        Assert.Equal((state, "https://store"), (ConvertCodeState(answer.Code), answer.QVL_Url(5)));
        // Language codes match in either case, and "none", having no comma, is passed over. German
        // has no entry and falls back to English, whose text ends at its next comma: "Back soon".
        Assert.Equal(
            ["하나", "二", "Back soon"],
            new[] { LanguageCode.ko, LanguageCode.ja, LanguageCode.de }.Select(answer.GetCheckMessage)
        );
        Assert.Null(GetLastZone(answer));
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("<html>", 0)]
    [InlineData("", 0)]
    [InlineData(null, 9)]
    public void GarbageAndSilenceAreTriedThreeTimesAlsoWhileGameTimeStandsStill(string? body, float seconds)
    {
        // Game time stands still, so the waits between tries must run on real time or the message
        // box would never open.
        Clock.Scale = 0;
        server.Script = _ => body is null ? null : ScriptedServer.Ok(body);
        Assert.True(gateway.QueryQVL());
        // A second query is refused while the first is still under way.
        Assert.False(gateway.QueryQVL());
        Pump(() => NOkMessageBoxV4.sm_Instance is not null, seconds + 1, patience: body is null ? 500 : 2000);

        Assert.True(Clock.RealTime >= seconds);
        Assert.Equal(3, server.Requests.Count);
        Assert.Null(m_QVL);
    }

    [Fact]
    public void ASilentServerIsLeftForAnother()
    {
        using var spare = new ScriptedServer { Script = _ => ScriptedServer.Ok("{}") };
        gateway.QueryQVL();
        // Changing the address is enough to move the pending query: no second QueryQVL follows,
        // yet the spare server gets one request and the silent one no more.
        gateway.CreateQVL(spare.Address);
        Pump(() => m_QVL is not null, patience: 500);
        Assert.Equal((1, 1), (server.Requests.Count, spare.Requests.Count));
    }

    [Theory]
    [InlineData("kr", "Korea")]
    [InlineData("de", "Global")]
    public void ACountryMayUseTheZonesThatThePolicyListsForItOrElseForAll(string region, string zone)
    {
        Settings.Set("region", region);
        // "kr" has an entry of its own, while "de" has none and takes the "global" one. KOREA also
        // has to match the zone Korea despite its case.
        NDataManager.sm_Instance!.Add(
            new NPolicyData
            {
                m_ConnectSeverList =
                {
                    ["kr"] = new() { connect_sever_name = ["KOREA"] },
                    ["global"] = new() { connect_sever_name = ["Global"] },
                },
            }
        );
        var answer = Ask("""{"Url":"Global;0;{\"s\":\"g\"}|Korea;0;{\"s\":\"k\"}"}""");
        // Cleared ahead of the assertion, so that a failure there leaves no region behind.
        Settings.Clear();
        Assert.Equal(zone, Assert.Single(answer.GetZones()!, one => one.zIsConnectAble).zName);
    }

    /// <summary>
    /// The ready event is static, so the listener is removed again, or it would go on hearing the
    /// queries of later tests.
    /// </summary>
    private QVL_JSON_Data Ask(string body)
    {
        QVL_JSON_Data? heard = null;
        void Listen(QVL_JSON_Data answer) => heard = answer;
        server.Script = _ => ScriptedServer.Ok(body);
        DidOnQVLReady += Listen;
        gateway.QueryQVL();
        Pump(() => heard is not null);
        DidOnQVLReady -= Listen;
        return heard!;
    }
}
