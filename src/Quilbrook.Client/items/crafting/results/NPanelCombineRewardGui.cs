/*
 * Shows a list of rewards as one large slot or as a scrolling grid. Setting Reward only stores the
 * list and raises a flag; the next OnFrame lowers the flag and calls UpdateGui, which draws what
 * ConvertReward keeps. Several assignments within a frame therefore draw just the last list.
 * AddGui puts a slot into the grid directly, outside this path.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>Every item and currency that a make gave, with a stackable item's lines added up.</summary>
public partial class NPanelCombineRewardGui : NGuiBase
{
    public const string Key = "bundle/gui/itemmake/NPanelCombineRewardGui.prefab";

    /// <summary>The places whose rewards the panel shows; heroes, experience, costumes and tokens are shown elsewhere.</summary>
    private static HashSet<NRewardReposit> Shown => field ??= [NRewardReposit.ItemInven, .. Currencies()];

    /// <summary>The currencies that a stage's reward lists show.</summary>
    private static partial IEnumerable<NRewardReposit> Currencies();

    public NUpdateItemInfo? m_SingleInfo;
    public Node? m_ScrollGroup;
    public ScrollView? m_ScrollView;
    public Grid? m_Grid;
    public Template? m_Child;

    private bool m_Update;
    private List<NetRewardData>? m_Rewards;

    public static NPanelCombineRewardGui? sm_Instance => Current<NPanelCombineRewardGui>.Instance;

    public List<NetRewardData>? Reward
    {
        // The flag goes up even when the same list is assigned again, so a list changed in place
        // is redrawn by reassigning it.
        set => (m_Rewards, m_Update) = (value, true);
    }

    public sealed record RewardItemDataInfo(uint itemIndex, uint itemCount, uint itemExclusive);

    public List<RewardItemDataInfo> ConvertReward()
    {
        List<RewardItemDataInfo> shown = [];
        foreach (var reward in m_Rewards ?? [])
        {
            if (!Shown.Contains(reward.RewardReposit) || NDataManager.sm_Instance?.FindItemData(reward.RewardIndex) is not { } row)
                continue;
            // Lines of 3 and 2 of one stackable item become a single entry of 5, which keeps the
            // first line's exclusive card. Other items get -1 and so an entry per line.
            var known = row.IsCountItem ? shown.FindIndex(entry => entry.itemIndex == reward.RewardIndex) : -1;
            if (known >= 0)
                shown[known] = shown[known] with { itemCount = shown[known].itemCount + reward.RewardCount };
            else
                shown.Add(new(reward.RewardIndex, reward.RewardCount, reward.exclusive_card));
        }
        return shown;
    }

    /// <summary>
    /// Reposition is not called here, and the exclusive card is set to 0.
    /// </summary>
    public void AddGui(NItemData? row, int count)
    {
        if (row is null || m_Grid is null || m_Child is null)
            return;
        TakeChild<NUpdateItemInfo>(m_Grid.Node, m_Child).Item_Inst = Made(row, count, 0);
    }

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        // Lowered before drawing, so that an exception in UpdateGui is not repeated on each frame.
        m_Update = false;
        UpdateGui();
    }

    private void UpdateGui()
    {
        // A null or empty list, or one with nothing to show, leaves the panel as it was.
        if (m_Rewards is not [_, ..] || ConvertReward() is not [_, ..] shown)
            return;
        // Counted after merging: two lines of the same stackable item still use the single slot.
        if (shown is [var only])
        {
            m_ScrollGroup?.Active = false;
            m_SingleInfo?.Node.Active = true;
            m_SingleInfo?.Item_Inst = RowOf(only) is { } row ? Made(row, (int)only.itemCount, only.itemExclusive) : null;
            return;
        }
        m_SingleInfo?.Node.Active = false;
        m_ScrollGroup?.Active = true;
        // Has to precede the loop, as it would otherwise act on the slots just filled.
        UnActiveChild(m_Grid);
        foreach (var entry in shown)
        {
            if (RowOf(entry) is { } row && m_Grid is not null && m_Child is not null)
                TakeChild<NUpdateItemInfo>(m_Grid.Node, m_Child).Item_Inst = Made(row, (int)entry.itemCount, entry.itemExclusive);
        }
        m_Grid?.Reposition();
        m_ScrollView?.ResetPosition();
    }

    private static NItemData? RowOf(RewardItemDataInfo entry) => NDataManager.sm_Instance?.FindItemData(entry.itemIndex);

    private static NItemInstance Made(NItemData row, int count, uint exclusive) =>
        new(row) { m_ItemCount = count, m_ExclusiveCard = exclusive };
}
