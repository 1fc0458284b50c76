/*
 * Shows one of three recipient lists, each from its own source: the friend store, the guild store
 * or the last search. A tab change records the group and calls UpdateGuiFrame, which picks the
 * list to rebuild. Friends and guild members are converted to NetFriendInfo, so one row type
 * serves all three lists. Search results arrive later through ShowFound, which runs the same
 * redraw.
 */
using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Events;

/// <summary>Picks the recipient of a letter: a friend, a guild member, or a player found by number.</summary>
public partial class NPostSendSelect : NGuiBase, IRecipientPicker, IGuildRecipientPicker
{
    public const string Key = "bundle/gui/post/NPostSendSelectBoxPrefab";

    /// <summary>
    /// The member order must match the toggle array, because a tab's index is cast straight to this
    /// type.
    /// </summary>
    private enum Group
    {
        Friends,
        Guild,
        Search,
    }

    public Toggle?[] m_TogglePostSelect = [];
    /// <summary>
    /// The group that UpdateGuiFrame draws, as a number. OnClick_TabChange writes it when a toggle
    /// turns on; a toggle turning off leaves it alone.
    /// </summary>
    public int m_SelectGroup;

    public required Node m_FriendList;
    public Grid? m_FriendGrid;
    public required Node m_GuildMemberList;
    public Grid? m_GuildGrid;
    public required Node m_SearchList;
    public required Grid m_SearchGrid;
    public required Template m_SearchRow;
    public required Node m_WarningNoFriend;
    public required Node m_WarningNoGuild;

    /// <summary>Says that the player's guild has nobody else to write to.</summary>
    public Node? m_WarningNoMember;
    public required Node m_WarningNoSearch;
    public required TextInput m_InputSearch;

    /// <summary>The player that the last search found.</summary>
    public readonly List<NetFriendInfo> m_SearchResults = [];

    public static NPostSendSelect? sm_Instance => Current<NPostSendSelect>.Instance;

    /// <summary>
    /// All three lists are hidden first because OnClick_TabChange sets just the list of the tab it
    /// is given.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        (m_FriendList.Active, m_GuildMemberList.Active, m_SearchList.Active) = (false, false, false);
        m_SearchResults.Clear();
        OnClick_TabChange(1);
    }

    /// <summary>A tab's toggle has changed; tabs count from 1.</summary>
    public void OnClick_TabChange(int tab)
    {
        // Tab 3 gives index 2, Search. Tab 0 or less falls to index 0 like tab 1, and a tab past
        // the end of the array finds no toggle and is ignored.
        var index = Math.Max(tab - 1, 0);
        if (m_TogglePostSelect.ElementAtOrDefault(index) is not { } toggle)
            return;
        var list = ListOf((Group)index);
        // The list follows its own toggle, so moving from one tab to another takes two calls: one
        // hides the old list and one shows the new.
        list.Active = toggle.Value;
        if (toggle.Value)
            m_SelectGroup = index;
        UpdateGuiFrame();
    }

    /// <summary>
    /// A number outside the enum falls to the friend list, matching the default case in
    /// UpdateGuiFrame.
    /// </summary>
    private Node ListOf(Group group) =>
        group switch
        {
            Group.Search => m_SearchList,
            Group.Guild => m_GuildMemberList,
            _ => m_FriendList,
        };

    /// <summary>Redraws the list of the tab shown.</summary>
    public void UpdateGuiFrame()
    {
        switch ((Group)m_SelectGroup)
        {
            case Group.Search:
                m_WarningNoSearch.Active = m_SearchResults.Count == 0;
                FillChildren<NPostRecipientRow, NetFriendInfo>(
                    m_SearchGrid.Node,
                    m_SearchRow,
                    m_SearchResults,
                    (row, friend) => row.Show(friend)
                );
                break;
            case Group.Guild:
                ShowGuildMembers();
                break;
            default:
                ShowFriends();
                break;
        }
    }

    /// <summary>The friends as the friend store holds them, fetched first when they are stale.</summary>
    private void ShowFriends()
    {
        if (NFriendInven.sm_Instance is not { } friends)
        {
            m_WarningNoFriend.Active = true;
            return;
        }
        if (friends.GetDirty(FriendListType.GameFriend))
        {
            // The flag is cleared before the request goes out, so a redraw before the reply does
            // not send a second one. The rows below still show what the store holds now.
            friends.SetDirty(FriendListType.GameFriend, false);
            friends.SendPacket_FriendList();
        }
        var rows = friends.m_GameFriendDictionary.ConvertAll(friend => new NetFriendInfo
        {
            user_seq = friend.friend_id,
            nick_name = friend.friend_name,
            master_card_index = (uint)friend.friend_leader,
        });
        // With no friend store the warning is raised above; here it depends on the rows
        // themselves, so an empty store raises it too.
        m_WarningNoFriend.Active = rows.Count == 0;
        if (m_FriendGrid is not null)
            FillChildren<NPostRecipientRow, NetFriendInfo>(m_FriendGrid.Node, m_SearchRow, rows, (row, friend) => row.Show(friend));
    }

    /// <summary>
    /// The other members of the player's guild, once the guild's record and then its members have come; the replies redraw
    /// the picker.
    /// </summary>
    private void ShowGuildMembers()
    {
        // A store without a guild is treated like no store at all, so the rest of the method needs
        // one null check for both.
        var guilds = NGuildInven.sm_Instance is { ExistGuild: true } held ? held : null;
        m_WarningNoGuild.Active = guilds is null;
        // Rows stay empty on the passes that send a request: first while the guild's record is
        // missing, then while its members are. Just the pass that has both fills them, leaving out
        // the player's own number.
        List<NetFriendInfo> rows = [];
        if (guilds?.MyGuildInst is not { } guild)
            guilds?.Request_GuildInfo(guilds.m_GuildSeq, false);
        else if (guild.Memebers is not { } members)
            guilds.Request_GuildMemberList(guild.Seq, false);
        else
            rows =
            [
                .. members
                    .Where(member => member.user_seq != NSession.sm_Session?.SessionSeq)
                    .Select(member => new NetFriendInfo
                    {
                        user_seq = member.user_seq.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        nick_name = member.user_nickname ?? "",
                        master_card_index = member.master_card_index,
                    }),
            ];
        // Needs the member list to be present, so a list still on its way is not reported as a
        // guild with nobody else in it.
        m_WarningNoMember?.Active = guilds?.MyGuildInst?.Memebers is not null && rows.Count == 0;
        if (m_GuildGrid is not null)
            FillChildren<NPostRecipientRow, NetFriendInfo>(m_GuildGrid.Node, m_SearchRow, rows, (row, friend) => row.Show(friend));
    }

    public void OnClick_FriendSearch()
    {
        var number = m_InputSearch.Value.Trim();
        if (number.Length == 0)
            NOkMessageBox.Notify("UserSeq_Err");
        else
            NSession.Request(session => session.Process_FriendSearch(number));
    }

    /// <summary>The search's answer: the one player found, or nobody.</summary>
    public void ShowFound(NetFriendInfo? found)
    {
        m_SearchResults.Clear();
        // An answer without a user number counts as nobody found, which leaves the results empty
        // and raises the search warning.
        if (found is { user_seq: { Length: > 0 } })
            m_SearchResults.Add(found);
        // Redraws the selected group. If the player has moved to another tab, the result stays in
        // m_SearchResults and appears when Search is selected again.
        UpdateGuiFrame();
    }
}
