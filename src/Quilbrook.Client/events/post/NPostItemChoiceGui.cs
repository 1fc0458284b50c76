/*
 * Lets the player pick one item out of the candidates of a choose-one ticket and take it. OnStart
 * sets the captions and calls UpdateGui, which builds a row for each candidate; a tap on a row
 * arrives in SetSelectItem, which writes the item's index to NPostInven's m_SelectIdx and shows
 * the item through SetChoiseItemInfo. OnClick_Select asks for a confirmation, and GetPeriodItem
 * then takes the post and closes the dialog. The open ticket and the picked index live in
 * NPostInven, and closing the dialog clears them there.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.Data.NItemType;

namespace Quilbrook.Events;

/// <summary>Lists the items of a choose-one item ticket with their count ranges; the one picked is shown with its options.</summary>
public partial class NPostItemChoiceGui : NAddScrollViewItem, IClosable
{
    public const string Key = "bundle/gui/post/NPostItemChoiceRootGui";

    public required Label m_TxNotice;
    public required Node m_spNoneSelect;
    public required Node m_spSelect;
    public required Label m_TxTitle;
    public required Label m_TxItemDesc;
    public required Label m_TxItemSelect;
    public required Label m_TxItemSelectWant;
    public required Label m_TxBtnItemSelect;
    public required NUpdateItemInfo m_SelectItemInfo;
    public required Grid m_OptionGrid;
    public required Template m_OptionRow;

    public NUpdateItemInfo? m_SelectItem;
    /// <summary>
    /// The slots of the rows in candidate order, rebuilt by UpdateGui; SetSelectItem walks them to
    /// move the selection mark.
    /// </summary>
    public readonly List<NUpdateItemInfo> m_ChoiseList = [];
    /// <summary>
    /// The type of the first candidate, or None without candidates. OnStart chooses the captions by
    /// it.
    /// </summary>
    public NItemType m_ItemType;

    public static NPostItemChoiceGui? sm_Instance => Current<NPostItemChoiceGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UnActiveChild(m_OptionGrid);
        (m_spNoneSelect.Active, m_spSelect.Active, m_TxNotice.Node.Active, m_TxItemDesc.Node.Active) = (true, false, false, false);
        Texts("Item_Ticket_ItemLottery", "Period_Choice_SelectItem", "Period_Choice_ChoiceItemPlease", "Label_Item_EquSelect_Btn");
        UpdateGui();
        SetChoiseItemInfo(null);
        // This test has to follow UpdateGui, which sets m_ItemType. The general captions written
        // above are then replaced as a set of four.
        if (m_ItemType == RebornMaterial)
            Texts(
                "Label_Item_SoulstoneSelect",
                "Label_Item_SoulstoneSelect_Help",
                "Label_Item_SoulstoneSelect_List",
                "Label_Item_SoulstoneSelect_Btn"
            );
    }

    private void Texts(string title, string select, string want, string button) =>
        (m_TxTitle.Text, m_TxItemSelect.Text, m_TxItemSelectWant.Text, m_TxBtnItemSelect.Text) = (
            NUtil.Localize(title),
            NUtil.Localize(select),
            NUtil.Localize(want),
            NUtil.Localize(button)
        );

    /// <summary>Makes a post the open ticket, as the take button does, and waits a frame.</summary>
    public IEnumerator UpdateGuiCo(NPostInstance post)
    {
        // The ticket to show and the post to be taken are set together, so that the two fields
        // name the same post.
        if (NPostInven.sm_Instance is { } store)
            store.m_Send_TakeInstance = store.m_PostInstanace = post;
        yield return null;
    }

    public void UpdateGui()
    {
        // Candidates whose item is missing from the item table are dropped, so no row is made for
        // them. Without a data manager each lookup gives null and the list ends up empty.
        var candidates = PostChoices
            .Candidates()
            .Select(outcome => (Outcome: outcome, Row: NDataManager.sm_Instance?.FindItemData(outcome.m_DataID)))
            .Where(pair => pair.Row is not null)
            .ToList();
        // On an empty list FirstOrDefault gives a tuple whose Row is null, which becomes None.
        m_ItemType = candidates.FirstOrDefault().Row?.m_ItemType ?? None;
        m_ChoiseList.Clear();
        m_ChoiseList.AddRange(
            Fill<NPostItemCandidate, (NChanceTableDataInfo Outcome, NItemData? Row)>(
                    candidates,
                    (row, candidate) => ShowCandidate(row.m_Slot, candidate)
                )
                .Select(row => row.m_Slot)
        );
        RepositionGrid();
    }

    private static void ShowCandidate(NUpdateItemInfo slot, (NChanceTableDataInfo Outcome, NItemData? Row) candidate)
    {
        var (outcome, row) = candidate;
        slot.IsPostCheck = true;
        slot.SetSelected(false, false);
        // A fixed count needs no range text. Otherwise a minimum of 1 and a maximum of 3 give
        // "x1~3" where the slot uses the x mark, and "1~3" where it doesn't.
        if (outcome.m_Min == outcome.m_Max)
            slot.m_CountType = NUpdateItemInfo.CountPrintType.MoreOne;
        else
            (slot.m_CountType, slot.PrefixCount) = (
                NUpdateItemInfo.CountPrintType.Prefix,
                string.Format(slot.m_IsXmark ? "x{0}~{1}" : "{0}~{1}", outcome.m_Min, outcome.m_Max)
            );
        // The instance carries the low end of the range as its count; the range itself is found in
        // PrefixCount alone.
        slot.Item_Inst = new NItemInstance(row) { m_ItemCount = outcome.m_Min };
    }

    /// <summary>A candidate was tapped.</summary>
    public void SetSelectItem(NUpdateItemInfo slot)
    {
        if (slot.Item_Inst is not { } item)
            return;
        m_SelectItem = slot;
        // This index is what OnClick_Select checks before it lets the player go on.
        NPostInven.sm_Instance?.m_SelectIdx = item.ItemIndex;
        // Rows are matched by item index and not by slot, so two rows with the same item are
        // marked together. A row without an item compares as null and loses its mark.
        foreach (var candidate in m_ChoiseList)
            candidate.SetSelected(candidate.Item_Inst?.ItemIndex == item.ItemIndex, false);
        SetChoiseItemInfo(slot);
    }

    /// <summary>Shows the picked item with its description or its options, and the period notice of a period ticket.</summary>
    public void SetChoiseItemInfo(NUpdateItemInfo? slot)
    {
        var item = slot?.Item_Inst;
        (m_spSelect.Active, m_spNoneSelect.Active) = (item is not null, item is null);
        // A non-null item proves that the slot is not null either, hence the slot! below. The
        // count text is copied along with the item, so that the picked item shows the same range
        // as its row.
        if (item is null)
            m_SelectItemInfo.ClearItemInfo();
        else
        {
            (m_SelectItemInfo.PrefixCount, m_SelectItemInfo.m_CountType) = (slot!.PrefixCount, slot.m_CountType);
            m_SelectItemInfo.Item_Inst = item;
        }
        // The option rows of the previous pick are switched off first, or they would stand among
        // those of the new one.
        UnActiveChild(m_OptionGrid);
        m_TxItemDesc.Node.Active = item?.m_ItemData is { IsMaterial: true };
        if (item?.m_ItemData is not { } row)
            return;
        if (row.IsMaterial)
            m_TxItemDesc.Text = row.GetItemDescNS();
        else
            foreach (var buff in row.m_BuffList ?? [])
                TakeChild<NItemOptDescGui>(m_OptionGrid.Node, m_OptionRow).Show(buff, 1, 0, 0, 0, NItemOptDescGui.Plain);
        // The skill's line comes after the buffs. For the three material types listed here it is
        // left out, even if the row has skill data.
        if (row.m_SkillData is { } skill && row.m_ItemType is not (DevilCrystal or NItemType.Material or RebornMaterial))
            TakeChild<NItemOptDescGui>(m_OptionGrid.Node, m_OptionRow).m_txItemOptDesc.Text = skill.GetSkillDesc(null, 1);
        ShowPeriodNotice(row);
    }

    private void ShowPeriodNotice(NItemData picked)
    {
        // Whether the notice shows depends on the ticket, while its wording depends on the
        // category of the picked item. With a null category the text stays as it was.
        m_TxNotice.Node.Active = PostChoices.Ticket?.PostItemData?.m_ItemType == PeriodChoiceItemLottery;
        var category = picked.m_ItemType switch
        {
            Weapon => "Label_Item_Category_Weapon",
            Armor or Gloves or Shose => "Label_Item_Category_Armors",
            Ring or Necklace => "Label_Item_Category_Accessory",
            _ => null,
        };
        if (m_TxNotice.Node.Active && category is not null)
            m_TxNotice.Text = NUtil.Localize(
                "Label_PeriodChoice",
                NConstantsCS.RemovePeriodDefine.ChoiceItemLotteryPeriod / 1440,
                NUtil.Localize(category)
            );
    }

    public void OnClick_Select()
    {
        // The index is -1 until a candidate is tapped, so the button does nothing before a pick; 0
        // is turned down as well.
        if (NPostInven.sm_Instance is { m_SelectIdx: > 0 } && NItemInven.sm_Instance is not null)
            NMessageBoxYesNo.Ask(NUtil.Localize("PERIOD_ITEM_CHOICE"), GetPeriodItem);
    }

    public void GetPeriodItem()
    {
        // The take goes before the close, because OnNotify_Close clears the open ticket and the
        // picked index.
        PostChoices.Take();
        OnClick_Close();
    }

    public override void OnNotify_Close()
    {
        // Sets the ticket to null and the index to -1, so that a pick can't carry over to the next
        // ticket. The store's m_Send_TakeInstance is left as it is.
        NPostInven.sm_Instance?.ClearChoice();
        base.OnNotify_Close();
    }
}
