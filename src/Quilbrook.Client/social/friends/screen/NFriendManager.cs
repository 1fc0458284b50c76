using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Social;

/// <summary>Runs the friend scene. Friends registered after the last look at the list are marked new.</summary>
public partial class NFriendManager : NManagerBase
{
    public static NFriendManager? sm_Instance => Current<NFriendManager>.Instance;

    /// <summary>The last friend the player had seen when the scene opened.</summary>
    public DateTime m_LastFriendTime { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_LastFriendTime = NConfigManager.LastFriendRegTime;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Friend);
        base.OnStart();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public void ChangeLobbyInvadeStage()
    {
        if (NSession.sm_Session is not { } session)
            return;
        session.m_SessionAction = NSessionAction.SessionAction_Invade;
        session.PushSceneStage(SceneStage_Invade);
        LoadToSceneStage(SceneStage_LobbyInvade);
    }
}
