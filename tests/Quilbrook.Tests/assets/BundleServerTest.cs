/*
 * Runs a local HTTP server in place of the download server and points the loader at it, so that
 * tests drive real transfers. The constructor prepares resources, profile and loader, then starts
 * the server task, which answers from Served, logs names in Requests and refuses a file while
 * Failures has a count left for it. Those collections are concurrent because the server task and
 * the test share them. A test that needs the bundle list calls FetchDescriptions first, then steps
 * frames through Await or Run until the loader's routines are done.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Assets;

/// <summary>A loader with an empty cache, before a download server that offers a few tiny bundles.</summary>
public abstract class BundleServerTest : GuiTest
{
    protected const string A = "assets/bundle/a.abdf";
    protected const string B = "assets/bundle/b.abdf";
    protected const string Shared = "assets/bundle/b/shared.abdf";
    protected const string Later = "assets/bundle/later.abdf";

    private readonly HttpListener server = new();
    private readonly string profile = Directory.CreateTempSubdirectory().FullName;

    protected BundleServerTest()
    {
        Bake.Refresh();
        Repository.Baked.MountResources();
        Profile.TryOpen(profile, out _);
        BuiltIn.Load<Template>("Prefabs/Services")!.Instantiate();
        new Node("Manager").Add<NManagerBase>();
        Loader.QVL_CDN_PATH = Listen();
        Offer((A, 0, [Shared]), (B, 1, [Shared]), (Shared, 0, []), (Later, 2, []));
        StepFrames();
    }

    protected static AssetLoader Loader => AssetLoader.sm_Instance!;

    protected ConcurrentDictionary<string, byte[]> Served { get; } = [];

    protected ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How many more times a file's download fails.</summary>
    protected ConcurrentDictionary<string, int> Failures { get; } = [];

    public override void Dispose()
    {
        // Closing the listener makes the pending GetContextAsync throw, which ends the endless
        // loop in Serve.
        server.Close();
        base.Dispose();
        Profile.Close();
        AssetLibrary.CloseAll();
        Directory.Delete(profile, recursive: true);
    }

    protected static byte[] Pack(string key, Type type, byte[] bytes) =>
        BundleWriter.Pack([new(key, AssetKinds.ExtensionOf(type), bytes, "")]);

    protected static bool Shows(string textKey, params ReadOnlySpan<object?> arguments)
    {
        var text = NUtil.Localize(textKey, arguments);
        return Node.FindAll<Label>().Exists(label => label.Text.Contains(text));
    }

    /// <summary>Steps until a condition holds. The clock stands still during transfers.</summary>
    protected void Await(Func<bool> condition) =>
        StepUntil(() =>
        {
            Http.AwaitTransfers(TimeSpan.FromSeconds(10));
            return condition();
        });

    protected void Run(IEnumerator work)
    {
        var routine = Loader.StartRoutine(work);
        Await(() => routine.IsDone);
    }

    protected void FetchDescriptions()
    {
        Run(Loader.StartDownloadManifest());
        Run(Loader.StartDownloadBundleInfo());
        // Drops the two description requests from the log, so that a test counts bundle requests
        // alone.
        Requests.Clear();
    }

    /// <summary>Each bundle holds one text, whose key is the bundle's folder followed by "/note".</summary>
    protected void Offer(params (string Name, short Group, string[] Needs)[] bundles)
    {
        foreach (var (name, _, _) in bundles)
            Served[name] = Pack($"{AssetKey.Normalize(name)}/note", typeof(TextAsset), Encoding.UTF8.GetBytes(name));
        // The hash is taken from the bytes just put in Served, so bytes that a test swaps in after
        // Offer no longer match the manifest.
        var manifest = new BundleManifest([
            .. bundles.Select(bundle => new BundleManifest.Row(bundle.Name, BundleManifest.Hash(Served[bundle.Name]), bundle.Needs)),
        ]);
        Served["Windows.abdf"] = Pack(BundleManifest.AssetName, typeof(BundleManifest), manifest.Write());
        Served[GameLoadTools.szBundleInfoBin] = GameLoadTools.WriteBin(
            bundles.Select(bundle => new BundleInfomation
            {
                Name = bundle.Name,
                Group = bundle.Group,
                Size = 10,
            })
        );
    }

    private string Listen()
    {
        // Port 0 lets the system pick a free port; the probe gives it up again because a
        // listener's prefix must name a port.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = $"http://{probe.LocalEndpoint}";
        probe.Stop();
        server.Prefixes.Add(address + "/");
        server.Start();
        _ = Task.Run(Serve);
        return address;
    }

    private async Task Serve()
    {
        while (true)
        {
            var call = await server.GetContextAsync();
            var name = call.Request.Url!.AbsolutePath.Replace("/Windows/", "");
            Requests.Enqueue(name);
            // AddOrUpdate returns the new count: a file set to 2 gives 1, 0, then -1, so two
            // requests fail and the third succeeds. A file without an entry starts at -1 and
            // succeeds at once.
            var fails = Failures.AddOrUpdate(name, -1, (_, left) => left - 1) >= 0;
            call.Response.StatusCode = fails ? 503 : 200;
            // A name that Served lacks gets an empty body with status 200.
            call.Response.Close(fails ? [] : Served.GetValueOrDefault(name, []), willBlock: true);
        }
    }
}
