using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Restriction;

namespace Quilbrook.Events;

/// <summary>
/// The post box: a tab of posts at a time, letters with tick boxes, and the heroes that wait outside the hero list. It asks
/// the store for lists when they are due, and the replies rebuild it.
/// </summary>
public partial class NPostBoxGui : NGuiBase, IPostBox
{
    public const string HeroGradeDialog = "bundle/gui/hero/NHeroGradeDlgPreFab";

    /// <summary>Each indexed by its tab.</summary>
    public Toggle?[] m_PostButtonList = [];
    public Node?[] m_NewPost = [];

    public required Label m_lbPostDesc;
    public required Label m_lbPostCount;
    public required Node m_BtnReceiveAllPost;
    public required Node m_BtnSellAllPostCard;
    public required Node m_PostFrame;
    public required Node m_PostFrameLetter;
    public required ScrollView m_Scroll;
    public required Grid m_Grid;
    public required ScrollView m_ScrollLetter;
    public required Grid m_GridLetter;
    public required Template m_Prefab;
    public required Template m_Letter;
    public required Node m_TabHero;

    /// <summary>Says why a list is empty.</summary>
    public Node? m_Empty;
    public Node? m_EmptyLetter;

    public bool m_InitPost;
    public bool m_SelectAllPost;

    /// <summary>The hero sale's filter: the grades chosen (by grade − 1), and which kinds of hero may go.</summary>
    public bool[]? m_SelectGrades;
    public bool m_ReinforceHero;
    public bool m_UseEnhantHero;
    public bool m_CoreHero;
    public bool m_SuccessorHero;

    public static NPostBoxGui? sm_NPostBoxGui => Current<NPostBoxGui>.Instance;

    /// <summary>The tab that the window shows, kept for the next opening; the hero tab stays while heroes are locked.</summary>
    public static POST_GROUP TRY_GROUP
    {
        get;
        set
        {
            if (field != POST_GROUP.CARD || !IsHeroTabLocked)
                field = value;
        }
    }

    private static bool IsHeroTabLocked => NUserInstance.IsLockContent(NPolicyLockContent.PostHero);

    public bool SelectPostHeroInven =>
        m_PostButtonList.Length > (int)POST_GROUP.CARD && m_PostButtonList[(int)POST_GROUP.CARD] is { Value: true };

    public static void Open() => Dialogs.OpenOnce<NPostBoxGui>(NConstants.PostDlg_Path);

    protected override void OnCreate() =>
        (m_BtnReceiveAllPost.Active, m_BtnSellAllPostCard.Active, m_PostFrameLetter.Active) = (false, false, false);

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var mark in m_NewPost)
            mark?.Active = false;
        m_TabHero.Active = !IsHeroTabLocked;
        NPostInven.sm_Instance?.ClearTryPostGuidList();
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.Post);
        // Switching the tab's toggle on asks for the lists by itself; asking again would build the window from what is cached
        // before the lists arrive, and the first build, which turns to a tab that holds posts, would find none.
        if (m_PostButtonList.ElementAtOrDefault((int)TRY_GROUP) is { Value: false } toggle)
            toggle.Value = true;
        else
            UpdateGuiBySession(false);
    }

    /// <summary>A tab's toggle has changed; only switching one on counts.</summary>
    public void OnChange_PostGroup(int tab)
    {
        if (m_PostButtonList.ElementAtOrDefault(tab) is not { Value: true })
            return;
        TRY_GROUP = (POST_GROUP)tab;
        UpdateGuiBySession(false);
    }

    /// <summary>Asks for both lists when due; a reply rebuilds the window, else it is rebuilt now.</summary>
    public void UpdateGuiBySession(bool force)
    {
        if (NPostInven.sm_Instance is { } store && (store.Request_GetPostList(force) | store.Request_GetPostCardList(force)))
            return;
        UpdateGui();
    }

    /// <summary>The posts of a tab, or none.</summary>
    public static List<NPostInstance>? GetTryGroupPost(POST_GROUP tab) =>
        (tab, NPostInven.sm_Instance) switch
        {
            (_, null) => null,
            (< POST_GROUP.CARD, { } store) => store.GetPostInstanceList(tab),
            (POST_GROUP.CARD, { } store) when !IsHeroTabLocked && store.m_PostCardMap.Count > 0 => [.. store.m_PostCardMap.Values],
            _ => null,
        };

    /// <summary>The tab shown when it has posts, else the first that has, else none.</summary>
    public static POST_GROUP GetGroupByNew() =>
        GetTryGroupPost(TRY_GROUP) is [_, ..]
            ? TRY_GROUP
            : Enum.GetValues<POST_GROUP>()
                .Where(tab => tab < POST_GROUP.MAX)
                .FirstOrDefault(tab => GetTryGroupPost(tab) is [_, ..], POST_GROUP.MAX);

    public void UpdateGui()
    {
        if (!m_InitPost)
        {
            m_InitPost = true;
            if (GetGroupByNew() is var first and not POST_GROUP.MAX && first != TRY_GROUP)
            {
                TRY_GROUP = first;
                m_PostButtonList.ElementAtOrDefault((int)first)?.Value = true;
            }
        }
        UpdateNewMark();
        Update_TakeAllBtn();
        Update_SellAllBtn();
        Update_PostCount();
        NSession.sm_Session?.SetOpnePost(true, (int)TRY_GROUP);
        if (TRY_GROUP == POST_GROUP.LETTER)
        {
            UpdateLetter();
            return;
        }
        m_lbPostDesc.Text =
            TRY_GROUP == POST_GROUP.CARD ? NUtil.Localize("Label_Mailbox_HeroInfo", PostCardMaxCnt) : NUtil.Localize("Label_Mailbox_Info");
        (m_PostFrame.Active, m_PostFrameLetter.Active) = (true, false);
        Fill(m_Grid, m_Scroll, m_Prefab, m_Empty, Sorted(GetTryGroupPost(TRY_GROUP), post => 0));
    }

    /// <summary>Lays the tried group's posts out again with those of an attached item type first, for a lesson that points at one.</summary>
    public void Tutorial_Sort(int itemType) =>
        Fill(
            m_Grid,
            m_Scroll,
            m_Prefab,
            m_Empty,
            Sorted(GetTryGroupPost(TRY_GROUP), post => (int?)post.m_PostAttachItem?.GetItemType() == itemType ? 0 : 1)
        );

    public void UpdateLetter()
    {
        (m_PostFrame.Active, m_PostFrameLetter.Active) = (false, true);
        m_lbPostDesc.Text = NUtil.Localize("Label_Mailbox_LetterInfo");
        var letters = NPostInven.sm_Instance?.GetPostInstanceList(POST_GROUP.LETTER) ?? [];
        Fill(m_GridLetter, m_ScrollLetter, m_Letter, m_EmptyLetter, [.. letters.OrderByDescending(post => post.m_PostExpireTime)]);
    }

    /// <summary>
    /// Posts that come first by <paramref name="last"/>'s order, such as those that a lesson points at; then advertisement
    /// posts last, their rewards before them, the rest by the later expiry first.
    /// </summary>
    private static List<NPostInstance> Sorted(List<NPostInstance>? posts, Func<NPostInstance, int> last) =>
        [
            .. (posts ?? [])
                .OrderBy(last)
                .ThenBy(post =>
                    post.m_PostType switch
                    {
                        NPostType.ADView => 2,
                        NPostType.ADReward => 1,
                        _ => 0,
                    }
                )
                .ThenByDescending(post => post.m_PostExpireTime),
        ];

    /// <summary>Shows one row for each post, the last ones appearing first; a pending choose-one ticket is opened again.</summary>
    private static void Fill(Grid grid, ScrollView scroll, Template template, Node? empty, List<NPostInstance> posts)
    {
        var pending = NPostInven.sm_Instance?.m_PostInstanace;
        var rows = FillChildren<NPostObjectGui, NPostInstance>(grid.Node, template, posts, (row, post) => row.Clear());
        NPostObjectGui? reopened = null;
        for (var k = 0; k < rows.Count; k++)
        {
            rows[k].Node.SiblingIndex = k;
            rows[k].Update_SetPostInst(posts[k], posts.Count - k);
            if (posts[k] == pending)
                reopened = rows[k];
        }
        empty?.Active = posts.Count == 0;
        scroll.ResetPosition();
        reopened?.OnClick_Take();
    }

    public void UpdateNewMark()
    {
        for (var tab = 0; tab < m_NewPost.Length; tab++)
        {
            var posts = GetTryGroupPost((POST_GROUP)tab);
            m_NewPost[tab]?.Active =
                (POST_GROUP)tab == POST_GROUP.LETTER ? posts?.Exists(post => !post.m_IsRead) == true : posts is [_, ..];
        }
    }

    public void Update_TakeAllBtn() => m_BtnReceiveAllPost.Active = TRY_GROUP is not (POST_GROUP.LOTTERY or POST_GROUP.LETTER);

    public void Update_SellAllBtn() => m_BtnSellAllPostCard.Active = TRY_GROUP == POST_GROUP.CARD;

    public void Update_PostCount() =>
        m_lbPostCount.Text = string.Format(
            "({0}/{1})",
            NPostInven.sm_Instance?.FindPostCount((byte)TRY_GROUP) ?? 0,
            TRY_GROUP == POST_GROUP.CARD ? PostCardMaxCnt : PostMaxCnt
        );

    public void UpdateGuiByRemove(IEnumerable<ulong>? seqs) => Remove(m_Grid, seqs);

    public void UpdateGuiByRemoveForLetter(IEnumerable<ulong>? seqs) => Remove(m_GridLetter, seqs);

    /// <summary>Hides the unread marks of letters that the server has marked read.</summary>
    public void UpdateGuiByRead(IEnumerable<ulong> seqs)
    {
        foreach (var row in ActiveRows(m_GridLetter).Where(row => seqs.Contains(row.GetPostGuid())))
            row.m_UnReadMark?.Active = false;
        UpdateNewMark();
    }

    private void Remove(Grid grid, IEnumerable<ulong>? seqs)
    {
        if (seqs?.ToList() is not [_, ..] removed)
            return;
        foreach (var seq in removed)
            if (ActiveRows(grid).FirstOrDefault(row => row.GetPostGuid() == seq) is { } row)
                RemoveChildGui(row);
        (grid == m_Grid ? m_Empty : m_EmptyLetter)?.Active = !ActiveRows(grid).Any();
        UpdateNewMark();
    }

    /// <summary>Puts a row back among the spare ones.</summary>
    public void RemoveChildGui(NPostObjectGui row)
    {
        row.Clear();
        row.Node.Active = false;
    }

    public void RemoveChildGuiForLetter(NPostObjectGui row) => RemoveChildGui(row);

    private static IEnumerable<NPostObjectGui> ActiveRows(Grid grid) =>
        grid.Node.Children.Where(child => child.Active).Select(child => child.Get<NPostObjectGui>()).OfType<NPostObjectGui>();

    public void OnClick_TakeAll()
    {
        if (NPostInven.sm_Instance is not { } store || TRY_GROUP is POST_GROUP.LOTTERY or POST_GROUP.LETTER)
            return;
        NPostInstance[] posts = [.. (GetTryGroupPost(TRY_GROUP) ?? []).Where(post => post.m_PostType != NPostType.ADView)];
        if (posts.Length == 0)
            NOkMessageBox.Notify("Post_NotExist_Take");
        else if (TRY_GROUP == POST_GROUP.CARD)
            store.SendPacket_TakePostHero(posts, takeAll: true);
        else
            store.SendPacket_TakePost(posts, takeAll: true);
    }

    public void OnClick_RefreshPost()
    {
        if (TRY_GROUP == POST_GROUP.CARD)
            Next_PostCardReq(true);
        else
            Next_PostReq();
    }

    public void Next_PostReq()
    {
        if (NPostInven.sm_Instance is { } store && store.m_PostMap.Count < PostMaxCnt)
            store.Request_GetPostList(true);
    }

    public bool Next_PostCardReq(bool showMessage)
    {
        if (NPostInven.sm_Instance is not { } store)
            return false;
        if (store.m_PostCardMap.Count < PostCardShowMaxCnt)
            return store.Request_GetPostCardList(true);
        if (showMessage)
            NOkMessageBox.Notify("Post_Need_CardCleanUp");
        return false;
    }

    public void OnClick_SelectAllPost()
    {
        m_SelectAllPost = !m_SelectAllPost;
        if (NPostInven.sm_Instance is not null)
            foreach (var row in ActiveRows(m_GridLetter))
                row.AddPostGuidList(m_SelectAllPost);
    }

    public void OnClick_DeletePost()
    {
        if (NPostInven.sm_Instance?.TryPostGuidList is [_, ..] ticked)
            NSession.Request(session => session.Process_PostTake([.. ticked], isExceeding: true, isLetter: true));
    }

    public void OnClick_OpenSendBox() => Dialogs.Open<NPostSendSelect>(NPostSendSelect.Key);

    protected override void OnDestroy()
    {
        NSession.sm_Session?.SetOpnePost(false, -1);
        base.OnDestroy();
    }
}
