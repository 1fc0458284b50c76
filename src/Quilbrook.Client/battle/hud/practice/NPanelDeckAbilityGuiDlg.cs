using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Lies over a practice battle and shows both sides' live stats or the damage that they take.</summary>
public partial class NPanelDeckAbilityGuiDlg : NGuiBase
{
    public required NDeckAbilityGui m_DeckAbilityGui,
        m_EnemyAbilityGui;
    public required NDeckDamageLogGui m_DeckDamageLogGui,
        m_EnemyDamageLogGui;
    public required Node m_AiLockMarkObj,
        m_BaseAttLockMarkObj;

    /// <summary>This dialog holds the battle still. Whoever else resumes it clears this.</summary>
    public bool m_Pause;

    public static NPanelDeckAbilityGuiDlg? sm_Instance => Current<NPanelDeckAbilityGuiDlg>.Instance;

    public ref bool Pause => ref m_Pause;

    public void OnToggle_Ability(Toggle toggle) => ShowStats(toggle.Value);

    public void OnToggle_Damage(Toggle toggle)
    {
        m_DeckAbilityGui.UnActiveChild();
        m_EnemyAbilityGui.UnActiveChild();
        ShowStats(!toggle.Value);
    }

    public void OnClick_Pause()
    {
        m_Pause = !m_Pause;
        if (m_Pause && NGameManager.sm_GameManager is { m_MonopolyTime: > 0 } battle)
            battle.ClearMonopolyTime();
        NSession.TimeScale = m_Pause ? 0 : NGameOption.sm_Instance?.GameAcceleration() ?? NConstantsCS.GameSetting.DefAcceleration;
    }

    public void OnNotify_Damage(
        NPlayer? attPlayer,
        NVitalDealType vitalDealType,
        NPlayer nPlayer,
        int dealValue,
        NSkillInstance? skillInst
    ) =>
        (nPlayer.m_TeamFlag == NTeamFlag.User ? m_DeckDamageLogGui : m_EnemyDamageLogGui).OnNotify_Damage(
            attPlayer,
            vitalDealType,
            nPlayer,
            dealValue,
            skillInst
        );

    public void OpenPlayerDetailDlg(NPlayer nPlayer) =>
        Dialogs.Open<NPanelPlayerAbilityGuiDlg>(NConstants.NPanelPlayerAbilityGuiDlg_Path)?.UpdatePlayerAbilityGuiDlg(nPlayer);

    protected override void OnStart()
    {
        base.OnStart();
        m_AiLockMarkObj.Active = NSceneGameRootGui.sm_Instance is { m_AiEnemyLock: true };
        m_BaseAttLockMarkObj.Active = NSceneGameRootGui.sm_Instance is { m_AiBaseLock: true };
    }

    protected override void OnFrame()
    {
        Follow(NDeckManager.sm_Instance, m_DeckAbilityGui, m_DeckDamageLogGui);
        Follow(NEnemyManager.sm_Instance, m_EnemyAbilityGui, m_EnemyDamageLogGui);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Pause)
            OnClick_Pause();
    }

    private static void Follow(NCardManager? side, NDeckAbilityGui stats, NDeckDamageLogGui log)
    {
        if (side is not null && stats.Node.Active)
            stats.UpdateDeckAbilityGui(side.m_PlayerList);
        if (side is not null && log.Node.Active)
            log.m_TotalDamage.Text = side.m_DeckTotalDamage.ToString();
    }

    private void ShowStats(bool show)
    {
        m_DeckAbilityGui.Node.Active = m_EnemyAbilityGui.Node.Active = show;
        m_DeckDamageLogGui.Node.Active = m_EnemyDamageLogGui.Node.Active = !show;
    }
}
