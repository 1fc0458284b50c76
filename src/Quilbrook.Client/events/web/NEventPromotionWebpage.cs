using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;
using static Quilbrook.Events.NoticeBoardAnswers;

namespace Quilbrook.Events;

/// <summary>The cross-promotion campaigns that the exposure service named for this player, one row each.</summary>
public partial class NEventPromotionWebpage : NAddScrollViewItem
{
    public Node? m_Empty;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var campaign in NNoticeBoardInven.sm_Instance?.GetPromotionAttendlist() ?? [])
            if (AddItemSelf()?.Get<NEventPromotionObj>() is { } row)
                row.m_promotionData = new()
                {
                    campid = campaign.campid,
                    content = campaign.content,
                    frontViewOrder = campaign.frontViewOrder,
                    frontImageUrl = campaign.frontImageUrl,
                };
        m_Empty?.Active = GetActiveChildCnt() == 0;
        mScrollView?.ResetPosition();
    }
}

/// <summary>A campaign's picture; a tap opens its page in the browser with the player's user number.</summary>
public partial class NEventPromotionObj : Component
{
    public PROMOTION_DATA_JSON_DATA m_promotionData = new();
    public NDownloadTexture? m_texture;
    public Sprite? m_Ground;

    /// <summary>The grounds that campaigns take in turn by their place in the list.</summary>
    private const int Grounds = 3;

    public void OnClick_SendEvent() => Platform.OpenUrl(Address(m_promotionData));

    /// <summary>The player is named by the user part of the session key, never by its secret.</summary>
    public static string Address(PROMOTION_DATA_JSON_DATA campaign) =>
        $"{campaign.content}&qrn_gusn={NSession.sm_Session?.UserPart ?? ""}&qrn_deviceId=";

    protected override void OnStart()
    {
        m_Ground?.SpriteName = $"promotion_banner_{(Math.Max(m_promotionData.frontViewOrder, 1) - 1) % Grounds + 1}";
        if (m_texture is not null && m_promotionData.frontImageUrl != "")
            m_texture.URLString = m_promotionData.frontImageUrl;
    }
}
