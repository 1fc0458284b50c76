using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Tools;
using Tavro;

namespace Quilbrook.Tests.Net;

/// <summary>A signed-in session that talks to a scripted server, with the game's real message boxes.</summary>
public abstract class WebTest : EngineTest
{
    protected const string Key = "0123456789abcdef0123456789abcdef";
    protected const string Iv = "fedcba9876543210";

    protected readonly ScriptedServer server = new();
    protected readonly NSession session = new Node("Session").Add<NSession>();
    protected readonly NManagerBase manager;
    protected readonly List<string> log = [];

    /// <summary>How long a request that the game sent may take to reach the scripted server, on a machine however busy.</summary>
    private static readonly TimeSpan ArrivalWait = TimeSpan.FromSeconds(30);

    /// <summary>The transfers that the game has started to the scripted server.</summary>
    private int sent;

    protected WebTest()
    {
        Bake.MountAll();
        NDataManager.Standalone().Add(new NSecurityData { key = Key, iv = Iv });
        new Node("UI Camera").Add<GuiRoot>();
        new Node("UI Camera Popup").Add<GuiRoot>();
        new Node("Loader").Add<AssetLoader>();
        manager = new Node("Scene").Add<NManagerBase>();
        StepFrames();
        NApplication.m_Cookie = "quilbrook-client-1";
        session.SessoinKey = "7:abc";
        session.Set_QVL_Gameserver(server.Address);
        session.HeatBeat();
        Log.Written += Record;
        Http.Starting += Count;
    }

    public override void Dispose()
    {
        Log.Written -= Record;
        Http.Starting -= Count;
        MUrl.logEnable = false;
        server.Dispose();
        base.Dispose();
        AssetLibrary.CloseAll();
    }

    protected static string Reply(string json) => ScriptedServer.Ok($$"""{"Data":"{{AES256Cipher.AES_encrypt(json, Key, Iv)}}"}""");

    /// <summary>
    /// Steps in tenths of a second, giving each transfer <paramref name="patience"/> of real time from its start to end, and
    /// stepping only once the scripted server has heard every request sent to it: on a busy machine a request may still be on
    /// its way when its patience is spent, and the game would give it up, or go on with its tries, before the server heard it.
    /// </summary>
    protected void Pump(Func<bool> until, float seconds = 10, int patience = 2000)
    {
        for (var end = Clock.RealTime + seconds; !until(); World.Step(0.1f))
        {
            Assert.True(Clock.RealTime < end, $"Still waiting after {seconds} s.");
            Http.AwaitTransfers(TimeSpan.FromMilliseconds(patience));
            Assert.True(
                SpinWait.SpinUntil(() => server.Requests.Count >= sent, ArrivalWait),
                $"The server heard {server.Requests.Count} of the {sent} requests sent to it."
            );
        }
    }

    private void Count(string url, IReadOnlyDictionary<string, string>? headers)
    {
        if (url.StartsWith(server.Address, StringComparison.Ordinal))
            sent++;
    }

    private void Record(LogLevel level, string line) => log.Add(line);
}
