/*
 * Builds one row for each referral reward after the level rewards, then asks the server for the
 * player's code, the number of invited friends and the rewards already received. OnStart runs
 * these steps in that order, because the reply updates rows that must exist by then. The friend
 * count goes into the shared user instance, where each row reads it to decide whether its button
 * is enabled.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Tavro;

/// <summary>The player's own invitation code, and the rewards for the friends who have used it.</summary>
public partial class MReferalCamPaignGui : NGuiBase
{
    public const string Key = NConstants.ReferalCampaignDlg_Path;

    public required Label lbMyCode;
    public required Label lbInvitedTotal;
    public required Template rewardPrefab;
    public required Node rewardContainer;

    /// <summary>
    /// Kept so that the server's reply can reach the rows made by SetupGui.
    /// </summary>
    private readonly List<MReferralRewardGui> rewardGuiItems = [];

    public static MReferalCamPaignGui? Ins => Current<MReferalCamPaignGui>.Instance;

    /// <summary>
    /// Appends without clearing, so a second call would add the rows again. A table of two rewards
    /// or fewer gives no rows.
    /// </summary>
    public void SetupGui()
    {
        foreach (var reward in MReferalGui.Rewards.Skip(MReferalGui.LevelRewards))
        {
            var row = AddChild(rewardContainer, rewardPrefab).Get<MReferralRewardGui>()!;
            row.Setup(reward);
            rewardGuiItems.Add(row);
        }
    }

    public void UpdateStatus() =>
        NSession.sm_Session?.GetMyReferalCampainInfo(reply =>
        {
            // Must come before SetClaimed below, which works out each button from this count.
            NUserInstance.sm_Instance?.ReferalFriendInvitedTotal = reply.friendInvitedNumber;
            lbMyCode.Text = reply.myInvitationCode ?? "";
            lbInvitedTotal.Text = $"Number friends Invite: {reply.friendInvitedNumber}";
            rewardGuiItems.ForEach(row => row.SetClaimed(reply.rewardsReceived.ContainsKey(row.Data.Id)));
        });

    public void OnClick_Coppy()
    {
        Platform.Clipboard = lbMyCode.Text;
        NNotice.Show("Referral_Copied");
    }

    /// <summary>A desktop has no share sheet; the clipboard stands in for it.</summary>
    public void OnClick_Share() => OnClick_Coppy();

    protected override void OnStart()
    {
        base.OnStart();
        SetupGui();
        UpdateStatus();
    }
}
