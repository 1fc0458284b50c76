/*
 * Uses up an item after a yes or no question, except for a name change, which opens its own dialog
 * directly. For the rest, Try_ItemUse picks the question and the name of a Send method by item
 * type and stores the item's guid in the session. The answer runs that method, which finds the
 * item in the bag again, sends the request and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// Using up an item: boxes, experience and buffs after a question, a new name at once.
public abstract partial class NPanelItemInfoBaseGui
{
    public void Try_ItemUse(NItemInstance? item)
    {
        if (item is null)
            return;
        // Types not listed get an empty answer, for which nothing is asked or sent.
        var (question, answer) = item.GetItemType() switch
        {
            NItemType.InvenBox => (NUtil.Localize("Message_Question_InvenExtend"), nameof(SendUseBox)),
            NItemType.FormationBox => (NUtil.Localize("Message_Question_FormationEnhance"), nameof(SendUseBox)),
            NItemType.AccountExpItem => (NUtil.Localize("Message_Question_AccountExpItem", item.GetItemName()), nameof(SendUseBox)),
            NItemType.BuffItem => (NUtil.Localize("Message_Question_AccountExpItem", item.GetItemName()), nameof(SendUseBuff)),
            _ => ("", ""),
        };
        if (item.GetItemType() == NItemType.NickNameChange)
            OpenNickNameChange();
        else if (answer != "")
        {
            Session?.m_SelectItemGuid = item.m_ItemGuid;
            NYNMessageBox.OpenMessageBox(item.GetItemName(), question, this, answer);
        }
    }

    public virtual void SendUseBox()
    {
        // If the item is no longer in the bag when the answer comes, nothing is sent, but the
        // dialog still closes.
        if (Bag?.FindItemInst(Session?.m_SelectItemGuid) is { } item)
        {
            // This method answers for three types, so the type is read again from the item found
            // to choose the request.
            Func<NSession, IEnumerator>? use = item.GetItemType() switch
            {
                NItemType.InvenBox => session => session.Process_InvenBoxExtend(item),
                NItemType.FormationBox => session => session.Process_ItemFormationBox(item),
                NItemType.AccountExpItem => session => session.Process_ItemAccountExpItem(item),
                _ => null,
            };
            if (use is not null)
                NSession.Request(use);
        }
        CloseSelf();
    }

    public virtual void SendUseBuff()
    {
        if (Bag?.FindItemInst(Session?.m_SelectItemGuid) is { } item)
            NSession.Request(session => session.Process_BuffItemUse(item));
        CloseSelf();
    }

    public virtual void OpenNickNameChange()
    {
        NPanelNickNameChangeDlg.Open(Bag?.FindItemInst(Session?.m_SelectItemGuid));
        CloseSelf();
    }
}
