/*
 * Starts a realm process on a temporary profile and talks to it only from outside, through a
 * RealmClient. Orders change how the process behaves, and the following requests show the effect
 * in HTTP statuses, result codes or the gateway's parsed answer. Most orders build on the state
 * left by those before them, so their sequence within a test matters.
 */
using System.Net;
using System.Net.NetworkInformation;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Tools;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>
/// The realm as its own process, through its gateway's answer as the client reads it: the zones, where they lead, and the
/// orders that change it. The realm's other tests as a process are its own.
/// </summary>
public sealed class GatewayAnswerTests : EngineTest
{
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-realm");
    private readonly RealmProcess realm;
    private readonly RealmClient client;

    public GatewayAnswerTests()
    {
        Bake.MountAll();
        RealmContent.LoadTables();
        realm = RealmProcess.Start(profile.FullName, control: true);
        client = new RealmClient(realm);
    }

    public override void Dispose()
    {
        // The client goes before the process it talks to, and the process before the profile
        // folder it was started on.
        client.Dispose();
        realm.Dispose();
        profile.Delete(recursive: true);
        base.Dispose();
        AssetLibrary.CloseAll();
    }

    [Fact]
    public void TheGatewayLeadsToTheBundlesAndNothingBesideThem()
    {
        var zones = AskGateway().GetZones()!;
        Assert.Equal([("Global", true), ("Frontier", true)], zones.Select(zone => (zone.zName, zone.IsPossibleServer)));
        var bundles = zones[0].gateway.BundleUrl;
        // Sends the requests one after another, since the sequence of statuses tells how many
        // failures were left: an order for 2 gives 503, 503, 200.
        int[] Fetches(int count) =>
            [.. Enumerable.Range(0, count).Select(_ => client.Send($"{bundles}/Windows/bundle_infos.bytes").Status)];
        client.Order("fail bundle bundle_infos.bytes 2");
        Assert.Equal([503, 503, 200], Fetches(3));
        // A later order of the same file says how many failures are left, and 0 ends them.
        client.Order("fail bundle bundle_infos.bytes 3");
        client.Order("fail bundle bundle_infos.bytes 1");
        Assert.Equal([503, 200], Fetches(2));
        client.Order("fail bundle any 4");
        client.Order("fail bundle any 0");
        Assert.Equal([200], Fetches(1));

        // The paths try a plain parent step, an encoded slash, encoded dots, a rooted path and a
        // folder in place of a file.
        string[] escapes = ["../stamp", "..%2Fstamp", "%2e%2e/stamp", $"/{Repository.Baked.Folder}/stamp", "Windows"];
        Assert.All(escapes, path => Assert.Equal(404, client.Send($"{bundles}/{path}").Status));
        // An HTTP client may fold ".." away before it sends an address, so this hands the path to
        // Downloads directly.
        Assert.Same(Answer.NotFound, new Downloads(Repository.Baked.DownloadRoot, new Switches()).Fetch("../stamp"));

        var listeners = IPGlobalProperties
            .GetIPGlobalProperties()
            .GetActiveTcpListeners()
            .Where(listener => listener.Port == realm.Gateway.Port);
        // Exactly one listener may hold the port, on loopback. One on all interfaces, or a second
        // for IPv6, would fail the comparison.
        Assert.Equal([IPAddress.Loopback], listeners.Select(listener => listener.Address));
    }

    [Fact]
    public void OrdersMakeTroubleOnce()
    {
        RealmClient.Accepted(client.Login("guest"));
        // The order waits for its own call: Pause passes without using it up, the first HeartBeat
        // takes the code and the second is normal again.
        client.Order("refuse HeartBeat 12345");
        Assert.Equal(
            [OK, (WebResultCode)12345, OK],
            [client.Call(new Pause()).ret_code, client.Call(new HeartBeat()).ret_code, client.Call(new HeartBeat()).ret_code]
        );

        // A dropped call and a lost reply look alike to the caller, so the HeartBeat after each
        // tells them apart. The dropped Logout never took effect and the session lives; the Logout
        // whose reply was lost did end it.
        client.Order("drop any");
        Assert.Throws<HttpRequestException>(() => client.Call(new Logout()));
        Assert.Equal(OK, client.Call(new HeartBeat()).ret_code);
        client.Order("lose reply Logout");
        Assert.Throws<HttpRequestException>(() => client.Call(new Logout()));
        Assert.Equal(ERROR_SESSION_KEY_EXPIRE, client.Call(new HeartBeat()).ret_code);

        client.Order("maintenance Back soon, friends");
        // The gateway is asked twice and both answers show maintenance, so this order lasts,
        // unlike those above.
        Assert.Equal(("1", "Back soon friends"), (AskGateway().Code, AskGateway().GetCheckMessage(LanguageCode.en)));
        client.Order("gateway 0");
        client.Order("close zone global");
        Assert.Equal("Frontier", AskGateway().Get_Enable_ZoneInfo()!.zName);
        // These are an unknown order, a missing amount, an amount that is no number and one
        // argument too many.
        Assert.All(
            ["dance", "grant gold", "grant gold much", "grant gold 1 2"],
            order => Assert.Throws<InvalidOperationException>(() => client.Order(order))
        );
    }

    private NQVLSystemManager.QVL_JSON_Data AskGateway() =>
        NQVLSystemManager.QVL_JSON_Data.Parse(PacketText.Read<ServerInfo.Response>(client.Send("ServerInfo", "{}").Body));
}
