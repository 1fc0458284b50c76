using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;

namespace Tavro;

/// <summary>A screen of the server's banners. It stays hidden until it has some, and closes when there are none.</summary>
public abstract class BannerScreen : NGuiBase
{
    public required Node mainFrame;

    /// <summary>Starts each line that this screen writes to the log.</summary>
    protected abstract string LogTag { get; }

    public void LoadData() =>
        NSession.sm_Session?.GetBannerAdsLocal(banners => this.Live?.FillData(banners), () => this.Live?.Node.Destroy());

    public void FillData(List<Banner>? banners)
    {
        if (banners?.FindAll(banner => banner.isShow && !string.IsNullOrEmpty(banner.imageUrl)) is [_, ..] showable)
        {
            Show(showable);
            return;
        }
        Logs.Log($"{LogTag} No data {(banners is [_, ..] ? "can" : "to")} show. Destroy self");
        Node.Destroy();
    }

    protected abstract void Show(List<Banner> banners);

    /// <summary>Calls back with a banner's picture, or with null.</summary>
    protected void DownLoadImage(Banner banner, Action<Texture?> done) =>
        StartRoutine(
            WebResource.FetchPicture(
                banner.imageUrl!,
                picture =>
                {
                    if (picture is null)
                        Logs.Log($"{LogTag} Cannot download texture url={banner.imageUrl}");
                    done(picture);
                }
            )
        );

    protected override void OnStart()
    {
        mainFrame.Active = false;
        LoadData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Logs.Log($"{LogTag} Destroy myself");
    }
}
