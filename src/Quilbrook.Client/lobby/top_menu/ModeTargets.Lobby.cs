/*
 * Leads the modes' replies to the top menu that is open now, and the adventure's also to a lobby
 * scene. Each property reads the static instance anew, so a menu that OpenTopMenu has put in place
 * of another is found at the next read, and callers must expect null while there is none.
 */
using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Modes;

// The lobby's part of the modes' replies: the top menu that they redraw, and the lobby's square that the adventure's
// crystals make again.
internal sealed partial class LiveAdventureTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public partial ILobbyScene? Lobby => NRtLobbyManager.sm_Instance;
}

internal sealed partial class LiveDailyTargets
{
    /// <summary>
    /// Typed as ITopMenuWealth, as for raid and survival, while the other modes get the same object
    /// as ITopMenu.
    /// </summary>
    public partial ITopMenuWealth? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveInvadeTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveLeagueTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveRaidTargets
{
    public partial ITopMenuWealth? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveRoadTrialTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveStoryTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveSurvivalTargets
{
    public partial ITopMenuWealth? TopMenu => NPanelTopMenu.sm_Instance;
}

internal sealed partial class LiveTowerTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}
