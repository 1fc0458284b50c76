using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The tower in the middle of the scene, which turns its angel or its dragon side to the camera.</summary>
public partial class NInfiniteTowerSpin : Component
{
    public bool m_Forward = true;

    /// <summary>The turn at which the angel side faces the camera.</summary>
    public float m_ForwardYaw;

    /// <summary>Degrees a second.</summary>
    public float m_SpinSpeed = 180;

    public required Node m_TowerRoot;
    public Node? m_SkyRoot;
    public required Node m_TowerObj;
    public required Node m_DragonObj;

    /// <summary>The models of each side, and the colours of the haze, for each element from Fire on.</summary>
    public string[] m_TowerPathList = [];
    public string[] m_DragonPathList = [];
    public Color[] m_TowerFogList = [];
    public Color[] m_DragonFogList = [];
    public float m_FogChangeDuration = 1;

    public Node? m_TowerInst;
    public Node? m_DragonInst;
    public bool m_SpinProc;
    public float m_RotYaw;
    public int m_ClockWise = 1;
    public bool m_FogProc;
    public float m_FogProcTime;
    public Color m_FromFogColor = Color.White;
    public Color m_ToFogColor = Color.White;
    public Renderer? m_SkyRenderer;

    /// <summary>
    /// The models of both sides for every element, as the scene's reading ahead built them while the scene loaded, held
    /// until the tower's answer names the element: that answer comes in a frame that the player sees, after the reading
    /// ahead has let go of all that the scene had not taken by its first frame.
    /// </summary>
    private Dictionary<string, Template>? m_ReadyModels;

    public bool SpinProgress => m_SpinProc;

    /// <summary>Builds both sides for an element, from 0 for Fire.</summary>
    public void CreateTower(int attributeIndex)
    {
        m_TowerInst.Live?.Destroy();
        m_DragonInst.Live?.Destroy();
        var towerPath = m_TowerPathList.ElementAtOrDefault(attributeIndex) ?? "";
        m_TowerInst = Place(towerPath, m_TowerObj);
        var dragonPath = attributeIndex >= 0 && attributeIndex < m_DragonPathList.Length ? m_DragonPathList[attributeIndex] : towerPath;
        m_DragonInst = Place(dragonPath, m_DragonObj);
        m_ReadyModels = null;
    }

    /// <summary>Turns towards the angel side, or away from it, and changes the haze and the sky to that side's colour.</summary>
    public void SpinForward(bool forward)
    {
        m_Forward = forward;
        if (!m_SpinProc)
        {
            m_SpinProc = true;
            m_RotYaw = ((forward ? m_ForwardYaw : m_ForwardYaw + 180) % 360 + 360) % 360;
            m_ClockWise = NUtil.GetClosekWiseFace(m_TowerRoot.Rotation, Quaternion.Euler(0, m_RotYaw, 0));
        }
        if (m_FogProc)
            return;
        var element = (int)(NInfiniteInven.sm_Instance?.TowerData?.m_Attribute ?? NAttribute.None) - 1;
        (m_FogProc, m_FogProcTime) = (true, 0);
        m_FromFogColor = SceneFog.Color;
        // The colours are taken crosswise: the angel side shows the dragon list's haze.
        var list = forward ? m_DragonFogList : m_TowerFogList;
        m_ToFogColor = element >= 0 && element < list.Length ? list[element] : Color.White;
    }

    /// <summary>The tower turns by the buttons only.</summary>
    public void SpinDrag(float delta) { }

    protected override void OnStart()
    {
        base.OnStart();
        m_SkyRenderer = m_SkyRoot?.GetInChildren<Renderer>();
        // The tower opens turning its haze from the land's to its side's colour, and stands still meanwhile.
        SceneFog.WillChange();
        HoldModels();
    }

    private void HoldModels()
    {
        m_ReadyModels = new(StringComparer.Ordinal);
        foreach (var path in m_TowerPathList.Concat(m_DragonPathList))
            if (path is not "" && !m_ReadyModels.ContainsKey(path) && AssetLoader.LoadAsset<Template>(path, useCaching: false) is { } model)
                m_ReadyModels[path] = model;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_SpinProc)
            Spin();
        if (m_FogProc)
            ChangeFog();
    }

    private void Spin()
    {
        var arrived = NUtil.RotateFaceUp(m_TowerRoot, Quaternion.Euler(0, m_RotYaw, 0), m_SpinSpeed * Clock.Delta * m_ClockWise);
        m_SkyRoot?.Rotation = m_TowerRoot.Rotation;
        if (!arrived)
            return;
        m_SpinProc = false;
        NInfiniteSelectManager.sm_Instance?.MoveHeightCamera(true);
    }

    private void ChangeFog()
    {
        m_FogProcTime += Clock.Delta;
        var share = SceneFog.Share(m_FogProcTime, m_FogChangeDuration);
        SceneFog.Blend(m_FromFogColor, m_ToFogColor, share, m_SkyRenderer);
        if (share >= 1)
            m_FogProc = false;
    }

    /// <summary>A held model is cached as one loaded now would be, so that a later change of element finds it as before.</summary>
    private Node? Place(string path, Node parent)
    {
        if (path is not "" && m_ReadyModels?.GetValueOrDefault(path) is { } ready)
            AssetLoader.AddCaching(path, ready, CachingType.Mortality_LoadStep);
        if (path is "" || AssetLoader.LoadAsset<Template>(path) is not { } template)
            return null;
        var model = template.Instantiate(parent);
        (model.LocalPosition, model.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return model;
    }
}

/// <summary>A drag over the tower scene lifts or lowers the camera.</summary>
public partial class NInfiniteSelectDragGui : Component, IDragHandler
{
    public float m_HeightRate = 0.3f;

    public void OnDrag(Vector2 delta)
    {
        GuiPointer.CancelClick();
        if (NInfiniteSelectManager.sm_Instance is not { } manager || manager.m_MainCamera.CameraState != NCameraState.CameraState_Idle)
            return;
        var camera = manager.m_MainCamera;
        var (low, high) = (manager.m_CamHeightMinMax.X, manager.m_CamHeightMinMax.Y);
        camera.CamPos.Y = Maths.Clamp(camera.CamPos.Y - delta.Y * m_HeightRate, low, high);
        camera.CamTarPos.Y = Maths.Clamp(camera.CamTarPos.Y - delta.Y * m_HeightRate, low, high);
        camera.ApplyCamPosition(1);
    }
}
