/*
 * Keeps the player's subscription records in line with the server, by a status check that reloads
 * them and a claim that updates one; each reply then redraws the marks and the subscription page.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Shop;

namespace Quilbrook.Net;

// The subscriptions: which the player holds, and the day's reward of one, which goes to the post box.
public partial class NSession
{
    public IEnumerator Process_SubscriptionStatusCheck()
    {
        // Emptied because the reply appends; until it arrives no subscription counts as held, so
        // none shows a reward as due.
        IShopTargets.Now.Billing.m_SubsInfo.Clear();
        yield return Send(
            new WebPacket.SubscriptionStatusCheck(),
            reply =>
            {
                var targets = IShopTargets.Now;
                targets.Billing.m_SubsInfo.AddRange(reply.netSubsInfo);
                targets.LobbyScreen?.UpdateNewMarks();
                targets.PackageShop?.UpdateSubscriptionGui();
            }
        );
    }

    public IEnumerator Process_SubscriptionReward(NetSubscriptionInfo subscription) =>
        Send(
            new WebPacket.SubscriptionReward { SendPacket = { product_id = subscription.productID, marketType = subscription.marektType } },
            reply =>
            {
                var targets = IShopTargets.Now;
                // Comes before the redraws, since a subscription's mark depends on the record's
                // rewardRecvDate.
                targets.Billing.UpdateSubInfo(reply.subsInfo);
                if (NDataManager.sm_Instance?.FindProductData((int)reply.subsInfo.productID) is { } product)
                    targets.Notice(NUtil.Localize("Message_Shop_Send_Post", product.GetProductNameNS()));
                targets.PackageShop?.UpdateNewMark();
                targets.PackageShop?.UpdateSubscriptionGui();
            }
        );
}
