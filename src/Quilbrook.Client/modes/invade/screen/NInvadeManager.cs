using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Modes;

/// <summary>Runs the invasion's scene: the base and its troops, the dialogs of the base, and the ways to the hero and the battle.</summary>
public partial class NInvadeManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/invade/NSceneInvadeRootGuiPreFab_Global";

    public static NInvadeManager? sm_Instance => Current<NInvadeManager>.Instance;

    /// <summary>The defences, which the troops of a base found name, are read as the scene loads.</summary>
    [ModuleInitializer]
    internal static void ReadAhead() =>
        StageLoads.ReadAhead(SceneStage_Invade, () => NDataManager.StartReadAhead(data => [data.m_InvadeDefenceToolDataMap]));

    public override void OnBackKey()
    {
        if (NSceneInvadeRootGui.sm_Instance is { } screen)
            screen.ChangeToPreSceneStage();
        else
            ChangeToPreSceneStage();
    }

    public void ChangeToPreSceneStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeLobbyInvadeStage()
    {
        NSession.sm_Session?.m_SessionAction = SessionAction_Invade;
        LoadToSceneStage(SceneStage_LobbyInvade);
    }

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_Hero);

    public void EnterToGame() => LoadToSceneStage(SceneStage_GameLoading);

    protected override void OnCreate()
    {
        (m_MainGuiPath, m_TopMenu) = (RootGui_Path, NTopMenu.TopMenu_AS_G_R_D);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Invade);
        base.OnStart();
        NSession.Request(session => session.Process_InvadeInfo());
        ApplyTroopAction();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    /// <summary>A hero picked elsewhere for a troop is offered its free places; the other troop actions are done.</summary>
    private static void ApplyTroopAction()
    {
        if (NSession.sm_Session is not { } session)
            return;
        switch (session.m_SessionAction)
        {
            case SessionAction_TroopMove or SessionAction_TroopIn:
                NSceneInvadeRootGui.sm_Instance?.UpdateInvadeTroopIn(session.m_SessionAction == SessionAction_TroopMove);
                session.m_SessionAction = SessionAction_None;
                break;
            case SessionAction_TroopOut:
                session.m_SessionAction = SessionAction_None;
                break;
        }
    }
}
