using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the road trial's replies change: the run's store, the wallet and the heroes, which live as long as the session, so
/// that a missing one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IRoadTrialTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IRoadTrialTargets Now => ReplyTargets.Of<IRoadTrialTargets>();

    NRoadTrialInven Trial { get; }

    NUserInstance User { get; }

    NCardTroopInven Troops { get; }

    IRoadTrialScreen? TrialScreen { get; }

    IRoadTrialStartDialog? StartDialog { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>Opens a gate's start dialog over the current scene, unless it is open.</summary>
    void OpenStartDialog();

    /// <summary>A notice over whatever is open, its text that of the key with its arguments.</summary>
    void Notice(string textKey, params object?[] arguments);
}

internal sealed partial class LiveRoadTrialTargets : IRoadTrialTargets
{
    public NRoadTrialInven Trial => ReplyTargets.Required(NRoadTrialInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Troops => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public IRoadTrialScreen? TrialScreen => NSceneRoadTrialRootGui.sm_Instance;

    public IRoadTrialStartDialog? StartDialog => NPanelRoadTrialStartDlg.sm_Instance;

    public partial ITopMenu? TopMenu { get; }

    public void OpenStartDialog()
    {
        if (NManagerBase.sm_BaseInstance is { } manager && NPanelRoadTrialStartDlg.sm_Instance is null)
            manager.PushDialog(NConstants.NPanelRoadTrialStartDlg_Path);
    }

    public void Notice(string textKey, params object?[] arguments) => NNotice.Show(textKey, arguments);

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IRoadTrialTargets>(new LiveRoadTrialTargets());
}
