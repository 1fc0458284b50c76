/*
 * Switches the vault between the hall and the joined room. For a manager state, InitGui prepares
 * the content and SetTweenGui slides the matching panels. Update_RoomList, Update_Room and
 * Update_Dedicate carry new rooms and packages to the child panels, which do the drawing. Clicks
 * go the other way: they send requests through the event store, set the manager's next state or
 * open a dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The vault's screen: the hall's room list, and the joined room with its rewards, history and dedication.</summary>
public partial class NSceneEldoradoRootGui : NSceneRootGuiBase, IEldoradoScreen
{
    private const int HelpIndex = 27;

    public static NSceneEldoradoRootGui? sm_Instance => Current<NSceneEldoradoRootGui>.Instance;

    public List<Node> m_LobbyGuis = [];
    public required Node m_RoomListObj;
    public List<Node> m_RoomGuis = [];
    public required Node m_RoomRewardListObj;
    public List<Node> m_RoomObjs = [];
    public required Grid m_UIGrid;
    public required ScrollView m_UIScrollView;
    public required Template m_Prefab;
    /// <summary>
    /// The rows now laid out, in the order of the store's rooms; their count decides whether
    /// Update_RoomList rebuilds the list.
    /// </summary>
    public readonly List<NEldoradoRoomInfoGui> m_RoomInfoGuis = [];
    public required NEldoradoRoomInfoGui m_JoinRoomGui;
    public required NEldoradoRoomRewardGui m_JoinRoomRewardGui;
    public required NEldoradoRewardHistoryGui m_JoinRoomRewardHistoryGui;
    public bool m_Init;

    private static NEventInven? Store => NEventInven.sm_Instance;

    /// <summary>
    /// States without a case here need no preparation and leave the panels as they are.
    /// </summary>
    public void InitGui(NEldoradoManager.Direct_State state)
    {
        switch (state)
        {
            case NEldoradoManager.Direct_State.Enter:
                HideAll();
                break;
            // This way in does not pass through the hall, so both groups are hidden before the
            // room is filled and slid in.
            case NEldoradoManager.Direct_State.Room_Direct_Enter:
                HideAll();
                EnterRoom();
                break;
            case NEldoradoManager.Direct_State.Room:
                EnterRoom();
                break;
            // Without this, m_FakeDummy would carry this room's made-up lines into the next room.
            case NEldoradoManager.Direct_State.Room_Exit:
                m_JoinRoomRewardHistoryGui.ClearHistory();
                break;
        }
    }

    private void HideAll()
    {
        Show_LobbyGuis(false);
        Show_RoomGuis(false);
    }

    /// <summary>
    /// The store has to hold the current room by now, since SetReward and SetFakeData return
    /// without a change when there is none.
    /// </summary>
    private void EnterRoom()
    {
        m_JoinRoomRewardGui.SetReward();
        m_JoinRoomRewardHistoryGui.Update_MyHistory();
        m_JoinRoomRewardHistoryGui.SetFakeData();
    }

    /// <summary>Slides the state's panels in or out; the seconds it takes.</summary>
    public float SetTweenGui(NEldoradoManager.Direct_State state) =>
        state switch
        {
            NEldoradoManager.Direct_State.Lobby => Panels.Slide(
                this,
                m_RoomListObj,
                [],
                show: true,
                fromRight: true,
                nameof(RepositionList),
                Show_LobbyGuis
            ),
            NEldoradoManager.Direct_State.Room_Enter => Panels.Slide(
                this,
                m_RoomListObj,
                [],
                show: false,
                fromRight: true,
                nameof(UnActive_LobbyGuis),
                null
            ),
            NEldoradoManager.Direct_State.Room or NEldoradoManager.Direct_State.Room_Direct_Enter => Panels.Slide(
                this,
                m_RoomRewardListObj,
                m_RoomObjs,
                show: true,
                fromRight: false,
                "",
                Show_RoomGuis
            ),
            NEldoradoManager.Direct_State.Room_Exit => Panels.Slide(
                this,
                m_RoomRewardListObj,
                m_RoomObjs,
                show: false,
                fromRight: false,
                nameof(UnActive_RoomGuis),
                null
            ),
            _ => 0,
        };

    public bool Show_LobbyGuis(bool show) => Show(m_LobbyGuis, show);

    public bool Show_RoomGuis(bool show) => Show(m_RoomGuis, show);

    /// <summary>
    /// A form without arguments, because SetTweenGui hands it to the slide by name alone.
    /// </summary>
    public void UnActive_LobbyGuis() => Show_LobbyGuis(false);

    public void UnActive_RoomGuis() => Show_RoomGuis(false);

    /// <summary>
    /// Sets the nodes' active flags and gives the same value back, which lets the two public
    /// wrappers be single expressions.
    /// </summary>
    private static bool Show(List<Node> nodes, bool show)
    {
        foreach (var node in nodes)
            node.Active = show;
        return show;
    }

    public void RepositionList()
    {
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
    }

    /// <summary>Rows keep their rooms while the count stays; otherwise the list is laid out again.</summary>
    public void Update_RoomList()
    {
        if (Store is not { } store)
            return;
        // With 5 rows and 5 rooms the rows are only flagged, and each redraws itself in its own
        // OnFrame; with 5 rows and 6 rooms the grid is rebuilt.
        if (m_RoomInfoGuis.Count == store.EldoradoRoomList.Count)
        {
            m_RoomInfoGuis.ForEach(row => row.NeedUpdate = true);
            return;
        }
        // The rows and their list are emptied together, so that after the loop the count matches
        // the store's again.
        NGuiBase.UnActiveChild(m_UIGrid);
        m_RoomInfoGuis.Clear();
        foreach (var room in store.EldoradoRoomList)
        {
            var row = NGuiBase.TakeChild<NEldoradoRoomInfoGui>(m_UIGrid.Node, m_Prefab);
            // The setter also flags the row for a redraw and drops its cached reward item, so a
            // reused row does not keep the item of its former room.
            row.Room = room;
            m_RoomInfoGuis.Add(row);
        }
        RepositionList();
    }

    /// <summary>
    /// Outside a room this sets null, and the panel then keeps its last name, price and player
    /// count, because its UpdateGui returns early.
    /// </summary>
    public void Update_Room() => m_JoinRoomGui.Room = Store?.CurrentRoom;

    public void Update_Dedicate(List<NetRewardData> packages)
    {
        m_JoinRoomRewardHistoryGui.Add_MyHistory(packages);
        // The second list stands for wins in the whole room, so the player's own packages go there
        // as well.
        m_JoinRoomRewardHistoryGui.Add_FakeReward(packages);
        // Forced, because a dedication can change the player count while the room's state stays
        // the same, and the state alone would not bring a redraw.
        m_JoinRoomGui.UpdateByRoom(true);
    }

    public void Clear_Dedicate() => m_JoinRoomRewardHistoryGui.ClearHistory();

    public void OnClick_Dedicate() => SendEldoradoDedicate();

    /// <summary>
    /// The price comes from the room, so the room is checked before the gold. The request goes out
    /// only when CheckWealthBalance accepts the room's price.
    /// </summary>
    public void SendEldoradoDedicate()
    {
        if (Store?.CurrentRoom is not { } room)
        {
            NOkMessageBox.Notify("ERORR_NOT_EXIST_ROOM");
            return;
        }
        if (NUserInstance.CheckWealthBalance(WealthType.Gold, room.PerGold, NUserInstance.PoupType.Detailed))
            Store.Request_EventEldoradoDedicate();
    }

    public void OnClick_Refresh()
    {
        // Comparing with true makes a missing store count as a refusal, so both end in the same
        // message.
        if (Store?.Request_EventEldoradoInfo(isForce: false, isRefresh: true) != true)
            NOkMessageBox.Notify("ERROR_REFRESH_PACKET_EARLY");
    }

    public void OnClick_DedicateGetReward()
    {
        // Matches only with at least one package, so the reward list is not opened empty.
        if (Store is not { RoomBuyPackages: [_, ..] packages })
        {
            NOkMessageBox.Notify("Eldo_NotExistReward");
            return;
        }
        if (Dialogs.Open<NAchieveRewardResultDlg>(NConstants.NEldoradoRewardListGui_Path) is { } list)
        {
            list.UpdateMessage(NUtil.Localize("Eldo_Reward"), "");
            list.UpdateGui(packages);
        }
    }

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    /// <summary>
    /// Only names the next state, which is left to the manager to act on; without a manager the
    /// assignment is skipped.
    /// </summary>
    public void OnClick_RoomEnter() => NEldoradoManager.sm_Instance?.Next = NEldoradoManager.Direct_State.Room_Enter;

    public void OnClick_RoomExit() => NEldoradoManager.sm_Instance?.Next = NEldoradoManager.Direct_State.Room_Exit;

    public void OnClick_PrepStage() => NEldoradoManager.sm_Instance?.ChangeToPreSceneStage();
}
