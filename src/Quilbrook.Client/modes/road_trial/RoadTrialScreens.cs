namespace Quilbrook.Modes;

/// <summary>What replies change on the road trial's screen: its gates and the record of the run.</summary>
public interface IRoadTrialScreen
{
    void UpdateSceneRootGui(bool bFocus);
}

/// <summary>What replies change on a gate's start dialog.</summary>
public interface IRoadTrialStartDialog
{
    void UpdateRoadTrialStartDlg();

    void OnNotify_Close();
}
