using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

/// <summary>A slider of difficulty levels 1 to 10 for the next gate, which leads on to its start dialog.</summary>
public partial class NPanelRoadTrialSelectLODDlg : NGuiBase
{
    public required Label m_lbCount;
    public required Slider m_Slider;
    public required Label m_Level;
    public int m_Lod = 1;

    /// <summary>The dialog itself is moving the slider.</summary>
    public bool m_UpdateSlider;

    public static NPanelRoadTrialSelectLODDlg? sm_Instance => Current<NPanelRoadTrialSelectLODDlg>.Instance;

    public int Lod
    {
        get => m_Lod;
        set => m_Lod = Maths.Clamp(value, 1, MAX_DIFFICULTY);
    }

    public void UpdateSlider()
    {
        m_UpdateSlider = true;
        m_Slider.Value = (float)m_Lod / MAX_DIFFICULTY;
    }

    public void OnChange_Lod()
    {
        if (!m_UpdateSlider)
            Lod = (int)(m_Slider.Value * MAX_DIFFICULTY);
        m_UpdateSlider = false;
        m_lbCount.Text = $"{NUtil.Localize("LevelOfDifficulty")} {m_Lod}";
        m_Level.Text = NUtil.Localize("Format_Ability", m_Lod * 10);
    }

    public void OnClick_Min() => Step(1 - Lod);

    public void OnClick_Max() => Step(MAX_DIFFICULTY - Lod);

    public void OnClick_Up() => Step(1);

    public void OnClick_Dn() => Step(-1);

    /// <summary>Keeps the level for the next gate, and opens its start dialog, finding an opponent first when none is held.</summary>
    public void OnClick_OK()
    {
        if (NRoadTrialInven.sm_Instance is not { } trial)
            return;
        trial.LevelOfDifficulty = (ushort)m_Lod;
        if (trial.RoadTrialInfo?.roadTrialState == 1)
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelRoadTrialStartDlg_Path);
        else
            NSession.Request(session => session.Process_RoadTrialMatchInfo());
        OnClick_Close();
    }

    public void OnClick_Cancle() => OnClick_Close();

    private void Step(int by)
    {
        Lod += by;
        UpdateSlider();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NRoadTrialInven.sm_Instance is { } trial)
            Lod = trial.LevelOfDifficulty;
        UpdateSlider();
    }
}
