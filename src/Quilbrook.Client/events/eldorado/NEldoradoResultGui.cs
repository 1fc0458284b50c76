/*
 * Fills a dialog from the store's current room when it starts: the best item goes into a slot and
 * the winner's name into the notice. Closing it sends the exit request and then queues the exit
 * state on the scene's manager.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Events;

/// <summary>Names who won the room's best item; closing it leaves the room.</summary>
public partial class NEldoradoResultGui : NGuiBase
{
    public static NEldoradoResultGui? sm_Instance => Current<NEldoradoResultGui>.Instance;

    public required NUpdateItemInfo m_BestItem;
    public required Label m_lbNickNameNotice;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (NEventInven.sm_Instance?.CurrentRoom is not { } room)
            return;
        // Cleared first, so that a best item without item data leaves no earlier item in the slot.
        m_BestItem.ClearItemInfo();
        if (NDataManager.sm_Instance?.FindItemData(room.BestRewardID) is { } best)
            m_BestItem.Item_Inst = new NItemInstance(best);
        m_lbNickNameNotice.Text = NUtil.Localize("Eld_User_GetBestItem", room.PrizeWinner);
    }

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NEventInven.sm_Instance?.Request_EventEldoradoExit();
        // In the lobby the exit state is not queued, as no room is on screen to leave.
        if (NEldoradoManager.sm_Instance is { Current: not NEldoradoManager.Direct_State.Lobby } manager)
            manager.m_Next = NEldoradoManager.Direct_State.Room_Exit;
    }
}
