using System.Net;
using System.Web;
using System.Xml.Linq;
using static Quilbrook.Events.NoticeBoardAnswers;

namespace Quilbrook.Realm;

/// <summary>
/// Stands in for the publisher's notice board and cross-promotion services, from `content/realm/noticeboard.xml`: the
/// newest notice's stamp, the campaigns, and which of them a player is shown.
/// </summary>
public static class NoticeBoard
{
    private const string File = "bundle/realm/noticeboard.xml";

    /// <summary>Where the campaigns' pictures lie, as PNG files baked from their drawings.</summary>
    private const string Pictures = "bundle/realm/promotions/";

    /// <summary>The board's answer; a picture that the board names by its file alone is one that this realm serves.</summary>
    /// <param name="root">The realm's own address, ending in "/".</param>
    public static LOBBYINFO_JSON_DATA BaseInfo(string root) =>
        Board() is not { } board
            ? new() { code = 1, message = "No notice board" }
            : new()
            {
                message = "OK",
                data = new()
                {
                    latest_stamp = (int?)board.Attribute("stamp") ?? 0,
                    lobby = true,
                    front_data = [.. board.Elements("campaign").Select(row => Campaign(row, root))],
                },
            };

    /// <summary>The answer of a player who has seen the day's campaigns: the game shows nothing for it.</summary>
    public const int ShownToday = 2;

    /// <summary>
    /// The campaigns among those asked about that are shown to everyone, once a realm day for a player that the form names:
    /// an offer that opened at every sign-in would only be in the way. A form that cannot be read asks about none.
    /// </summary>
    public static CROSSPROMOTION_JSON_DATA Exposure(string form, Transaction transaction)
    {
        var fields = HttpUtility.ParseQueryString(form);
        if (ulong.TryParse(fields["qrn_gusn"], out var seq) && transaction.FindPlayer(seq)?.State<PromotionsSeen>() is { } seen)
        {
            if (seen.Day == transaction.Now.Date)
                return new() { code = ShownToday, message = "Shown already today" };
            seen.Day = transaction.Now.Date;
        }
        var asked = fields["campIdList"]?.Trim('[', ']').Split(',') ?? [];
        var shown =
            Board()?.Elements("campaign").Where(campaign => (bool?)campaign.Attribute("shown") ?? false).Select(row => Campaign(row)) ?? [];
        return new()
        {
            message = "OK",
            data = [.. shown.Select(campaign => campaign.campid).Where(id => asked.Contains($"{id}")).Distinct()],
        };
    }

    /// <summary>The PNG file of a campaign's picture, or the answer that there is none.</summary>
    public static Answer Picture(string file) =>
        file.EndsWith(".png", StringComparison.Ordinal) && AssetLibrary.Find<TextAsset>(Pictures + file) is { } picture
            ? new(HttpStatusCode.OK, picture.Bytes, "image/png")
            : Answer.NotFound;

    private static PROMOTION_DATA_JSON_DATA Campaign(XElement row, string root = "") =>
        new()
        {
            campid = (int?)row.Attribute("id") ?? 0,
            content = (string?)row.Attribute("content") ?? "",
            frontViewOrder = (int?)row.Attribute("order") ?? 0,
            frontImageUrl = (string?)row.Attribute("image") switch
            {
                null or "" => "",
                var image when image.Contains("://") => image,
                var file => $"{root}promotions/{file}",
            },
        };

    private static XElement? Board() => AssetLibrary.Find<TextAsset>(File) is { } file ? XElement.Parse(file.Text) : null;
}

/// <summary>The realm day on which the player was last shown the cross-promotion campaigns.</summary>
public sealed class PromotionsSeen : PlayerState
{
    public DateTime Day;
}
