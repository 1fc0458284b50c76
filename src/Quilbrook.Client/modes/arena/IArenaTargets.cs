using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the arena's replies change: its store and the wallet, which live as long as the session, so that a missing one is
/// a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IArenaTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IArenaTargets Now => ReplyTargets.Of<IArenaTargets>();

    NArenaInven Arena { get; }

    NUserInstance User { get; }

    IArenaScreen? ArenaScreen { get; }

    IArenaSeasonRanks? SeasonRanks { get; }

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);

    /// <summary>The post box is fetched again, for a reward that a letter brings.</summary>
    void ExpectPost();
}

internal sealed class LiveArenaTargets : IArenaTargets
{
    public NArenaInven Arena => ReplyTargets.Required(NArenaInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public IArenaScreen? ArenaScreen => NSceneArenaRootGui.sm_Instance;

    public IArenaSeasonRanks? SeasonRanks => NPanelArenaSeasonRankGui.sm_Instance;

    public void Notice(string textKey) => NNotice.OpenNotice(NUtil.Localize(textKey));

    public void ExpectPost() => ModeEvents.ExpectPost();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IArenaTargets>(new LiveArenaTargets());
}
