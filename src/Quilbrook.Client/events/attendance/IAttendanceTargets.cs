using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// What the check-in replies change: the account and the packages, which live as long as the session, so that a missing one
/// is a fault, and the boards and pages that show the schedules, each null while it is closed.
/// </summary>
public interface IAttendanceTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IAttendanceTargets Now => ReplyTargets.Of<IAttendanceTargets>();

    NUserInstance User { get; }

    NShopPackageInven Packages { get; }

    IAttendanceBoard? Board { get; }

    IEventAttendanceBoard? EventBoard { get; }

    IEventWindow? EventWindow { get; }

    IPackagePage? PackageShop { get; }

    IPackagePage? RubyBoard { get; }

    ISevenDayBoard? SevenDayBoard { get; }

    ILobbyScreen? LobbyScreen { get; }

    ILobbyArrival? Arrival { get; }

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);

    /// <summary>The post box is fetched again, for a reward that a letter brings.</summary>
    void ExpectPost();
}

internal sealed class LiveAttendanceTargets : IAttendanceTargets
{
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NShopPackageInven Packages => ReplyTargets.Required(NShopPackageInven.sm_Instance);

    public IAttendanceBoard? Board => NAttendanceDlg.sm_Instance;

    public IEventAttendanceBoard? EventBoard => NEventAttendanceDlg.sm_Instance;

    public IEventWindow? EventWindow => NEventDlg.sm_Instance;

    public IPackagePage? PackageShop => NSceneShopPackageRootGui.sm_Instance;

    public IPackagePage? RubyBoard => NPackage7DayRubyDlg.sm_Instance;

    public ISevenDayBoard? SevenDayBoard => NPackage7DayDlg.sm_Instance;

    public ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public ILobbyArrival? Arrival => NRtLobbyManager.sm_RtInstance;

    public void Notice(string textKey) => NNotice.Show(textKey);

    public void ExpectPost() => NPostInven.ExpectPost();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IAttendanceTargets>(new LiveAttendanceTargets());
}
