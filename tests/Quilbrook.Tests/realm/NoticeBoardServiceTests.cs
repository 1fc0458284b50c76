/*
 * Calls the notice board directly, with no login, for its base data and its exposure answers.
 */
using Quilbrook.Realm;

namespace Quilbrook.Tests.Realm;

public sealed class NoticeBoardServiceTests : RealmTest
{
    [Fact]
    public void TheBoardGivesItsStampAndCampaignsAndExposesOnlyShownOnesThatWereAskedAbout()
    {
        var board = NoticeBoard.BaseInfo();
        Assert.Equal((0, 3), (board.code, board.data!.latest_stamp));
        Assert.Equal([74001, 74002, 74003], board.data.front_data!.Select(campaign => campaign!.campid));

        // The encoded list reads [74001,74003,74001]: the repeat is answered once and 74003 is
        // left out.
        Assert.Equal([74001], NoticeBoard.Exposure("campIdList=%5B74001%2C74003%2C74001%5D&ssn=1031&qrn_gusn=7").data);
        Assert.Empty(NoticeBoard.Exposure("%%%").data!);
    }
}
