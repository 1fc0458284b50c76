namespace Quilbrook.Events;

public partial class NNotifyInven : Component
{
    public static NNotifyInven? sm_Instance => Current<NNotifyInven>.Instance;

    public void OnRecvNoticeInfo(List<NetUrlInfo>? notices) { }

    public void AddNotify(NNotifyType notifyType, string str) { }
}
