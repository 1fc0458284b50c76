using Quilbrook.Realm;

namespace Quilbrook.Tests.Realm;

/// <summary>The realm's file, shared by the calls and by the socket servers' ticks on their own threads.</summary>
public class StoreTests
{
    [Fact]
    public async Task AReadOutsideATransactionWaitsForOneUnderWayOnAnotherThread()
    {
        using var store = new Store(":memory:");
        store.Execute($"INSERT INTO records VALUES (1, 'Count', '0')");
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var writer = Task.Run(
            () =>
            {
                for (var n = 1; !stop.IsCancellationRequested; n++)
                    store.InTransaction(() =>
                    {
                        // Half-way through, the row is gone: a read let in now would see no count at all.
                        store.Execute($"DELETE FROM records WHERE owner = 1");
                        store.Execute($"INSERT INTO records VALUES (1, 'Count', {n.ToString()})");
                        return n;
                    });
            },
            TestContext.Current.CancellationToken
        );
        for (var read = 0; read < 2000; read++)
            Assert.Single(store.Column<string>($"SELECT body FROM records WHERE owner = 1"));
        stop.Cancel();
        await writer;
    }
}
