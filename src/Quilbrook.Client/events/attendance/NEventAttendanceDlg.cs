using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// The check-in event's popup at the lobby: its board, beside the representative of the first week's reward. The board
/// checks today in by itself; a refused check closes the popup.
/// </summary>
public partial class NEventAttendanceDlg : NGuiBase, IEventAttendanceBoard
{
    public static NEventAttendanceDlg? sm_Instance => Current<NEventAttendanceDlg>.Instance;

    /// <summary>The check-in board whose record gives the representative reward.</summary>
    public byte m_CheckType = 3;

    public NPlayer? m_RewardPlayer;
    public required NUpdateItemInfo m_RewardItem;

    /// <summary>Holds the best reward as a figure or a slot, under its caption; closed while neither is shown.</summary>
    public Node? m_BestFrame;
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
        WeeksBest.Moor(m_RewardPlayer);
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

    /// <summary>The hero or item that stands for a week's last-day reward, drawn anew; false when the week has none.</summary>
    public bool GetRepresentativeGoods(int week, out NCardData? card, out NItemData? item)
    {
        (card, item) = (null, null);
        var entry = _data
            ?.m_Step.GetValueOrDefault((ushort)(NAttendanceDlg.ATTENDANCE_PAGE_COUNT * (week + 1)))
            ?.m_RewardData?.m_Rewards.FirstOrDefault();
        if (entry is null)
            return false;
        (card, item) = WeeksBest.Find(entry, WeeksBest.Draw(entry));
        return true;
    }

    /// <summary>Shows the first week's representative: a hero's figure, or an item in its slot.</summary>
    public IEnumerator RefreshRewardCo()
    {
        m_LoadModel = true;
        GetRepresentativeGoods(0, out var hero, out var item);
        yield return WeeksBest.Show(m_RewardItem, m_RewardPlayer, hero, item, m_BestFrame);
        (m_LoadModel, BuilReward) = (false, false);
    }

    protected override void OnFrame() => WeeksBest.StandAsideWhenCovered(m_RewardPlayer);

    public void UpdateGui() => m_NEventAttendanceGui?.RefreshGui();

    public void RecvReward() => m_NEventAttendanceGui?.RecvReward();

    public override void OnClick_Close()
    {
        WeeksBest.FadeOut(m_RewardPlayer);
        base.OnClick_Close();
    }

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
