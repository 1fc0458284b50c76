using Quilbrook.App;
using Quilbrook.Modes;

namespace Quilbrook.Net;

// The invasion's part of the session's answer to a refused request.
public partial class NSession
{
    /// <summary>The player whom a revenge was aimed at has not joined the season: says so, naming them, and leads back.</summary>
    private void RevengeTargetNotJoined(IResultCodeTargets shown)
    {
        if (IInvadeTargets.Now.Invasion.m_NetRevenge is { } revenge)
            shown.Tell(
                NUtil.Localize(nameof(WebResultCode.ERROR_INVADE_TARGET_SEASON_NOT_JOIN), revenge.target_nick_name),
                ToLobbyInGameError
            );
    }
}
