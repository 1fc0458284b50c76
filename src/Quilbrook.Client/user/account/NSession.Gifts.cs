/*
 * Claims rewards and applies what the server answers. Each routine sends one packet, and its
 * callback updates the account or the score board's rows before it refreshes the post box, the
 * lobby marks or a dialog. Those screens may be closed by the time the reply comes, so each is
 * reached through a null check. Some rewards arrive in the reply itself, as the birthday's do,
 * while a coupon's or an advert's is announced and then looked for in the post box.
 */
using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Net;

// Rewards that belong to no mode: birthday, advertisements, score board and coupons.
public partial class NSession
{
    public IEnumerator Process_BirthdayRegister(DateTime birthday) =>
        Send(
            new WebPacket.BirthdayRegister { SendPacket = { Birthday = birthday } },
            _ =>
            {
                var targets = IUserTargets.Now;
                // Stored before the purchase resumes, so that the purchase can see the birthday it
                // waited for.
                targets.User.BaseInfo.birthday = birthday;

                // A purchase that had to wait for the birthday goes on.
                var dialog = targets.Birthday;
                // Comparing with true covers both false and null: if no purchase waited, or the
                // dialog is already gone, the player gets the confirmation. A resumed purchase
                // takes its place.
                if (dialog?.ResumePurchase() != true)
                    targets.Notify("Label_Birthday_Changed");
                // Closed last, because ResumePurchase is called on this same dialog.
                dialog?.OnClick_Close();
            }
        );

    public IEnumerator Process_BirthdayReward() =>
        Send(
            new WebPacket.BirthdayReward(),
            reply =>
            {
                var targets = IUserTargets.Now;
                targets.User.m_IsGetBirthdayReward = true;
                NUserInstance.ApplyRewardDatas(reply.packages);
                // The pattern matches a list with at least one entry, so a null or empty list
                // opens no box.
                if (reply.packages is [_, ..] gifts)
                    targets.ShowBirthdayRewards(gifts);
            }
        );

    /// <summary>
    /// With isDelete true, the announcement is left out and the post box is refreshed without
    /// force; the view time is recorded either way.
    /// </summary>
    public IEnumerator Process_ShowADReward(bool isDelete) =>
        Send(
            new WebPacket.ShowADReward { SendPacket = { isDelete = isDelete } },
            reply =>
            {
                var targets = IUserTargets.Now;
                if (!isDelete)
                    AnnounceAdReward(targets);
                targets.User.Last_Ad_RewardTime = TimeNow;
                // The view count is taken over only when the reply says it changed; otherwise the
                // stored count stays.
                if (reply.isUpdate)
                    targets.User.Ad_ViewCount = reply.afterAdCount;

                targets.PostBox?.UpdateGuiBySession(!isDelete);
                targets.Lobby?.UpdateNewMarks();
            }
        );

    public IEnumerator Process_GetScoreBoard() =>
        Send(
            new WebPacket.GetScoreBoard(),
            reply => IUserTargets.Now.ScoreBoard?.ShowBoard(reply.calc_start_hour, reply.calc_end_hour, reply.rankBoardList)
        );

    public IEnumerator Process_ScoreBoardReward(NScoreBoardType type) =>
        Send(
            new WebPacket.ScoreBoardReward { SendPacket = { type = type } },
            _ =>
            {
                var targets = IUserTargets.Now;
                var board = targets.ScoreBoard;
                // Marks the row locally, as the reply's content is not used. A closed board, a
                // missing list or an absent type leaves nothing to mark.
                board?.RankBoardList?.Find(row => row.type == type)?.isGetReward = true;
                board?.UpdateGui();

                targets.Notice("ScoreBoard_SendRewardPost", NUtil.Localize($"ScoreBoard_{type}"));
                // Counted after the row above was marked, so the reward just taken no longer
                // counts. With three rows of which two were taken earlier, taking the third gives
                // false and clears the mark. No board or no list also gives false.
                targets.MarkScoreBoard(board?.RankBoardList?.Exists(row => !row.isGetReward) ?? false);
                targets.Lobby?.UpdateNewMarks();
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
                var targets = IUserTargets.Now;
                targets.Notice("Label_Coupon_Success");
                // Comes before UpdateNewMarks, so that the lobby's redraw already knows of the
                // expected post.
                targets.ExpectPost();
                targets.Lobby?.UpdateNewMarks();
                targets.Coupon?.SetResultMsg(0, NUtil.Localize("Label_Coupon_Success"));
            }
        );

    /// <summary>Tells that the advert's reward went to the post box, by the name of the item that stands for it.</summary>
    private static partial void AnnounceAdReward(IUserTargets targets);
}
