/*
 * Draws the page from the running advent stage event, whose eventNum is the hero, Data3 the
 * material and Data4 its cost. OnStart fills the texts and cards, then UpdateCount and
 * UpdateStage; later UpdateGui calls refresh only the count. Selecting a row sets m_LastSelect,
 * which OnClick_Move reads to enter the adventure, while OnClick_Get sends the material stacks to
 * the server to claim the hero.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// The advent stage event's page: the hero to be won, the material held against the amount it costs, and the stages where
/// the material drops, with a way to the chosen one.
/// </summary>
public partial class NEventAdventStage : NEventPage
{
    public required Label m_TxEventTime;
    public required Label m_TxEventDesc;
    public required Template m_CardInfoPrefab;
    public required Node m_CardInfoParent;
    public NUpdateCardInstInfo? m_RewardCard;
    public required NUpdateItemInfo m_MatItem;
    public required Label m_MatItemCount;
    public required Button m_btnGet;
    public required ScrollView m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_StagePrepab;
    public required Node m_SelectedMark;
    public NCollectStageObjGui? m_LastSelect;

    /// <summary>
    /// Looked up anew on each use, because the lobby's poll replaces the event list and a kept
    /// record could be out of date.
    /// </summary>
    private static NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(NEventType.AdventStage);

    protected override void OnStart()
    {
        m_RewardCard ??= NGuiBase.AddChild(m_CardInfoParent, m_CardInfoPrefab).Get<NUpdateCardInstInfo>();
        // With no event running, the texts, count and stage rows are left as the template has
        // them.
        if ((m_EventInfo = Record) is not { } info)
            return;
        m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        var hero = NDataManager.sm_Instance?.FindCardData((int)info.eventNum);
        var material = NDataManager.sm_Instance?.FindItemData(info.Data3);
        m_TxEventDesc.Text = hero is null ? "" : NUtil.Localize("Event_AdventStage_RewardDesc", hero.GetCardGradeNameNS());
        m_RewardCard?.Card_Data = hero;
        if (material is not null)
            m_MatItem.Item_Data = material;
        UpdateCount();
        UpdateStage();
    }

    public override void UpdateGui() => UpdateCount();

    /// <summary>The material held against the amount the hero costs; the trade is offered once it suffices.</summary>
    public void UpdateCount()
    {
        if (Record is not { } info)
            return;
        var held = Held(info);
        m_MatItemCount.Text = $"{held} / {info.Data4}";
        // Holding 30 of 50 shows "30 / 50" with the button off; exactly 50 turns it on.
        m_btnGet.Enabled = held >= info.Data4;
    }

    /// <summary>
    /// Adds up every stack of the material, and gives 0 when the inventory or the list is missing.
    /// </summary>
    private static int Held(NetEventInfo info) =>
        NItemInven.sm_Instance?.FindItemInstListByIndex(info.Data3)?.Sum(item => item.m_ItemCount) ?? 0;

    public void UpdateStage()
    {
        if (NEventInven.sm_Instance?.GetEvent_StageDataIndex(NEventType.AdventStage) is not { } ids)
            return;
        // Ids without stage data come out null, and OfType drops them before rows are made.
        var stages = ids.Select(id => NDataManager.sm_Instance?.FindStageData(id)).OfType<NStageData>();
        NCollectStageObjGui? first = null;
        var rows = NGuiBase.FillChildren<NCollectStageObjGui, NStageData>(
            m_UIGrid.Node,
            m_StagePrepab,
            stages,
            (row, stage) =>
            {
                row.m_SelectHandler = SelectedStage;
                row.UpdateGui(stage);
                // Remembers the first row in list order whose stage can be entered, as the default
                // choice.
                if (first is null && IsTryStage(stage))
                    first = row;
            }
        );
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
        // An earlier choice stands while its row is still listed; otherwise the default is taken,
        // which is null when no stage can be entered.
        if (m_LastSelect is null || !rows.Contains(m_LastSelect))
            SelectedStage(first);
    }

    /// <summary>An adventure stage up to the next one to clear, or a crystal dungeon whose gate stage has been reached.</summary>
    public static bool IsTryStage(NStageData? stage) =>
        stage?.m_GameMode is NGameMode.Adventure or NGameMode.CrystalDungeon && NCollectDlg.IsTryStage(stage);

    public void SelectedStage(NCollectStageObjGui? row)
    {
        m_LastSelect = row;
        if (row is not null)
        {
            // The mark is moved under the chosen row, and its local placement is then reset so
            // that it sits exactly on it.
            m_SelectedMark.SetParent(row.Node, keepWorld: false);
            (m_SelectedMark.LocalPosition, m_SelectedMark.LocalRotation, m_SelectedMark.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
        }
        m_SelectedMark.Active = row is not null;
    }

    /// <summary>Opens the adventure on the chosen stage's own world, chapter and difficulty.</summary>
    public void OnClick_Move()
    {
        // Rows can be selected without being enterable, so the stage is tested again before
        // moving.
        if (m_LastSelect?.m_StageData is not { } stage || !IsTryStage(stage))
        {
            NOkMessageBox.Notify("DoNotFindCollectPlace");
            return;
        }
        StageSources.PageOf(stage).Save();
        // Hands the chosen stage over through the user, ahead of the scene change below.
        if (NUserInstance.sm_Instance is { } user)
            (user.CollectMoveStage, user.CollectMoveStageData) = (true, stage);
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_ByGui;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_Aventure);
    }

    /// <summary>Trades the material's whole cost, from the player's stacks, for the hero.</summary>
    public void OnClick_Get()
    {
        if (Record is not { } info)
            return;
        var materials = NItemInven.sm_Instance?.GetNetUseMaterials(info.Data3, info.Data4) ?? [];
        // The stacks must cover the whole cost: 30 and 15 against 50 give 45, so only the message
        // appears. The count is tested apart because an empty list would pass the sum test at a
        // cost of 0.
        if (materials.Count == 0 || materials.Sum(material => material.UseCount) < info.Data4)
            NOkMessageBox.Notify("Event_AdventStage_ShotMat");
        else
            NSession.Request(session => session.Process_GameEventClear(NEventType.AdventStage, (int)info.eventNum, 0, materials));
    }
}
