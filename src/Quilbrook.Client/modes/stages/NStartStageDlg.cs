using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The base of the dialogs that start a stage with a base troop: the choice of troop, its formation, and its power against the enemy's.</summary>
public abstract partial class NStartStageDlg : NGuiBase, IStageStartDialog
{
    public required Label m_StageName;
    public required NStageMonsterFrame m_StageMonsterFrame;

    /// <summary>One for each troop, in order.</summary>
    public Toggle[] m_TogglesDeckSelect = [];

    /// <summary>One layout of hero cards for each formation, in order.</summary>
    public Node[] m_CampDecks = [];
    public required Label m_lbCampName;
    public required Label m_lbMyDeckTroopPower;
    public Sprite? m_spPowerArrow;
    public Node? m_SkillMacro;

    public NTroopsNo m_SelectTroop = NTroopsNo.TroopsNo_1;
    public NFormationType m_SelectTroopCamp = NFormationType.FormationType_32;

    protected int m_EnemyTotalPower;

    /// <summary>The cards of the layout that is shown, by deck slot.</summary>
    protected List<NUpdateCardInstInfo> m_CardInfos = [];

    private List<NUpdateCardInstInfo>[] m_CampCardList = [];

    /// <summary>The labels that say how hard the battle will be.</summary>
    protected abstract Label[] VerdictLabels { get; }

    protected static NCardTroopInven? Troops => NCardTroopInven.sm_Instance;

    public NTroopsNo GetSelectTroopNum() => m_SelectTroop;

    public int GetMyDeckPower() => NCardManager.GetTotalDeckBattleAbility(BattleReport.BaseDeck, null, true, NTeamFlag.User);

    /// <summary>A troop's toggle has changed; only switching one on counts.</summary>
    public virtual void OnChange_Troop(int TroopNo)
    {
        TroopNo = Math.Max(TroopNo, 1);
        if (m_TogglesDeckSelect.ElementAtOrDefault(TroopNo - 1) is not { Value: true })
            return;
        if (TroopNo > (int)NTroopsNo.TroopsNo_3)
        {
            Log.Info($"OnChange_Troop::troopIdxs({TroopNo}) over limit.");
            return;
        }

        SelectTroop((NTroopsNo)TroopNo);
        Troops?.SelectedTroopsNo = m_SelectTroop;
        if (Troops?.Request_TroopsInfo(TroopType.Troop_Base) != true)
            UpdateChangeTroopNo();
        UpdateDeckPowerInfo();
    }

    /// <summary>Shows the chosen troop in its formation.</summary>
    public virtual void UpdateChangeTroopNo()
    {
        SelectTroop(m_SelectTroop);
        var level = Math.Max(NUserInstance.sm_Instance?.GetCampTypeLevel(m_SelectTroopCamp) ?? 0, 1);
        m_lbCampName.Text = $"{NConstants.GetCampName(m_SelectTroopCamp)} Lv.{level}";
        NUtil.ShowOnly(m_CampDecks, (int)m_SelectTroopCamp - 1);
        m_CardInfos = m_CampCardList.ElementAtOrDefault((int)m_SelectTroopCamp - 1) ?? [];
        foreach (var (index, card) in m_CardInfos.Index())
        {
            var hero = Troops?.m_TroopDic.FindCardInst(TroopType.Troop_Base, m_SelectTroop, index + 1);
            card.Node.Active = hero is not null;
            card.Card_Inst = hero;
        }
        UpdateDeckPowerInfo();
    }

    /// <summary>Compares the troop with <see cref="m_EnemyTotalPower"/>.</summary>
    public virtual void UpdateDeckPowerInfo()
    {
        var power = GetMyDeckPower();
        var verdict = NUtil.ComparePowerIndex(power, m_EnemyTotalPower);
        var color = NUtil.PowerColor(verdict);
        (m_lbMyDeckTroopPower.Text, m_lbMyDeckTroopPower.Color) = (NUtil.Grouped(power), color);
        m_spPowerArrow?.Node.Active = false;
        foreach (var label in VerdictLabels)
            (label.Text, label.Color) = (NUtil.Localize($"Combat_LevelOfDifficulty_{verdict}"), color);
    }

    public void OnClick_SkillMacro() => NManagerBase.sm_BaseInstance?.PushDialog("bundle/gui/hero/NPanelSkillMacroDlg");

    /// <summary>Leaves for the hero screen, which a battle does not allow.</summary>
    public void OnClick_ChangeHeroDetail()
    {
        if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game)
        {
            NOkMessageBox.Notify("Message_InGame_Cant_To_Hero");
            return;
        }
        ReopenOnReturn();
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_Hero);
    }

    /// <summary>Has this dialog opened again when the player comes back from the hero screen.</summary>
    protected abstract void ReopenOnReturn();

    protected override void OnStart()
    {
        base.OnStart();
        InitCampList();
        m_SkillMacro?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Skill_Macro);
    }

    /// <summary>Switches the toggle of the troop that was used last on, which then shows that troop.</summary>
    protected void Init_Troop()
    {
        SelectTroop(Troops?.SelectedTroopsNo ?? m_SelectTroop);
        m_TogglesDeckSelect.ElementAtOrDefault(Math.Max((int)m_SelectTroop - 1, 0))?.Value = true;
    }

    private void InitCampList()
    {
        m_CampCardList = Array.ConvertAll(m_CampDecks, layout => layout.GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true));
        NUtil.ShowOnly(m_CampDecks, -1);
    }

    private void SelectTroop(NTroopsNo troop)
    {
        var formation = Troops?.GetCampFormation(TroopType.Troop_Base, troop) ?? default;
        (m_SelectTroop, m_SelectTroopCamp) = (troop, formation == default ? NFormationType.FormationType_32 : formation);
    }
}
