/*
 * Fetches the current offer, rolls a new one or takes one, each as a request whose reply is copied
 * into the account and the shop through IShopTargets. The roll count and the last card and item
 * lists are the shared state: info restores them, a roll replaces them, and a take sets the count
 * to 0.
 */
using Quilbrook.App;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Net;

// The selection lottery: each ticket gives 30 rolls, each roll a new offer, of which the player takes one.
public partial class NSession
{
    public IEnumerator Process_CardSelectionLotteryInfo() =>
        Send(
            new WebPacket.BundleSelectionLotteryInfo(),
            reply =>
            {
                var targets = IShopTargets.Now;
                targets.User.Lottery30RollCount = reply.currentRollCount;
                var shop = targets.Shop;
                (shop.m_Lotteyr30LastCardIndexList, shop.m_Lotteyr30LastItemIndexList) = (reply.cardIndexList, reply.itemIndexList);
            }
        );

    public IEnumerator Process_CardSelectionLotteryRoll() =>
        Send(
            new WebPacket.BundleSelectionLotteryRoll(),
            reply =>
            {
                var targets = IShopTargets.Now;
                var (user, shop) = (targets.User, targets.Shop);
                (user.Lottery30, user.Lottery30RollCount) = (reply.po_lottery30, reply.po_roll_count);
                // Null and an empty list both count as nothing delivered. With rewards in the
                // reply, they are applied and broadcast, and the shop's force-fixed flag is set
                // below.
                var delivered = reply.packages is [_, ..];
                if (delivered)
                {
                    NUserInstance.ApplyRewardDatas(reply.packages);
                    NChatManager.Broadcast_Chat(NBroadcastChatWay.SelectionLottery, reply.packages);
                }
                // Old dummies go first, and the new lists are stored before BuildDummy_Lotteyr30
                // runs, since it is handed nothing of the reply itself.
                shop.ClearDummy();
                shop.IsFromLotteyr30ForceFixed = delivered;
                (shop.m_Lotteyr30LastCardIndexList, shop.m_Lotteyr30LastItemIndexList) = (reply.cardIndexList, reply.itemIndexList);
                shop.IsSendCardPost = false;
                // The presentation starts only if the build succeeded, and the flag that marks its
                // source is set before it begins.
                if (shop.BuildDummy_Lotteyr30())
                {
                    shop.IsFromLotteyr30 = true;
                    shop.TryLotteryPresent(InLotteryForm.Shop);
                }
                if (NConfigManager.IsFirstEvent("f_selectionlotteryroll"))
                    NConfigManager.UseFirstEvent("f_selectionlotteryroll");
            }
        );

    public IEnumerator Process_CardSelectionLotteryTake() =>
        Send(
            new WebPacket.BundleSelectionLotteryTake(),
            reply =>
            {
                var targets = IShopTargets.Now;
                targets.Notice(NUtil.Localize("SelectSummonHero_Fixed_Take"));
                if (reply.packages is [_, ..])
                {
                    NUserInstance.ApplyRewardDatas(reply.packages);
                    NChatManager.Broadcast_Chat(NBroadcastChatWay.SelectionLottery, reply.packages);
                }
                // The ticket's count is set to 0 here, not read from the reply, and before the
                // screen redraws. The screen is null while closed.
                var user = targets.User;
                (user.Lottery30, user.Lottery30RollCount) = (reply.po_lottery30, 0);
                targets.SelectionLottery?.Update_Fixed();
            }
        );
}
