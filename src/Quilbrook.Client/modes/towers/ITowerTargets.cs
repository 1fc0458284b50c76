using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the towers' replies change: their store and the wallet with the depths reached, which live as long as the session,
/// so that a missing one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface ITowerTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static ITowerTargets Now => ReplyTargets.Of<ITowerTargets>();

    NInfiniteInven Towers { get; }

    NUserInstance User { get; }

    ITowerScreen? TowerScreen { get; }

    ITopMenu? TopMenu { get; }
}

internal sealed partial class LiveTowerTargets : ITowerTargets
{
    public NInfiniteInven Towers => ReplyTargets.Required(NInfiniteInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public ITowerScreen? TowerScreen => NSceneInfiniteSelectRootGui.sm_Instance;

    public partial ITopMenu? TopMenu { get; }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<ITowerTargets>(new LiveTowerTargets());
}
