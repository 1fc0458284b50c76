using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using Content = Quilbrook.User.NPolicyLockContent;

namespace Quilbrook.Modes;

/// <summary>The tower scene's screen: a gate over each floor, the switch between the towers, the element and the time to the next pattern.</summary>
public partial class NSceneInfiniteSelectRootGui : NSceneRootGuiBase, ITowerScreen
{
    private const int HelpPage = 17;

    /// <summary>Seconds before the information of another tower or floor opens.</summary>
    private const float InfoDelay = 0.3f;

    public required Template m_TowerEnterPrefab;
    public required Template m_AngelTowerInfoPrefab;
    public required Template m_DragonTowerInfoPrefab;
    public required Label m_RemainTime;
    public Sprite[] m_Attribute = [];
    public Sprite? m_AttributeFlag;
    public Sprite? m_SelectAttribute;
    public Sprite? m_UnSelectAttribute;

    /// <summary>On for the dragon tower.</summary>
    public required Toggle m_tgSwitchTower;
    public required Node m_AngelTowerFlag;
    public required Node m_DragonTowerFlag;
    public required Label m_lbAttrJoin;

    /// <summary>The plate of the tower, its time to the next pattern and the element that it favours.</summary>
    public Node? m_SeasonPlate;

    public bool m_TowerInfoAngel;
    public int m_TowerInfoFloor = -1;
    public NAngelTowerInfoDlg? m_TowerInfoDlg;

    private readonly List<NTowerEnterGui> m_TowerEnterObjList = [];
    private bool m_Counting;

    public static NSceneInfiniteSelectRootGui? sm_Instance => Current<NSceneInfiniteSelectRootGui>.Instance;

    public List<NTowerEnterGui> TowerEnterObjList => m_TowerEnterObjList;

    private static NInfiniteInven? Towers => NInfiniteInven.sm_Instance;

    private static NInfiniteSelectManager? Manager => NInfiniteSelectManager.sm_Instance;

    /// <summary>Starts the countdown to the next pattern, once.</summary>
    public void SetUpdateTime(DateTime nextUpdate)
    {
        if (nextUpdate <= NSession.TimeNow || m_Counting)
            return;
        m_Counting = true;
        CallEvery(0, 1, ShowTimeLeft);
    }

    public virtual void UpdateTowerGui()
    {
        if (Towers?.TowerData is not { } tower || Manager?.m_TowerSpin is { SpinProgress: true })
            return;
        Manager?.m_TowerSpin?.CreateTower((int)tower.m_Attribute - 1);
        UpdateSceneInfiniteGateGui();
        UpdateSwitchTower();
        UpdateAttribute();
    }

    /// <summary>Switches to the other tower, unless the tower is still turning.</summary>
    public void OnToggle_SwitchTower()
    {
        if (Towers?.TowerData is null)
            return;
        var wantsDragon = m_tgSwitchTower.Value;
        if (wantsDragon != NConfigManager.LastTower || Manager?.m_TowerSpin is { SpinProgress: true })
        {
            m_tgSwitchTower.SetSilently(!NConfigManager.LastTower);
            return;
        }
        UpdateSceneInfiniteGateGui();
        UpdateSwitchTower();
        UpdateAttribute();
    }

    public void UpdateSwitchTower()
    {
        var angel = !m_tgSwitchTower.Value;
        NConfigManager.LastTower = angel;
        Towers?.IsAngelTower = angel;
        if (Manager?.m_TowerSpin is { } spin)
            spin.SpinForward(angel);
        else
            Manager?.MoveHeightCamera(true);
        m_AngelTowerFlag.Active = angel;
        m_DragonTowerFlag.Active = !angel;
        m_lbAttrJoin.Node.Active = !angel;
        OpenTowerInfo(angel, FloorToShow(angel));
    }

    public void UpdateAttribute()
    {
        var element = Towers?.TowerData?.m_Attribute ?? NAttribute.None;
        // The element's name as a text, where formatting the enumeration into each text compiled its formatter on the main
        // thread in the frame in which the tower's information came.
        var name = element.ToString();
        foreach (var sprite in m_Attribute)
            sprite.SpriteName = $"elemental_{name}";
        m_AttributeFlag?.SpriteName = $"infi_{name}_top_flag";
        m_SelectAttribute?.SpriteName = $"infi_attribute_{name}_top";
        m_UnSelectAttribute?.SpriteName = $"infi_attribute_{name}_top";
        var color = NUtil.ToRGBHex(NCardData.GetAttributeColor(element));
        m_lbAttrJoin.Text =
            element == NAttribute.None
                ? ""
                : NUtil.Localize("DragonTower_Globa_Desc", $"[{color}]{NUtil.Localize($"Label_Attribute_{name}")}");
    }

    /// <summary>A gate for every open floor of the tower shown, with the portal on the floor to play.</summary>
    public virtual void UpdateSceneInfiniteGateGui()
    {
        var angel = !m_tgSwitchTower.Value;
        ClearTowerEnterObjList();
        var depth = NUserInstance.sm_Instance?.GetStageDepth(angel ? NStageDepth.Infinity : NStageDepth.Dragon) ?? 0;
        foreach (var (floor, marker) in OpenFloors(angel))
        {
            var gate = NGuiBase.TakeChild<NTowerEnterGui>(Node, m_TowerEnterPrefab);
            gate.m_AttachObj = marker;
            gate.m_IsAngelTower = angel;
            gate.Floor = floor;
            gate.OpenGate(depth >= floor, depth == floor);
            m_TowerEnterObjList.Add(gate);
        }
    }

    public virtual void ClearTowerEnterObjList()
    {
        foreach (var gate in m_TowerEnterObjList)
            gate.OnClick_Close();
        m_TowerEnterObjList.Clear();
    }

    /// <summary>
    /// Opens the information of a floor, unless it is shown already. It is built at once, faded out, its glyphs and art
    /// drawn in that frame, and shown after the delay, where the frame that showed it built it and its deck's cards from their
    /// templates and drew all that they show, some seven milliseconds, and its foes' cards at its end, whose first drawing then
    /// filled the next: the tower's scene asks as it loads.
    /// </summary>
    public void OpenTowerInfo(bool isAngel, int floor)
    {
        if (isAngel == m_TowerInfoAngel && floor == m_TowerInfoFloor && m_TowerInfoDlg.Live is not null)
            return;
        CloseTowerInfo();
        (m_TowerInfoAngel, m_TowerInfoFloor) = (isAngel, floor);
        var ready = NGuiBase.AddChild(Node, isAngel ? m_AngelTowerInfoPrefab : m_DragonTowerInfoPrefab).Get<NAngelTowerInfoDlg>();
        if (ready is null)
            return;
        (ready.m_IsAngelTower, ready.m_Floor) = (isAngel, Math.Max(floor, 0));
        // Faded out, it lets the pointer through.
        var look = ready.Node.Get<Widget>();
        var alpha = look?.Alpha ?? 1;
        look?.Alpha = 0;
        look?.DrawsArtFadedOut = true;
        CallLater(
            InfoDelay,
            () =>
            {
                CloseTowerInfo();
                if (ready.Live is null)
                    return;
                look?.Alpha = alpha;
                m_TowerInfoDlg = ready;
            }
        );
    }

    public void CloseTowerInfo()
    {
        m_TowerInfoDlg.Live?.Node.Destroy();
        m_TowerInfoDlg = null;
    }

    /// <summary>Where the first gate stands, for the tutorial.</summary>
    public Vector3 GetTutoTowerPosition() => m_TowerEnterObjList.FirstOrDefault()?.Node.Position ?? Vector3.Zero;

    public void OnClick_ChangeToPreSceneStage() => Manager?.ChangeToPreSceneStage();

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpPage, NHelpLeftTabType.Tower);

    /// <summary>A floor that the operator keeps shut, by its number from 1.</summary>
    public static bool IsClosed(bool isAngel, int floor) =>
        isAngel
            ? floor + 1 > 10 && NUserInstance.IsLockContent(Content.InfiTower_Excess_10)
            : (floor + 1 >= 6 && NUserInstance.IsLockContent(Content.DragonTower_Over_6))
                || (floor + 1 > 10 && NUserInstance.IsLockContent(Content.DragonTower_Excess_10));

    protected override void OnStart()
    {
        base.OnStart();
        m_tgSwitchTower.SetSilently(!NConfigManager.LastTower);
        MakeSpareGates();
        BuildInfoAhead(m_AngelTowerInfoPrefab);
        BuildInfoAhead(m_DragonTowerInfoPrefab);
        if (Towers?.Request_InfinityTowerInfo() == false)
        {
            SetUpdateTime(Towers.NextUpdateTime);
            UpdateTowerGui();
        }
    }

    /// <summary>
    /// Makes the gates of the tower shown while the scene loads, switched off, so that the tower's answer, which comes in
    /// the first frames that the player sees, only fills them in.
    /// </summary>
    private void MakeSpareGates()
    {
        foreach (var _ in OpenFloors(!m_tgSwitchTower.Value))
            NGuiBase.AddChild(Node, m_TowerEnterPrefab).Active = false;
    }

    /// <summary>
    /// Builds a floor's information, and the cards of its deck and its foes that it copies as it opens, on other cores while
    /// the scene loads, where the frame in which the information first opened built them from their markup, some four
    /// milliseconds of it. The information is held by this screen, which holds the cards' templates in it.
    /// </summary>
    private static void BuildInfoAhead(Template info) =>
        info.BuildAhead()
            .ContinueWith(
                _ =>
                {
                    if (info.IsBuilt && info.Root.GetInChildren<NAngelTowerInfoDlg>(includeInactive: true) is { } dialog)
                    {
                        dialog.m_objIcon.BuildAhead();
                        dialog.m_MonsterFrame.m_SpawnMonsterBase.BuildAhead();
                    }
                },
                TaskScheduler.Default
            );

    /// <summary>The floors of a tower that have a marker and that the operator leaves open, in order.</summary>
    private static IEnumerable<(int Floor, Node Marker)> OpenFloors(bool angel)
    {
        var markers = angel ? Manager?.m_AngelTowerFloorList : Manager?.m_DragonTowerFloorList;
        foreach (var (floor, marker) in (markers ?? []).Index())
            if (marker is not null && !IsClosed(angel, floor))
                yield return (floor, marker);
    }

    /// <summary>The floor to play, or the highest one that the operator leaves open.</summary>
    private static int FloorToShow(bool angel)
    {
        if (NUserInstance.sm_Instance is not { } user)
            return 0;
        var markers = angel ? Manager?.m_AngelTowerFloorList.Length : Manager?.m_DragonTowerFloorList.Length;
        var floor = Math.Min(user.GetStageDepth(angel ? NStageDepth.Infinity : NStageDepth.Dragon), Math.Max((markers ?? 1) - 1, 0));
        if (angel)
            return floor + 1 > 10 && NUserInstance.IsLockContent(Content.InfiTower_Excess_10) ? floor - 1 : floor;
        if (floor + 1 > 6 && NUserInstance.IsLockContent(Content.DragonTower_Over_6))
            floor--;
        if (floor + 1 > 10 && NUserInstance.IsLockContent(Content.DragonTower_Excess_10))
            floor--;
        return floor;
    }

    private void ShowTimeLeft()
    {
        var left = (Towers?.NextUpdateTime ?? DateTime.MinValue) - NSession.TimeNow;
        if (left >= TimeSpan.Zero)
            m_RemainTime.Text = NEncoder.TimeToString(left);
    }
}
