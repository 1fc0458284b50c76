namespace Quilbrook.Events;

/// <summary>
/// The check-in event's popup at the lobby: its board, beside the representative of the first week's reward. The board
/// checks today in by itself; a refused check closes the popup.
/// </summary>
public partial class NEventAttendanceDlg : NGuiBase
{
    public static NEventAttendanceDlg? sm_Instance => Current<NEventAttendanceDlg>.Instance;

    /// <summary>The check-in board whose record gives the representative reward.</summary>
    public byte m_CheckType = 3;

    /// <summary>The figure of a hero reward; where none can stand, its card.</summary>
    public NPlayer? m_RewardPlayer;
    public NUpdateCardInstInfo? m_RewardCard;
    public required NUpdateItemInfo m_RewardItem;
    public required Node m_EventAttendanceParent;
    public required Template m_EventAttendanceObj;
    public NEventAttendanceGui? m_NEventAttendanceGui;
    public NetAttendenceInfo? _net;
    public NAttendanceData? _data;
    public bool m_LoadModel;

    public bool BuilReward { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateNetAttendenceInfo();
        m_NEventAttendanceGui = AddChild(m_EventAttendanceParent, m_EventAttendanceObj).Get<NEventAttendanceGui>();
        BuilReward = false;
        RefreshReward();
    }

    public void UpdateNetAttendenceInfo() =>
        (_net, _data) = NEventAttendanceGui.CopyRecord(NUserInstance.sm_Instance?.FindAttendenceByIndex(m_CheckType)?.net, _net);

    public void RefreshReward()
    {
        if (BuilReward)
            return;
        BuilReward = true;
        StartRoutine(RefreshRewardCo());
    }

    /// <summary>
    /// The hero or item that stands for a week's last-day reward: a hero before an item, or one drawn from its chance table,
    /// where the last candidate is never drawn. False when the week has no such reward.
    /// </summary>
    public bool GetRepresentativeGoods(int week, out NCardData? card, out NItemData? item)
    {
        (card, item) = (null, null);
        var entry = _data
            ?.m_Step.GetValueOrDefault((ushort)(NAttendanceDlg.ATTENDANCE_PAGE_COUNT * (week + 1)))
            ?.m_RewardData?.m_Rewards.FirstOrDefault();
        if (entry is null)
            return false;
        if (entry.GetChanceTable() is not { } odds)
        {
            card = entry.GetCards()?.FirstOrDefault();
            item = card is null ? entry.GetItems()?.FirstOrDefault() : null;
            return true;
        }
        var candidates = odds.Outcomes.ToList();
        var pick = candidates.Count > 1 ? Rng.Range(0, candidates.Count - 1) : 0;
        var id = candidates.ElementAtOrDefault(pick)?.m_DataID ?? 0;
        var data = NDataManager.sm_Instance;
        if (odds.m_RewardReposit == NRewardReposit.ItemInven)
            item = data?.FindItemData(id);
        else if (odds.m_RewardReposit == NRewardReposit.CardInven)
            card = data?.FindCardData(id);
        return true;
    }

    /// <summary>Shows the first week's representative: an item in its slot, or a hero.</summary>
    public IEnumerator RefreshRewardCo()
    {
        m_LoadModel = true;
        GetRepresentativeGoods(0, out var hero, out var item);
        if (hero is null)
        {
            (m_RewardItem.Item_Data, m_RewardItem.Node.Active) = (item, item is not null);
            if (item is null)
                m_RewardItem.ClearItemInfo();
            m_RewardPlayer?.Node.Active = false;
            m_RewardCard?.Node.Active = false;
        }
        else
        {
            m_RewardItem.ClearItemInfo();
            m_RewardItem.Node.Active = false;
            if (m_RewardCard is { } shown)
                (shown.Card_Inst, shown.Node.Active) = (new NCardInstance(hero), true);
        }
        yield return null;
        (m_LoadModel, BuilReward) = (false, false);
    }

    /// <summary>The hero stands aside while a package's offer covers the lobby.</summary>
    protected override void OnFrame()
    {
        var covered = NPackageDlg.sm_Instance is not null;
        if (m_RewardCard is { } card && m_RewardItem.Node.Active == false && card.Node.Active == covered)
            card.Node.Active = !covered;
    }

    public void UpdateGui() => m_NEventAttendanceGui?.RefreshGui();

    public void RecvReward() => m_NEventAttendanceGui?.RecvReward();

    /// <summary>The check was refused: the popup closes once the representative is shown.</summary>
    public void CloseCo() => StartRoutine(CloseAfterLoad());

    private IEnumerator CloseAfterLoad()
    {
        while (m_LoadModel)
            yield return null;
        OnClick_Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (
            NSession.sm_Session is { m_SceneStage: NSceneStage.SceneStage_Lobby } session
            && session.m_ToSceneStage != NSceneStage.SceneStage_Title
        )
            NUserInstance.sm_Instance?.ProcessTutorial();
    }
}
