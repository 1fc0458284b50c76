/*
 * Steps through the vault's states with two fields, m_Current and m_Next. When neither the camera
 * nor a wait is running and the two differ, OnFrame makes the next state current and starts
 * DirectCo. That routine runs the state's action through Begin, plays its sound, waits, sets the
 * state that follows, and starts the camera move and the panel animation. Passing states chain on
 * by themselves, while Lobby and Room rest until something sets Next. All waits share
 * m_DirectWiatTime, which also blocks the back key.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Events;

/// <summary>
/// The treasure vault, where the room game is played: an entrance, the hall with the room list, the way into a room through
/// its door, the room, and the way out. Each state has a camera point, a sound, a wait and a panel animation; the next state
/// begins once all of them are over.
/// </summary>
public partial class NEldoradoManager : NManagerBase, IEldoradoScene
{
    /// <summary>
    /// The values from Enter to Room_Exit index the lists of camera points, speeds, waits and
    /// sounds, so a change of order here must be made in those lists too.
    /// </summary>
    public enum Direct_State
    {
        None = -1,
        Enter,
        Lobby_Enter,
        Lobby,
        Room_Enter,
        Room_Direct_Enter,
        Room,
        Room_Exit,
        Max,
    }

    private const int LastState = (int)Direct_State.Room_Exit;

    public static NEldoradoManager? sm_Instance => Current<NEldoradoManager>.Instance;

    public Direct_State m_Current = Direct_State.None;
    public Direct_State m_Next = Direct_State.None;
    public Timeline? m_EnterLobbyCut;
    public Animator? m_Door;
    public NMainCamera? m_MainCam;
    public List<Node> m_CamPos = [];
    public List<Node> m_CamTarPos = [];
    public List<float> m_CamSpeeds = [];
    public List<float> m_WaitTimes = [];
    public List<SoundClip> m_AudioClips = [];
    public float m_DirectWiatTime;
    public float m_DefaultSpeed;

    public Direct_State Current
    {
        get => m_Current;
        set => m_Current = value;
    }

    /// <summary>In a room only the way out is taken, in the hall only the way in; in between any state.</summary>
    public Direct_State Next
    {
        get => m_Next;
        set
        {
            // A refused value is dropped without notice and m_Next stays as it was: in Room,
            // asking for Lobby changes nothing, and in Lobby even Room_Direct_Enter is turned
            // down.
            var accepted = m_Current switch
            {
                Direct_State.Room => value == Direct_State.Room_Exit,
                Direct_State.Lobby => value == Direct_State.Room_Enter,
                _ => true,
            };
            if (accepted)
                m_Next = value;
        }
    }

    public float DirectWiatTime
    {
        get => m_DirectWiatTime;
        set => m_DirectWiatTime = value;
    }

    public override bool IsScenePresentation
    {
        // True while the camera moves or any wait is left; OnFrame and the way back both hold off
        // until it is false.
        get => m_MainCam is { m_CameraState: NCameraState.CameraState_Move } || m_DirectWiatTime > 0;
        set => base.IsScenePresentation = value;
    }

    private static NEventInven? Store => NEventInven.sm_Instance;

    private static NSceneEldoradoRootGui? Screen => NSceneEldoradoRootGui.sm_Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Eldorado);
        base.OnStart();
        Store?.Request_EventEldoradoInfo(isForce: true, isRefresh: false);
        m_Current = Direct_State.None;
        // A player who already has a valid room skips the entrance and the hall.
        m_Next = Store?.CurrentRoom is { IsEffectiveRoom: true } ? Direct_State.Room_Direct_Enter : Direct_State.Enter;
        // Kept for the states that have no speed of their own, since SetCamPos overwrites the
        // camera's speed.
        m_DefaultSpeed = m_MainCam?.m_CameraSpeed ?? 0;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Store?.Request_EventEldoradoInfo(isForce: false, isRefresh: false);
        m_DirectWiatTime = Math.Max(0, m_DirectWiatTime - Clock.Delta);
        if (IsScenePresentation || m_Current == m_Next)
            return;
        m_Current = m_Next;
        StartRoutine(DirectCo(m_Current));
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    private IEnumerator DirectCo(Direct_State state)
    {
        yield return Wait.EndOfFrame;
        var next = Begin(state);
        Screen?.InitGui(state);
        var index = Maths.Clamp((int)state, 0, LastState);
        if (m_AudioClips.ElementAtOrDefault(index) is { } clip)
            NAudioManager.sm_Instance?.Play(clip, Vector3.Zero, 1, clip.Name);
        // A listed wait replaces the cut's length that Begin set for Enter; without one, that
        // length stands and OnFrame counts it down.
        if (m_WaitTimes.ElementAtOrDefault(index) is > 0 and var wait)
        {
            m_DirectWiatTime = wait;
            yield return Wait.Seconds(wait);
            m_DirectWiatTime = 0;
        }
        // A resting state leads to itself and leaves Next alone, so a room entry asked for during
        // the hall's wait is not lost. No yield follows, so the camera and the panels are under
        // way before OnFrame can act on the new state.
        if (next != m_Current)
            Next = next;
        if (m_Current != Direct_State.Enter)
            SetCamPos(m_Current);
        // The longer time wins: with 3 seconds of the cut left and a panel animation of 0.5, the
        // next state still waits 3.
        if (Screen is { } screen)
            m_DirectWiatTime = Math.Max(m_DirectWiatTime, screen.SetTweenGui(m_Current));
    }

    /// <summary>The state's own action, and the state it leads to.</summary>
    private Direct_State Begin(Direct_State state)
    {
        switch (state)
        {
            case Direct_State.Enter:
                m_EnterLobbyCut?.Play();
                m_DirectWiatTime = m_EnterLobbyCut?.Duration ?? 0;
                return Direct_State.Lobby_Enter;
            case Direct_State.Lobby_Enter:
                return Direct_State.Lobby;
            case Direct_State.Room_Enter or Direct_State.Room_Direct_Enter:
                m_Door?.SetInt("aniState", 1);
                return Direct_State.Room;
            // The way out leads straight to Lobby and passes over Lobby_Enter.
            case Direct_State.Room_Exit:
                m_Door?.SetInt("aniState", 2);
                return Direct_State.Lobby;
            // Lobby and Room return themselves, which ends the chain.
            default:
                return state;
        }
    }

    public void SetCamPos(Direct_State state)
    {
        if (m_MainCam is null)
            return;
        // None is clamped to the first entry and Max to the last. A list too short for the index
        // yields a default: the speed falls back to the one saved at start, and the camera stays
        // put unless both its points exist.
        var index = Maths.Clamp((int)state, 0, LastState);
        m_MainCam.m_CameraSpeed = m_CamSpeeds.ElementAtOrDefault(index) is > 0 and var speed ? speed : m_DefaultSpeed;
        if (m_CamPos.ElementAtOrDefault(index) is { } eye && m_CamTarPos.ElementAtOrDefault(index) is { } look)
            m_MainCam.SetCameraMove(eye.Position, look.Position);
    }

    /// <summary>Back leaves the room first, and the vault from its hall.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || IsScenePresentation)
            return;
        // The exit is requested whenever a room is held, whatever the state. Only in Room does the
        // scene stay, to play the way out; from any other state the vault itself is left.
        if (Store?.CurrentRoom is not null)
            Store.Request_EventEldoradoExit();
        if (m_Current == Direct_State.Room)
        {
            m_Next = Direct_State.Room_Exit;
            return;
        }
        ChangeToPoppedStageOrAdventure();
    }
}
