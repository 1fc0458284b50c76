/*
 * Handles the start dialog's buttons that lead elsewhere: sweeping, repeat play, drops,
 * mercenaries and changing heroes. Each handler checks its own conditions, and the first that
 * fails decides which message appears in place of the next dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Modes;

// The ways on to sweeps, repeat play and the other dialogs.
public partial class NStartAdventureGameDlg
{
    private const float ReopenDelay = 0.2f;

    /// <summary>Repeat play opens with this stage cleared.</summary>
    private const int RepeatPlayStage = 5;

    /// <summary>
    /// Without a user instance the comparison is with null and gives false, so the stars count as
    /// missing.
    /// </summary>
    private static bool HasAllStars =>
        NUserInstance.sm_Instance?.GetStageClearStar((int)BattleReport.StageIndex) >= NConstantsCS.AdventureDefine.MAX_CLEAR_STAR;

    public void OnClick_AdvTicket()
    {
        // IsLockContent returns true while the content is locked, and is asked here to tell the
        // player so itself.
        if (NUserInstance.IsLockContent(NPolicyLockContent.AdvClearTicket, openMessageBox: true))
            return;
        if (BattleReport.BaseDeck is [])
            NOkMessageBox.Notify("NeedToSetDeck");
        else if (!HasAllStars)
            NOkMessageBox.Notify("AdvClearTicket_Need_ThreeStar");
        else
            Dialogs.OpenOnce<NPanelAdvClearTicketPopup>("bundle/gui/adventure/NPanelAdvClearTicketPopup");
    }

    public void OnClick_Continue()
    {
        // A collection stage skips the progress and star checks. For others, progress 4 is refused
        // at once, while from 5 on the stars decide.
        if (IsCollectionStage)
            Push("bundle/gui/adventure/NAdventureGameContinueDlgV2");
        else if (MapPage.Progress < RepeatPlayStage)
            NOkMessageBox.Notify("Message_Adventure_NoContinue");
        else if (!HasAllStars)
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Message_Adv_EndlessBattle_Name"),
                NUtil.Localize("Message_Adventure_Need_ThreeStar")
            );
        else
            Push("bundle/gui/adventure/NAdventureGameContinueDlgPreFab");
    }

    public void OnClick_ContinueEpic() => Push("bundle/gui/adventure/NEpicDunContinueDlgPreFab");

    public void OnClick_DropItemDlg() => NAdventureDropItemDlgGui.Open(Stage);

    public void OnClick_Mecenary()
    {
        if (!NUserInstance.IsLockContent(NPolicyLockContent.Mercenary, openMessageBox: true))
            Dialogs.OpenOnce<NMercenaryDlg>(MercenaryKey);
    }

    /// <summary>The mercenaries' button shows, as the lobby's does, only while their content is open.</summary>
    private void ShowMercenaries()
    {
        // Asked without a message box, since this only sets what is visible; OnClick_Mecenary asks
        // again with one.
        foreach (var button in m_BtnMercenary)
            button.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Mercenary);
    }

    public void OnClick_ChangeHero() => NAdventureManager.sm_Instance?.ChangeToHero();

    private static void Push(string key) => NManagerBase.sm_BaseInstance?.PushDialog(key);
}
