/*
 * Lists the battle modes from a table that holds each one's name key, unlocking stage and the
 * lobby call that leads to it. On start the menu refreshes its locks and marks, then hides the
 * entries that the operator has switched off. Every click goes through Enter, which checks
 * admission, starts the change of scene, remembers the entry in sm_BattleMode and queues the menu
 * for the lobby. That field is static, so it outlives this menu and tells the next one where to
 * scroll.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using Content = Quilbrook.User.NPolicyLockContent;
using Stage = Quilbrook.User.NPolicyLockStage;

namespace Quilbrook.Lobby;

/// <summary>The list of battle modes. Leaving through an entry brings the player back to it, scrolled to that entry.</summary>
public partial class NBattleSelectDlgGui : NGuiBase
{
    /// <summary>
    /// The values from Tower to Babel, 0 to 8, index Modes, Locks and m_ModeGos, so all of them
    /// must keep the same order.
    /// </summary>
    public enum BattleMode
    {
        /// <summary>
        /// Lies outside every array, so UpdateCOC finds no entry for it and leaves the scroll
        /// position alone.
        /// </summary>
        None = -1,
        Tower,
        Pvp,
        Daily,
        Raid,
        RoadTrial,
        Invade,
        DeathTemple,
        Arena,
        Babel,
        Max,
    }

    /// <summary>By <see cref="BattleMode"/>.</summary>
    private static readonly Mode[] Modes =
    [
        new("Label_BattleMenu_Infinity", Stage.Tower_Infi, lobby => lobby.ChangeToInfinity()),
        new("Label_BattleMenu_PvP", Stage.Pvp, lobby => lobby.ChangeToChallenge()),
        new("Label_BattleMenu_Daily", Stage.Daily, lobby => lobby.ChangeToDaily()),
        new("Label_BattleMenu_Raid", Stage.Raid_Easy, lobby => lobby.ChangeToRaid()),
        new("Label_BattleMenu_RoadTrial", Stage.RoadTrial, lobby => lobby.ChangeToRoadTrial(), Content.RoadTrial),
        new("Label_BattleMenu_Invade", Stage.Invade, lobby => lobby.ChangeToInvade(), Content.Invade),
        new("Label_BattleMenu_Temple", Stage.DeathTemple, lobby => lobby.ChangeToSurvival(), Content.DeathTemple),
        new("Label_BattleMenu_Arean", Stage.Arena, lobby => lobby.ChangeToArena(), Content.Arena),
        new("Label_Babel_Mode", Stage.Babel, lobby => lobby.ChangeToBabel(), Content.Babel),
    ];

    /// <summary>The entry chosen last, until the next menu has scrolled to it.</summary>
    public static BattleMode sm_BattleMode = BattleMode.None;

    public required ScrollView m_Scroll;

    /// <summary>The entries, by <see cref="BattleMode"/>.</summary>
    public Node[] m_ModeGos = [];

    public required Node m_objNewRaid;
    public required Node m_objNewRoadTrial;
    public required Node m_InvadeNotify;

    public static NBattleSelectDlgGui? sm_Instance => Current<NBattleSelectDlgGui>.Instance;

    /// <summary>The menu has been built.</summary>
    private bool m_bInit;

    public bool Init => m_bInit;

    public static void RegistPopup() => NPopupManager.sm_Instance?.AddForLobby(NConstants.NBattleSelectDlgGui_Path);

    public void InitBattleMenu()
    {
        // Without a user the locks and the raid mark keep the state they already had.
        if (NUserInstance.sm_Instance is { } user)
        {
            UpdateLocks(user);
            m_objNewRaid.Active = user.ShowRaid;
        }
        m_InvadeNotify.Active = NRtLobbyManager.sm_RtInstance?.InvadeBurnList is not null;
        m_objNewRoadTrial.Active = NRoadTrialInven.sm_Instance is { m_NewRewardFlag: true };
        m_Scroll.ResetPosition();
        // The jump is put off because OnStart hides entries only after this method returns, and
        // because the scroll has just been reset.
        StartRoutine(UpdateCOC_Co());
        m_bInit = true;
    }

    /// <summary>Scrolls to the entry chosen last.</summary>
    public void UpdateCOC()
    {
        if (m_ModeGos.ElementAtOrDefault((int)sm_BattleMode) is not { } entry)
            return;
        // Cleared once used, so that a menu opened later without a choice starts from the reset
        // position.
        sm_BattleMode = BattleMode.None;
        m_Scroll.JumpTo(entry);
    }

    public void OnClick_Infinity() => Enter(BattleMode.Tower);

    public void OnClick_Pvp() => Enter(BattleMode.Pvp);

    public void OnClick_Daily() => Enter(BattleMode.Daily);

    public void OnClick_Raid() => Enter(BattleMode.Raid);

    public void OnClick_RoadTrial() => Enter(BattleMode.RoadTrial);

    public void OnClick_Invade() => Enter(BattleMode.Invade);

    public void OnClick_Survival() => Enter(BattleMode.DeathTemple);

    public void OnClick_Arena() => Enter(BattleMode.Arena);

    public void OnClick_Babel() => Enter(BattleMode.Babel);

    protected override void OnStart()
    {
        base.OnStart();
        InitBattleMenu();
        // An entry without a switch always shows. Zip stops at the shorter list, so nodes beyond
        // the table are left untouched.
        foreach (var (mode, entry) in Modes.Zip(m_ModeGos))
            entry.Active = mode.Switch is not { } content || !NUserInstance.IsLockContent(content);
    }

    private static void Enter(BattleMode battleMode)
    {
        var mode = Modes[(int)battleMode];
        // Staff skip both the operator's switch and the unlocking stage.
        if (!Gates.IsStaff && !mode.AdmitsPlayer())
            return;
        if (NLobbyManager.sm_Instance is { } lobby)
        {
            // Must run before the fade is checked, since the fade is the sign that the change has
            // begun.
            mode.Go(lobby);
            // A mode that could not be loaded is not one to come back from.
            if (!lobby.IsScreenFadePresent())
                return;
        }
        sm_BattleMode = battleMode;
        RegistPopup();
    }

    private IEnumerator UpdateCOC_Co()
    {
        // By the end of the frame the entries have been shown or hidden, so the jump works on the
        // final list.
        yield return Wait.EndOfFrame;
        UpdateCOC();
    }

    /// <param name="Switch">The content with which the operator can take the mode away.</param>
    private sealed record Mode(string NameKey, Stage UnlockedBy, Action<NLobbyManager> Go, Content? Switch = null)
    {
        /// <summary>
        /// The switch is asked first, and a refusal there ends the check before the stage is looked
        /// at. A mode without a switch, such as Raid, depends on its stage alone.
        /// </summary>
        public bool AdmitsPlayer() => (Switch is not { } content || Gates.Admits(content)) && Gates.Admits(NameKey, UnlockedBy);
    }
}
