/*
 * Opens a dialog for one item and fills it from a coroutine at the end of the frame.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Events;

/// <summary>Announces one item that the player has obtained.</summary>
public partial class NPanelGetItemDlgGui : NGuiBase
{
    public required Label m_TxMessage;
    public required NUpdateItemInfo m_UpdateItemInfo;
    public NItemInstance? m_ItemInst;

    public static void OpenItemGetDlg(NItemInstance? item)
    {
        if (Dialogs.Open<NPanelGetItemDlgGui>("bundle/gui/item/NPanelItemGetDlg") is not { } dialog)
            return;
        // Stored before the routine starts, because the routine reads the field and takes no
        // argument.
        dialog.m_ItemInst = item;
        dialog.StartRoutine(dialog.StartUpdateGui());
    }

    public IEnumerator StartUpdateGui()
    {
        yield return Wait.EndOfFrame;
        m_UpdateItemInfo.Item_Inst = m_ItemInst;
        // A null item still reaches the item panel, but the message keeps its earlier text.
        if (m_ItemInst is not null)
            m_TxMessage.Text = $"{NUtil.Localize("Label_Item_Get", m_ItemInst.GetItemName())}!";
    }
}
