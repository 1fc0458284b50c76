using System.Runtime.CompilerServices;
using Quilbrook.Net;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>How a journey counts the requests that the game sent, which the realm's record of what it handled is held to.</summary>
public sealed class SentRequestsTests
{
    private const string Realm = "http://127.0.0.1:7000/api/";

    [Theory]
    // The tries of one request count once; two requests of a call count twice.
    [InlineData("AdventureStart a|AdventureStart a|AdventureStart b", "AdventureStart 2")]
    [InlineData(
        "UserLogin a|AdventureWaveClear b|AdventureClear c|AdventureWaveClear d",
        "AdventureClear 1\nAdventureWaveClear 2\nUserLogin 1"
    )]
    // A transfer without a request's id, as a download of a bundle, is no call of the game's.
    [InlineData("AdventureStart -|AdventureStart a", "AdventureStart 1")]
    [InlineData("", "")]
    public void Each_request_counts_once_with_all_its_tries(string transfers, string counts)
    {
        var sent = new SentRequests();
        var ids = new Dictionary<string, string>();
        foreach (var transfer in transfers.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var (call, id) = (transfer.Split(' ')[0], transfer.Split(' ')[1]);
            ids.TryAdd(id, Id());
            Assert.Equal(id == "-" ? null : call, sent.Count(Realm + call, id == "-" ? null : Headers(ids[id])));
        }
        Assert.Equal(counts, sent.Counts);
    }

    [Fact]
    public void Keeps_no_string_of_the_transfers_that_it_counted()
    {
        var sent = new SentRequests();
        var (name, strings) = CountTwice(sent);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(strings, kept => Assert.False(kept.TryGetTarget(out _)));
        Assert.True(name.TryGetTarget(out var first) && ReferenceEquals(first, sent.Count(Realm + "AdventureStart", Headers(Id()))));
        Assert.Equal("AdventureStart 3", sent.Counts);
    }

    /// <summary>Two requests of one call, each from addresses and ids of its own, as the game's transfers are.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<string> Name, WeakReference<string>[] Strings) CountTwice(SentRequests sent)
    {
        var (urls, ids) = (new[] { Address("AdventureStart"), Address("AdventureStart") }, new[] { Id(), Id() });
        var names = urls.Zip(ids, (url, id) => sent.Count(url, Headers(id))!).ToArray();
        Assert.Same(names[0], names[1]);
        return (new(names[0]), [.. urls.Concat(ids).Select(text => new WeakReference<string>(text))]);
    }

    private static string Address(string call) => string.Concat(Realm.AsSpan(), call.AsSpan());

    private static string Id() => Guid.NewGuid().ToString("N");

    private static Dictionary<string, string> Headers(string id) => new() { [PacketText.RequestIdHeader] = id };
}
