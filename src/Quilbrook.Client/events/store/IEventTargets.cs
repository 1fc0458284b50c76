using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// What the event pages' replies and the lobby's status poll change: the events and the stores whose news the poll brings,
/// which live as long as the session, so that a missing one is a fault, and the screens that show them, each null while
/// it is closed.
/// </summary>
public interface IEventTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IEventTargets Now => ReplyTargets.Of<IEventTargets>();

    NEventInven Events { get; }

    NUserInstance User { get; }

    NItemInven Items { get; }

    NPostInven Post { get; }

    NShopPackageInven Packages { get; }

    NFriendInven Friends { get; }

    NGuildInven Guild { get; }

    NRoadTrialInven RoadTrial { get; }

    IEventWindow? EventWindow { get; }

    IEventAttendanceBoard? EventBoard { get; }

    ICollectionEventBoard? CollectionBoard { get; }

    ICollectionEventRanks? CollectionRanks { get; }

    ILobbyScreen? LobbyScreen { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>Sets the score board's new mark, which the lobby shows whether the board is open or not.</summary>
    void MarkScoreBoard(bool isNew);

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);
}

internal sealed class LiveEventTargets : IEventTargets
{
    public NEventInven Events => ReplyTargets.Required(NEventInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NPostInven Post => ReplyTargets.Required(NPostInven.sm_Instance);

    public NShopPackageInven Packages => ReplyTargets.Required(NShopPackageInven.sm_Instance);

    public NFriendInven Friends => ReplyTargets.Required(NFriendInven.sm_Instance);

    public NGuildInven Guild => ReplyTargets.Required(NGuildInven.sm_Instance);

    public NRoadTrialInven RoadTrial => ReplyTargets.Required(NRoadTrialInven.sm_Instance);

    public IEventWindow? EventWindow => NEventDlg.sm_Instance;

    public IEventAttendanceBoard? EventBoard => NEventAttendanceDlg.sm_Instance;

    public ICollectionEventBoard? CollectionBoard => NPanelEventAdvCollectionDlg.sm_Instance;

    public ICollectionEventRanks? CollectionRanks => NPanelEventAdvCollectionRankDlg.sm_Instance;

    public ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public void MarkScoreBoard(bool isNew) => NPanelScoreBoardDlg.sm_IsNew = isNew;

    public void Notice(string textKey) => NNotice.Show(textKey);

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IEventTargets>(new LiveEventTargets());
}
