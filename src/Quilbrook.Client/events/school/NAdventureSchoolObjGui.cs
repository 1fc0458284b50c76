using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Events;

/// <summary>One lesson of a course, which may lie behind or ahead of the one that the player is at.</summary>
public partial class NAdventureSchoolObjGui : NAchieveObjectGui
{
    /// <summary>Shown on a lesson that is not reached yet, and on the current one.</summary>
    public Node? m_Lock;
    public Node? m_Active;

    private int m_DataKey;
    private ushort m_Step;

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

    public override NAchieveState State =>
        m_Step < Unit?.Step ? NAchieveState.Rewarded
        : m_Step > Unit?.Step ? NAchieveState.None
        : base.State;

    private bool IsReached => Unit?.Step >= m_Step;

    public override void UpdateGui()
    {
        base.UpdateGui();
        var isLocked = !IsReached || Unit is { IsLocalObject: true };
        var isCurrent = Unit?.Step == m_Step;
        m_Lock?.Active = isLocked;
        m_Active?.Active = isCurrent && State != NAchieveState.Rewarded;
        m_Shortcut?.Enabled = !isLocked;
        if (State == NAchieveState.None)
            m_Shortcut?.Node.Active = GetTargetSceneStage(showMessageBox: false) != NSceneStage.SceneStage_None;

        // Only the current lesson shows its progress, which the base class has filled in.
        m_CountSlider?.Node.Active = isCurrent && Unit is { IsCountType: true };
    }

    public void OnClick_ViewDetail()
    {
        if (Unit is null)
            NAdventureSchoolDlgGui.sm_Instance?.UpdateDetailView(m_DataKey, m_Step);
        else
            NAdventureSchoolDlgGui.sm_Instance?.UpdateDetailView(Unit, m_Step, m_DataKey);
    }

    public override void OnClick_ShortCut()
    {
        if (IsReached)
            base.OnClick_ShortCut();
    }

    public void OnClick_OpenDetailDlg()
    {
        if (NAchieveDetailDlgGui.sm_Instance is null)
            Dialogs.Open<NAchieveDetailDlgGui>("bundle/gui/achievement/NAchieveDetailDlgV2Prefab")?.UpdateGui(Unit, m_Step);
    }

    protected override NUpdateItemInfo.NamePrintType NamingOf(NItemData item) => RewardPreview.NamingOf(item);
}
