/*
 * Shows the outcome of a raid in points instead of a plain reward list. Set_Result replaces the
 * battlefield first and then sets up the timer and the raid's own display, while ShowPoints
 * derives the figures from the result and hands them to the counters.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>The result of a raid: the points of this attack, and the player's total.</summary>
public partial class NPanelRaidRewardGui : NPanelRewardGui
{
    public required Label m_lbTotalPoint;
    public required NUINumberCounter m_lbAddPoint;
    public required NUINumberCounter m_NCDamage;
    public required NUINumberCounter m_NCTime;
    public required NUINumberCounter m_NCClear;
    public required NUINumberCounter m_NCGetTotalPoint;
    public required NUINumberCounter m_NCPrepPoint;
    public required NUINumberCounter m_NCGetPoint;
    public required NUINumberCounter m_NCTotalAccPoint;
    public SoundClip? m_ResultSound;

    public override void Set_Result()
    {
        ReplaceBattlefield(m_ResultSound);
        Set_GameTimerGui();
        Set_RaidGui();
    }

    public override void OnClick_RewardNext()
    {
        // Leaving is possible only once the result bar is shown; earlier taps are ignored.
        if (m_ButtonContainer is { IsShown: true })
            NGameManager.sm_GameManager?.ChangePreStage();
    }

    private void ShowPoints(NResultGameData result)
    {
        // The gain is the sum of three scores. With 1000 points before and 500, 200 and 100
        // scored, it is 800, and the accumulated total reads 1800. m_lbAddPoint shows
        // Raid_CurPoint instead of this sum.
        var (before, gained) = (result.Raid_LastPoint, result.Raid_Damage + result.Raid_TimeScore + result.Raid_SuppressScore);
        m_lbTotalPoint.Text = NUtil.Localize("Label_Raid_Result_Total_Point") + NUtil.Grouped(before);
        m_lbAddPoint.m_Prefix = NUtil.Localize("Label_Raid_Result_Point");
        (NUINumberCounter Counter, int Points)[] figures =
        [
            (m_lbAddPoint, result.Raid_CurPoint),
            (m_NCDamage, result.Raid_Damage),
            (m_NCTime, result.Raid_TimeScore),
            (m_NCClear, result.Raid_SuppressScore),
            (m_NCGetTotalPoint, gained),
            (m_NCGetPoint, gained),
            (m_NCPrepPoint, before),
            (m_NCTotalAccPoint, before + gained),
        ];
        foreach (var (counter, points) in figures)
            counter.Number = Math.Max(points, 0);
        // Only exactly 0 counts as a defeated boss.
        if (result.Raid_BossHp == 0)
            NOkMessageBox.Notify("Message_Raid_Boss_Suppress_Complete");
    }
}
