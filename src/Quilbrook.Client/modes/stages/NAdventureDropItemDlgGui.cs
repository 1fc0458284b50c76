/*
 * Shows what a stage can drop in one grid, heroes and items together. Open brings up the dialog
 * and passes the stage to SetDropItem, which sets the title at once and starts a routine that
 * fills the grid at the end of the frame. The routine takes the entries from StageRewards, adds
 * the items of running events, and leaves the filling of the cells to StageRewards.List.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Lists every hero and item that a stage can drop.</summary>
public partial class NAdventureDropItemDlgGui : NGuiBase
{
    public static NAdventureDropItemDlgGui? sm_Instance => Current<NAdventureDropItemDlgGui>.Instance;

    public NRewardWay[] m_RewardWayTags = [];
    public NRewardReposit[]? m_NRewardRepositTags;
    public required Template m_prefabItem;
    public required Template m_prefabCard;
    public required Grid m_grid;
    public required ScrollView m_scrollView;
    public required Label m_StageName;

    /// <summary>Shown while the list has nothing.</summary>
    public required Node m_Empty;

    public NStageData? m_StageData;

    /// <summary>Whether the opener was about heroes; the list is the same either way.</summary>
    public bool m_bCard;

    private Routine? redraw;

    public static void Open(NStageData? stage, bool cardView = true)
    {
        if (stage is not null)
            Dialogs.Open<NAdventureDropItemDlgGui>("bundle/gui/adventure/NAdventureDropItemDlgGuiPrefab")?.SetDropItem(stage, cardView);
    }

    public void SetDropItem(NStageData? stageData, bool cardView)
    {
        (m_StageData, m_bCard) = (stageData, cardView);
        // An epic stage is titled by its chapter alone; any other stage adds its own name after
        // the chapter's.
        m_StageName.Text =
            stageData is null ? ""
            : stageData.CheckEpic() ? stageData.GetChapterName()
            : $"{stageData.GetChapterName()} {stageData.GetStageNameOnlyDifficulty()}";
        // Stopping the earlier routine keeps two fills from running over the same grid when a
        // stage is set twice within one frame.
        StopRoutine(redraw);
        redraw = StartRoutine(UpdateGui());
    }

    private IEnumerator UpdateGui()
    {
        yield return Wait.EndOfFrame;
        UnActiveChild(m_grid);
        // With no stage, or a stage without entries, the grid stays cleared and event items are
        // not looked up.
        if (m_StageData is not null && new StageRewards(m_StageData, m_RewardWayTags, m_NRewardRepositTags) is { Entries: [_, ..] } rewards)
        {
            var heroes = rewards.Heroes.Distinct().OrderByDescending(hero => (hero.m_InitGrade, hero.m_CardIndex));
            // The stage's own items come first, so when an event gives the same ItemIndex,
            // DistinctBy keeps the stage's entry.
            var items = rewards.Items.Concat(EventItems(m_StageData)).DistinctBy(item => item.ItemIndex);
            StageRewards.List(
                m_grid,
                m_prefabCard,
                heroes,
                m_prefabItem,
                items.OrderByDescending(item => (item.GetItemGrade(), item.ItemIndex))
            );
        }
        // Tests for active children instead of any children, because cells hidden by the clearing
        // above can still belong to the grid.
        m_Empty.Active = !m_grid.Node.Children.Any(child => child.Active);
        m_scrollView.ResetPosition();
    }

    /// <summary>
    /// OfType drops nulls, so an event's item number that yields no sample leaves no gap in the
    /// list.
    /// </summary>
    private static IEnumerable<NItemInstance> EventItems(NStageData stage) =>
        (ModeEvents.Store?.FindEventItemDropByStageIndex(stage.m_StageIndex) ?? [])
            .Select(index => StageRewards.Sample(NDataManager.sm_Instance?.FindItemData(index), 1))
            .OfType<NItemInstance>();
}
