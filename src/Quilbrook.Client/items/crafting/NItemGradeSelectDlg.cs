/*
 * Lets the player tick item grades and sends the choice to one of two places, decided by which
 * panel is open. OnStart sets the labels and, for the enhance screen, loads the stored ticks into
 * the toggles. The Toggle methods copy ticks into m_Grades and the two flags. OnClick_SelectOK
 * then either stores the toggles in NConfigManager or passes the copied state to the bag's
 * ItemGradeSelect, and closes.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>
/// Choosing items by grade: for the sale or the salvage it marks every item of the grades ticked; for the enhance screen it
/// keeps the grades that choosing for the player may take.
/// </summary>
public partial class NItemGradeSelectDlg : NGuiBase
{
    public Toggle?[] m_checkBtns = [];
    public Toggle? m_checkReinforceItem;
    public Toggle? m_checkMaterialItem;
    public Label? m_lbTitle;
    public Label? m_lbBtn;
    public Node? m_MaterialItemGroup;

    /// <summary>
    /// Shares its index with m_checkBtns: slot 0 is grade 1, slot 4 is grade 5.
    /// </summary>
    public readonly bool[] m_Grades = new bool[NConstantsCS.Restriction.MaxItemGrade];
    public bool m_ReinforceItem;
    public bool m_MaterialItem;

    /// <summary>
    /// The three tests form a fixed order, sale before salvage before enhance, and are evaluated
    /// anew at each use.
    /// </summary>
    private static bool ForSale => NItemSellInfoGui.sm_Instance is not null;

    private static bool ForSalvage => !ForSale && NItemDecompositionGui.sm_Instance is not null;

    private static bool ForEnhance => !ForSale && !ForSalvage && NSceneItemEnhanceRootGui.sm_Instance is not null;

    protected override void OnStart()
    {
        base.OnStart();
        var (title, button) =
            ForSale ? ("Label_Item_Batch_Select_Sell", "Label_Item_AllSell")
            : ForSalvage ? ("Label_Item_Batch_Select_Disassemble", "Label_Item_AllDecomposition")
            : ("Selet_Batch_Set", "Label_Setup");
        m_lbTitle?.Text = NUtil.Localize(title);
        m_lbBtn?.Text = NUtil.Localize(button);
        m_MaterialItemGroup?.Active = NItemDecompositionGui.sm_Instance is null && NSceneItemEnhanceRootGui.sm_Instance is null;
        // With fewer toggles than this index needs, the lookup gives null and the assignment is
        // skipped.
        m_checkBtns.ElementAtOrDefault(4)?.Node.Active = !NUserInstance.IsLockContent(NPolicyLockContent.ItemLegend);
        m_checkBtns.ElementAtOrDefault(5)?.Node.Active = !NUserInstance.IsLockContent(NPolicyLockContent.ItemMyth);
        if (!ForEnhance)
            return;
        foreach (var (toggle, grade) in m_checkBtns.Select((toggle, i) => (toggle, i + 1)))
            toggle?.Value = NConfigManager.GetSelectBatchGrade(grade);
        m_checkReinforceItem?.Value = NConfigManager.SelectBatchReinforce;
    }

    /// <summary>
    /// An index outside either array is ignored; a negative one finds no toggle.
    /// </summary>
    public void Toggle_SelectGrade(int index)
    {
        if (m_checkBtns.ElementAtOrDefault(index) is { } toggle && index < m_Grades.Length)
            m_Grades[index] = toggle.Value;
    }

    public void Toggle_ReinforceItem() => m_ReinforceItem = m_checkReinforceItem?.Value ?? false;

    public void Toggle_MaterialItem() => m_MaterialItem = m_checkMaterialItem?.Value ?? false;

    public void OnClick_SelectOK()
    {
        if (ForEnhance)
        {
            // Reads the toggles themselves, so ticks loaded by OnStart are stored again even if
            // the player touched nothing.
            foreach (var (toggle, grade) in m_checkBtns.Select((toggle, i) => (toggle, i + 1)))
                if (toggle is not null)
                    NConfigManager.SetSelectBatchGrade(grade, toggle.Value);
            NConfigManager.SelectBatchReinforce = m_checkReinforceItem?.Value ?? false;
        }
        else
            NPanelItemInvenGui.sm_Instance?.ItemGradeSelect(m_Grades, m_ReinforceItem, m_MaterialItem);
        // Goes past the override below, so the sale panel's UpdateCount is not called from here.
        base.OnClick_Close();
    }

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NItemSellInfoGui.sm_Instance?.UpdateCount();
    }
}
