/*
 * Runs the friend screen's two rows of tabs and passes list changes on to the view of the list
 * concerned. OnStart selects the remembered tabs through the same handlers that react to a toggle,
 * and these show the right frame or view and ask it to refresh. The public update and remove
 * methods find their view by list type and do nothing where there is none. The selected tabs and
 * player are static, so they outlast the screen until OnDestroy clears them.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Social;

/// <summary>
/// The friend screen: the friends, the requests received and sent, and the players recommended or found by name. It
/// opens again on the tab the player left, scrolled to the friend just visited, unless the player went back to the lobby.
/// </summary>
public partial class NSceneFriendRootGui : NSceneRootGuiBase, IFriendScreen
{
    public Toggle[] m_TgMenuList = [];
    public Toggle[] m_TgReqList = [];
    public Node[] m_FriendFrameList = [];

    /// <summary>One view for each list, at the index of its type.</summary>
    public NFriendListBaseGui[] m_FriendListGuis = [];

    public Node? m_FriendRecvNewmark;
    public Node? m_FriendRecvTabNewmark;
    public TextInput? m_InputSearch;
    public Label? m_lbGameFriendDesc;
    public Label? m_lbRecommendHead;

    /// <summary>
    /// Both indexes count from 0, while the toggle handlers take tabs that count from 1.
    /// </summary>
    public static int m_SelectMenuIndex;
    public static int m_SelectReqIndex;

    /// <summary>The player last visited from here, whom the friends list scrolls to on the way back; 0 for none.</summary>
    public static ulong m_SelectUserSeq;

    public static NSceneFriendRootGui? sm_Instance => Current<NSceneFriendRootGui>.Instance;

    private static NFriendInven? Friends => NFriendInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        // All frames are hidden before the tabs are selected below; in the other order the chosen
        // frame would be hidden again.
        foreach (var frame in m_FriendFrameList)
            frame.Active = false;
        if (Friends is { } friends)
        {
            friends.SetDirty(FriendListType.Recommend, true);
            // The marks start from this date, where MinValue means none; UpdateNewmark later sets
            // them from the number of requests held.
            ShowRecvMarks(friends.m_RelationRecv != DateTime.MinValue);
        }
        Select(m_TgMenuList, m_SelectMenuIndex, OnToggle_FriendMenu);
        Select(m_TgReqList, m_SelectReqIndex, OnToggle_ReqMenu);
        m_lbGameFriendDesc?.Text = NUtil.Localize("Label_Friend_Delete_For_Day_Global");
    }

    protected override void OnFrame() => Friends?.UpdateDirtyNotify();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only a plain move to the lobby forgets the place. A visit sets SessionAction_Visit, so
        // this pattern fails and the tabs and the player are kept for the return.
        if (NSession.sm_Session is { m_ToSceneStage: SceneStage_Lobby, m_SessionAction: NSessionAction.SessionAction_None })
            (m_SelectMenuIndex, m_SelectReqIndex, m_SelectUserSeq) = (0, 0, 0);
    }

    public void OnClick_PrepStage() => NFriendManager.sm_Instance?.ChangeToPreSceneStage();

    /// <summary>A main tab has changed; tabs count from 1.</summary>
    public void OnToggle_FriendMenu(int tab)
    {
        // Tab 1 gives index 0 and tab 3 gives index 2; tab 0 is also held at index 0.
        var index = Maths.Clamp(tab - 1, 0, tab);
        if (index >= m_TgMenuList.Length || index >= m_FriendFrameList.Length)
            return;
        // The tab being switched off comes through here too: its frame is hidden, and the return
        // below keeps it from becoming the remembered tab.
        m_FriendFrameList[index].Active = m_TgMenuList[index].Value;
        if (!m_TgMenuList[index].Value)
            return;
        m_SelectMenuIndex = index;
        // The first tab refreshes the friends and any other the recommended players; the request
        // lists are refreshed by OnToggle_ReqMenu.
        View(index == 0 ? FriendListType.GameFriend : FriendListType.Recommend)?.Refresh_SendPacket();
    }

    /// <summary>A request tab has changed: received, or sent.</summary>
    public void OnToggle_ReqMenu(int tab)
    {
        var index = Maths.Clamp(tab - 1, 0, tab);
        if (index >= m_TgReqList.Length || !m_TgReqList[index].Value)
            return;
        m_SelectReqIndex = index;
        var (shown, hidden) =
            index == 0
                ? (FriendListType.RequestRecv, FriendListType.RequestSend)
                : (FriendListType.RequestSend, FriendListType.RequestRecv);
        // The other list is hidden before the shown view is looked up, so it goes away even if
        // that view is missing.
        View(hidden)?.Node.Active = false;
        if (View(shown) is not { } view)
            return;
        view.Node.Active = true;
        view.Refresh_SendPacket();
    }

    public void OnClick_FriendSearch()
    {
        var name = m_InputSearch?.Value.Trim() ?? "";
        // Spaces alone are trimmed to an empty name, which gets a notice and no request.
        if (name.Length == 0)
            NOkMessageBox.Notify("UserSeq_Err");
        else
            NSession.Request(session => session.Process_FriendSearch(name));
    }

    public void OnClick_OpenSelfIntroduction() =>
        NManagerBase.sm_BaseInstance?.PushDialog(NPanelSelfIntroductionDlg.Key, CachingType.Mortality_LoadStep);

    public void UpdaeFriendList(FriendListType type)
    {
        View(type)?.UpdateGui();
        if (type == FriendListType.Recommend)
            m_lbRecommendHead?.Text = NUtil.Localize(
                Friends?.m_RecommendIsSearch == true ? "Label_Friend_Found" : "Label_Friend_Recommend"
            );
        if (type == FriendListType.RequestRecv)
            UpdateNewmark();
    }

    public void UpdaeFriendInfo(FriendListType type, NFriendInstance record) => View(type)?.UpdaeFriendInfo(record);

    public void RemoveFriend(FriendListType type, NFriendInstance record) => View(type)?.RemoveFriend(record);

    public void RemoveFriendInfoBaseGui(FriendListType type, ulong seq) => View(type)?.RemoveFriendInfoBaseGui(seq);

    public void ResetLastUpdateTime(FriendListType type) => View(type)?.ResetLastUpdateTime();

    public void UpdateAllSendHonor() => View(FriendListType.GameFriend)?.UpdateAllSendHonor();

    /// <summary>The received requests' marks show while any request waits.</summary>
    public void UpdateNewmark() => ShowRecvMarks(Friends?.m_RequestRecvFriendDictionary.Count > 0);

    private void ShowRecvMarks(bool shown)
    {
        m_FriendRecvNewmark?.Active = shown;
        m_FriendRecvTabNewmark?.Active = shown;
    }

    /// <summary>
    /// The enum's number is the position in the array; a number beyond its end gives null, which
    /// callers skip.
    /// </summary>
    private NFriendListBaseGui? View(FriendListType type) => m_FriendListGuis.ElementAtOrDefault((int)type);

    private static void Select(Toggle[] toggles, int index, Action<int> changed)
    {
        if (index < 0 || index >= toggles.Length)
            return;
        // The handler is also called directly, so the tab opens even if setting the value raises
        // no change. Index 1 is passed as tab 2, which the handler turns back into 1.
        toggles[index].Value = true;
        changed(index + 1);
    }
}
