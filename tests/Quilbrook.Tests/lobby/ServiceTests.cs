/*
 * Checks the client's links to outside services: the developers' server list, the tracking calls,
 * the gateway's settings and the conversion of hexadecimal keys. Tracking is read from a shared
 * recorder that keeps the calls of all services in one ordered list. The attribution component
 * must be on a node before tokens are asked for or calls are logged.
 */
using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.Tests.Lobby;

public sealed class ServiceTests : ClientTest
{
    /// <summary>
    /// "Nowhere" names no server, so the choice falls back to Dev.
    /// </summary>
    [Theory]
    [InlineData("Local", NSession.ServerList.Local)]
    [InlineData("Nowhere", NSession.ServerList.Dev)]
    public void TheDevelopersListStartsOnTheLastServer(string stored, NSession.ServerList chosen)
    {
        Session.GetServerList()[chosen] = "http://127.0.0.1/";
        Preferences.SetString("N_LAST_SERVER_EDITOR", stored);
        var list = Dialogs.Create<NServerSelectGui>("bundle/gui/title/NServerSelectGui")!;
        StepFrames();
        list.Node.Active = true;
        StepFrames();

        Assert.Equal(chosen, Session.selecteServer);
        Assert.Equal(chosen, Assert.Single(list.Node.GetAllInChildren<NGameServerInfo>(), row => row.m_Toggle.Value).m_SelectServer);
    }

    [Fact]
    public void SpendingReachesEveryServiceTwiceAndAPurchaseAllButAnalytics()
    {
        new Node("Attribution").Add<MAdjust>();
        var (all, gacha, purchase) = (MAdjust.GetToken("spentDiamond"), MAdjust.GetToken("spentDiamond_Gacha"), MAdjust.GetToken("buyiap"));

        // One spending is logged under the general name and again with the action as a suffix,
        // each to three services, which makes six calls. The purchase adds two, as analytics is
        // left out.
        MTracking.LogSpentDiamond(30, MTracking.SpentAction.Gacha);
        MTracking.LogIAP(5, "USD", "product", "rubies");

        Assert.Equal(
            [
                "events spentDiamond 30 (Gacha, 30)",
                "analytics spentDiamond (Gacha, 30)",
                $"attribution <{all}> Gacha",
                "events spentDiamond_Gacha 30 (Gacha, 30)",
                "analytics spentDiamond_Gacha (Gacha, 30)",
                $"attribution <{gacha}> Gacha",
                "events purchase 5 USD (product, rubies)",
                $"attribution <{purchase}> product (5, USD)",
            ],
            TrackingRecorder.Shared.Calls
        );
        // A known event has a token of six characters, while names without one give an empty
        // string rather than null.
        Assert.Equal([6, 0, 0], new[] { "signup", "spentBnb", "spentTavro_Costume" }.Select(name => MAdjust.GetToken(name).Length));
    }

    [Fact]
    public void TheAttributionServiceStartsOnce()
    {
        new Node("Attribution").Add<MAdjust>();

        MUrl.SetGateway(default);
        MUrl.SetGateway(default);

        Assert.Equal(["attribution start"], TrackingRecorder.Shared.Calls);
    }

    /// <summary>
    /// The name is looked for anywhere in the list's text, so "ali" is found within "alice,bob". An
    /// empty list leaves logging off.
    /// </summary>
    [Theory]
    [InlineData("bob", true)]
    [InlineData("ali", true)]
    [InlineData("carol", false)]
    [InlineData("", true)]
    [InlineData("", false, "")]
    public void TheLogListSwitchesLoggingOnForTheNamesInIt(string name, bool isOn, string list = "alice,bob")
    {
        MPrefsData.UserLoginName = name;

        MUrl.SetGateway(new GatewayInfo { l = list });

        Assert.Equal(isOn, MUrl.LogEnable);
        // The gateway's settings are static and would outlast this test, so they are put back to
        // the default.
        MUrl.SetGateway(default);
    }

    /// <summary>
    /// Both inputs give the bytes 0A and FF: the colon is skipped, and so is the single digit left
    /// over at the end of "0Aff1".
    /// </summary>
    [Theory]
    [InlineData("0A:ff", "Cv8=")]
    [InlineData("0Aff1", "Cv8=")]
    public void HexadecimalKeysBecomeBase64(string hex, string text) => Assert.Equal(text, MobileUtils.HexStringToBase64(hex));
}
