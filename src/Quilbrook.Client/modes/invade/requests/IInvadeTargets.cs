using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the invasion's replies change: its store, the wallet and the bag, which live as long as the session, so that a
/// missing one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IInvadeTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IInvadeTargets Now => ReplyTargets.Of<IInvadeTargets>();

    NInvadeInven Invasion { get; }

    NUserInstance User { get; }

    NItemInven Bag { get; }

    IInvadeScreen? InvadeScreen { get; }

    IInvadeStartDialog? StartDialog { get; }

    IInvadeMineDialog? MineDialog { get; }

    IInvadeToolDialog? ToolDialog { get; }

    IInvadeHistory? History { get; }

    ITopMenu? TopMenu { get; }

    IDialogHost? InvadeScene { get; }

    /// <summary>A notice over whatever is open, its text that of the key with its arguments.</summary>
    void Notice(string textKey, params object?[] arguments);

    /// <summary>A message box to confirm, its text that of the key.</summary>
    void Notify(string textKey);

    /// <summary>
    /// The attempt starts an invasion of the opponent found, after its own checks of the troops and the stage; without an
    /// attempt, nothing happens.
    /// </summary>
    void StartInvasion();
}

internal sealed partial class LiveInvadeTargets : IInvadeTargets
{
    public NInvadeInven Invasion => ReplyTargets.Required(NInvadeInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

    public IInvadeScreen? InvadeScreen => NSceneInvadeRootGui.sm_Instance;

    public IInvadeStartDialog? StartDialog => NPanelInvadeStartDlg.sm_Instance;

    public IInvadeMineDialog? MineDialog => NPanelInvadeGatheEnhanceDlg.sm_Instance;

    public IInvadeToolDialog? ToolDialog => NPanelInvadeDefenceToolDlg.sm_Instance;

    public IInvadeHistory? History => NInvadeHistoryListGui.sm_Instance;

    public partial ITopMenu? TopMenu { get; }

    public IDialogHost? InvadeScene => NInvadeManager.sm_Instance;

    public void Notice(string textKey, params object?[] arguments) => NNotice.Show(textKey, arguments);

    public void Notify(string textKey) => NOkMessageBox.Notify(textKey);

    public void StartInvasion() => ReplyTargets.Required(NStageInstance.sm_Instance).SendStartInvadeGame();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IInvadeTargets>(new LiveInvadeTargets());
}
