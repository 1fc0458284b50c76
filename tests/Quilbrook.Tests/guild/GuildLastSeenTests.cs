using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>How long ago a member or an applicant was last seen, in the coarsest unit that says it.</summary>
public sealed class GuildLastSeenTests : ClientTest
{
    [Theory]
    [InlineData(59, "Last seen just now")]
    [InlineData(3 * 60 + 5, "Last seen 3h 5m")]
    [InlineData(25 * 60, "Last seen 1d 1h")]
    [InlineData(3 * 24 * 60, "Last seen 3 days ago")]
    public void TheTimeStandsInItsOwnFormatWithoutAWordAdded(int minutesAgo, string shown) =>
        Assert.Equal(shown, NGuildMemberObjectGui.LastAccess(NSession.TimeNow.AddMinutes(-minutesAgo)));
}
