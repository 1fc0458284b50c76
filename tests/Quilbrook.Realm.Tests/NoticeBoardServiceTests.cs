/*
 * Exercises the notice board's three answers: the campaign list, the choice of campaigns to show a
 * player, and the banner pictures. Exposure runs the form inside a game transaction, so a showing
 * made by one call is remembered by the next until the clock moves on a day.
 */
using System.Net;
using Quilbrook.Realm;
using static Quilbrook.Events.NoticeBoardAnswers;

namespace Quilbrook.Tests.Realm;

public sealed class NoticeBoardServiceTests : RealmTest
{
    [Fact]
    public void TheBoardGivesItsStampAndCampaignsAndExposesOnlyShownOnesThatWereAskedAbout()
    {
        var board = NoticeBoard.BaseInfo("http://realm.test:8000/");
        Assert.Equal((0, 3), (board.code, board.data!.latest_stamp));
        Assert.Equal([74001, 74002, 74003], board.data.front_data!.Select(campaign => campaign!.campid));

        // The form's list decodes to [74001,74003,74001]. The repeat is answered once, and 74003
        // is left out although the board lists it.
        Assert.Equal([74001], Exposure("campIdList=%5B74001%2C74003%2C74001%5D&ssn=1031&qrn_gusn=").data);
        // Broken percent-encoding gives an empty list instead of an exception.
        Assert.Empty(Exposure("%%%").data!);
    }

    [Fact]
    public void APlayerIsShownTheCampaignsOnceARealmDay()
    {
        // The form names the player by the user part of its session key, as the game sends it.
        var form = $"campIdList=%5B74001%2C74002%5D&ssn=1031&qrn_gusn={Login().session_key!.Split(':')[0]}";
        var first = Exposure(form);
        Assert.Equal(0, first.code);
        Assert.Equal([74001, 74002], first.data);
        Assert.Equal(NoticeBoard.ShownToday, Exposure(form).code);
        // A full day, 86400 seconds, makes the same form count as a first showing again.
        Order("clock +86400");
        Assert.Equal([74001, 74002], Exposure(form).data);
        Assert.Equal(NoticeBoard.ShownToday, Exposure(form).code);
    }

    [Fact]
    public void EachCampaignNamesABannerThatTheRealmServesAsAPicture()
    {
        foreach (var campaign in NoticeBoard.BaseInfo("http://realm.test:8000/").data!.front_data!)
        {
            Assert.StartsWith("http://realm.test:8000/promotions/", campaign!.frontImageUrl);
            // Picture takes a bare file name, so the last segment of the address is cut off for
            // it.
            var picture = NoticeBoard.Picture(campaign.frontImageUrl.Split('/')[^1]);
            Assert.Equal((HttpStatusCode.OK, "image/png"), (picture.Status, picture.ContentType));
            Assert.Equal(new Vector2(1440, 288), Texture.Decode(picture.Body)!.Size);
        }
        Assert.Equal(HttpStatusCode.NotFound, NoticeBoard.Picture("noticeboard.xml").Status);
    }

    private CROSSPROMOTION_JSON_DATA Exposure(string form) => Game.Run(transaction => NoticeBoard.Exposure(form, transaction));
}
