/*
 * Connects the shop to the event, achievement and post singletons, which are looked up afresh on
 * each use and not kept. Queries from the shop's screens tolerate a missing singleton and answer
 * null or false, whereas reply handling gets its event and post stores through
 * ReplyTargets.Required. The screen classes below show the day's attribute and open web pages.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// The events' part of the shop: the running events and the achievements that it reads, the post and the event window that
// its replies change, the day's attribute on the summoning shop, and the web pages of its terms.
public static partial class ShopEvents
{
    public static partial IShopEvents? Store => NEventInven.sm_Instance;

    public static partial bool IsEnable(NetEventInfo? eventInfo, bool bCheckActive) => NEventInven.IsEnable(eventInfo, bCheckActive);

    /// <summary>
    /// False also when the inventory is missing or the achievement is not found, so false does not
    /// mean that the reward was taken.
    /// </summary>
    public static partial bool IsAchievementComplete(uint achievement) =>
        NAchieveInven.sm_Instance?.FindAchieveInstances(achievement) is { State: NAchieveState.Complete };

    public static partial bool IsAchievementRewarded(uint achievement) =>
        NAchieveInven.sm_Instance?.FindAchieveInstances(achievement) is { State: NAchieveState.Rewarded };

    public static partial void TakeAchievementReward(uint achievement)
    {
        // Asks only when IsCompleteAll holds, a different test from the State comparison above;
        // otherwise the call does nothing.
        if (NAchieveInven.sm_Instance is { } achievements && achievements.FindAchieveInstances(achievement) is { IsCompleteAll: true } done)
            achievements.Request_TakeAchievementReward([done]);
    }
}

internal sealed partial class LiveShopTargets
{
    public partial IShopEvents Events => ReplyTargets.Required(NEventInven.sm_Instance);

    public partial IShopPost Post => ReplyTargets.Required(NPostInven.sm_Instance);

    /// <summary>
    /// Null while no event window is open, so callers must allow for it.
    /// </summary>
    public partial IEventWindow? EventWindow => NEventDlg.sm_Instance;
}

public partial class NSceneSummonShopRootGui
{
    public NEventWeekAttributeDayGui? m_AttributeDayEvent;

    private partial void ShowWeekAttribute()
    {
        if (m_AttributeDayEvent is not { } today)
            return;
        // A missing store hides the node just as an event that is not running does; SetToDay is
        // then skipped.
        today.Node.Active = ShopEvents.Store?.GetEnableEvent(NEventType.WeekAttribute) is not null;
        if (today.Node.Active)
            today.SetToDay();
    }
}

public partial class NSceneShopRootGui
{
    public void OnClick_CommercialLaw(string address)
    {
        if (address.Length == 0)
            return;
        NWebPage.Open(address, isBackbutton: true);
        // Set after Open because the title belongs to the current page instance, which may be null
        // if none opened.
        Current<NWebPage>.Instance?.TITLE = NUtil.Localize("Commercial_Law_Jp");
    }
}

public partial class NShopInven
{
    public partial void OpenWebPage(string url)
    {
        if (NManagerBase.sm_BaseInstance is not null)
            NWebPage.Open(url, isBackbutton: false);
    }
}
