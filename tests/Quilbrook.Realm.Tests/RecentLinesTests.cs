/*
 * Feeds 100,000 lines to a tail of three, which must list nothing at first and end with 99997 to
 * 99999.
 */
using Quilbrook.Realm;

namespace Quilbrook.Tests;

public sealed class RecentLinesTests
{
    [Fact]
    public void A_long_stream_leaves_only_its_last_lines_in_order()
    {
        var tail = new RecentLines(3);
        Assert.Empty(tail.ToList());
        for (var line = 0; line < 100_000; line++)
            tail.Add($"{line}");
        Assert.Equal(["99997", "99998", "99999"], tail.ToList());
    }
}
