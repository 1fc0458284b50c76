using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstants;

namespace Quilbrook.Events;

/// <summary>The event raid's page: its heroes, the time to its settlement, the way to the raid, its rank rewards and ranking, and the rank reward once settled.</summary>
public partial class NEventRaidGui : NEventPage
{
    /// <summary>Accounts above this type are not held back by content locks.</summary>
    private const UserType LockedUpTo = (UserType)4;

    public required Label m_lbRaidRemaindTimer;
    public required Grid m_HeroGrid;
    public required ScrollView m_HeroScrollView;
    public required Template m_HeroPrefab;
    public required Label m_Desc;
    public required Node m_ExistReward;

    private static DateTime Now => NSession.TimeNow;

    protected override void OnStart()
    {
        base.OnStart();
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Raid)) is { } info)
        {
            for (var n = 2; n <= 6; n++)
                CreateHero(n - 2, info.Data(n));
            m_HeroGrid.Reposition();
            m_HeroScrollView.ResetPosition();
            m_Desc.Text = NUtil.Localize("Event_Raid_Desc02", info.Data7);
        }
        UpdateGui();
    }

    public override void UpdateGui() => m_ExistReward.Active = NEventInven.sm_Instance?.IsRaidRewardTakePossible() == true;

    public override void UpdateTime(NetEventInfo? eventInfo)
    {
        base.UpdateTime(eventInfo);
        if (eventInfo is not null)
            m_lbRaidRemaindTimer.Text = NEventAdvCollectionBoard.Remaining(eventInfo.eventResetDate);
    }

    /// <summary>The group's hero of the highest grade, the first one on a tie, as a card that only shows.</summary>
    public void CreateHero(int index, int groupId)
    {
        if (groupId < 1 || NDataManager.sm_Instance?.FindCardGroupList(groupId, includePromote: true) is not [var first, .. var rest])
            return;
        NGuiBase
            .AddChild(m_HeroGrid.Node, m_HeroPrefab)
            .Get<NUpdateCardInstInfo>()
            ?.Card_Data = rest.Aggregate(first, (best, row) => row.m_InitGrade > best.m_InitGrade ? row : best);
    }

    public void OnClick_ShortCut()
    {
        if (NUserInstance.sm_Instance is not { } user)
        {
            Log.Error("OnClick_Raid NUserInstance.sm_Instance is null");
            return;
        }
        var lockStage = NUserInstance.GetLockStageIndex(NPolicyLockStage.Raid_Easy);
        if (user.m_UserType <= LockedUpTo && user.ClearStageMessage(NUtil.Localize("Label_BattleMenu_Raid"), lockStage, ""))
            return;
        if (m_EventInfo is { } info)
        {
            if (info.eventResetDate <= Now)
            {
                NOkMessageBox.Notify("Event_Raid_NotExistBoss");
                return;
            }
            NRaidBossInvenGui.sm_LastSelectProgressRaid = info.eventOrder;
        }
        NLobbyManager.sm_Instance?.ChangeToRaid();
    }

    public void OnClick_RewardTable()
    {
        if (NManagerBase.sm_BaseInstance is not null)
            Dialogs.OpenOnce<NRaidEventRewardGui>(NPanelEventRaidRewardDlg_Path);
    }

    public void OnClick_RankView()
    {
        if (NManagerBase.sm_BaseInstance is not null)
            Dialogs.OpenOnce<NPanelEventRaidRankDlg>(NPanelEventRaidRankDlg_Path);
    }

    public void OnClick_TakeReward()
    {
        // The lobby's poll replaces the store's records, so the one taken at the start may no longer know of a claim.
        m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Raid) ?? m_EventInfo;
        if (m_EventInfo is not { } info)
            return;
        if (Now <= info.eventResetDate)
            NOkMessageBox.Notify("Event_Raid_RewardTakeYet");
        else if (info is { UserData4: > 0, UserData3: < 1 })
            NSession.Request(session => session.Process_GameEventClear(NEventType.Raid, (int)info.eventNum, 0, null));
        else
            NOkMessageBox.Notify("Event_NotExistReward");
    }
}
