using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Net;

// Rewards that belong to no mode: birthday, advertisements, score board, subscriptions and coupons.
public partial class NSession
{
    public IEnumerator Process_BirthdayRegister(DateTime birthday) =>
        Send(
            new WebPacket.BirthdayRegister { SendPacket = { Birthday = birthday } },
            _ =>
            {
                NUserInstance.sm_Instance?.BaseInfo.birthday = birthday;

                // A purchase that had to wait for the birthday goes on.
                var dialog = NBirthdaySetDlg.sm_Instance;
                if (dialog?.m_ProdectInst is { } product)
                    NPanelProductPurchaseGui.GlobalShopPurchanse(product, dialog.m_SerialSale, null, "birthday");
                else
                    NOkMessageBox.Notify("Label_Birthday_Changed");
                dialog?.OnClick_Close();
            }
        );

    public IEnumerator Process_BirthdayReward() =>
        Send(
            new WebPacket.BirthdayReward(),
            reply =>
            {
                NUserInstance.sm_Instance?.m_IsGetBirthdayReward = true;
                NUserInstance.ApplyRewardDatas(reply.packages);
                if (reply.packages is [_, ..])
                    Dialogs.Open<NBirthdayRewardDlg>("bundle/gui/shop/NBirthdayRewardDlg")?.m_Packages = reply.packages;
            }
        );

    public IEnumerator Process_ShowADReward(bool isDelete) =>
        Send(
            new WebPacket.ShowADReward { SendPacket = { isDelete = isDelete } },
            reply =>
            {
                if (!isDelete)
                    AnnounceAdReward();
                NUserInstance.sm_Instance?.Last_Ad_RewardTime = TimeNow;
                if (reply.isUpdate)
                    NUserInstance.sm_Instance?.Ad_ViewCount = reply.afterAdCount;

                NPostBoxGui.sm_NPostBoxGui?.UpdateGuiBySession(!isDelete);
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
            }
        );

    public IEnumerator Process_GetScoreBoard() =>
        Send(
            new WebPacket.GetScoreBoard(),
            reply =>
            {
                if (NPanelScoreBoardDlg.sm_Instance is not { } board)
                    return;

                (board.m_Calc_start_hour, board.m_Calc_end_hour) = (reply.calc_start_hour, reply.calc_end_hour);
                board.RankBoardList = reply.rankBoardList;
                board.UpdateGui();
            }
        );

    public IEnumerator Process_ScoreBoardReward(NScoreBoardType type) =>
        Send(
            new WebPacket.ScoreBoardReward { SendPacket = { type = type } },
            _ =>
            {
                var board = NPanelScoreBoardDlg.sm_Instance;
                board?.RankBoardList?.Find(row => row.type == type)?.isGetReward = true;
                board?.UpdateGui();

                NNotice.Show("ScoreBoard_SendRewardPost", NUtil.Localize($"ScoreBoard_{type}"));
                NPanelScoreBoardDlg.sm_IsNew = board?.RankBoardList?.Exists(row => !row.isGetReward) ?? false;
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
            }
        );

    public IEnumerator Process_SubscriptionStatusCheck()
    {
        NInAppBillingManager.sm_Instance?.m_SubsInfo.Clear();
        return Send(
            new WebPacket.SubscriptionStatusCheck(),
            reply =>
            {
                NInAppBillingManager.sm_Instance?.m_SubsInfo.AddRange(reply.netSubsInfo);
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
                NSceneShopPackageRootGui.sm_Instance?.UpdateSubscriptionGui();
            }
        );
    }

    public IEnumerator Process_SubscriptionReward(NetSubscriptionInfo subscription) =>
        Send(
            new WebPacket.SubscriptionReward { SendPacket = { product_id = subscription.productID, marketType = subscription.marektType } },
            reply =>
            {
                NInAppBillingManager.sm_Instance?.UpdateSubInfo(reply.subsInfo);
                if (NDataManager.sm_Instance?.FindProductData((int)reply.subsInfo.productID) is { } product)
                    NNotice.Show("Message_Shop_Send_Post", product.GetProductNameNS());
                NSceneShopPackageRootGui.sm_Instance?.UpdateNewMark();
                NSceneShopPackageRootGui.sm_Instance?.UpdateSubscriptionGui();
            }
        );

    public IEnumerator Process_CouponReward(string coupon, Coupon_platformCode platformCode, string platformName) =>
        Send(
            new WebPacket.CouponReward
            {
                SendPacket =
                {
                    coupon = coupon,
                    platform_code = platformCode,
                    platform_id = platformName,
                },
            },
            _ =>
            {
                NNotice.Show("Label_Coupon_Success");
                NPostInven.ExpectPost();
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
                NGameOptionCouponDlg.sm_Instance?.SetResultMsg(0, NUtil.Localize("Label_Coupon_Success"));
            }
        );

    private static void AnnounceAdReward()
    {
        NDataManager.GetRewardRepresentative(NDataManager.sm_Instance?.FindRewardData(ADREWARD.AD_REWARD_INDEX), out var item, out _);
        if (item is not null)
            NNotice.Show("Message_Shop_Send_Post", item.GetItemNameNS());
    }
}
