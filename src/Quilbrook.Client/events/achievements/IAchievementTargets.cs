using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// What the achievements' and the collection's replies change: their stores, the account, and the heroes, the bag and the
/// shop that a reward taken lands in or is drawn from, which live as long as the session, so that a missing one is a fault;
/// the screens that show them and the scene that a draw switches away from, each null while it is closed; and the notices,
/// boxes and dialogs that tell the player what came of it.
/// </summary>
public interface IAchievementTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IAchievementTargets Now => ReplyTargets.Of<IAchievementTargets>();

    NAchieveInven Achievements { get; }

    NCollectionInven Collection { get; }

    NUserInstance User { get; }

    NCardTroopInven Heroes { get; }

    NItemInven Items { get; }

    NShopInven Shop { get; }

    ISceneChange? Scene { get; }

    IAchieveList? AchieveDialog { get; }

    IAchieveList? AchievePopup { get; }

    ISchoolDialog? School { get; }

    ISchoolPopup? SchoolPopup { get; }

    ICollectionScreen? CollectionScreen { get; }

    IBookChoice? BookChoice { get; }

    IEventWindow? EventWindow { get; }

    ILobbyScreen? LobbyScreen { get; }

    ILobbyScene? Lobby { get; }

    IBingoBoard? Bingo { get; }

    ITopMenu? TopMenu { get; }

    IPackagePage? PackageShop { get; }

    IPackagePage? RubyBoard { get; }

    /// <summary>The lobby's popups that wait, such as a finished achievement's, show now.</summary>
    void PushLobbyPopups();

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);

    /// <summary>A box with one button, its text that of the key.</summary>
    void Notify(string textKey);

    /// <summary>Opens the dialog of the rewards taken, which says whether they went to the post box.</summary>
    void ShowRewards(List<NetRewardData> rewards, bool isExceeding, bool byPost);

    /// <summary>The post box is fetched again, for a reward that a letter brings.</summary>
    void ExpectPost();

    /// <summary>The toast of an achievement finished, its text as it stands.</summary>
    void ToastAchievement(string text);

    /// <summary>Opens the guide to growing stronger at this page, for a guiding achievement whose reward was taken.</summary>
    void OpenGrowthGuide(int page);

    /// <summary>Has the lobby's popups show the school's, of this template, after the delay, and shows those that wait.</summary>
    void QueueSchoolPopup(string key, float delay);
}

internal sealed class LiveAchievementTargets : IAchievementTargets
{
    public NAchieveInven Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

    public NCollectionInven Collection => ReplyTargets.Required(NCollectionInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

    public ISceneChange? Scene => NManagerBase.sm_BaseInstance;

    public IAchieveList? AchieveDialog => NAchieveDlgGui.sm_Instance;

    public IAchieveList? AchievePopup => NAchievePopup.sm_Instance;

    public ISchoolDialog? School => NAdventureSchoolDlgGui.sm_Instance;

    public ISchoolPopup? SchoolPopup => NAdventureSchoolPopup.sm_Instance;

    public ICollectionScreen? CollectionScreen => NCollectionDlg.sm_Instance;

    public IBookChoice? BookChoice => NBookChoiceDlg.sm_Instance;

    public IEventWindow? EventWindow => NEventDlg.sm_Instance;

    public ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public ILobbyScene? Lobby => NLobbyManager.sm_Instance;

    public IBingoBoard? Bingo => NEventBingGoDlg.sm_Instance;

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public IPackagePage? PackageShop => NSceneShopPackageRootGui.sm_Instance;

    public IPackagePage? RubyBoard => NPackage7DayRubyDlg.sm_Instance;

    public void PushLobbyPopups() => NLobbyNotifyManagerGui.PushPopup(true);

    public void Notice(string textKey) => NNotice.Show(textKey);

    public void Notify(string textKey) => NOkMessageBox.Notify(textKey);

    public void ShowRewards(List<NetRewardData> rewards, bool isExceeding, bool byPost)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is not { } result)
            return;
        result.UpdateMessage(isExceeding, byPost);
        result.UpdateGui(rewards);
    }

    public void ExpectPost() => NPostInven.ExpectPost();

    public void ToastAchievement(string text) => NNotifyInven.sm_Instance?.AddNotify(NNotifyType.Achievement, text);

    public void OpenGrowthGuide(int page) => NPanelGrowStrongImgGui.Open(page);

    public void QueueSchoolPopup(string key, float delay)
    {
        if (NPopupManager.sm_Instance is not { } popups)
            return;
        popups.Add_AdvSchool(key, delay);
        popups.PushPopup();
    }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IAchievementTargets>(new LiveAchievementTargets());
}
