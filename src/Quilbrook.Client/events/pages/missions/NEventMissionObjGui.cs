using Quilbrook.App;

namespace Quilbrook.Events;

/// <summary>A tile of the expedition board: one step of its achievement, done, current or ahead.</summary>
public partial class NEventMissionObjGui : NAchieveObjectGui
{
    public Node[] m_Mission = [];
    public Node? m_Reward;
    public Node? m_MoveTarget;
    public int m_DataKey;
    public ushort m_Step;

    public override int DataKey
    {
        get => m_DataKey;
        set => m_DataKey = value;
    }

    public override ushort Step
    {
        get => m_Step;
        set => m_Step = value;
    }

    /// <summary>Steps before the achievement's are taken, those after it open; the current one follows its progress.</summary>
    public override NAchieveState State =>
        Unit is null ? base.State
        : m_Step < Unit.Step ? NAchieveState.Rewarded
        : m_Step > Unit.Step ? NAchieveState.None
        : base.State;

    /// <summary>Within reach: the current step, or the one after it.</summary>
    private bool IsNear => Unit is null || m_Step <= Unit.Step + 1;

    public override void UpdateGui()
    {
        base.UpdateGui();
        ShowOwnGoal();
        foreach (var mission in m_Mission)
            mission.Active = IsNear;
        m_Reward?.Active = State == NAchieveState.Complete;
        m_Shortcut?.Enabled = Unit is not null && Unit.Step >= m_Step;
    }

    /// <summary>A tile counts towards its own step's goal: full once taken, nothing yet while ahead.</summary>
    private void ShowOwnGoal()
    {
        if (Unit is null || m_Step == Unit.Step || AchieveData?.GetDetail(m_Step) is not { } step)
            return;
        var goal = step.m_ConditionCount;
        ShowProgress(m_Step < Unit.Step ? goal : 0, goal);
    }

    public void OnClick_Detail()
    {
        if (!IsNear || Unit is not { } unit || NAchieveDetailDlgGui.sm_Instance is not null)
            return;
        Dialogs.Open<NAchieveDetailDlgGui>("bundle/gui/achievement/NAchieveDetailDlgPrefab")?.UpdateGui(unit, m_Step);
    }
}
