using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// What the achievements' and the collection's replies change: their stores and the account, which live as long as the
/// session, so that a missing one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IAchievementTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IAchievementTargets Now => ReplyTargets.Of<IAchievementTargets>();

    NAchieveInven Achievements { get; }

    NCollectionInven Collection { get; }

    NUserInstance User { get; }

    IAchieveList? AchieveDialog { get; }

    IAchieveList? AchievePopup { get; }

    ISchoolDialog? School { get; }

    ISchoolPopup? SchoolPopup { get; }

    ICollectionScreen? CollectionScreen { get; }

    IBookChoice? BookChoice { get; }

    IEventWindow? EventWindow { get; }

    ILobbyScreen? LobbyScreen { get; }

    ILobbyScene? Lobby { get; }

    /// <summary>The lobby's popups that wait, such as a finished achievement's, show now.</summary>
    void PushLobbyPopups();

    /// <summary>Applies the reward of an achievement taken and shows it.</summary>
    void PresentReward(uint id, List<NetRewardData> rewards, bool isExceeding);

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);

    /// <summary>The post box is fetched again, for a reward that a letter brings.</summary>
    void ExpectPost();
}

internal sealed class LiveAchievementTargets : IAchievementTargets
{
    public NAchieveInven Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

    public NCollectionInven Collection => ReplyTargets.Required(NCollectionInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public IAchieveList? AchieveDialog => NAchieveDlgGui.sm_Instance;

    public IAchieveList? AchievePopup => NAchievePopup.sm_Instance;

    public ISchoolDialog? School => NAdventureSchoolDlgGui.sm_Instance;

    public ISchoolPopup? SchoolPopup => NAdventureSchoolPopup.sm_Instance;

    public ICollectionScreen? CollectionScreen => NCollectionDlg.sm_Instance;

    public IBookChoice? BookChoice => NBookChoiceDlg.sm_Instance;

    public IEventWindow? EventWindow => NEventDlg.sm_Instance;

    public ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public ILobbyScene? Lobby => NLobbyManager.sm_Instance;

    public void PushLobbyPopups() => NLobbyNotifyManagerGui.PushPopup(true);

    public void PresentReward(uint id, List<NetRewardData> rewards, bool isExceeding) =>
        AchievementRewards.Present(id, rewards, isExceeding);

    public void Notice(string textKey) => NNotice.Show(textKey);

    public void ExpectPost() => NPostInven.ExpectPost();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IAchievementTargets>(new LiveAchievementTargets());
}
