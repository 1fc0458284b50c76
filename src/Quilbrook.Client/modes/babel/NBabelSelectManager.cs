/*
 * Runs the babel tower's scene, its camera and its haze. MoveHeightCamera turns a clear step into
 * a point between the first floor and the top, brings the camera there and prepares a colour
 * blend, which OnFrame carries on frame by frame until it is complete. The two work together
 * through m_FogProc, the elapsed time and the from and to colours. The deck scene's manager only
 * hands its troop type and stage to its base.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the babel tower's scene: a column of a hundred floors, with the camera and the haze's colour at the floor looked at.</summary>
public partial class NBabelSelectManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/babel/NSceneBabelSelectRootGui";

    public required NMainCamera m_MainCamera;
    public Vector3 m_CamTargetOffset;
    public Vector3 m_CamOffset;

    /// <summary>The lowest and the highest camera height.</summary>
    public Vector2 m_CamHeightMinMax;

    /// <summary>The points of the first floor and of the top.</summary>
    public Node? m_StartFloor;
    public Node? m_EndFloor;
    public Node? m_SkyRoot;
    public Color m_StartFog = Color.White;
    public Color m_EndFog = Color.White;
    public float m_FogChangeDuration = 1;

    public int m_LastClearStep;
    public bool m_FogProc;
    public float m_FogProcTime;
    public Color m_FromFogColor = Color.White;
    public Color m_ToFogColor = Color.White;
    public Renderer? m_SkyRenderer;

    public static NBabelSelectManager? sm_Instance => Current<NBabelSelectManager>.Instance;

    /// <summary>Brings the camera to a floor, and the haze and the sky towards that height's colour.</summary>
    public void MoveHeightCamera(bool move, int clearStep)
    {
        // Both end points are needed to place a floor; without either, camera and haze stay as
        // they are.
        if (m_StartFloor is null || m_EndFloor is null)
            return;
        m_LastClearStep = clearStep;
        // Step 25 of the hundred floors gives 0.25, and steps outside the tower stay at its ends.
        // The cast to float matters, as whole-number division would give 0 for each floor below
        // the top.
        var share = Maths.Clamp01(clearStep / (float)NConstantsCS.BabelDefine.MAX_FLOOR);
        var floor = Vector3.Lerp(m_StartFloor.Position, m_EndFloor.Position, share);
        var (eye, target) = (floor + m_CamOffset, floor + m_CamTargetOffset);
        // Eye and target are limited separately, after their offsets, so near the lowest and
        // highest camera heights the angle of view can change.
        eye.Y = Maths.Clamp(eye.Y, m_CamHeightMinMax.X, m_CamHeightMinMax.Y);
        target.Y = Maths.Clamp(target.Y, m_CamHeightMinMax.X, m_CamHeightMinMax.Y);
        if (move)
        {
            m_MainCamera.SetCameraMove(eye, target);
        }
        else
        {
            (m_MainCamera.CamPos, m_MainCamera.CamTarPos) = (eye, target);
            m_MainCamera.ApplyCamPosition(1);
        }
        // A blend under way keeps its colours and time, so a call during it moves only the camera.
        if (m_FogProc)
            return;
        (m_FogProc, m_FogProcTime) = (true, 0);
        // Starts from the haze's present colour, so that the blend begins without a jump.
        m_FromFogColor = SceneFog.Color;
        var height = clearStep / (float)NConstantsCS.BabelDefine.MAX_FLOOR;
        // Each channel is mixed by height: from 0.2 to 0.6, step 50 gives 0.2 + 0.4 * 0.5 = 0.4.
        m_ToFogColor = new(
            m_StartFog.R + (m_EndFog.R - m_StartFog.R) * height,
            m_StartFog.G + (m_EndFog.G - m_StartFog.G) * height,
            m_StartFog.B + (m_EndFog.B - m_StartFog.B) * height,
            m_StartFog.A + (m_EndFog.A - m_StartFog.A) * height
        );
    }

    public void ChangeToPreSceneStage()
    {
        // Ignored while a screen fade is present, so the stage is not popped then; with no session
        // or no earlier stage it goes to the lobby.
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public override void ChangeToHero()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(SceneStage_Hero);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnCreate()
    {
        (m_MainGuiPath, m_TopMenu) = (RootGui_Path, NTopMenu.TopMenu_AS_G_R_D);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Babel);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        PushPopups();
        // Stays null when there is no sky root, and the blend is then given no renderer.
        m_SkyRenderer = m_SkyRoot?.GetInChildren<Renderer>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_FogProc)
            return;
        m_FogProcTime += Clock.Delta;
        var share = SceneFog.Share(m_FogProcTime, m_FogChangeDuration);
        SceneFog.Blend(m_FromFogColor, m_ToFogColor, share, m_SkyRenderer);
        // Checked after the blend, so the full share has been applied before the work stops.
        if (share >= 1)
            m_FogProc = false;
    }
}

/// <summary>Runs the scene in which the babel tower's deck is put together.</summary>
public partial class NBabelDeckManager() : ModeDeckManager(TroopType.Troop_Babel, SceneStage_BabelDeck)
{
    public static NBabelDeckManager? sm_BabelDeckManager => Current<NBabelDeckManager>.Instance;
}
