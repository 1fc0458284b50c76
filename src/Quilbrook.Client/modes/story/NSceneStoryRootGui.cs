/*
 * Draws one page of story buttons and, for the chosen story, the rows of its sub-stories and the
 * cards of the deck. OnStart builds the cards, then draws at once or leaves it to the server's
 * reply, which calls UpdateGui. Drawing runs from SetSelectStoryPage to SetSelectStoryGroup, which
 * fills the rows and sets the scroll position. Page, chapter and sub-story live in NConfigManager,
 * so these methods pass the selection on through it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The story screen: the stories of a page, the sub-stories of the chosen one, and the story's deck.</summary>
public partial class NSceneStoryRootGui : NSceneRootGuiBase, IStoryScreen
{
    private const int PageCount = 5;
    private const float RowInterval = 0.1f;

    public required Template m_StoryGroupTogglePrefab;
    public required Template m_StoryInfoGuiPrefab;
    public required ScrollView m_ScrollViewGroup;
    public required Grid m_GridGroup;
    public required ScrollView m_ScrollViewInfo;
    public required Grid m_GridInfo;
    public required Label m_TxPage;

    /// <summary>Shown on a page without stories.</summary>
    public required Node m_EmptyPage;

    /// <summary>A hero card, and the place of one for each slot of the deck.</summary>
    public required Template m_objIcon;
    public Node[] m_wgtIcon = [];

    /// <summary>
    /// One card for each place in m_wgtIcon, in the same order; UpdateDeckCardInfo relies on the
    /// position to find the deck slot.
    /// </summary>
    private readonly List<NUpdateCardInstInfo> m_DeckCardInfo = [];

    public static NSceneStoryRootGui? sm_Instance => Current<NSceneStoryRootGui>.Instance;

    public void UpdateGui() => SetSelectStoryPage(NConfigManager.LastStoryPage);

    public void OnClick_LeftPage() => SetSelectStoryPage(NConfigManager.LastStoryPage - 1);

    public void OnClick_RightPage() => SetSelectStoryPage(NConfigManager.LastStoryPage + 1);

    public void OnClick_ChangeStoryDeck() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_StoryDeck);

    public void OnClick_ChangePreStage() => NStoryManager.sm_Instance?.ChangePreStage();

    public void ClearGridGroup() => NUtil.DestroyChildren(m_GridGroup.Node);

    public void ClearGridInfo() => NUtil.DestroyChildren(m_GridInfo.Node);

    public void SetSelectStoryPage(int page)
    {
        // The arrows pass the stored page plus or minus one unchecked, so the clamp keeps it in
        // range: 0 becomes 1 and 6 becomes 5.
        NConfigManager.LastStoryPage = page = Maths.Clamp(page, 1, PageCount);
        m_TxPage.Text = $"{page}/{PageCount}";

        var data = NDataManager.sm_Instance;
        // While the progress list is null, as after a logout, no story is listed and the page
        // counts as empty. An empty list still shows the stories, as it only means no progress.
        List<NStoryData> stories = data is null || NStoryInven.sm_Instance?.StoryInfoList is null ? [] : [.. data.DATA_STORY_MAP.Values];
        var listed = stories.FindAll(story => story.m_ShowStory && story.m_Page == page);
        ClearGridGroup();
        listed.ForEach(AddGroupButton);
        m_EmptyPage.Active = listed is [];
        m_ScrollViewGroup.ResetPosition();

        // The selection does not depend on the page: the last chapter stays chosen while its
        // button is on another page. If it is not found, the first story of the map is taken,
        // whatever its page.
        SetSelectStoryGroup(data?.FindStoryDataMap(NConfigManager.LastStoryChapter) ?? stories.FirstOrDefault());
    }

    public void SetSelectStoryGroup(NStoryData? story)
    {
        // Choosing the same story again keeps its rows, so turning pages does not replay their
        // entrance. An empty grid lets it through, because on opening the stored chapter already
        // matches but no row exists yet.
        if (story is null || (m_GridInfo.Items() is not [] && NConfigManager.LastStoryChapter == story.m_StoryIndex))
            return;

        NConfigManager.LastStoryChapter = story.m_StoryIndex;
        foreach (var button in m_GridGroup.Node.GetAllInChildren<NStoryGroupToggle>())
            button.SetSelected(button.StoryData == story);

        ClearGridInfo();
        // Positions run from 0 and the first one without a part ends the list.
        for (var position = 0; story.PartAt(position) is not null; position++)
            AddRow(story, position);
        m_ScrollViewInfo.ResetPosition();

        // This must come before UpdateCOC, which scrolls to the LastSubStory that is set here.
        UpdateSubStoryIndex();
        UpdateDeckCardInfo();
        UpdateCOC();
    }

    /// <summary>Points the list at the first sub-story that is not cleared yet.</summary>
    public void UpdateSubStoryIndex()
    {
        // The number of cleared parts serves as the position of the next: after 3 cleared parts,
        // position 3 is the fourth row. Once all are cleared it points past the last row, and
        // UpdateCOC then does nothing.
        if (NDataManager.sm_Instance?.FindStoryDataMap(NConfigManager.LastStoryChapter) is { m_StorySubDataList: not null } story)
            NConfigManager.LastSubStory = NStoryInven.ClearedParts(story.m_StoryIndex);
    }

    /// <summary>Scrolls to that sub-story, unless it lies within the first half view.</summary>
    public void UpdateCOC()
    {
        if (m_GridInfo.Items().ElementAtOrDefault(NConfigManager.LastSubStory) is not { } row)
            return;
        m_GridInfo.Reposition();
        var line = NConfigManager.LastSubStory / Math.Max(m_GridInfo.MaxPerLine, 1);
        if (line > (int)(m_ScrollViewInfo.Height / m_GridInfo.CellHeight / 2))
            m_ScrollViewInfo.JumpTo(row);
    }

    public void UpdateDeckCardInfo()
    {
        foreach (var (index, card) in m_DeckCardInfo.Index())
        {
            // Deck slots count from 1 while the cards count from 0. A slot without a hero leaves
            // its card as it was, which is hidden after OnStart.
            if (
                NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(TroopType.Troop_Story, NTroopsNo.TroopsNo_1, index + 1) is not { } hero
            )
                continue;
            card.Node.Active = true;
            card.Card_Inst = hero;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var card in m_wgtIcon.Select(place => NGuiBase.TakeChild<NUpdateCardInstInfo>(place, m_objIcon)))
        {
            card.Node.Active = false;
            m_DeckCardInfo.Add(card);
        }
        UpdateDeckCardInfo();
        // False means that the list is current and can be drawn now. On true the reply to
        // Process_AdventureStoryInfo draws it; without a store nothing is drawn.
        if (NStoryInven.sm_Instance?.Request_AdventureStoryInfo() == false)
            UpdateGui();
    }

    private void AddGroupButton(NStoryData story)
    {
        var button = NGuiBase.TakeChild<NStoryGroupToggle>(m_GridGroup.Node, m_StoryGroupTogglePrefab);
        button.StoryData = story;
        // The mark is set here too, since SetSelectStoryGroup returns before its own marking when
        // the chosen story's rows are already up.
        button.SetSelected(story.m_StoryIndex == NConfigManager.LastStoryChapter);
    }

    private void AddRow(NStoryData story, int position)
    {
        var row = NGuiBase.TakeChild<NStoryInfoGui>(m_GridInfo.Node, m_StoryInfoGuiPrefab);
        (row.StoryData, row.SubIndex) = (story, position);
        row.InitShowUp();
        // The rows appear one after another: position 0 after 0.1 seconds, position 4 after 0.5.
        // InitShowUp has to reset the row before this wait begins.
        row.StartRoutine(row.ShowUpCo(RowInterval * (position + 1)));
    }
}
