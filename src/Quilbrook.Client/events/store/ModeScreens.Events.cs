using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The events' part of the modes: the running events and the post that they read, the event raid's ranking that the raid's
// replies redraw, and the toasts of a first clear.
public static partial class ModeEvents
{
    public static partial IModeEvents? Store => NEventInven.sm_Instance;

    public static partial int PostCount() => NPostInven.sm_Instance?.PostMap.Count ?? 0;

    public static partial void RequestPosts() => NPostInven.sm_Instance?.Request_GetPostList(true);

    public static partial void ExpectPost() => NPostInven.ExpectPost();
}

internal sealed partial class LiveRaidTargets
{
    public partial IModeEvents Events => ReplyTargets.Required(NEventInven.sm_Instance);

    public partial IEventRaidRanks? EventRanks => NPanelEventRaidRankDlg.sm_Instance;
}

internal static partial class FirstClear
{
    private static partial void Toast(NNotifyType notice, string text) => NNotifyInven.sm_Instance?.AddNotify(notice, text);
}
