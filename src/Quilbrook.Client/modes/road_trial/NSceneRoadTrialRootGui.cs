using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

/// <summary>The road of ten gates: cleared ones open with a portal, the next one aglow, the rest closed; the deck beside it.</summary>
public partial class NSceneRoadTrialRootGui : NSceneRootGuiBase, IRoadTrialScreen
{
    private const int HelpIndex = 21;

    public required Node m_BtnStartObj;
    public required Node m_BtnResetObj;
    public required NRoadTrialInfoGui m_RoadTrialInfoGui;
    public NPanelRoadTrialRewardDlg? m_RoadTrialRewardDlg;

    /// <summary>The offer to skip ahead, which a tap on a gate further on brings up right after a reset.</summary>
    public NPanelRoadTrialSkipDlg? m_RoadTrialSkipDlg;

    /// <summary>The places of the gates along the road, gate 1 first.</summary>
    public Node[] m_RoadTrialGateObjList = [];
    public required Template m_RoadTrialGatePrefab;
    public required Template m_BigRoadTrialGatePrefab;

    /// <summary>The stretches of road that light up as the gates before them fall.</summary>
    public Node[] m_RoadTrialGateFxObjList = [];
    public required ScrollView m_FocusScrollView;
    public float m_FocusMoveStrength = 3;

    /// <summary>The arrows at the ends of the road, each shown while more of it lies that way.</summary>
    public required Node m_BtnRoadBack;
    public required Node m_BtnRoadOn;
    public TweenScale? m_FocusTwScale;

    /// <summary>Every gate whose number is a multiple of this is a big one, and so is the last.</summary>
    public int m_BigGateInterval = 3;
    public bool m_IsLastBigGate = true;

    /// <summary>The gate tapped last.</summary>
    public int m_Gate;
    public Widget? m_SpBtnReward;
    public Node? m_CurGateEff;
    public Label? m_TxSearchPrice;
    public required Label txRubyPrice;

    public static NSceneRoadTrialRootGui? sm_Instance => Current<NSceneRoadTrialRootGui>.Instance;

    public int Gate => m_Gate;

    public NPanelRoadTrialSkipDlg? RoadTrialSkipDlg => m_RoadTrialSkipDlg;

    private static NRoadTrialInven? Trial => NRoadTrialInven.sm_Instance;

    public void UpdateSceneRootGui(bool bFocus)
    {
        if (Trial is not { RoadTrialInfo: { } record } trial)
            return;
        var cleared = record.stageClearIndex;
        txRubyPrice.Text = $"{INIT_RUBY_NUM}";
        ShowBtn(cleared != MAX_STAGE_INDEX);
        m_RoadTrialInfoGui.UpdateGui();
        if (record.isReward)
            m_RoadTrialRewardDlg?.Empty();
        else
            m_RoadTrialRewardDlg?.UpdateRoadTrialRewardDlg();
        foreach (var (index, slot) in m_RoadTrialGateObjList.Index())
            slot.GetInChildren<NRoadTrialGateGui>()?.UpdateRoadTrialGateGui(index);
        if (m_CurGateEff is { } glow && m_RoadTrialGateObjList.ElementAtOrDefault(cleared) is { } current)
        {
            glow.SetParent(current, false);
            (glow.LocalPosition, glow.LocalRotation, glow.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
        if (bFocus)
        {
            var focus = NRoadTrialManager.sm_Instance?.EnableNextStageData == true ? cleared : cleared - 1;
            if (focus >= 0 && m_RoadTrialGateObjList.ElementAtOrDefault(focus) is { } slot)
                StartRoutine(FocusTarget(slot, m_FocusMoveStrength));
        }
        foreach (var (index, stretch) in m_RoadTrialGateFxObjList.Index())
            stretch.Active = index <= cleared;
        m_SpBtnReward?.Alpha = record.isReward ? 0.5f : 1;
        m_TxSearchPrice?.Text = NUtil.Grouped(trial.IsSearchState ? trial.GetSearchPrice() : 0);
    }

    /// <summary>The start while a gate is left, else the reset; the start only takes presses while the next gate's stage exists.</summary>
    public void ShowBtn(bool showStart)
    {
        (m_BtnStartObj.Active, m_BtnResetObj.Active) = (showStart, !showStart);
        var playable = NRoadTrialManager.sm_Instance?.EnableNextStageData == true;
        if (m_BtnStartObj.Get<Button>() is { } start)
            (start.Enabled, start.LooksDisabled) = (playable, !playable);
    }

    /// <summary>A tap on a gate: the next one starts its battle; another shows the opponent met or waiting there.</summary>
    public void OpenGateInfo(int Gate)
    {
        m_Gate = Gate;
        if (Trial is not { RoadTrialInfo: { isReward: false } } trial)
            return;
        if (trial.RoadTrialInit && Gate > trial.NextGate && m_RoadTrialSkipDlg is { } skip)
            skip.Show();
        else if (Gate == trial.NextGate)
            TryMatchInfo();
        else if (trial.NotifyCalculating())
            return;
        else if (trial.IsSearchStateOf(Gate))
            NSession.Request(session => session.Process_RoadTrialStageInfo(Gate));
        else
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelRoadTrialStartDlg_Path);
    }

    /// <summary>Opens the next gate's start dialog, finding its opponent first when none is held.</summary>
    public void TryMatchInfo()
    {
        if (Trial is not { EnableNextStageData: true } trial || trial.NotifyCalculating())
            return;
        if (trial.IsSearchState)
            NSession.Request(session => session.Process_RoadTrialMatchInfo());
        else
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelRoadTrialStartDlg_Path);
    }

    /// <summary>Skipping costs nothing.</summary>
    public int GetSkipRuby(int skipStage) => 0;

    public bool UpdatePrevExistRewardGui() => false;

    public void OnClick_StartGame() => TryMatchInfo();

    public void OnClick_PreStage() => NRoadTrialManager.sm_Instance?.ChangeToPreStage();

    public void OnClick_ChangeRoadTrialDeck() => NRoadTrialManager.sm_Instance?.ChangeToRoadTrialDeck();

    public void OnClick_Reset() => NRoadTrialManager.sm_Instance?.PushDialog(NConstants.NPanelRoadTrialResetDlg_Path);

    public void OnClick_GetReward()
    {
        if (Trial?.RoadTrialInfo is not { } record)
            return;
        if (record.isReward)
            NOkMessageBox.Notify("Label_RoadTrial_Already_Reward");
        else if (record.stageClearIndex == 0)
            NOkMessageBox.Notify("Label_RoadTrial_NotContinue");
        else
            NRoadTrialManager.sm_Instance?.PushDialog(NConstants.NPanelRoadTrialRewardDlg_Path);
    }

    /// <summary>Slides the road by a gate towards its start or its end.</summary>
    public void OnClick_Road(int step)
    {
        var middle = Array.IndexOf(m_RoadTrialGateObjList, m_FocusScrollView.CenteredItem);
        if (m_RoadTrialGateObjList.ElementAtOrDefault(middle + step) is { } gate)
            m_FocusScrollView.CenterOn(gate, m_FocusMoveStrength);
    }

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpIndex, NHelpLeftTabType.RoadTrial);

    /// <summary>Slides the road so that a gate stands in the middle, and lets the gate swell.</summary>
    public IEnumerator FocusTarget(Node target, float strength)
    {
        if (m_FocusTwScale is { } swell)
            swell.Node.LocalScale = swell.From;
        yield return Wait.Seconds(0.1f);
        m_FocusTwScale?.Restart();
        m_FocusScrollView.CenterOn(target, strength);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, slot) in m_RoadTrialGateObjList.Index())
        {
            if (slot.GetInChildren<NRoadTrialGateGui>() is not null)
                continue;
            var big =
                (m_IsLastBigGate && index == m_RoadTrialGateObjList.Length - 1)
                || (m_BigGateInterval != 0 && (index + 1) % m_BigGateInterval == 0);
            NGuiBase
                .AddChild(slot, big ? m_BigRoadTrialGatePrefab : m_RoadTrialGatePrefab)
                .Get<NRoadTrialGateGui>()
                ?.UpdateRoadTrialGateGui(index);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        (m_BtnStartObj.Active, m_BtnResetObj.Active) = (false, false);
        m_CurGateEff ??= NRoadTrialManager.sm_Instance?.CreateGateEff();
        if (Trial?.PacketTrialInfo(false) == false)
            UpdateSceneRootGui(true);
    }

    protected override void OnFrame()
    {
        Trial?.PacketTrialInfo(false);
        ShowRoadArrows();
    }

    // Where the view holds the whole road, as in a wide window, neither arrow shows.
    private void ShowRoadArrows()
    {
        var road = m_FocusScrollView;
        var scrolls = road.CanScroll;
        m_BtnRoadBack.Active = scrolls && road.Fraction > 0.01f;
        m_BtnRoadOn.Active = scrolls && road.Fraction < 0.99f;
    }
}
