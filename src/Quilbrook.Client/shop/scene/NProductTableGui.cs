/*
 * Fills a grid with the heroes and items that a product can give. UpdateGui reads the rewards from
 * the product's row, Contents turns them into two sorted lists, and Slot finds or creates a grid
 * cell for each entry. Cells are switched off and reused between calls rather than destroyed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>What a product contains: its heroes and items, those of a boxed item's odds in its place.</summary>
public partial class NProductTableGui : NGuiBase
{
    public const string Key = "bundle/gui/shop/NPanelProductTableDlgGuiPrefab";

    public Template? m_prefabItem;
    public Template? m_prefabCard;
    public List<NRewardWay> m_RewardWayTags = [];
    public List<NRewardReposit> m_NRewardRepositTags = [];
    public Grid? m_grid;
    public ScrollView? m_scrollView;

    public static NProductTableGui? sm_Instance => Current<NProductTableGui>.Instance;

    /// <summary>
    /// A coroutine, so it has to be started as a routine; the work begins only at the end of the
    /// frame.
    /// </summary>
    public IEnumerator UpdateGui(NProductData? row)
    {
        yield return Wait.EndOfFrame;
        if (m_grid is not { } grid)
            yield break;
        // Frees all the cells first, since Slot takes only inactive ones. A null row or one
        // without rewards therefore leaves an empty grid.
        foreach (var slot in grid.Node.Children)
            slot.Active = false;
        var rewards = row?.m_RewardData?.GetRewards([.. m_RewardWayTags], [.. m_NRewardRepositTags]);
        if (rewards is null)
            yield break;
        var (heroes, items) = Contents(rewards);
        foreach (var hero in heroes)
            if (Slot<NUpdateCardInstInfo>(grid, m_prefabCard) is { } card)
                card.Card_Data = hero;
        foreach (var item in items)
            if (Slot<NUpdateItemInfo>(grid, m_prefabItem) is { } slot)
                slot.Item_Inst = item;
        grid.Reposition();
        m_scrollView?.ResetPosition();
    }

    /// <summary>The heroes and items, best first; a boxed item stands for the heroes or items of its odds.</summary>
    public static (List<NCardData> Heroes, List<NItemInstance> Items) Contents(IEnumerable<NRewardData.RewardInfo> rewards)
    {
        var data = NDataManager.sm_Instance;
        List<NCardData> heroes = [];
        List<NItemInstance> items = [];
        foreach (var reward in rewards)
        {
            // A hero that several rewards or odds offer is listed once; items are not checked for
            // repeats.
            if (reward.reposit == NRewardReposit.CardInven && data?.FindCardData(reward.index) is { } hero && !heroes.Contains(hero))
                heroes.Add(hero);
            if (reward.reposit != NRewardReposit.ItemInven || data?.FindItemData(reward.index) is not { } row)
                continue;
            // Without an odds table the item stands for itself and shows the lowest count of its
            // reward, so a range of 2 to 5 shows 2.
            if (row.m_ChanceId <= 0)
            {
                items.Add(new NItemInstance(row) { m_ItemCount = reward.min });
                continue;
            }
            // An item whose odds table is not found is left out altogether, not shown as a closed
            // box.
            if (data.FindChanceTable(row.m_ChanceId) is not { } odds)
                continue;
            foreach (var outcome in odds.Outcomes)
            {
                // The table's own kind says whether the outcome ids name heroes or items. Outcomes
                // of another kind, or with unknown ids, add nothing, and an item outcome is made
                // without setting its count.
                if (
                    odds.m_RewardReposit == NRewardReposit.CardInven
                    && data.FindCardData(outcome.m_DataID) is { } drawn
                    && !heroes.Contains(drawn)
                )
                    heroes.Add(drawn);
                else if (odds.m_RewardReposit == NRewardReposit.ItemInven && data.FindItemData(outcome.m_DataID) is { } piece)
                    items.Add(new NItemInstance(piece));
            }
        }
        return (
            [
                .. heroes
                    .OrderByDescending(hero => hero.m_InitGrade)
                    .ThenByDescending(hero => hero.m_CardIndex)
                    .ThenBy(hero => hero.GetCardNameNS(), StringComparer.CurrentCulture),
            ],
            [
                .. items
                    .OrderByDescending(item => item.GetItemGrade())
                    .ThenByDescending(item => item.m_ItemData?.m_ItemIndex)
                    .ThenBy(item => item.m_ItemData?.GetItemNameNS(), StringComparer.CurrentCulture),
            ]
        );
    }

    /// <summary>
    /// Takes the first inactive cell that has the wanted component, so hero and item cells can
    /// share one grid. Activating it marks it as used for the next call. With no free cell and no
    /// template the result is null, and the caller leaves that entry out.
    /// </summary>
    private static T? Slot<T>(Grid grid, Template? template)
        where T : Component
    {
        var slot = grid.Node.Children.FirstOrDefault(child => !child.Active && child.Get<T>() is not null);
        if (slot is null && template is not null)
            slot = AddChild(grid.Node, template);
        slot?.Active = true;
        return slot?.Get<T>();
    }
}
