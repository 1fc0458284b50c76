/*
 * Ties the account's buffs to their icons and shows how long the next advertisement must wait.
 * UpdateBuff gives each icon its buff and itself as the call-back, so a buff that runs out makes
 * the whole row look up its buffs again. The advertisement's button, label and click all go by
 * AdCoolDown, which is worked out anew at each reading.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Lobby;

// The account's running buffs, and the advertisement reward with its cool-down.
public partial class NSceneLobbyRootGui
{
    public NNetBuffInfoGui[] m_BuffInfos = [];
    public required NNetBuffInfoGui m_BuffDetail;
    public required Button m_ADBtn;
    public required Label m_RemainADTime;

    /// <summary>Null when the next advertisement may be watched.</summary>
    private static TimeSpan? AdCoolDown =>
        NUserInstance.sm_Instance?.Last_Ad_RewardTime.AddMinutes(NConstantsCS.ADREWARD.INTERVAL_TIME_MIN) - NSession.TimeNow
            is { Ticks: >= 0 } left
            ? left
            : null;

    public void UpdateBuff()
    {
        foreach (var icon in m_BuffInfos)
        {
            // Set also renews the call-back, which an icon drops after using it once.
            icon.Set(NNetBuffInven.sm_Instance?.FindBuff(icon.StrToBuffType), this, nameof(UpdateBuff));
            icon.Node.Active = icon.m_Inst is not null;
        }
    }

    public void OnClick_Buff(NNetBuffInfoGui icon)
    {
        if (icon.m_Inst is null)
            return;
        m_WgtPackageDetail.Active = false;
        m_BuffDetail.Set(icon.m_Inst, this, nameof(OnClick_CamDragGui));
        ShowBubble(m_BuffDetail.Node, icon.m_DetailPos ?? icon.Node);
    }

    public void UpdaetADReward()
    {
        // Read once, so that button and label agree. With 90 seconds left the button looks
        // disabled and the time shows; from one tick past zero the value is null and both revert.
        var coolDown = AdCoolDown;
        m_ADBtn.LooksDisabled = m_RemainADTime.Node.Active = coolDown is not null;
        if (coolDown is { } left)
            m_RemainADTime.Text = NUtil.GetTimeSimpleString(left);
    }

    public void OnClick_ShowAD()
    {
        // The button only looks disabled, so a click during the cool-down still arrives here and
        // is answered with the time left: 90 seconds give 1 and 30.
        if (AdCoolDown is { } left)
            NOkMessageBox.Show(
                $"{NUtil.Localize("ERROR_SHOWADREWARD_ERROR_01")}\n\n{NUtil.Localize("Fomat_PeriodTime_M_S", left.Minutes, left.Seconds)}"
            );
        else
            ComingSoon.Show();
    }
}
