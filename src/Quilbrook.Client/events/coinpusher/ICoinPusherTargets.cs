using System.Runtime.CompilerServices;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// What the coin pusher's replies change: the events, which live as long as the session, so that a missing store is a
/// fault, and the table and its screen, each null while the player is not at it.
/// </summary>
public interface ICoinPusherTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static ICoinPusherTargets Now => ReplyTargets.Of<ICoinPusherTargets>();

    NEventInven Events { get; }

    ICoinPusher? Table { get; }

    ICoinPusherScreen? Screen { get; }
}

internal sealed class LiveCoinPusherTargets : ICoinPusherTargets
{
    public NEventInven Events => ReplyTargets.Required(NEventInven.sm_Instance);

    public ICoinPusher? Table => NCoinDozerManager.sm_CoinDozerManager;

    public ICoinPusherScreen? Screen => NSceneCoinDozerRootGui.sm_Instance;

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<ICoinPusherTargets>(new LiveCoinPusherTargets());
}
