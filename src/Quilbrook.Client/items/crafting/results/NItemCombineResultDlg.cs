/*
 * Shows one made item, which comes either from the first entry of the session's selected items on
 * creation or from a caller through Result or ResultCo.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>What a make produced: the item in its slot, with its name.</summary>
public partial class NItemCombineResultDlg : NGuiBase
{
    public NUpdateItemInfo? m_ItemInfo;
    public Label? m_lbItemName;

    public static NItemCombineResultDlg? sm_Instance => Current<NItemCombineResultDlg>.Instance;

    protected override void OnCreate()
    {
        if (NSession.sm_Session?.m_SelectItemInstList is [var first, ..])
            Result(first);
    }

    public void Result(NItemInstance? item) => StartRoutine(ResultCo(item));

    public IEnumerator ResultCo(NItemInstance? item)
    {
        // The slot and label change only after the frame ends, so they can't be read back right
        // after Result returns.
        yield return Wait.EndOfFrame;
        if (item is null || m_ItemInfo is null)
            yield break;
        m_ItemInfo.Item_Inst = item;
        m_lbItemName?.Text = item.GetItemName();
    }

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NItemEnhancePresentManager.sm_Instance?.ChangePreStage();
    }
}
