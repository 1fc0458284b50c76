/*
 * Runs real realm processes under a RealmKeeper, kills them and checks how the keeper reacts. The
 * keeper calls the given start function with a port and retries after the listed delays. The
 * realm's data lies in a temporary profile folder that outlives each process, so a restarted realm
 * can answer from it. Log lines are collected through Log.Written and serve both as evidence and
 * as the message of a failed wait.
 */
using Quilbrook.Desktop;
using Quilbrook.Realm;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>The local realm as the game keeps it: started again when it dies, and given up once when it will not start.</summary>
public sealed class RealmKeeperTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-keeper-");
    private readonly List<string> lines = [];

    public RealmKeeperTests()
    {
        Bake.MountAll();
        RealmContent.LoadTables();
        Log.Written += Record;
    }

    public override void Dispose()
    {
        // The handler is removed first, so that this finished test stops receiving lines and the
        // log no longer refers to it.
        Log.Written -= Record;
        profile.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void AKilledRealmRunsAgainOnItsAddressWithWhatItHadAnswered()
    {
        // One delay is listed but two deaths follow, so a successful restart must make the delay
        // available again.
        using var keeper = new RealmKeeper(Start, [TimeSpan.FromMilliseconds(50)]);
        using var client = new RealmClient(keeper.Gateway, controlKey: keeper.ControlKey);
        RealmClient.Accepted(client.Login("guest"));
        client.Order("set gold 4321");

        for (var death = 1; death <= 2; death++)
        {
            keeper.Kill();
            Assert.True(keeper.AwaitRunning(Patience), string.Join("\n", lines));
            // The client is never rebuilt, so this answer proves that the address, the control key
            // and the gold all survived.
            Assert.Equal("4321", client.Order("balance gold"));
            Assert.Equal(death, keeper.Restarts);
        }
        Assert.Equal(2, lines.Count(line => line.StartsWith("The local realm ended with exit code")));
        Assert.Equal(2, lines.Count(line => line == $"The local realm runs again at {keeper.Gateway}."));

        // One that is stopped on purpose stays down until it is told to go on.
        keeper.Stop();
        // The pause is six times the restart delay, long enough for an unwanted restart to show.
        Thread.Sleep(300);
        Assert.False(keeper.IsRunning);
        keeper.Resume();
        Assert.Equal("4321", client.Order("balance gold"));
    }

    [Fact]
    public void ARealmWhoseDatabaseIsDamagedIsGivenUpOnceWithTheReason()
    {
        // The flag stays false for the first start, so the realm comes up and creates its
        // database. Once it is true, each further start first overwrites the database files with
        // junk.
        var damaged = false;
        using var keeper = new RealmKeeper(
            port =>
            {
                if (damaged)
                    foreach (var file in profile.GetFiles("realm.db*"))
                        File.WriteAllText(file.FullName, new string('x', 4096));
                return Start(port);
            },
            [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(50)]
        );
        var reasons = new List<string>();
        using var gaveUp = new ManualResetEventSlim();
        keeper.GaveUp += reason =>
        {
            lock (reasons)
                reasons.Add(reason);
            gaveUp.Set();
        };

        damaged = true;
        keeper.Kill();
        Assert.True(gaveUp.Wait(Patience, TestContext.Current.CancellationToken), string.Join("\n", lines));
        // GaveUp has already been raised once; the pause leaves time for a second, wrong call
        // before the reasons are counted.
        Thread.Sleep(500);
        Assert.True(keeper.HasGivenUp);
        Assert.False(keeper.AwaitRunning(TimeSpan.FromSeconds(1)));
        Assert.StartsWith("The local realm did not start. The realm cannot start: ", Assert.Single(reasons));
        // Two delays allow two attempts, each logged, but only one GaveUp follows.
        Assert.Equal(2, lines.Count(line => line.StartsWith("The local realm did not start.")));
    }

    private RealmProcess Start(int port) => RealmProcess.Start(profile.FullName, port, control: true);

    private void Record(LogLevel level, string line)
    {
        lock (lines)
            lines.Add(line);
    }
}
