/*
 * Both methods have empty bodies, so notices and toasts passed to them change neither the page
 * lists, the page number nor the flag.
 */
namespace Quilbrook.Events;

public partial class NNotifyInven : Component
{
    public static NNotifyInven? sm_Instance => Current<NNotifyInven>.Instance;

    public void OnRecvNoticeInfo(List<NetUrlInfo>? notices) { }

    public void AddNotify(NNotifyType notifyType, string str) { }

    public readonly List<NOTICE_URL_INFO> m_EventUrlList = [];

    public readonly List<NOTICE_URL_INFO> m_NoticeUrlList = [];

    public int m_GameNoticePage;

    public bool m_Noticeflag;
}
