using Quilbrook.Events;

namespace Quilbrook.Net;

// The notices' part of the gateway: the addresses of the notices that its answer lists.
public partial class NQVLSystemManager
{
    private static partial void TakeNotices(List<NetUrlInfo>? noticeUrlList) => NNotifyInven.sm_Instance?.OnRecvNoticeInfo(noticeUrlList);
}
