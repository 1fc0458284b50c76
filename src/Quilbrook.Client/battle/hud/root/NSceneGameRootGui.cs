using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The screen that stays up over a whole battle. Its subclasses' templates leave out what they do not need.</summary>
public partial class NSceneGameRootGui : NSceneRootGuiBase
{
    public Node? m_GameGuiGroup;
    public Node? m_GameGuiGroupRight;
    public Node? m_GameDragTacticalGroup;

    /// <summary>Holds the panels of the battle's present state, such as a banner or the result.</summary>
    public Node? m_GameStepGroup;
    public Node? m_BackBtn;
    public Node? m_BtnChatObj;

    /// <summary>Developers' buttons, which players never see.</summary>
    public Node? m_BtnClearObj,
        m_BtnAbilityObj,
        m_BtnUltiSkipObj;
    public Node? m_BtnMercenaryObj;
    public Sprite? m_SpMercenary;
    public Template? m_SkillPresentDlgPrefab;
    public Node? m_TacticalToolTipPos;
    public Node? m_objTimeViewParent;
    public Template? m_objTimeViewList;

    /// <summary>While it is off, nothing in the battle adds a piece of GUI.</summary>
    public bool m_ShowGameGui = true;

    /// <summary>Stop the thinking of either side, and everybody's automatic base attacks.</summary>
    public bool m_AiUserLock,
        m_AiEnemyLock,
        m_AiBaseLock;

    public static NSceneGameRootGui? sm_Instance => Current<NSceneGameRootGui>.Instance;

    public bool ShowGameGui => m_ShowGameGui;
    public ref bool AiUserLock => ref m_AiUserLock;
    public ref bool AiEnemyLock => ref m_AiEnemyLock;
    public ref bool AiBaseLock => ref m_AiBaseLock;

    private static NGameManager? Battle => NGameManager.sm_GameManager;

    private static NTacticalSystemGui? Tactics => NTacticalSystemGui.sm_Instance;

    /// <summary>Has a unit use the skill of a slot now, on the target that it would choose itself.</summary>
    public static void DoSkill(NPlayer nPlayer, NSKillInstType skillType)
    {
        var (ai, skill) = (nPlayer.m_Ai, nPlayer.m_SkillInven.FindSkillInstByType(skillType)?.m_SkillData);
        if (skill is null || !ai.FindRationalSkillTarget(skill, true, out var target, out var spot, out var aimsAtSpot, true))
            Battle?.AddGameLog("Not Found target Player");
        else if (ai.ReserveSkill(skill, target, aimsAtSpot ? 1 : 0, spot, Quaternion.Identity))
            Battle?.AddTurnQueue(nPlayer, skill, ai.FindSkillReserveInfo(skill));
    }

    public virtual void OnNotify_GameState(NGameState gameState) { }

    public virtual void OnClick_OpenAbilityInfo() { }

    public virtual void OnClick_ClearWave() { }

    public virtual void OpenChatDlg() => BattleSocial.OpenChat();

    public void InitMercenaryObj()
    {
        var hired = NMercenaryInven.sm_Instance?.GetMercenaryInfoForGame();
        m_BtnMercenaryObj?.Active = hired is not null;
        m_SpMercenary?.ShowPortrait(hired?.card?.CardData);
    }

    public void OnClick_MercenarySpawn()
    {
        if (BattleStatus.IsUltimatePlaying)
            return;
        Battle?.MercenarySpawn();
        m_BtnMercenaryObj?.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var showsBoosts = BattleStatus.Mode is NGameMode.Adventure or NGameMode.DeathTemple or NGameMode.Story or NGameMode.RoadTrial;
        if (showsBoosts && m_objTimeViewParent is not null && m_objTimeViewList is not null)
            NGuiBase.AddChild(m_objTimeViewParent, m_objTimeViewList);
        WriteCaption();
        LayOutWaves();
        if (IsTimed)
            m_objTime?.Active = true;
        m_Grid_DropIcon?.Node.DestroyChildren();
        if (NStageInstance.sm_Instance?.TryGameData.m_TryGameState == NTryGameState.TryGameState_Game)
        {
            UpdateAccToggle();
            UpdateAutoToggle();
        }
        foreach (var button in (Node?[])[m_BtnClearObj, m_BtnAbilityObj, m_BtnUltiSkipObj])
            button?.Active = false;
        InitMercenaryObj();
        SetTime(0);
        UpdateAutoRepeat();
    }

    protected override void OnFrame()
    {
        AdvanceWaveProgress();
        AwaitDeckComeback();
        UpdateAutoBatteryMode();
    }
}
