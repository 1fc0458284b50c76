/*
 * Lists the collections of the category chosen by toggle, keeps one selected through
 * m_SeletedDataKey, and shows that one's description, reward and take button. A toggle sets
 * m_Category and calls UpdateGui, which stops early if it has to request the data, and otherwise
 * fills the list and ends in UpdateSelete. A group that is clicked writes its own key here and
 * calls UpdateSelete directly. UpdateGui_Datakey redraws just one group, the selection and the
 * category marks.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Heroes.NRewardData.NRewardBase;

namespace Quilbrook.Heroes;

/// <summary>The collections by category: the most nearly complete first, the taken ones last, and the chosen one's reward.</summary>
public partial class NCollectionDlg : NGuiBase, ICollectionScreen
{
    public static NCollectionDlg? sm_Instance => Current<NCollectionDlg>.Instance;

    public ScrollView? m_Scroll;
    public required Widget m_Table;
    public required Template m_CollectPrefab;
    public Label? m_SeleteDesc;
    public Button? m_BtnReward;
    public Label? m_LbReward;

    /// <summary>Mark i lights when category i + 1 has a complete collection.</summary>
    public Node?[] m_NewMarks = [];
    public Widget? m_RewardTable;
    public Node?[] m_Rewards = [];
    public Toggle?[] m_Toggles = [];

    /// <summary>
    /// Counted from 0, while the rows' m_Catergory counts from 1. The start value -1 differs from
    /// every toggle index, so the first toggle is not taken for a repeat.
    /// </summary>
    public int m_Category = -1;
    public int m_SeletedDataKey = -1;

    private readonly List<RewardGO> m_RewardGOs = [];

    public sealed record RewardGO(Node go, NUpdateItemInfo item, NUpdateCardInstInfo card);

    public int CatergoryIndex => m_Category;

    private static NCollectionInven? Store => NCollectionInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var slot in m_Rewards.OfType<Node>())
        {
            // A slot is used only if it holds both an item view and a hero view. Others are hidden
            // and stay out of m_RewardGOs, so rewards skip over them.
            if (slot.GetInChildren<NUpdateItemInfo>() is { } item && slot.GetInChildren<NUpdateCardInstInfo>() is { } card)
                m_RewardGOs.Add(new(slot, item, card));
            else
                slot.Active = false;
        }
        // The slots are gathered before this, since a toggle's notice can lead through
        // OnChage_Toggle to UpdateReward, which fills them.
        m_Toggles.FirstOrDefault()?.Value = true;
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.Collection);
    }

    public void OnChage_Toggle(int index)
    {
        if (m_Toggles.ElementAtOrDefault(index) is not { Value: true } || index == m_Category)
            return;
        m_Category = index;
        UpdateGui(true);
    }

    public void UpdateGui(bool RefeshSeleteData)
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        NUserInstance.sm_Instance?.RequestExistedCardList();
        // The answer draws the list.
        if (Store?.RequestCollectInfo(false) == true)
            return;
        // Progress runs from 0 to 1, or -1 once taken, so 0.5, -1 and 1 are listed as 1, 0.5, -1.
        // The sort is stable, and equal progress keeps the map's order.
        var listed = data
            .DATA_COLLECT_MAP.Values.Where(row => row.m_CollectType != NCollect.Collect_Book && row.m_Catergory == m_Category + 1)
            .OrderByDescending(NCollectionInven.ProgressValue)
            .ToList();
        ShowCategoryMarks(data);
        FillChildren<NCollectGroupGui, NCollectData>(m_Table.Node, m_CollectPrefab, listed, (group, row) => group.Set(row));
        m_Scroll?.ResetPosition();
        // When RefeshSeleteData is false the key stays, so a redraw keeps the player's choice.
        if (RefeshSeleteData && listed is [var first, ..])
            m_SeletedDataKey = first.m_Index;
        UpdateSelete();
    }

    public void UpdateGui_Datakey(int data_key)
    {
        FindNCollectGroupGui(data_key)?.UpdateGui();
        UpdateSelete();
        if (NDataManager.sm_Instance is { } data)
            ShowCategoryMarks(data);
    }

    public NCollectGroupGui? FindNCollectGroupGui(int data_key) => Listed.FirstOrDefault(group => group.Data?.m_Index == data_key);

    private IEnumerable<NCollectGroupGui> Listed =>
        m_Table.Node.Children.Where(child => child.Active).Select(child => child.Get<NCollectGroupGui>()).OfType<NCollectGroupGui>();

    public void SeleteCollectData(NCollectData? data)
    {
        m_SeletedDataKey = data?.m_Index ?? 0;
        UpdateSelete();
    }

    public void UpdateSelete()
    {
        // All slots are hidden first, because UpdateReward only turns on those it fills and
        // returns at once for a null reward.
        foreach (var reward in m_RewardGOs)
            reward.go.Active = false;
        // Set silently, so that marking a group does not run OnClick_SelectGroup, which would call
        // this method again.
        foreach (var group in Listed)
            group.m_TgSelected?.SetSilently(group.Data?.m_Index == m_SeletedDataKey);
        var row = NDataManager.sm_Instance?.FindCollectData(m_SeletedDataKey);
        m_SeleteDesc?.Text = row is null ? "" : NUtil.Localize(row.m_DescNS);
        if (row is not null)
            UpdateReward(NDataManager.sm_Instance?.FindRewardData(row.m_RewardID));
        UpdateTakeButton();
    }

    /// <summary>Shows the reward's entries in order, one in each slot, as far as the slots go.</summary>
    public void UpdateReward(NRewardData? rewardData)
    {
        if (rewardData is null)
            return;
        // Null entries are dropped before the pairing, so they leave no gap: A, null, B fill the
        // first two slots.
        foreach (var (slot, entry) in m_RewardGOs.Zip(rewardData.m_Rewards.OfType<NRewardData.NRewardBase>()))
        {
            slot.go.Active = true;
            var count = entry.GetCount(CountType.Min);
            slot.item.ClearItemInfo();
            slot.card.ResetCardInfo();
            // The wealth item of the reposit is tried first, and only an ItemInven entry falls
            // back to its own first item. A hero is looked up only for CardInven, and an item wins
            // over a hero. If neither is found, the slot is on but both of its views are off.
            var item =
                NConstants.GetWealthData(entry.Reposit)
                ?? (entry.Reposit == NRewardReposit.ItemInven ? entry.GetItems()?.FirstOrDefault() : null);
            var hero = entry.Reposit == NRewardReposit.CardInven ? entry.GetCards()?.FirstOrDefault() : null;
            slot.item.Node.Active = item is not null;
            slot.card.Node.Active = item is null && hero is not null;
            if (item is not null)
            {
                (slot.item.m_NameType, slot.item.m_bTextValue) = (NameStyleOf(item.m_ItemType), true);
                slot.item.Item_Inst = new NItemInstance(item) { m_ItemCount = count };
            }
            else if (hero is not null)
                slot.card.Card_Data = hero;
        }
    }

    /// <summary>
    /// Without a store the button is disabled and the label reads as not yet taken.
    /// </summary>
    public void UpdateTakeButton()
    {
        m_BtnReward?.Enabled = Store?.IsPossibleTake(m_SeletedDataKey) ?? false;
        m_LbReward?.Text = NUtil.Localize(Store?.IsTake(m_SeletedDataKey) == true ? "TagRewardAlreadyTake" : "TagRewardTake");
    }

    public void OnClick_Take() => Store?.Process_CollectionClear(m_SeletedDataKey);

    private void ShowCategoryMarks(NDataManager data)
    {
        // Covers all categories, not just the one listed. A taken collection stands at -1, so a
        // mark goes out once its category has no complete collection left to take.
        var complete = data
            .DATA_COLLECT_MAP.Values.Where(row => NCollectionInven.ProgressValue(row) >= 1)
            .Select(row => row.m_Catergory)
            .ToHashSet();
        for (var i = 0; i < m_NewMarks.Length; i++)
            m_NewMarks[i]?.Active = complete.Contains(i + 1);
    }

    /// <summary>
    /// The lottery range follows the order of NItemType, so a type placed between its bounds also
    /// shows its name without a count.
    /// </summary>
    private static NUpdateItemInfo.NamePrintType NameStyleOf(NItemType type) =>
        type switch
        {
            (>= NItemType.HighCardLottery and <= NItemType.NorItemLottery) or NItemType.PeriodCardLottery or NItemType.PeriodItemLottery =>
                NUpdateItemInfo.NamePrintType.NameOnly,
            NItemType.Crystal or NItemType.Gold or NItemType.Ruby => NUpdateItemInfo.NamePrintType.Count,
            _ => NUpdateItemInfo.NamePrintType.NameCount,
        };
}
