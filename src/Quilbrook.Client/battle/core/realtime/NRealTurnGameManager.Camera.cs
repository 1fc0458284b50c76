namespace Quilbrook.Battle;

// The battle's camera work. The tracks and the cinematic are optional: without them the camera chases the units freely.
public partial class NRealTurnGameManager
{
    private const float SwingSpeedBonus = 10;
    private const float SwingLift = 1.5f;
    private static readonly Vector3 VictoryEye = new(0, 3.5f, -13.5f);
    private static readonly Vector3 VictoryTarget = new(0, 1.2f, 0);

    /// <summary>The first wave's fly-in. Its events must call <see cref="OnPath_StarUp"/> and <see cref="OnEnd_IntroPathAni"/>.</summary>
    public CameraPath? m_CamIntroPath;

    /// <summary>The rail along which the camera follows the heroes.</summary>
    public CameraPath? m_CamGamePath;

    /// <summary>The camera cuts to the rail when the fly-in ends, instead of gliding there.</summary>
    public bool m_CamIntroCut;

    /// <summary>Played in place of the fly-in when there is none.</summary>
    public Timeline? m_CamIntroCutScene;

    /// <summary>Scenery that can hide the fight, and is put away while the player gives commands.</summary>
    public Node[] m_CoverObjList = [];

    /// <summary>1 from the cinematic's start until its end has been seen.</summary>
    private int m_CamIntroCutSceneState;

    public bool IsIntroTrackPlaying => m_CamIntroPath.Live?.Player?.IsPlaying == true;

    private CameraPath? GamePath => m_CamGamePath.Live is { Node.ActiveInHierarchy: true } path ? path : null;

    private bool IsIntroCameraPlaying =>
        (m_MainCamera.Live is { m_CamPath: not null } camera && camera.IsPlayPathAnimation()) || m_CamIntroCutScene.Live?.IsPlaying == true;

    /// <summary>The intro track's event for the moment from which the enemies are kept in view too.</summary>
    public void OnPath_Chase() => m_MainCamera.Live?.AddChaseList(Enemy?.StandingNodes ?? []);

    /// <summary>Hands the camera from the intro over to the rail.</summary>
    public void OnEnd_IntroPathAni()
    {
        m_CamIntroPath.Live?.Player?.Subject = null;
        if (GamePath is not { } rail || m_MainCamera.Live is not { } camera)
            return;

        camera.m_CamPath = rail;
        RideRail(camera, rail);
        if (m_CamIntroCut)
            camera.AttachCamOnPath();
    }

    public override void SetVictoryCamera()
    {
        var centre = NCardManager.LastFightCentre;
        m_MainCamera.Live?.SetCameraMove(centre + VictoryEye, centre + VictoryTarget, false, 0);
    }

    public void ShowCoverObjList(bool show)
    {
        foreach (var cover in m_CoverObjList)
            cover.Live?.Active = show;
    }

    /// <summary>Starts the stage's fly-in or cinematic; false when it has neither.</summary>
    private bool PlayStageIntro()
    {
        if (m_CamIntroPath.Live is { Node.ActiveInHierarchy: true } track)
        {
            if (m_MainCamera.Live is { } camera)
            {
                camera.SetCameraPathChase(track, true);
                camera.m_NextCameraState = NCameraState.CameraState_None;
                camera.SetCameraNone();
            }
            track.Player?.Play();
            return true;
        }

        if (m_CamIntroCutScene.Live is not { Node.ActiveInHierarchy: true } cinematic)
            return false;
        m_CamIntroCutSceneState = 1;
        cinematic.Play();
        OnPath_StarUp();
        return true;
    }

    private void WatchIntroCinematic()
    {
        if (m_CamIntroCutSceneState != 1 || m_CamIntroCutScene.Live is not { IsPlaying: false } cinematic)
            return;
        m_CamIntroCutSceneState = 0;
        cinematic.Stop();
        OnEnd_IntroPathAni();
    }

    private void FollowHeroes()
    {
        if (m_MainCamera.Live is not { } camera)
            return;
        if (GamePath is not { } rail)
            camera.SetCameraChase(true, false, false);
        else if (!IsIntroTrackPlaying)
            RideRail(camera, rail);
    }

    private static void RideRail(NMainCamera camera, CameraPath rail)
    {
        if (rail.Player is { } player)
            (player.Orientation, player.Target) = (PathOrientation.Target, camera.CamTarget);
        camera.SetCameraPathChase(rail, false);
    }

    /// <summary>Moves along the rail to where both sides are in view.</summary>
    private void SwingCameraToFight(NMainCamera camera)
    {
        if (GamePath is not { } rail)
            return;

        var lookAt = camera.GetElementsBounds(camera.m_ChaseList).Center + camera.m_ChaseTarOffset;
        var eye = camera.GetPathPos(lookAt) + Vector3.Up * SwingLift;
        camera.m_CamPath = rail;
        camera.SetCamTargetMaxDist();
        camera.m_AddCameraSpeed = SwingSpeedBonus;
        camera.SetCameraMove(eye, lookAt, true, 0);
    }
}
