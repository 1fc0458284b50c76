/*
 * Handles the taps on the invasion's main screen. The single search and the repeated invasion go
 * through the same gates in order: refused while a season is counted, then a question if a shield
 * is up, then one if the ore storage is full. Each gate either calls the next step directly or
 * passes it to a message box as the answer to yes, so declining ends the chain. The single search
 * ends in a match request, the repeated one in a further question and then AutoInvadeMatch. The
 * other buttons open dialogs, change the mode or leave.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Modes;

// The buttons of the invasion's screen: the search and the repeated invasion with their questions, and the base's dialogs.
public partial class NSceneInvadeRootGui
{
    /// <summary>The help page of the invasion in the policy's list.</summary>
    private const int HelpIndex = 22;

    private static NInvadeInven? Invasion => NInvadeInven.sm_Instance;

    /// <summary>
    /// Storage that holds exactly the maximum already counts as full. Without a store this is
    /// false, as is the shield check.
    /// </summary>
    private static bool IsStorageFull => Invasion is { } store && store.m_Gold_Ore >= store.GetGoldOreStorageMax();

    /// <summary>
    /// The shield is kept as the time it ends, so it is up while that lies after the present.
    /// </summary>
    private static bool IsShielded => Invasion is { } store && store.m_ShieldTime > NSession.TimeNow;

    public void OnClick_FindTheMatch()
    {
        if (RefusedWhileCounting())
            return;
        if (IsShielded)
            NMessageBoxYesNo.OpenMessageBoxYesNo(
                NUtil.Localize("Message_Invade_Shield_Release"),
                NEventDelegate.Of(this, nameof(OnFindTheMatch_ShieldRelease_Yes))
            );
        else
            OnFindTheMatch_ShieldRelease_Yes();
    }

    /// <summary>
    /// Runs either from the shield question's yes or directly when no shield is up, so it must not
    /// assume that a question was asked.
    /// </summary>
    public void OnFindTheMatch_ShieldRelease_Yes()
    {
        if (!IsStorageFull)
            OnFindTheMatch_Yes();
        else
            AskStorageFull(nameof(OnFindTheMatch_Yes));
    }

    public void OnFindTheMatch_Yes()
    {
        if (Invasion is { } store)
        {
            // The start dialog picks its target by this flag; left set from an earlier revenge, it
            // would show the revenge's opponent instead of the base found here.
            store.m_IsRevengeState = false;
            store.m_InvadeTargetInfo.Clear();
        }
        NSession.Request(session => session.Process_InvadeFindMatch(false));
    }

    /// <summary>Invades one base after another until the mine is full, with the player's consent to each question.</summary>
    public void OnClick_Consecutively()
    {
        if (RefusedWhileCounting())
            return;
        if (IsShielded)
            NMessageBoxYesNo.OpenMessageBoxYesNo(
                NUtil.Localize("Message_Invade_Shield_Release"),
                NEventDelegate.Of(this, nameof(AskShieldRelease_Yes))
            );
        else
            AskShieldRelease_Yes();
    }

    public void AskShieldRelease_Yes()
    {
        if (!IsStorageFull)
            AskAutoSet();
        else
            AskStorageFull(nameof(AskAutoSet));
    }

    public void AskAutoSet() =>
        NMessageBoxYesNo.OpenMessageBoxYesNo(NUtil.Localize("Invade_Consecutively_condition"), NEventDelegate.Of(this, nameof(AutoSet)));

    public void AutoSet()
    {
        if (NRepeatGameInven.sm_Instance is { } run)
        {
            // The mode and the stop options are set before AutoInvadeMatch is called below, so
            // that the run has its limits when it begins.
            run.SetRepeatGame(NGameMode.Invade);
            run.AddStopOption(StopOption.RepeatCount, 0);
            run.AddStopOption(StopOption.GoldOreMax, 1);
        }
        Invasion?.AutoInvadeMatch();
    }

    public void OnClick_TroopMode() => Check_ModeReservation((int)eMode.Troop);

    /// <summary>
    /// The dialog is kept in a field for the rest of the screen; it becomes null if there is no
    /// manager or the pushed dialog lacks the component.
    /// </summary>
    public void OnClick_OpenGather() =>
        m_InvadeGaterDlg = NInvadeManager
            .sm_Instance?.PushDialog(NConstants.NPanelInvadeGatherDlg_Path, CachingType.Mortality_LoadStep)
            ?.Get<NPanelInvadeGatherDlg>();

    public void OnClick_OpenGatheringEnhance() => NInvadeManager.sm_Instance?.PushDialog(NConstants.NPanelInvadeGatherEnhanceDlg_Path);

    public void OnClick_AutoTroop(int troopNo)
    {
        // The number from the button is cast as it is, so it must be a value of NTroopsNo.
        if (NInvadeManager.sm_Instance?.PushDialog(NConstants.NPanelAutoDeckDlg_Path)?.Get<NPanelAutoDeckDlg>() is { } dialog)
            dialog.SelectedTroopsNo = (NTroopsNo)troopNo;
    }

    public void OnClick_Help()
    {
        // When the help page does not open, the coming-soon notice takes its place.
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            ComingSoon.Show();
    }

    public void OnClick_Back() => ChangeToPreSceneStage();

    /// <summary>While a season is counted nothing is searched: the box says until when.</summary>
    private static bool RefusedWhileCounting()
    {
        // Both times in the message come from the store, so without one nothing is refused. True
        // means the box has been shown and the caller must stop.
        if (!NInvadeInven.IsSeasonCalculate || Invasion is not { } store)
            return false;
        NOkMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize(
                "Label_Invade_Season_Calculate",
                store.EndDT.ToString("HH:mm", Invariant.Culture),
                store.CalculateEndDT.ToString("HH:mm", Invariant.Culture)
            )
        );
        return true;
    }

    /// <summary>
    /// Takes the name of the method on this screen that a yes should run, which lets both chains
    /// share the question.
    /// </summary>
    private void AskStorageFull(string onYes) =>
        NYNMessageBoxV2.OpenMessageBox(NUtil.Localize("Label_Invade"), NUtil.Localize("Message_Invade_Already_GoldOre_Max"), this, onYes);
}
