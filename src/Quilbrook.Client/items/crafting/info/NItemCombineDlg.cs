/*
 * Shows a single item and offers two ways to get it, by combining it or by going to a stage that
 * gives it. Assigning ItemData starts a redraw on an active node, and UpdateItemCombineDlg sets
 * the controls from the row and the condition flags. Combining asks first, then
 * OnChange_CombineStage hands the recipe to the bag and changes the screen. Both ways destroy the
 * dialog on success.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One item with a way to combine it and a way to where the adventure gives it. Whoever shows it sets its conditions.</summary>
public partial class NItemCombineDlg : NGuiBase
{
    public NUpdateItemInfo? m_UpdateItemInfo;
    public Button? m_btnCombine;
    public Button? m_btnCollect;
    public Label? m_txGold;
    public Label? m_txCombineNotice;
    public Label? m_txCollectNotice;
    public Node? m_GoldPriceObj;
    /// <summary>
    /// Setting this or m_CanItemCombine redraws nothing; the values count when UpdateItemCombineDlg
    /// next runs.
    /// </summary>
    public bool m_CombineCondition;
    public bool m_CanItemCombine;
    public NItemCombineData? m_ItemCombineData;

    private NItemData? m_ItemData;

    public static NItemCombineDlg? sm_Instance => Current<NItemCombineDlg>.Instance;

    public NItemData? ItemData
    {
        get => m_ItemData;
        set
        {
            m_ItemData = value;
            // On an inactive node the row is only stored, and the controls keep their state until
            // the next update.
            if (Node.ActiveInHierarchy)
                StartRoutine(Redraw());
        }
    }

    public virtual void UpdateItemCombineDlg()
    {
        if (m_ItemData is not { } row)
            return;
        m_UpdateItemInfo?.Item_Data = row;
        // An item of grade 1 or below gets no combine button, price or notice, whatever the flags
        // say.
        var graded = row.m_ItemGrade > 1;
        m_txCombineNotice?.Node.Active = graded && !m_CombineCondition;
        m_btnCombine?.Enabled = graded && m_CombineCondition;
        m_GoldPriceObj?.Active = graded && m_CanItemCombine;
        m_txGold?.Node.Active = graded;
        var collect = CanAdventureForItemData();
        m_btnCollect?.Enabled = collect;
        m_txCollectNotice?.Node.Active = !collect;
    }

    /// <summary>Whether a stage of the adventure that the player has reached gives the item.</summary>
    public partial bool CanAdventureForItemData();

    public void OnClick_Combine() =>
        NYNMessageBox.OpenMessageBox(NUtil.Localize("아이템 조합"), NUtil.Localize("아이템조합여부"), this, nameof(OnChange_CombineStage));

    public void OnChange_CombineStage()
    {
        // The recipe goes to the bag before the screen changes, because this dialog and its copy
        // of the reference are then destroyed.
        NItemInven.sm_Instance?.SelectCombineData = m_ItemCombineData;
        NItemCombineManager.sm_Instance?.ChangeToItemCombinePresent();
        Node.Destroy();
    }

    public void OnClick_Collect()
    {
        if (m_ItemData is not { } row)
            return;
        if (NPanelItemInfoBaseGui.OpenCollect(row, out var message))
        {
            Node.Destroy();
            return;
        }
        // The general message appears only if ToldWhereToGet returns false.
        if (!NPanelItemInfoBaseGui.ToldWhereToGet(row))
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Collection_Item"), NUtil.Localize(message));
    }

    private IEnumerator Redraw()
    {
        UpdateItemCombineDlg();
        yield break;
    }
}
