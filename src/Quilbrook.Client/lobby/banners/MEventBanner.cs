/*
 * Shows the window at once with a button for each banner, and lets the pictures follow as they
 * download. InitData hands each button its banner and the window's click handler; selecting a
 * button makes it currentSelected and redraws the details from its data and cached picture. A tap
 * on the main picture then acts on that same selection.
 */
using Quilbrook.Lobby;
using Quilbrook.Net;

namespace Tavro;

/// <summary>The event window of the lobby: a column of banners, and the chosen one's picture, title and period.</summary>
public sealed class MEventBanner : BannerScreen
{
    /// <summary>What a tap on a banner's picture does.</summary>
    public enum EventType
    {
        /// <summary>
        /// The values mirror BannerTap because OnClickMainPicture casts a banner's eventType
        /// straight to this enum.
        /// </summary>
        URL = (int)BannerTap.URL,
        ReferralInGame = (int)BannerTap.ReferralInGame,
    }

    public required Template eventBtn;
    public required Node buttonList;
    public required Label titleName;
    public required Label description;

    /// <summary>Its parent is hidden for a banner without a period.</summary>
    public required Label time;
    public required Picture mainPicture;

    private List<MEventBannerButton> listEventBtn = [];
    private MEventBannerButton? currentSelected;

    protected override string LogTag => "[MEventBanner]";

    public void OnClickEventButtonCallback(MEventBannerButton button)
    {
        currentSelected = button;
        // Runs over the whole column, so the earlier selection loses its mark without being
        // tracked separately.
        listEventBtn.ForEach(other => other.SetSelected(other == button));
        var banner = button.Data;
        (mainPicture.Texture, titleName.Text, description.Text) = (button.CachedSprite, banner.name ?? "", banner.description ?? "");
        time.Text = $"{banner.startTime} - {banner.endTime}";
        time.Node.Parent!.Active = !string.IsNullOrEmpty(banner.startTime);
    }

    public void OnClickMainPicture()
    {
        // With nothing selected the value is null and matches no case, which is why the cases can
        // dereference currentSelected.
        switch ((EventType?)currentSelected?.Data.eventType)
        {
            case EventType.URL:
                Platform.OpenUrl(currentSelected!.Data.webUrl);
                break;
            case EventType.ReferralInGame:
                NSceneLobbyRootGui.sm_Instance?.OnClick_OpenReferalPanel();
                OnClickClose();
                break;
        }
    }

    public void OnClickClose() => Node.Destroy();

    protected override void Show(List<Banner> banners)
    {
        mainFrame.Active = true;
        listEventBtn = FillChildren(
            buttonList,
            eventBtn,
            banners,
            (MEventBannerButton button, Banner banner) => button.InitData(banner, OnClickEventButtonCallback)
        );
        // The base class calls Show only with at least one banner, so the first button exists. It
        // is selected before the downloads start, so that Arrive already has a selection to
        // compare with.
        OnClickEventButtonCallback(listEventBtn[0]);
        foreach (var button in listEventBtn)
            DownLoadImage(button.Data, picture => Arrive(button, picture));
    }

    private void Arrive(MEventBannerButton button, Texture? picture)
    {
        button.CachedSprite = picture;
        // A picture for another button is only cached, and appears when that button is clicked.
        // Without this check a late download would replace the selected banner's picture.
        if (button == currentSelected)
            mainPicture.Texture = picture;
    }
}

/// <summary>One banner in the event window's column.</summary>
public sealed class MEventBannerButton : Component
{
    public required Label nameTxt;
    public required Node selectedSprite;

    private Action<MEventBannerButton>? onClickCallback;

    public Banner Data { get; private set; } = new();

    /// <summary>Null until the picture has arrived.</summary>
    public Texture? CachedSprite { get; set; }

    public void InitData(Banner banner, Action<MEventBannerButton> onClick) =>
        (Data, nameTxt.Text, onClickCallback) = (banner, banner.name ?? "", onClick);

    public void OnClickButton() => onClickCallback?.Invoke(this);

    public void SetSelected(bool selected) => selectedSprite.Active = selected;
}
