using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

/// <summary>The hub scene, from which every mode and screen is opened. It also shows a base under invasion and a friend's lobby.</summary>
public abstract partial class NLobbyManager : NPreloadManager, ILobbyScene
{
    public string m_InvadeMusic = "";

    public static NLobbyManager? sm_Instance => Current<NLobbyManager>.Instance;

    public static void LoadLobbyLevel(int level) => AssetLoader.LoadLevel(SceneKeys.Lobby(level), isAdditive: false, isAsync: false);

    /// <summary>Runs the start-up sequence. It is safe to run again on a live lobby.</summary>
    public abstract void InitLobby();

    public abstract void OnTouch_Player(NPlayer? nPlayer);

    public partial void OpenEventWebPage(string url);

    public override void OnBackKey()
    {
        switch (NSession.sm_Session?.m_SceneStage)
        {
            case SceneStage_Lobby:
                NSceneLobbyRootGui.sm_Instance?.CloseTgFolder();
                NApplication.AskToQuit();
                break;
            case SceneStage_LobbyInvade:
                InitLobby();
                break;
            case SceneStage_LobbyVisit:
                ChangePreStage();
                break;
        }
    }

    protected override void OnStart()
    {
        var session = NSession.sm_Session;
        if (session?.m_SessionAction == NSessionAction.SessionAction_None)
        {
            session.m_ToSceneStage = SceneStage_None;
            session.ClearSceneStage();
            EnterStage(session, SceneStage_Lobby);
        }
        base.OnStart();
        if (DeckToStand is { } deck)
            BuildModelsAhead(deck);
        // The way from the village to the first battle is recorded, and compiled ahead in the next game's village.
        StartupJit.Then("battle");
        NSession.TimeScale = 1;
        NLoadingBlockGui.OpenLoadingBlockGui();
        if (session?.m_SessionAction == NSessionAction.SessionAction_Invade && m_InvadeMusic != "")
            NAudioManager.sm_Instance?.PlayMusic(AssetLoader.LoadAsset<SoundClip>(m_InvadeMusic));

        // The answer to the request runs the start-up sequence.
        if (NUserInstance.sm_Instance?.m_Tutolist is null)
            session?.StartRoutine(session.Process_TutorialList());
        else
            InitLobby();
    }

    protected static void EnterStage(NSession session, NSceneStage stage)
    {
        session.CurrentStage = stage;
        session.PushSceneStage(stage);
    }
}
