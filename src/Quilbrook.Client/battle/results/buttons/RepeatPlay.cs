using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>What the battle screen and the result screens ask about a run of repeat play.</summary>
internal static class RepeatPlay
{
    public static bool IsRunning => NRepeatGameInven.sm_Instance?.IsRepeatGame(BattleStatus.Mode) == true;

    public static void Stop() => NRepeatGameInven.sm_Instance?.StopRepeatGame();

    /// <summary>True when there is no run to break off. Otherwise the player is asked, and a yes calls the screen's method.</summary>
    public static bool MayLeave(NGameMode mode, Component screen, string method)
    {
        if (NRepeatGameInven.sm_Instance is not { } run || !run.IsRepeatGame(mode) || run.IsStopOptionSatisfaction)
            return true;
        AskToStop(screen, method);
        return false;
    }

    public static void AskToStop(Component screen, string method) =>
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Message_Adventure_OffContinue"),
            screen,
            method
        );
}
