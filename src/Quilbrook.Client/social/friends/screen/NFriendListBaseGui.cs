using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>
/// One of the friend lists. A switch to it redraws it at most once in five seconds, and fetches it again only once the
/// store has marked it stale. The post box's recipient picker shows friends with it too.
/// </summary>
public partial class NFriendListBaseGui : NAddScrollViewItem
{
    public enum SortType
    {
        SortTime,
        SortName,
    }

    public FriendListType m_FriendType;

    /// <summary>The time sort puts the latest access first while this is true; all lists share it.</summary>
    public static bool m_IsLow;

    public SortType m_SortType = SortType.SortTime;
    public Label? m_FriendCount;
    public Toggle? m_ToggleHighLow;

    /// <summary>The friends list's honor-to-all button, dimmed while no friend can be honored; a tap then says why.</summary>
    public Widget? m_BtnAllSendHonor;

    /// <summary>Says why the list is empty.</summary>
    public Node? m_Empty;

    public float m_WaitRefreshTime = 5;
    public DateTime LastUpdateTime;

    /// <summary>The player whose row the list scrolls to while it is shown; 0 for none.</summary>
    public ulong m_last_coc_seq;

    public readonly List<NFriendInfoBaseGui> m_Guis = [];

    private static NFriendInven? Friends => NFriendInven.sm_Instance;

    public bool IsSendReady => LastUpdateTime.AddSeconds(m_WaitRefreshTime) <= NSession.TimeNow;

    public bool IsPossibleSendHonorFriend => Friends?.IsPossibleSendHonorFriend == true;

    /// <summary>A view shows what the store holds as soon as it comes into sight, also when its fetch came back while it was hidden.</summary>
    protected override void OnEnable() => UpdateGui();

    protected override void OnDisable() => m_last_coc_seq = 0;

    protected override void OnFrame() => m_BtnAllSendHonor?.Grey = !IsPossibleSendHonorFriend;

    /// <summary>Fetches the list when it is stale, else redraws it from the store.</summary>
    public void Refresh_SendPacket()
    {
        if (!IsSendReady)
            return;
        if (Friends is { } friends && friends.GetDirty(m_FriendType))
        {
            friends.SetDirty(m_FriendType, false);
            friends.SendPacket(m_FriendType);
        }
        else
            NSceneFriendRootGui.sm_Instance?.UpdaeFriendList(m_FriendType);
        LastUpdateTime = NSession.TimeNow;
    }

    public void ResetLastUpdateTime() => LastUpdateTime = DateTime.MinValue;

    public void UpdateGui()
    {
        if (!Node.ActiveInHierarchy)
            return;
        UnActiveChild();
        m_Guis.Clear();
        var records = Friends?.ListOf(m_FriendType) ?? Friends?.m_GameFriendDictionary ?? [];
        if (records.Count > 0)
            records.Sort(Compare);
        var since = NFriendManager.sm_Instance?.m_LastFriendTime;
        foreach (var record in records)
        {
            if (AddItemSelf<NFriendInfoBaseGui>() is not { } row)
                continue;
            var isNew = m_FriendType == FriendListType.GameFriend && since is { } last && record.friend_reg_time > last;
            row.m_FriendType = m_FriendType;
            row.SetFriendInst(record, isNew);
            m_Guis.Add(row);
        }
        ResetPosition();
        ShowCount();
        UpdateCOC();
    }

    /// <summary>The count against the list's limit, and a word when it is empty.</summary>
    private void ShowCount()
    {
        m_Empty?.Active = m_Guis.Count == 0;
        m_FriendCount?.Text = m_FriendType switch
        {
            FriendListType.GameFriend => NUtil.Localize("Fomat_Friend_Count", m_Guis.Count, NConstantsCS.Friend.FriendMaxCount),
            FriendListType.Recommend => "",
            _ => NUtil.Localize("Fomat_Friend_Count", m_Guis.Count, NConstantsCS.Friend.RequestMaxCount),
        };
    }

    /// <summary>Scrolls to the row of the player last visited from the friend screen.</summary>
    public void UpdateCOC()
    {
        if (NSceneFriendRootGui.sm_Instance is null || m_FriendType == FriendListType.Recommend || mScrollView is null)
            return;
        if (m_last_coc_seq == 0)
        {
            if (NSceneFriendRootGui.m_SelectUserSeq == 0)
                return;
            (m_last_coc_seq, NSceneFriendRootGui.m_SelectUserSeq) = (NSceneFriendRootGui.m_SelectUserSeq, 0);
        }
        if (m_Guis.Find(row => row.Node.Active && row.m_FriendInstanace?.Seq == m_last_coc_seq) is { } found)
            mScrollView.CenterOn(found.Node);
    }

    public void OnClick_SortLastAccessTime()
    {
        m_SortType = SortType.SortTime;
        if (m_ToggleHighLow is not null)
            m_IsLow = m_ToggleHighLow.Value;
        UpdateGui();
    }

    public void OnClick_SortName()
    {
        m_SortType = SortType.SortName;
        UpdateGui();
    }

    public void UpdaeFriendInfo(NFriendInstance record)
    {
        foreach (var row in m_Guis.Where(row => row.m_FriendInstanace?.friend_id == record.friend_id))
            row.SetFriendInst(record);
    }

    /// <summary>Hides the row of that record, as a friendship ends.</summary>
    public void RemoveFriend(NFriendInstance? record)
    {
        if (record is null || mGrid is null)
            return;
        if (m_Guis.Find(row => row.Node.Active && row.m_FriendInstanace?.Seq == record.Seq) is not { } found)
        {
            ResetPosition();
            return;
        }
        var wasFirst = mGrid.Node.Children.FirstOrDefault() == found.Node;
        found.Node.Active = false;
        m_Guis.Remove(found);
        RepositionGrid();
        if (wasFirst)
            ResetPosition();
        ShowCount();
    }

    public void RemoveFriendInfoBaseGui(ulong seq)
    {
        if (m_Guis.Find(row => row.Node.Active && row.m_FriendInstanace?.Seq == seq) is not { } found)
            return;
        found.Node.Active = false;
        m_Guis.Remove(found);
        RepositionGrid();
        ShowCount();
    }

    public NFriendInfoBaseGui? FindFriendInfo(string friendId) =>
        friendId.Length == 0 ? null : m_Guis.Find(row => row.m_FriendInstanace?.friend_id == friendId);

    public void OnClick_AllSendHonor()
    {
        if (m_FriendType != FriendListType.GameFriend)
            return;
        if (!IsPossibleSendHonorFriend)
            NOkMessageBox.Notify("Message_Friend_NoFriendToHonor");
        else
            NYNMessageBox.OpenMessageBox(NotifyCaption, NUtil.Localize("Message_Friend_SendHonorToAll"), this, nameof(UpdateAllSendHonor));
    }

    /// <summary>Warns once more when the player's own honor is full.</summary>
    public void UpdateAllSendHonor()
    {
        if (NUserInstance.sm_Instance?.Honor < NConstantsCS.WealthDefine.HONOR_CNT_MAX)
            SendPacket_AllSendHonor();
        else
            NYNMessageBoxV2.OpenMessageBox(
                NotifyCaption,
                NUtil.Localize("Message_Friend_SendHonorMax"),
                this,
                nameof(SendPacket_AllSendHonor)
            );
    }

    public void SendPacket_AllSendHonor()
    {
        if (!IsPossibleSendHonorFriend)
            NOkMessageBox.Notify("Message_Friend_NoFriendToHonor");
        else
            NSession.Request(session => session.Process_FriendAllSendHonor());
    }

    private static string NotifyCaption => NUtil.Localize("Label_Common_Notify");

    private int Compare(NFriendInstance? one, NFriendInstance? other) =>
        (one, other) switch
        {
            (null, _) or (_, null) => 0,
            _ when m_SortType == SortType.SortName => string.Compare(one.friend_name, other.friend_name, StringComparison.InvariantCulture),
            _ when m_IsLow => other.friend_last_access_time.CompareTo(one.friend_last_access_time),
            _ => one.friend_last_access_time.CompareTo(other.friend_last_access_time),
        };
}
