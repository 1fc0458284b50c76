/*
 * Shows one skill of one unit in a popup that replaces any already open, and stops the time scale
 * meanwhile. The static open method closes the old popup, creates the new one and hands it the
 * unit and skill; OnStart stops time and OnDestroy restores the speed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Shows one skill of one unit, and holds the battle still unless the tactical mode already does.</summary>
public partial class NInGameSkillInfoPopup : NGuiBase
{
    public required NUpdateSkillInfo m_UpdateSkillInfo;

    public static NInGameSkillInfoPopup? sm_Instance => Current<NInGameSkillInfoPopup>.Instance;

    /// <summary>
    /// Without a tactical GUI the comparison is null against false, which is not true, so the popup
    /// then leaves time alone.
    /// </summary>
    private static bool OwnsTheClock => NTacticalSystemGui.sm_Instance?.IsOpenTacticalSystem() == false;

    public static void OpenInGameSkillInfoPopup(NPlayer nPlayer, NSkillInstance skillInst)
    {
        CloseInGameSkillInfoPopup();
        if (
            Dialogs.Overlay<NInGameSkillInfoPopup>(NConstants.NInGameSkillInfoPopup_Path, "OpenMessageBox") is
            { m_UpdateSkillInfo: var info }
        )
            (info.Player, info.Skill_Inst) = (nPlayer, skillInst);
    }

    public static void CloseInGameSkillInfoPopup() => sm_Instance?.OnClick_Close();

    protected override void OnStart()
    {
        base.OnStart();
        if (OwnsTheClock)
            NSession.TimeScale = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If a successor is already the instance when this popup is destroyed, restoring the speed
        // would set the battle running beneath it.
        var isReplaced = sm_Instance is { } open && open != this;
        if (OwnsTheClock && !isReplaced)
            NGameManager.RestoreGameSpeed();
    }
}
