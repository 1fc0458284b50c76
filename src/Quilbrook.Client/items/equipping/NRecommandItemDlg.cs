/*
 * Fills a dialog with the gear sets recommended for one hero. The hero's data row lists set
 * indexes; each NRecommandItemObject picks one by its RecommandIndex, and UpdateGui looks up the
 * set and hands it over to be spread across the slots. Sets whose content is locked are hidden
 * again after every set shown.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>A hero's recommended sets of gear, a row of six slots for each; the legend and myth sets wait for their contents.</summary>
public partial class NRecommandItemDlg : NGuiBase
{
    /// <summary>
    /// A position in m_RecommandItemObj, as is MythSet, and not a RecommandIndex.
    /// </summary>
    private const int LegendSet = 2;
    private const int MythSet = 3;

    public NRecommandItemObject?[] m_RecommandItemObj = [];
    public Toggle?[] m_Toggles = [];
    public NCardInstance? m_CardInst;

    public static NRecommandItemDlg? sm_Instance => Current<NRecommandItemDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        HideShutSets();
        StartRoutine(UpdateNextFrame());
    }

    public void UpdateGui()
    {
        if (!Node.ActiveInHierarchy || m_CardInst is null)
            return;
        if (NDataManager.sm_Instance is not { } data || m_CardInst.CardData is not { } row)
            return;
        var indexes = row.m_ItemRecommandIndex ?? [];
        foreach (var set in m_RecommandItemObj.OfType<NRecommandItemObject>())
        {
            // The hero has no such set: with two indexes in the row, a set whose RecommandIndex is
            // 2 is hidden.
            if (set.RecommandIndex >= indexes.Length)
            {
                set.Node.Active = false;
                continue;
            }
            if (data.FindItemRecommandData(indexes[set.RecommandIndex]) is not { } recommended)
                return;
            set.SetRecommandData(recommended);
            set.Node.Active = true;
            // Making a set active may have shown a locked one, so the locks are applied again.
            HideShutSets();
        }
    }

    private void HideShutSets()
    {
        // MythSet is position 3, so a shorter array is left alone.
        if (m_RecommandItemObj.Length < 4)
            return;
        if (NUserInstance.IsLockContent(NPolicyLockContent.ItemLegend))
            m_RecommandItemObj[LegendSet]?.Node.Active = false;
        if (NUserInstance.IsLockContent(NPolicyLockContent.ItemMyth))
            m_RecommandItemObj[MythSet]?.Node.Active = false;
    }

    private IEnumerator UpdateNextFrame()
    {
        // Waits a frame, so a hero assigned just after the dialog opens is still picked up.
        yield return null;
        UpdateGui();
    }
}

/// <summary>One recommended set: each item in the slot of its kind, the last of a kind winning.</summary>
public partial class NRecommandItemObject : Component
{
    /// <summary>Weapon, armour, gloves, boots, necklace and ring, as the template binds them.</summary>
    public NUpdateItemInfo?[] m_ItemInfos = [];
    /// <summary>
    /// The position in the hero's m_ItemRecommandIndex that this set shows.
    /// </summary>
    public int _RecommandIndex;

    public static NRecommandItemObject? sm_Instance => Current<NRecommandItemObject>.Instance;

    public int RecommandIndex => _RecommandIndex;

    protected override void OnEnable()
    {
        foreach (var slot in m_ItemInfos.OfType<NUpdateItemInfo>())
            slot.ReflashItem();
    }

    public void SetRecommandData(NItemRecommandData? recommended)
    {
        // Null data fills nothing. Unknown items, kinds without a slot and places beyond the bound
        // slots are skipped.
        foreach (var index in recommended?.m_ItemData ?? [])
        {
            if (NDataManager.sm_Instance?.FindItemData(index) is { } row && SlotOf(row.m_ItemType) is { } place)
                m_ItemInfos.ElementAtOrDefault(place)?.Item_Data = row;
        }
    }

    /// <summary>
    /// The numbers must follow the order in which m_ItemInfos is bound: gloves go to the third
    /// slot, place 2.
    /// </summary>
    private static int? SlotOf(NItemType type) =>
        type switch
        {
            NItemType.Weapon => 0,
            NItemType.Armor => 1,
            NItemType.Gloves => 2,
            NItemType.Shose => 3,
            NItemType.Necklace => 4,
            NItemType.Ring => 5,
            _ => null,
        };
}
