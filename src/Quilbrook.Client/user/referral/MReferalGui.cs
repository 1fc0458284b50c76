/*
 * Shows the two level rewards at once as unclaimed, then corrects them and the code field when the
 * server replies. A confirmed code goes to the server, and on success it is saved in MPrefsData
 * and the field is locked. The reward rows read that saved code, so it has to be stored before
 * they are refreshed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Tavro;

/// <summary>Where a player enters a friend's invitation code, and claims the two level rewards that come with it.</summary>
public partial class MReferalGui : NGuiBase
{
    public const string Key = NConstants.ReferalDlg_Path;

    /// <summary>The first rows of the referral table are the level rewards.</summary>
    public const int LevelRewards = 2;

    public required TextInput inputCode;
    public required Button btnSubmitCode;
    /// <summary>
    /// Paired with the rewards by position; pairing stops at the shorter of the two.
    /// </summary>
    public MReferralRewardGui[] rewardItems = [];

    public static MReferalGui? Ins => Current<MReferalGui>.Instance;

    /// <summary>
    /// Empty when there is no data manager, so callers need no null check.
    /// </summary>
    internal static List<MReferralRewardData> Rewards => NDataManager.sm_Instance?.ReferralDataMap ?? [];

    public void SetupGui()
    {
        ShowRewards(claimed: []);
        NSession.sm_Session?.GetMyReferalInfo(reply =>
        {
            // The dialog may have gone while the request was under way.
            if (this.IsMissing)
                return;

            // Saves the code before the rows are set up, since their claim check reads it.
            ShowCode(reply.refererCode ?? "");
            ShowRewards([.. reply.rewardsReceived.Keys]);
        });
    }

    public void OnCick_ConfirmCode()
    {
        // Only the first reward's level is compared: if it is 10, level 9 is refused and level 10
        // passes. With fewer than two rewards or no user the check is skipped.
        if (Rewards is [var first, var second, ..] && NUserInstance.sm_Instance?.UserLevel < first.requireLevel)
            Notice($"Your account must be greater than level {first.requireLevel} and {second.requireLevel} to get this reward");
        else if (inputCode.Value is { Length: > 0 } code)
            NSession.sm_Session?.RegisterReferalNewbie(code, () => OnRegistered(code));
        else
            Notice("Please enter code!");
    }

    public void OnClick_OpenCamPaignGui()
    {
        OnClick_Close();
        NManagerBase.ForgetPopup(MReferalCamPaignGui.Key, NSceneStage.SceneStage_Lobby);
        Dialogs.OpenOnce<MReferalCamPaignGui>(MReferalCamPaignGui.Key);
    }

    internal static void Notice(string text) => NOkMessageBox.OpenMessageBox("Notice", text);

    protected override void OnStart()
    {
        base.OnStart();
        SetupGui();
    }

    private void OnRegistered(string code)
    {
        ShowCode(code);
        Array.ForEach(rewardItems, row => row.UpdateState());
        Notice($"Enter code {code} successfully!");
    }

    /// <summary>A code can be entered only once.</summary>
    private void ShowCode(string code)
    {
        MPrefsData.RefererRegisteredCode = inputCode.Value = code;
        // An empty code leaves both enabled; any other locks them.
        inputCode.Enabled = btnSubmitCode.Enabled = code == "";
    }

    private void ShowRewards(HashSet<uint> claimed)
    {
        // The with expression copies the reward, so the claimed mark does not reach the shared
        // table.
        foreach (var (row, reward) in rewardItems.Zip(Rewards.Take(LevelRewards)))
            row.Setup(reward with { claimed = claimed.Contains(reward.Id) });
    }
}
