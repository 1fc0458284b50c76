/*
 * Draws one entry of a recipe or material list and answers its buttons. The UpdateGui overloads
 * build on each other: the material form calls the recipe form if the material has a recipe of its
 * own, and otherwise the item form; the recipe form calls the item form and then fills
 * m_ChildListGui; the form without arguments writes the counts. What is held, chosen and selected
 * comes from the bag. The buttons open dialogs or pass combine_data to the making screen.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>
/// One entry of a recipe list. A recipe entry shows the result, whether the bag can make it now and its materials; a material
/// entry shows the material with its chosen and owned count and the ways to look at it, find it, choose it or make it.
/// </summary>
public partial class NItemCombineObject : Component
{
    public NUpdateItemInfo? m_ItemInfo;
    public Node? m_PossibleIcon;
    public Label? m_ItemNameNeedCount;
    public Button? m_CombineRefreshButton;
    public Node? m_CollectButton;
    public Node? m_DecomPositionButton;
    public NItemCombineListGui? m_ChildListGui;
    public Label? m_ItemDesc;
    public Node? m_objSelect;

    private Dictionary<ulong, int> m_MatItmeList = [];
    private NItemCombineData.NItemCombineMaterialData? m_matData;
    private bool m_bPossible;

    public NItemCombineData? combine_data { get; set; }
    public NItemData? item_data { get; set; }
    public Dictionary<ulong, int> MatItmeList => m_MatItmeList;
    public NItemCombineData.NItemCombineMaterialData? MatData => m_matData;
    public bool isPossible => m_bPossible;

    /// <summary>The quiet colour in which the count held follows the count chosen.</summary>
    private const string HeldColor = "A9B1D0";

    private static NItemInven? Bag => NItemInven.sm_Instance;

    /// <summary>The recipe form. An entry that shows the recipe already is left alone unless told to refresh.</summary>
    public void UpdateGui(NItemCombineData? recipe, bool refresh)
    {
        // Without refresh, m_bPossible and the child list keep their last state even if the bag
        // has changed since. A null recipe gets past this test and clears the entry.
        if (!refresh && recipe is not null && combine_data == recipe)
            return;
        combine_data = recipe;
        UpdateGui(recipe?.m_ItemData);
        // Comparing with true makes a missing recipe count as not possible, as does a missing bag.
        m_bPossible = Bag is { } bag && recipe?.CombineCheck_I_G(bag.m_ItemMap, []) == true;
        m_PossibleIcon?.Active = m_bPossible;
        // The child list fills its entries through the material form, which can come back here;
        // the nesting ends at an entry that has no child list.
        m_ChildListGui?.UpdateGui(recipe?.m_ItemCombineMaterialList, recipe?.m_ItemData?.m_ItemType ?? NItemType.None, refresh);
    }

    /// <summary>The material form. A material that a recipe makes shows that recipe, which its button can open.</summary>
    public void UpdateGui(NItemCombineData.NItemCombineMaterialData? material, bool refresh)
    {
        if (material is null)
            return;
        // Set before the counts are drawn, since the form without arguments reads the material
        // from here.
        m_matData = material;
        if (material.m_MaterialCombineIndex > 0)
        {
            var subRecipe = NDataManager.sm_Instance?.FindItemCombineDataMap(material.m_MaterialCombineIndex);
            // The user test stands before IsCheckUnLockContent, which therefore runs only while a
            // user instance exists.
            m_CombineRefreshButton?.Enabled =
                subRecipe is not null && subRecipe.IsActvie() && NUserInstance.sm_Instance is not null && subRecipe.IsCheckUnLockContent();
            // If the lookup found nothing, this passes null and so empties the recipe and the
            // item.
            UpdateGui(subRecipe, refresh);
        }
        else if (material.m_MaterialItemData is { } row)
        {
            m_CombineRefreshButton?.Enabled = false;
            UpdateGui(row);
        }
        UpdateGui();
        // Fills combine_data only while it is null, so a recipe found above stays; after a failed
        // lookup the entry points to the recipe that owns the material.
        combine_data ??= material.m_OwnerData;
    }

    /// <summary>The slot form.</summary>
    public void UpdateGui(NItemData? row)
    {
        item_data = row;
        m_ItemInfo?.Item_Data = row;
        if (row is { m_ItemType: NItemType.HBoxLottery or NItemType.DBoxLottery })
            m_ItemDesc?.Text = row.GetItemDescNS();
    }

    /// <summary>The chosen and needed count, and what the bag holds besides.</summary>
    public void UpdateGui()
    {
        // An entry that was never given a material has no counts to show and leaves here.
        if (m_ItemNameNeedCount is null || m_matData?.m_MaterialItemData is not { } row)
            return;
        var (chosen, total) = (0, 0);
        Bag?.CombineMaterialCount(row.m_ItemIndex, ref chosen, ref total);
        var need = m_matData.m_MaterialItemCount;
        // Caps the chosen count but not the held one: with 5 chosen, 3 needed and a total of 8,
        // the label reads 3/3 followed by the held text for 8. With a total of 0 the held text is
        // left out.
        chosen = Math.Min(chosen, need);
        m_ItemNameNeedCount.Text =
            total < 1
                ? Invariant.Format("{0}/{1}", chosen, need)
                : Invariant.Format("{0}/{1}{2}", chosen, need, $"  [{HeldColor}]{NUtil.Localize("Label_Enhance_KeepItem", total)}");
    }

    /// <summary>The materials of a lottery box are found by decomposing, not in stages.</summary>
    public void UpdateDecompositionButton(NItemType resultType)
    {
        var box = resultType is NItemType.HBoxLottery or NItemType.DBoxLottery;
        m_CollectButton?.Active = !box;
        m_DecomPositionButton?.Active = box;
    }

    /// <summary>
    /// Takes over the caller's dictionary itself, not a copy, so later changes to it show here.
    /// Once the entry holds a list with something in it, further calls are ignored.
    /// </summary>
    public void SetMatList(Dictionary<ulong, int> materials)
    {
        if (materials.Count > 0 && m_MatItmeList.Count == 0)
            m_MatItmeList = materials;
    }

    /// <summary>
    /// Compares the item as well as the recipe, because a material entry can carry its owner's
    /// recipe in combine_data. When that recipe is chosen, the entry of the result is marked and
    /// the material's is not.
    /// </summary>
    protected override void OnFrame() =>
        m_objSelect?.Active =
            Bag?.SelectCombineData is { } chosen && combine_data == chosen && item_data is not null && item_data == chosen.m_ItemData;

    public void OnClick_Show() => NSceneItemMakeRootGuiV3.sm_Instance?.SetCombineData(combine_data, first: true);

    public void OnClick_ShowMat() => NSceneItemMakeRootGuiV3.sm_Instance?.SetCombineData(combine_data, first: false);

    public void OnClick_ShowItemInfo()
    {
        if (m_ItemInfo is not null)
        {
            // Closes the information panel already open before the next one is opened.
            NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
            if (Dialogs.Open<NPanelItemInfoDlgGui>(NPanelItemInfoDlgGui.Key) is { } dialog)
                dialog.StartRoutine(dialog.UpdateItemDataCo(m_ItemInfo.Item_Data));
        }
        // Runs even when the entry has no item slot, so the recipe dialog closes either way.
        NItemCombineInfoDlg.sm_Instance?.OnClick_Close();
    }

    public void OnClick_TryCollect()
    {
        if (item_data is not { } row)
            return;
        // On success the recipe dialog closes. Otherwise ToldWhereToGet gets its turn, and the box
        // with OpenCollect's message follows only if it returns false.
        if (NPanelItemInfoBaseGui.OpenCollect(row, out var message))
        {
            NItemCombineInfoDlg.sm_Instance?.OnClick_Close();
            return;
        }
        if (!NPanelItemInfoBaseGui.ToldWhereToGet(row))
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Collection_Item"), NUtil.Localize(message));
    }

    /// <summary>
    /// Items of type Material are turned away first, even when the bag holds them. Others need a
    /// copy in the bag before the picker opens, and the picker receives this entry together with
    /// the row.
    /// </summary>
    public void Onclick_UseMaterialCheck()
    {
        if (Bag is not { } bag)
            return;
        if (item_data is { m_ItemType: NItemType.Material })
            Tell("Message_Item_Combine_Stone");
        else if (
            m_ItemInfo is not null
            && item_data is { } row
            && bag.FindItemInstByIndex(row.m_ItemIndex) is not null
            && Dialogs.Open<NItemCombineUseMaterialGui>(NItemCombineUseMaterialGui.Key) is { } picker
        )
            picker.UpdateGui(this, row);
        else
            Tell("Message_Item_Combine_NogetItem");

        static void Tell(string key) => NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Item_Combine_Name"), NUtil.Localize(key));
    }

    /// <summary>
    /// Only asks; GoDecompostion does the work if the box calls it back.
    /// </summary>
    public void OnClick_Decomposition() =>
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Message_Item_Decomposition_MoveHelp"),
            this,
            nameof(GoDecompostion)
        );

    public void GoDecompostion()
    {
        if (item_data is not { } row)
            return;
        // The category is stored before ChangeToItem, so that it is in place when the screen
        // changes.
        NConfigManager.ItemCategory = row.m_ItemType == NItemType.MaterialDevilStone ? 4 : 0;
        NItemMakeManager.sm_Instance?.ChangeToItem();
    }
}
