using Quilbrook.Modes;

namespace Quilbrook.Net;

// The league's part of the session's answer to a refused request.
public partial class NSession
{
    /// <summary>A league battle was asked for before the player joined the season.</summary>
    private static void LeagueSeasonNotJoined() => ILeagueTargets.Now.League.OnSeasonNotJoined();
}
