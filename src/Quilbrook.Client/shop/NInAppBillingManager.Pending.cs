/*
 * Holds the subscription list, empty at first, and a status-check flag; UpdateSubInfo leaves both
 * unchanged.
 */
namespace Quilbrook.Shop;

public partial class NInAppBillingManager : Component
{
    public static NInAppBillingManager? sm_Instance => Current<NInAppBillingManager>.Instance;

    public List<NetSubscriptionInfo> m_SubsInfo = [];

    public void UpdateSubInfo(NetSubscriptionInfo info) { }

    public bool DirtySubscriptionStatusCheck { get; set; }
}
