using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the tower scene: the camera that climbs to the floor to play, and the portal on that floor.</summary>
public partial class NInfiniteSelectManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/Infinite/NSceneInfiniteSelectRootGui";

    public NInfiniteTowerSpin? m_TowerSpin;
    public required NMainCamera m_MainCamera;
    public Vector3 m_CamTargetOffset;
    public Vector3 m_CamOffset;

    /// <summary>The lowest and the highest camera height.</summary>
    public Vector2 m_CamHeightMinMax;

    /// <summary>The portal of the angel tower for each element, from Fire on.</summary>
    public Template?[] m_AngelOpenPotalEff = [];
    public Template? m_DragonOpenPotal;

    /// <summary>A marker for each floor of each tower, from the bottom.</summary>
    public Node?[] m_AngelTowerFloorList = [];
    public Node?[] m_DragonTowerFloorList = [];

    public Node? m_OpenPotalEffect;

    /// <summary>The camera has not been placed yet.</summary>
    public bool m_currentFloor = true;

    public static NInfiniteSelectManager? sm_Instance => Current<NInfiniteSelectManager>.Instance;

    public virtual int GetPatternStageIndex(bool isAngelTower) =>
        NInfiniteInven.sm_Instance?.TowerData is { } tower ? (isAngelTower ? tower.m_AngelStageBegin : tower.m_DragonStageBegin) : 0;

    /// <summary>Brings the camera to the floor to play of the tower chosen last.</summary>
    public void MoveHeightCamera(bool move)
    {
        var isAngel = NConfigManager.LastTower;
        var depth = NUserInstance.sm_Instance?.GetStageDepth(isAngel ? NStageDepth.Infinity : NStageDepth.Dragon) ?? 0;
        var floors = isAngel ? m_AngelTowerFloorList : m_DragonTowerFloorList;
        var at = floors.Length == 0 ? null : floors[Math.Min(depth, floors.Length - 1)];
        var (eye, target) = at is null ? (Vector3.Zero, Vector3.Zero) : (at.Position + m_CamOffset, at.Position + m_CamTargetOffset);
        eye.Y = Maths.Clamp(eye.Y, m_CamHeightMinMax.X, m_CamHeightMinMax.Y);
        target.Y = Maths.Clamp(target.Y, m_CamHeightMinMax.X, m_CamHeightMinMax.Y);
        if (m_currentFloor)
        {
            m_MainCamera.SetCameraDirectMove(eye, target);
            m_currentFloor = false;
        }
        else if (move)
        {
            m_MainCamera.SetCameraMove(eye, target);
        }
        else
        {
            (m_MainCamera.CamPos, m_MainCamera.CamTarPos) = (eye, target);
            m_MainCamera.ApplyCamPosition(1);
        }
    }

    /// <summary>The one portal of the scene, made anew for the tower's current floor.</summary>
    public Node? CreateOpenPotalEffect(bool isAngel, NAttribute attribute)
    {
        m_OpenPotalEffect.Live?.Destroy();
        m_OpenPotalEffect = null;
        var template = isAngel
            ? attribute is >= NAttribute.Fire and <= NAttribute.Light
                ? m_AngelOpenPotalEff.ElementAtOrDefault((int)attribute - 1)
                : null
            : m_DragonOpenPotal;
        if (template is not null)
            m_OpenPotalEffect = template.Instantiate();
        return m_OpenPotalEffect;
    }

    public void ChangeToPreSceneStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public override void ChangeToHero() => LoadToSceneStage(SceneStage_Hero);

    public void ChangeTowerDeck() => LoadToSceneStage(SceneStage_InfinityDeck);

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnCreate()
    {
        (m_MainGuiPath, m_TopMenu) = (RootGui_Path, NTopMenu.TopMenu_AS_G_R_D);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_InfiniteSelect);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        NInfiniteInven.sm_Instance?.Request_InfinityTowerInfo();
    }

    protected override void OnDestroy()
    {
        m_OpenPotalEffect.Live?.Destroy();
        base.OnDestroy();
    }
}
