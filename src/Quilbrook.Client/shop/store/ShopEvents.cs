using Quilbrook.Net;

namespace Quilbrook.Shop;

/// <summary>What the shop asks of the running events: which are open, which name a product, and what a sale has left.</summary>
public interface IShopEvents
{
    /// <summary>The open event of a type within its daily hours.</summary>
    NetEventInfo? GetEnableEvent(NEventType eventType);

    NetEventInfo? GetEnableEvent(NEventType eventType, int eventNum);

    List<NetEventInfo> GetEnableEventList(NEventType eventType);

    bool IsRemainTimeEvent(NEventType eventType, int eventNum);

    bool IsEventProduct(NEventType EnableType, int productIndex);

    /// <summary>Merges a reply's record into the stored records of its type and number.</summary>
    void SetEventInfo(NetEventInfo? eventInfo);

    void SetEventInfo(List<NetEventInfo>? eventInfoList);
}

/// <summary>What the shop's post asks for again once a purchase went to it.</summary>
public interface IShopPost
{
    void ClearCardPost();

    bool Request_GetPostList(bool force);

    bool Request_GetPostCardList(bool force);
}

/// <summary>
/// The running events and the achievements as the shop reads them; the events answer it in a part of their own.
/// </summary>
public static partial class ShopEvents
{
    /// <summary>The events' store, null while there is none.</summary>
    public static partial IShopEvents? Store { get; }

    /// <summary>Whether an event is open, and with the daily window also within its hours.</summary>
    public static partial bool IsEnable(NetEventInfo? eventInfo, bool bCheckActive);

    /// <summary>Whether the achievement is complete and its reward not taken.</summary>
    public static partial bool IsAchievementComplete(uint achievement);

    /// <summary>Whether the achievement's reward has been taken.</summary>
    public static partial bool IsAchievementRewarded(uint achievement);

    /// <summary>Takes the reward of the achievement once all its steps are complete.</summary>
    public static partial void TakeAchievementReward(uint achievement);
}
