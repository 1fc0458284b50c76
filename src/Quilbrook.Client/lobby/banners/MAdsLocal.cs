/*
 * Requests the pictures of all showable banners at once, waits for every answer, then cycles
 * through those that arrived. The base class filters the list and calls Show; the last answer
 * starts Rotate, which keeps shownUrl in step with the picture so that a tap opens the matching
 * address.
 */
using Quilbrook.Net;

namespace Tavro;

/// <summary>A carousel of the banners' pictures. A tap on one opens its web address.</summary>
public sealed class MAdsLocal : BannerScreen
{
    private const float PageSeconds = 2;

    public required Picture mainBg;

    /// <summary>The number of one page, and the row of them all.</summary>
    public required Template pageLb;
    public required Node pageRow;

    /// <summary>Appears once the first page has been shown.</summary>
    public required Node closeBtn;

    private string? shownUrl;

    protected override string LogTag => "[AdsLocal]";

    public void OnOpenUrl() => Platform.OpenUrl(shownUrl);

    protected override void Show(List<Banner> banners)
    {
        var cachedData = new Texture?[banners.Count];
        var downloadWaiting = banners.Count;
        foreach (var (index, banner) in banners.Index())
            DownLoadImage(banner, picture => Arrive(index, picture));

        void Arrive(int index, Texture? picture)
        {
            cachedData[index] = picture;
            // Failed downloads count as answers too, so one null among three banners does not hold
            // the carousel back. Storing by index keeps the banners' order whatever the order of
            // arrival.
            if (--downloadWaiting == 0)
                StartRoutine(Rotate([.. cachedData.Zip(banners).Where(page => page.First is not null)]));
        }
    }

    private IEnumerator Rotate(List<(Texture? Picture, Banner Banner)> pages)
    {
        // Every download failed. Leaving here also keeps the modulo below from dividing by zero.
        if (pages is [])
        {
            Node.Destroy();
            yield break;
        }
        mainFrame.Active = true;
        var numbers = FillChildren(pageRow, pageLb, Enumerable.Range(1, pages.Count), (Label label, int page) => label.Text = $"{page}");
        for (var page = 0; ; page = (page + 1) % pages.Count)
        {
            (mainBg.Texture, shownUrl, numbers[page].Color) = (pages[page].Picture, pages[page].Banner.webUrl, Color.Red);
            yield return Wait.Seconds(PageSeconds);
            (closeBtn.Active, numbers[page].Color) = (true, Color.White);
        }
    }
}
