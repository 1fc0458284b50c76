using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Lobby;

// The camera: on the whole deck, or close to the hero that was tapped.
public partial class NRtLobbyManager
{
    private const float ReturnDelay = 0.01f;
    private static readonly Vector3 DeckViewDirection = new(0, 1.3f, -10);
    private static readonly Vector3 DeckViewCentre = new(0, 1.3f, 0);

    public required NMainCamera m_MainCamera;

    /// <summary>Where the camera stands for the hero of each slot.</summary>
    public Node[] m_DeckCamPosList = [];

    /// <summary>Without one, the camera never returns to the whole deck by itself.</summary>
    public Timeline? m_StartUpCutScene;

    private bool m_ReturnMainCam;
    private float m_ReturnMainCamTime;
    private Routine? m_CamFocus;
    private NPlayerDetailShortCutGui? m_NPlayerDetailShortCutGui;

    /// <summary>Fits the camera to all the slots.</summary>
    public void InitMainCameraPosition()
    {
        m_MainCamera.SetCameraFit([.. m_SpawnObjList.Select(slot => slot.Node)], 0, DeckViewDirection, DeckViewCentre);
        m_NPlayerDetailShortCutGui.Live?.Node.Active = false;
    }

    public void ReturnMainCameraPosition(float wait, bool returns) => (m_ReturnMainCamTime, m_ReturnMainCam) = (wait, returns);

    public override void OnNotify_SimpleTap(Node? pickedObject) => ReturnMainCameraPosition(ReturnDelay, true);

    public override void OnTouch_Player(NPlayer? nPlayer)
    {
        if (nPlayer.IsMissing)
            return;
        StopRoutine(m_CamFocus);
        m_CamFocus = StartRoutine(Focus(nPlayer));
    }

    /// <summary>A close-up ends with the hero that it shows.</summary>
    public override void DestroyMainTroops()
    {
        base.DestroyMainTroops();
        if (m_NPlayerDetailShortCutGui.Live is { Node.Active: true })
            InitMainCameraPosition();
    }

    /// <summary>Moves the camera to a slot's marker, or to the origin when there is none.</summary>
    internal void LookFromSlot(int slot, Vector3 target) =>
        m_MainCamera.SetCameraMove(m_DeckCamPosList.ElementAtOrDefault(slot)?.Position ?? Vector3.Zero, target);

    private void PlayStartUpCutScene()
    {
        m_StartUpCutScene?.Play();
        ReturnMainCameraPosition(0, true);
    }

    private void UpdateCameraReturn()
    {
        if (m_StartUpCutScene is not { IsPlaying: false } || !m_ReturnMainCam || (m_ReturnMainCamTime -= Clock.Delta) > 0)
            return;
        ReturnMainCameraPosition(0, false);
        InitMainCameraPosition();
    }

    /// <summary>The camera stays on the hero until the background is tapped.</summary>
    private IEnumerator Focus(NPlayer hero)
    {
        while (m_StartUpCutScene is { IsPlaying: true })
            yield return Wait.EndOfFrame;
        LookFromSlot(Array.IndexOf(m_SpawnObjList, hero), hero.GetHitPosition());
        ReturnMainCameraPosition(0, false);
        hero.Greet();
        if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Lobby)
            ShowShortCut(hero);
    }

    private void ShowShortCut(NPlayer hero)
    {
        m_NPlayerDetailShortCutGui =
            m_NPlayerDetailShortCutGui.Live ?? Dialogs.Create<NPlayerDetailShortCutGui>(NConstants.NNPlayerDetailHeadUpGui_Path);
        if (m_NPlayerDetailShortCutGui is not { } shortCut)
            return;
        (shortCut.m_Player, shortCut.Node.Active) = (hero, true);
        foreach (var tween in shortCut.Node.GetAllInChildren<Tween>())
            tween.Restart();
    }
}
