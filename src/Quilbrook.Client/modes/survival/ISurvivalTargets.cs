using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the death temple's replies change: its store and the wallet, which live as long as the session, so that a missing
/// one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface ISurvivalTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static ISurvivalTargets Now => ReplyTargets.Of<ISurvivalTargets>();

    NSurvivalInven Temple { get; }

    NUserInstance User { get; }

    ISurvivalScreen? TempleScreen { get; }

    ISurvivalScreen? RecordPanel { get; }

    ITopMenuWealth? TopMenu { get; }

    /// <summary>Shows a claimed run's result over the temple's scene, when that is the scene.</summary>
    void ShowRunResult();

    /// <summary>Tells of the season's reward, which comes by post.</summary>
    void AnnounceSeasonReward(NRewardDeathTempleData row);

    /// <summary>The post box is fetched again, for a reward that a letter brings.</summary>
    void ExpectPost();
}

internal sealed partial class LiveSurvivalTargets : ISurvivalTargets
{
    private const string ResultPanel = "bundle/gui/survival/NPanelSurvivalRewardGui";

    public NSurvivalInven Temple => ReplyTargets.Required(NSurvivalInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public ISurvivalScreen? TempleScreen => NSceneSurvivalSelectRootGui.sm_Instance;

    public ISurvivalScreen? RecordPanel => NSurvivalInfoGui.sm_Instance;

    public partial ITopMenuWealth? TopMenu { get; }

    public void ShowRunResult() => NSurvivalManager.sm_Instance?.PushDialog(ResultPanel);

    public void AnnounceSeasonReward(NRewardDeathTempleData row) =>
        Dialogs.Open<NSurvivalRewardNoticeGui>(NSurvivalRewardNoticeGui.Path)?.Show(row);

    public void ExpectPost() => ModeEvents.ExpectPost();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<ISurvivalTargets>(new LiveSurvivalTargets());
}
