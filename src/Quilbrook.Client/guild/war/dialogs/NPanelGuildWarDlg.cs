/*
 * Shows the enemy guild during a war. UpdateGuildWarDlg runs at the start and whenever a caller
 * asks, and fills in the gates, name, level and phase. Once a phase is known it sets
 * m_UpdateGuildWarStep, and from then on OnFrame keeps the time left and the emblem current.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The enemy's page during a war: its gates over the castle's markers, its name, level and emblem, and the phase with its time left.</summary>
public partial class NPanelGuildWarDlg : NGuiBase, IGuildWarPanel
{
    /// <summary>
    /// Matched by index with the lobby's gate markers; markers beyond the end of this array are
    /// ignored.
    /// </summary>
    public NGuildCastleGateGui[] m_GateList = [];
    public required Label m_TxGuildWarStep;
    public required Label m_TxGuildWarTime;
    public required NGuildMark m_Mark;
    public required Label m_TxGuildName;
    public required Label m_TxGuildLevel;
    /// <summary>
    /// Holds OnFrame back until a phase other than None or Matching has been drawn.
    /// </summary>
    public bool m_UpdateGuildWarStep;

    public static NPanelGuildWarDlg? sm_Instance => Current<NPanelGuildWarDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildWarDlg();
    }

    public void UpdateGuildWarDlg()
    {
        var enemySeq = Guilds?.GuildWarInst?.m_NetGuildWarInfo.enemy_guild_seq ?? 0;
        // The markers belong to the guild lobby, so the gates are updated only while that scene's
        // manager is running.
        if (NManagerBase.sm_BaseInstance is NRtGuildManager { GuildLobby: { } lobby })
            foreach (var (index, marker) in lobby.m_GateMark.Index())
                if (index < m_GateList.Length)
                {
                    m_GateList[index].m_AttachObj = marker;
                    m_GateList[index].UpdateGuildCastleGateGui(enemySeq);
                }
        if (Guilds?.Find_GuildInst(enemySeq) is not { } enemy)
            return;
        m_TxGuildName.Text = enemy.GuildName;
        m_TxGuildLevel.Text = $"Lv.{enemy.Level}";
        var state = Guilds.WarState;
        // These two states have no running phase to name, so the step text stays unchanged and the
        // countdown is not started.
        if (state is NGuildWarState.None or NGuildWarState.Matching)
            return;
        m_TxGuildWarStep.Text = NUtil.Localize($"GuildWar_{state}");
        m_UpdateGuildWarStep = true;
    }

    protected override void OnFrame()
    {
        if (!m_UpdateGuildWarStep || Guilds?.GuildWarInst?.m_NetGuildWarInfo is not { } war)
            return;
        // Each phase counts down to its own end: in War, a war_dt of 20:00 at 18:30 leaves one and
        // a half hours. Any other state gives null and keeps the last time text.
        DateTime? end = Guilds.WarState switch
        {
            NGuildWarState.Ready => war.ready_dt,
            NGuildWarState.War => war.war_dt,
            NGuildWarState.Rest => war.rest_dt,
            _ => null,
        };
        if (end is { } phaseEnd)
            m_TxGuildWarTime.Text = $"{NUtil.Localize("Fomat_PeriodTime_Colon")} {NUtil.GetTimeString(phaseEnd - NSession.TimeNow)}";
        m_Mark.InitGuildMark([war.enemy_guild_mark_layer1, war.enemy_guild_mark_layer2]);
    }

    /// <summary>Back to the own castle: the castle tab when it is not showing, and this page closes.</summary>
    public void OnClick_ShowMyGuild()
    {
        // The castle page is pushed only if none is open, which avoids a second one. This page
        // closes in either case.
        if (NPanelGuildCastleDlg.sm_Instance is null && NGuildManager.sm_Instance is { } manager)
            manager.PushDialog("bundle/gui/guild/" + nameof(NPanelGuildCastleDlg), CachingType.Mortality_LoadStep);
        OnClick_Close();
    }
}
