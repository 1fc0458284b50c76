using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Shows what a stage pays: in one mixed list or in one each for items and heroes, with experience, gold and the first-clear reward.</summary>
public partial class NStageRewadFrame : NGuiBase
{
    /// <summary>The ways of obtaining whose entries are listed; without any, nothing is.</summary>
    public NRewardWay[] m_RewardWayTags = [];

    /// <summary>When given, only entries of these kinds are listed.</summary>
    public NRewardReposit[]? m_NRewardRepositTags;

    /// <summary>Set by the owner before it asks for a redraw.</summary>
    public NStageData? m_StageData;
    public Template? m_PrefabItem;
    public Template? m_PrefabCard;

    /// <summary>The mixed list shows everything, and not only the best of each hero and each type of item.</summary>
    public bool m_ShowAll;

    /// <summary>The mixed list shows currencies too.</summary>
    public bool m_ShowWeath;

    public ScrollView? m_ScrollViewAll;
    public Grid? m_GridAll;
    public ScrollView? m_ScrollViewItem;
    public Grid? m_GridItem;
    public ScrollView? m_ScrollViewCard;
    public Grid? m_GridCard;
    public Label? m_RewardClearGold;
    public Label? m_RewardAccountExp;
    public Label? m_RewardCardExp;
    public Node? m_FirstClearComplete;

    /// <summary>Says that the mixed list is empty because the stage pays no items.</summary>
    public Node? m_NoItems;

    /// <summary>Takes the widgets of the first-clear reward.</summary>
    public Node? m_objClearFrame;

    private NUpdateItemInfo? m_FirstItem;
    private NUpdateCardInstInfo? m_FirstCard;
    private Routine? redraw;

    public static void ResetPosition(ScrollView? scrollView, Grid? grid)
    {
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    public void Show(NStageData? stage)
    {
        m_StageData = stage;
        StartUpdateGui();
    }

    /// <summary>Redraws at the end of the frame, once however often it is asked.</summary>
    public void StartUpdateGui()
    {
        StopRoutine(redraw);
        redraw = StartRoutine(UpdateGui());
    }

    public void OnClick_DropItemDlg() => NAdventureDropItemDlgGui.Open(m_StageData);

    protected override void OnStart()
    {
        base.OnStart();
        m_FirstItem = MakeFirstClearWidget<NUpdateItemInfo>(m_PrefabItem);
        m_FirstCard = MakeFirstClearWidget<NUpdateCardInstInfo>(m_PrefabCard);
    }

    private T? MakeFirstClearWidget<T>(Template? template)
        where T : Component
    {
        if (m_objClearFrame is null || template is null)
            return null;
        var widget = AddChild(m_objClearFrame, template);
        widget.Active = false;
        return widget.Get<T>();
    }

    private IEnumerator UpdateGui()
    {
        yield return Wait.EndOfFrame;
        Array.ForEach([m_GridAll, m_GridItem, m_GridCard], UnActiveChild);
        m_NoItems?.Active = false;
        if (m_StageData is null || new StageRewards(m_StageData, m_RewardWayTags, m_NRewardRepositTags) is not { Entries: [_, ..] } rewards)
        {
            m_NoItems?.Active = m_StageData is not null;
            yield break;
        }

        m_RewardAccountExp?.Text = $"{rewards.AccountExp}";
        m_RewardCardExp?.Text = $"{rewards.HeroExp}";
        m_RewardClearGold?.Text = $"{rewards.ClearGold}";
        ShowFirstClear(rewards.FirstClear);
        m_FirstClearComplete?.Active = IsCleared(m_StageData);
        if (m_ScrollViewAll is not null && m_GridAll is not null)
        {
            var (heroes, items) = (BestHeroes(rewards).ToList(), BestItems(rewards).ToList());
            Fill(m_ScrollViewAll, m_GridAll, heroes, items);
            m_NoItems?.Active = heroes is [] && items is [];
            yield break;
        }
        Fill(m_ScrollViewItem, m_GridItem, [], rewards.Items);
        Fill(m_ScrollViewCard, m_GridCard, rewards.Heroes, []);
    }

    private void Fill(ScrollView? view, Grid? grid, IEnumerable<NCardData> heroes, IEnumerable<NItemInstance> items)
    {
        if (view is null || grid is null)
            return;
        StageRewards.List(grid, m_PrefabCard, heroes, m_PrefabItem, items);
        ResetPosition(view, grid);
    }

    private void ShowFirstClear(NRewardData.RewardInfo? entry)
    {
        var (item, hero) = (StageRewards.ItemOf(entry), StageRewards.HeroOf(entry));
        if (m_FirstItem is null || m_FirstCard is null || (item is null && hero is null))
            return;
        (m_FirstItem.Node.Active, m_FirstCard.Node.Active) = (item is not null, hero is not null);
        if (item is not null)
            m_FirstItem.Item_Inst = item;
        else
            m_FirstCard.Card_Data = hero;
    }

    private IEnumerable<NCardData> BestHeroes(StageRewards rewards)
    {
        var bestFirst = rewards.Heroes.Distinct().OrderByDescending(hero => hero.m_InitGrade);
        return m_ShowAll ? bestFirst : FirstOfEach(bestFirst, hero => hero.m_CardGroup);
    }

    private IEnumerable<NItemInstance> BestItems(StageRewards rewards)
    {
        var items = m_ShowAll ? rewards.Items : FirstOfEach(rewards.Items.OrderByDescending(GradeOf), item => (int)item.GetItemType());
        var currencies = rewards
            .Entries.Where(entry => m_ShowWeath && StageRewards.Currencies.Contains(entry.reposit))
            .Select(StageRewards.ItemOf);
        return currencies.OfType<NItemInstance>().Concat(items).OrderByDescending(GradeOf);

        static int GradeOf(NItemInstance item) => item.GetItemGrade();
    }

    /// <summary>
    /// The first of each number, in order. A plain loop, where a query's distinct iterator over an int or an enumeration
    /// was compiled on the main thread in the frame that first showed a stage's rewards, as babel's floor did.
    /// </summary>
    private static List<T> FirstOfEach<T>(IEnumerable<T> each, Func<T, int> numberOf)
    {
        var (seen, firsts) = (new HashSet<int>(), new List<T>());
        foreach (var one in each)
            if (seen.Add(numberOf(one)))
                firsts.Add(one);
        return firsts;
    }

    private static bool IsCleared(NStageData stage)
    {
        if (NQuestStartDlg.sm_Instance?.QuestInst is { } quest)
            return quest.QuestDone;
        if (NStoryManager.sm_Instance is null)
            return MapPage.Progress >= stage.m_StageIndex;

        var episodes =
            from story in NDataManager.sm_Instance?.DATA_STORY_MAP.Values.AsEnumerable() ?? []
            from episode in story.m_StorySubDataList ?? []
            where episode.m_Stage == stage.m_StageIndex
            select NStoryInven.sm_Instance?.FindStoryInfo(story.m_StoryIndex)?.story_sub_index >= episode.m_StorySubIndex;
        return episodes.FirstOrDefault();
    }
}
