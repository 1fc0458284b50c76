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
    }

    public override void Dispose()
    {
        Log.Written -= Record;
        MUrl.logEnable = false;
        server.Dispose();
        base.Dispose();
        AssetLibrary.CloseAll();
    }

    protected static string Reply(string json) => ScriptedServer.Ok($$"""{"Data":"{{AES256Cipher.AES_encrypt(json, Key, Iv)}}"}""");

    /// <summary>Steps in tenths of a second, giving each transfer a moment of real time to end.</summary>
    protected void Pump(Func<bool> until, float seconds = 10, int patience = 2000)
    {
        for (var end = Clock.RealTime + seconds; !until(); World.Step(0.1f))
        {
            Assert.True(Clock.RealTime < end, $"Still waiting after {seconds} s.");
            Http.AwaitTransfers(TimeSpan.FromMilliseconds(patience));
        }
    }

    private void Record(LogLevel level, string line) => log.Add(line);
}
