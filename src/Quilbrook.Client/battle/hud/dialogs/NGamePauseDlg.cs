/*
 * Stops the battle's time while the dialog is open and lets the player leave after a confirmation.
 * OnStart sets the pause flag and the camera lock, OnFrame holds the time scale at 0, and
 * OnDestroy releases them. Leaving runs from OnClick_Exit through a question box to OnExitGame,
 * which can still refuse because of the tutorial.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Holds the battle still, and offers to leave it.</summary>
public partial class NGamePauseDlg : NGuiBase
{
    /// <summary>Up to this step of the tutorial a battle cannot be left.</summary>
    private const int LastBindingTutorial = 14;

    public static NGamePauseDlg? sm_Instance => Current<NGamePauseDlg>.Instance;

    private static bool IsDecided => NGameManager.sm_GameManager is { HasBeenWon: true };

    public void OnClick_Exit()
    {
        // A battle already won is asked about as mode None, which falls through to the general
        // exit text.
        var text = NUtil.Localize(ExitTextKey(IsDecided ? NGameMode.None : BattleStatus.Mode));
        if (!IsDecided && RepeatPlay.IsRunning)
            text += $"\n{NUtil.Localize("Message_InGame_CancleAutoRepeat")}";
        NYNMessageBox.Ask(text, OnExitGame);
    }

    public void OnExitGame()
    {
        // Step 14 is still refused and 15 passes. Without a user instance the comparison with null
        // is false, so leaving is allowed.
        if (NUserInstance.sm_Instance?.GetLastTutorialIndex() <= LastBindingTutorial)
        {
            NOkMessageBox.Notify("Message_Tutorial_Cant_ExitGame");
            return;
        }
        RepeatPlay.Stop();
        // Only an undecided battle is told that the player left; the stage change below happens
        // either way.
        if (!IsDecided)
            NGameManager.sm_GameManager?.OnGameExitGame();
        NGameManager.sm_GameManager?.ChangePreStage();
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        NGameOption.sm_Instance?.GamePause = true;
        NCameraDragGui.sm_Instance?.m_Lock = true;
    }

    protected override void OnFrame()
    {
        // Checked every frame, so a time scale that changes while the dialog is open goes back to
        // 0.
        if (NSession.TimeScale != 0)
            NSession.TimeScale = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // While monopoly time is left, the battle gets its time scale call and GamePause is not
        // touched here. With the tactical screen open neither branch runs, so the flag stays as it
        // was.
        if (NGameManager.sm_GameManager is { m_MonopolyTime: > 0 } battle)
            battle.SetMonopolyTimeScale(false);
        else if (!NGameManager.IsTacticalScreenOpen)
            NGameOption.sm_Instance?.GamePause = false;
        NCameraDragGui.sm_Instance?.m_Lock = false;
        NPanelDeckAbilityGuiDlg.sm_Instance?.m_Pause = false;
    }

    private static string ExitTextKey(NGameMode mode) =>
        mode switch
        {
            NGameMode.GuildWar => "Message_GuildWar_Exit",
            NGameMode.Challenge or NGameMode.PvPManual => "Message_Challange_Exit",
            NGameMode.GameView => "Message_Option_ExitGame_BattleTest",
            NGameMode.PvPFriend => "Message_Friend_Pvp_Exit",
            _ => "Message_Option_ExitGame",
        };
}
