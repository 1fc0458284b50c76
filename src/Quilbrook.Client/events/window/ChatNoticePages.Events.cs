using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Social;

// The events' part of the notices' pages: which events run, and their window.
internal static partial class ChatNoticePages
{
    internal static partial bool HasEvents() => NEventInven.sm_Instance is not null;

    internal static partial bool IsOn(NEventType type) => NEventInven.sm_Instance?.GetEnableEvent(type) is not null;

    internal static partial void OpenEvent(NEventType type)
    {
        if (NEventDlg.sm_Instance is not null)
            return;
        NEventDlg.sm_TargetEvent = type;
        Dialogs.Open<NEventDlg>(NConstants.NSpecialEventDlg_Path);
    }
}
