/*
 * Keeps a reward's data and derives the button and its label from it, the user's level and invited
 * friends, and the saved referral code. Setup and SetClaimed replace the data and then call
 * UpdateState, so the two stay in step. A click checks the conditions again, sends the claim that
 * fits the kind of reward, and marks the row claimed on success.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Tavro;

/// <summary>One reward of the referral programme, with its claim button.</summary>
public partial class MReferralRewardGui : Component
{
    public required Button claimBtn;
    public required Label claimLabel;
    public required Label title;
    public required Label description;

    // One of each for every prize that the row has room for. An icon's parent is its slot.
    public Label[] valueTexts = [];
    public Sprite[] rewardIcons = [];

    /// <summary>
    /// Starts as an empty reward rather than null, so UpdateState can run from OnEnable before
    /// Setup.
    /// </summary>
    public MReferralRewardData Data { get; private set; } = new();

    /// <summary>
    /// Decides both whether a referral code is needed and which request claims the reward.
    /// </summary>
    private bool IsLevelReward => Data.requireLevel > 0;

    public void Setup(MReferralRewardData data)
    {
        Data = data;
        (title.Text, description.Text) = (NUtil.Localize(data.name), NUtil.Localize(data.description));
        ShowPrizes();
        UpdateState();
    }

    public void SetClaimed(bool claimed)
    {
        Data = Data with { claimed = claimed };
        UpdateState();
    }

    /// <summary>
    /// False without a user. With a required level of 0 and 5 required friends, 4 invited friends
    /// fail and 5 pass, with no code needed.
    /// </summary>
    public bool CanClaimReward() =>
        NUserInstance.sm_Instance is { } user
        && !Data.claimed
        && (!IsLevelReward || MPrefsData.RefererRegisteredCode != "")
        && user.UserLevel >= Data.requireLevel
        && user.ReferalFriendInvitedTotal >= Data.requireFriendInvite;

    public void UpdateState() => (claimBtn.Enabled, claimLabel.Text) = (CanClaimReward(), Data.claimed ? "CLAIMED" : "CLAIM");

    public void OnClick_ClaimButton()
    {
        LogData();
        if (!CanClaimReward() || NSession.sm_Session is not { } session)
            return;

        var what = $"[REFERAL] Claim {(IsLevelReward ? "referral" : "campain")} reward";
        // Both requests are given the reward's Id, which they send as the level or the number of
        // friends.
        Action<uint, Action?, Action?> claim = IsLevelReward ? session.ClaimReferalReward : session.ClaimReferalCampainReward;
        claim(Data.Id, OnClaimed, () => Logs.Log($"{what} failure id={Data.Id}"));

        // Runs on success only; after a failure the row stays unclaimed and can be clicked again.
        void OnClaimed()
        {
            SetClaimed(true);
            MReferalGui.Notice("Claim successfully!\nReward is sent by mail.");
            Logs.Log($"{what} success id={Data.Id}");
        }
    }

    public void LogData()
    {
        var user = NUserInstance.sm_Instance;
        Logs.Log(
            $"Id={Data.Id}, CanClaim={CanClaimReward()}, claimed={Data.claimed}, level={user?.UserLevel}/{Data.requireLevel},"
                + $"friendRequire={user?.ReferalFriendInvitedTotal}/{Data.requireFriendInvite}"
        );
    }

    /// <summary>
    /// The level, friend count or code may have changed while the row was disabled.
    /// </summary>
    protected override void OnEnable() => UpdateState();

    /// <summary>Shows the prizes of the reward's row, each in its slot; the slots left over are hidden.</summary>
    private partial void ShowPrizes();
}
