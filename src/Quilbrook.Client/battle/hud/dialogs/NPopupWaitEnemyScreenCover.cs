/*
 * Counts down while an opponent is awaited and enables the victory button once the wait is over.
 * Open reuses the cover already showing or creates one, and resets its message, button and timer,
 * which OnFrame then advances. Pressing the button requests a win from the session and closes the
 * cover. The game pause lasts from OnStart to OnDestroy.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Covers a live duel whose opponent has not come. When the wait is over, the player may claim the win.</summary>
public partial class NPopupWaitEnemyScreenCover : NGuiBase
{
    private const float ResultDelay = 3;

    public required Label m_lbMessage;
    public required Label m_lbCounter;
    public required Button m_btnVictory;
    public float m_LifeTime = 60;

    private float m_ProcTime;

    public static NPopupWaitEnemyScreenCover? sm_Instance => Current<NPopupWaitEnemyScreenCover>.Instance;

    public static void Open(string message, float waitTime)
    {
        if (
            (
                sm_Instance
                ?? Dialogs.Overlay<NPopupWaitEnemyScreenCover>(NConstants.NPopupWaitEnemyScreenCover_Path, "OpenPopupMessageBox")
            ) is
            { } cover
        )
            (cover.m_lbMessage.Text, cover.m_btnVictory.Enabled, cover.m_ProcTime, cover.m_LifeTime) = (message, false, 0, waitTime);
    }

    public static void Close() => Dialogs.Dismiss<NPopupWaitEnemyScreenCover>();

    public void OnClick_Victory()
    {
        NSession.Request(session => session.Process_PvpManualGameEnd(NGameResult.WIN, ResultDelay));
        OnNotify_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        BackKey.Intercept(this, BackKeyRank.Presentation, () => true);
        NGameOption.sm_Instance?.GamePause = true;
    }

    protected override void OnFrame()
    {
        m_ProcTime += Clock.RealDelta;
        // The cast drops the fraction and Max stops the count at 0. With a wait of 60 and 59.5
        // seconds passed, the label reads 0 while the button stays disabled for another half
        // second.
        m_lbCounter.Text = Math.Max((int)(m_LifeTime - m_ProcTime), 0).ToString();
        m_btnVictory.Enabled = m_ProcTime >= m_LifeTime;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NGameOption.sm_Instance?.GamePause = false;
    }
}
